using System.Collections;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tutorial;

/// <summary>
/// The animation panel's short demonstrations ("Harvest", "Sow", "Cook"): a few pictures shown in turn on
/// the panel, round and round until another is asked for; "Blank" clears the panel.
/// </summary>
public sealed class TutorialDemo : Component
{
    public const string Blank = "Blank";
    public const float FrameSeconds = 0.3f;

    public Image picture = null!;
    public readonly Dictionary<string, Sprite?[]> clips = [];
    public string current = Blank;

    /// <summary>Called when a demonstration starts, for the effects that go with it (the water on "Sow").</summary>
    public Action<string>? started;

    private Routine? playing;

    public void play(string clip)
    {
        StopRoutine(playing);
        playing = null;
        current = clip;
        Sprite?[] frames = clips.GetValueOrDefault(clip) ?? [];
        picture.GameObject.SetActive(frames.Length > 0);
        if (frames.Length == 0) return;
        playing = StartRoutine(loop(frames));
        started?.Invoke(clip);
    }

    private IEnumerator loop(Sprite?[] frames)
    {
        for (int i = 0; ; i = (i + 1) % frames.Length)
        {
            picture.Sprite = frames[i];
            yield return new WaitForSeconds(FrameSeconds);
        }
    }
}
