using System.Numerics;
using Brindlewick.Engine.Input;

namespace Brindlewick.Engine.Hosting;

/// <summary>What a script gives for one frame: the input, the file to write that frame to and the scene to load before it, if any.</summary>
public readonly record struct ScriptFrame(RawInput Input, string? ScreenshotPath, string? SceneToLoad = null);

/// <summary>
/// Plays an <see cref="InputScript"/> one frame at a time. Object names are looked up when their
/// click starts, so a script can wait for an object to appear. When the script runs out without
/// <c>quit</c>, the window's own input passes through again.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>Frames a drag takes from its press to its release point (enough to pass any drag threshold gradually).</summary>
    public const int DragMoveFrames = 10;

    private readonly Func<string, Vector2?> screenPointOf;
    private readonly IEnumerator<Pointer> frames;
    private float currentDelta;
    private Vector2 mouse = new(-1, -1);

    /// <param name="screenPointOf">The window point of a named object, or null when it is not on screen.</param>
    public InputScriptPlayer(InputScript script, Func<string, Vector2?> screenPointOf)
    {
        this.screenPointOf = screenPointOf;
        frames = Play(script).GetEnumerator();
    }

    /// <summary>True once every command ran, the script quit or a command failed.</summary>
    public bool IsFinished { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Why the script stopped early, with its line number; null while all goes well.</summary>
    public string? Error { get; private set; }

    /// <summary>The input for the next frame. <paramref name="window"/> gives the window's size and close request.</summary>
    public ScriptFrame NextFrame(RawInput window, float deltaSeconds)
    {
        if (!IsFinished)
        {
            currentDelta = deltaSeconds;
            if (frames.MoveNext())
            {
                Pointer p = frames.Current;
                var input = new RawInput
                {
                    MousePosition = p.Position,
                    MouseDown = p.Down,
                    Wheel = p.Wheel,
                    WindowWidth = window.WindowWidth,
                    WindowHeight = window.WindowHeight,
                    // The script is the user: a window that lost focus to a test runner does not pause it.
                    Focused = !p.Paused,
                    CloseRequested = window.CloseRequested,
                };
                return new ScriptFrame(input, p.Screenshot, p.Scene);
            }
            IsFinished = true;
        }
        return new ScriptFrame(window, null);
    }

    private readonly record struct Pointer(Vector2 Position, bool Down, float Wheel = 0, string? Screenshot = null, string? Scene = null, bool Paused = false);

    private IEnumerable<Pointer> Play(InputScript script)
    {
        foreach (ScriptCommand c in script.Commands)
        {
            switch (c.Kind)
            {
                case ScriptCommandKind.Wait or ScriptCommandKind.Pause:
                    // Tolerance so that, say, 120 frames of 1/60 s make "wait 2" despite rounding.
                    for (float waited = 0; waited < c.Values[0] - 1e-4f;)
                    {
                        float delta = currentDelta;
                        yield return Idle() with { Paused = c.Kind == ScriptCommandKind.Pause };
                        waited += delta;
                    }
                    break;
                case ScriptCommandKind.Frames:
                    for (int i = 0; i < (int)c.Values[0]; i++) yield return Idle();
                    break;
                case ScriptCommandKind.Click:
                    Vector2? target = screenPointOf(c.Text!);
                    if (target == null)
                    {
                        Fail(c, $"no object named \"{c.Text}\" is on screen");
                        yield break;
                    }
                    foreach (Pointer p in Press(target.Value, target.Value, 0)) yield return p;
                    break;
                case ScriptCommandKind.ClickAt:
                    foreach (Pointer p in Press(new Vector2(c.Values[0], c.Values[1]), new Vector2(c.Values[0], c.Values[1]), 0)) yield return p;
                    break;
                case ScriptCommandKind.Drag:
                    foreach (Pointer p in Press(new Vector2(c.Values[0], c.Values[1]), new Vector2(c.Values[2], c.Values[3]), DragMoveFrames)) yield return p;
                    break;
                case ScriptCommandKind.Wheel:
                    yield return new Pointer(mouse, held, c.Values[0]);
                    break;
                case ScriptCommandKind.Hold:
                    mouse = new Vector2(c.Values[0], c.Values[1]);
                    yield return new Pointer(mouse, false);
                    held = true;
                    yield return new Pointer(mouse, true);
                    break;
                case ScriptCommandKind.MoveTo:
                    Vector2 start = mouse, end = new(c.Values[0], c.Values[1]);
                    for (int i = 1; i <= DragMoveFrames; i++)
                    {
                        mouse = Vector2.Lerp(start, end, i / (float)DragMoveFrames);
                        yield return new Pointer(mouse, held);
                    }
                    break;
                case ScriptCommandKind.Release:
                    held = false;
                    yield return new Pointer(mouse, false);
                    break;
                case ScriptCommandKind.Shot:
                    yield return new Pointer(mouse, held, 0, c.Text);
                    break;
                case ScriptCommandKind.Scene:
                    yield return new Pointer(mouse, held, 0, null, c.Text);
                    break;
                case ScriptCommandKind.Quit:
                    QuitRequested = true;
                    IsFinished = true;
                    yield break;
            }
        }
    }

    private Pointer Idle() => new(mouse, held);

    // Set by "hold" until "release": the frames between keep the pointer down.
    private bool held;

    // Hover at the start, press there, move in even steps (none for a click), release at the end.
    private IEnumerable<Pointer> Press(Vector2 from, Vector2 to, int moveFrames)
    {
        mouse = from;
        yield return new Pointer(from, false);
        yield return new Pointer(from, true);
        for (int i = 1; i <= moveFrames; i++)
        {
            mouse = Vector2.Lerp(from, to, i / (float)moveFrames);
            yield return new Pointer(mouse, true);
        }
        mouse = to;
        yield return new Pointer(to, false);
    }

    private void Fail(ScriptCommand c, string message)
    {
        Error = $"line {c.Line}: {message}";
        IsFinished = true;
    }
}
