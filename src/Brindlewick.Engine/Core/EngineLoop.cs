using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Engine;

// The frame: input, starts, fixed steps, per-frame steps, routines, late steps, UI events,
// end of frame, destroys. Drawing is a separate call that reads the state the frame left.
public sealed partial class Engine
{
    /// <summary>The longest frame the game sees; a stall longer than this is cut short.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private bool focused = true;
    private bool quitNotified;

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; private set; } = null!;
    public RoutineRunner Routines { get; private set; } = null!;
    public EventSystem Events { get; private set; } = null!;
    public UIRaycaster Raycaster { get; private set; } = null!;
    public SceneDrawer Drawing { get; private set; } = null!;
    public Assets Assets { get; private set; } = null!;

    internal List<IVoice> AudioShots { get; } = [];

    /// <summary>Callbacks handed back to the main thread; they run at the start of a frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InStep { get; private set; }

    /// <summary>Whether the app is in the foreground (a lost focus is a pause).</summary>
    public bool IsFocused => focused;

    partial void InitCore()
    {
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Events = new EventSystem(this);
        Raycaster = new UIRaycaster(this);
        Drawing = new SceneDrawer(this);
        Assets = new Assets(this);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> with the window's input.</summary>
    public void Step(float deltaSeconds, RawInput input)
    {
        MakeCurrent();
        InStep = true;
        try
        {
            float unscaled = Math.Clamp(deltaSeconds, 0f, MaxFrameSeconds);
            Time.FrameCount++;
            Time.UnscaledDeltaTime = unscaled;
            Time.DeltaTime = unscaled * Time.TimeScale;
            Time.RealTime += unscaled;
            Time.Time += Time.DeltaTime;

            if (input.Wheel != 0 && !input.MouseDown && Events.ScrollListAt(Input.Mapping.WindowToScreen(input.MousePosition), input.Wheel)) input.Wheel = 0;
            Input.BeginFrame(input, unscaled);
            Scenes.BeginFrame(unscaled);
            MainThread.Pump(RunPosted);
            NotifyFocus(input.Focused);
            if (input.CloseRequested) Quit();

            RunStarts();
            RunFixedSteps();
            RunStarts();
            RunHook(updaters, static c => c.Update());
            Routines.ResumeFrame();
            RunHook(lateUpdaters, static c => c.LateUpdate());
            Events.Process();
            Routines.ResumeEndOfFrame();
            Objects.FlushDestroys();
            PruneDrawLists();
            Audio.Update();
            AudioShots.RemoveAll(static v => { if (v.IsPlaying) return false; v.Dispose(); return true; });
        }
        finally
        {
            InStep = false;
        }
    }

    private void RunPosted(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            Platform.Log.Error($"Callback: {e}");
        }
    }

    private void RunFixedSteps()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            try
            {
                RunHook(fixedUpdaters, static c => c.FixedUpdate());
                Routines.ResumeFixed();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Time.FixedAccumulator -= GameTime.FixedStep;
            steps++;
        }
        if (steps == GameTime.MaxFixedStepsPerFrame) Time.FixedAccumulator = Math.Min(Time.FixedAccumulator, GameTime.FixedStep);
    }

    private void NotifyFocus(bool nowFocused)
    {
        if (nowFocused == focused) return;
        focused = nowFocused;
        bool paused = !nowFocused;
        NotifyApp(c => c.OnApplicationPause(paused));
    }

    /// <summary>Tells every component the app quits, then asks the host to end.</summary>
    public void Quit()
    {
        if (!quitNotified)
        {
            quitNotified = true;
            NotifyApp(static c => c.OnApplicationQuit());
        }
        QuitRequested = true;
    }

    /// <summary>Why the game could not go on, when it stopped itself; the host shows it and exits with failure.</summary>
    public string? FailureMessage { get; private set; }

    /// <summary>Stops the game for a reason the player must be told (a damaged installation, say).</summary>
    public void Fail(string message)
    {
        FailureMessage ??= message;
        Platform.Log.Error(message);
        Quit();
    }

    /// <summary>Fills <paramref name="list"/> with this frame's drawing.</summary>
    public void Render(RenderList list)
    {
        MakeCurrent();
        list.Clear();
        list.Scene = Scenes.ActiveScene;
        list.NextScene = Scenes.BackgroundLoad;
        Drawing.Draw(list);
    }

    /// <summary>The first active object with this name.</summary>
    public GameObject? FindObject(string name) => Objects.Find(name);

    /// <summary>Where a player would tap to hit the named object: the centre of its box or sprite, in window pixels.</summary>
    public Vector2? WindowPointOf(string objectName)
    {
        GameObject? obj = Objects.Find(objectName);
        return obj == null ? null : WindowPointOf(obj);
    }

    public Vector2? WindowPointOf(GameObject obj)
    {
        if (obj.RectTransform is RectTransform rt)
        {
            Canvas? canvas = obj.GetComponentInParent<Canvas>();
            if (canvas == null) return null;
            Vector2 centre = rt.TransformPoint(rt.Rect.Center);
            return Vector2.Transform(centre, canvas.CanvasToWindow);
        }
        Camera? camera = Camera.Main;
        if (camera == null) return null;
        SpriteRenderer? sprite = obj.GetComponent<SpriteRenderer>();
        Vector2 world = sprite?.Sprite != null ? obj.Transform.TransformPoint(sprite.LocalBounds.Center) : new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y);
        return Vector2.Transform(world, camera.WorldToWindowMatrix);
    }

    /// <summary>Ends the game: every object is destroyed.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        Objects.DestroyAll();
        if (current == this) current = null;
    }
}
