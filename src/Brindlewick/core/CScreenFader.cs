using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// The full-screen black overlay that darkens the screen before every scene change and dims it
/// behind dialogs and windows. Fades are routines that callers run on their own components.
/// </summary>
public sealed class CScreenFader : Component
{
    /// <summary>The depth callers put the overlay back to when their window closes.</summary>
    public const int RestingDepth = 5;

    // A fade counts as done once its progress is within rounding of the end, so that 20 steps of
    // speed 3 at 60 frames a second finish on the 20th step whatever the float sums give.
    private const float Done = 0.9999f;

    public static CScreenFader? instance;

    public GraphicRaycaster graphicRaycaster = null!;
    public Camera camera = null!;
    public Image screenFaderImage = null!;
    public bool fadedOut;
    public bool fadedIn;

    private int darkeningsStarted;
    private readonly List<Darkening> darkenings = [];

    /// <summary>A darkening under way; one that was stopped with its owner stops stepping and is forgotten.</summary>
    private sealed class Darkening(float opacity)
    {
        public float Opacity { get; } = opacity;
        public long LastStep { get; set; } = Time.frameCount;
        public bool Finished { get; set; }
    }

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>Darkens from clear to black at <paramref name="opacity"/>; <see cref="fadedIn"/> follows one frame after.</summary>
    public IEnumerator<object?> fadeIn(float fadeSpeed, float opacity)
    {
        float t = 0;
        Color start = Color.Black.WithAlpha(0), target = Color.Black.WithAlpha(opacity);
        fadedOut = false;
        // A darkening that starts while an earlier one is done must not pass for done itself:
        // a scene change started under an open dialog's dim would otherwise leave at once, unseen.
        fadedIn = false;
        darkeningsStarted++;
        var darkening = new Darkening(opacity);
        ForgetEndedDarkenings();
        darkenings.Add(darkening);
        graphicRaycaster.Enabled = true;
        camera.Enabled = true;
        while (t < Done)
        {
            darkening.LastStep = Time.frameCount;
            t += fadeSpeed * Time.deltaTime;
            screenFaderImage.Color = Color.Lerp(start, target, Blend(t));
            yield return null;
        }
        darkening.Finished = true;
        fadedIn = true;
    }

    /// <summary>Lightens from black at <paramref name="opacity"/> to clear, then switches the overlay off.</summary>
    public IEnumerator<object?> fadeOut(float fadeSpeed, float opacity)
    {
        float t = 0;
        Color start = Color.Black.WithAlpha(opacity), target = Color.Black.WithAlpha(0);
        fadedIn = false;
        int darkeningsSeen = darkeningsStarted;
        // A lightening gives way to a deeper darkening under way (a dialog's Yes that starts a
        // scene change) and to any darkening begun after it (the next box, the next scene change):
        // it would otherwise switch the overlay off under them.
        bool overruled = DeeperDarkeningUnderWay(opacity);
        while (true)
        {
            if (overruled || darkeningsStarted != darkeningsSeen) yield break;
            t += fadeSpeed * Time.deltaTime;
            screenFaderImage.Color = Color.Lerp(start, target, Blend(t));
            yield return null;
            if (t >= Done) break;
        }
        if (darkeningsStarted != darkeningsSeen) yield break;
        graphicRaycaster.Enabled = false;
        camera.Enabled = false;
        fadedOut = true;
    }

    private static float Blend(float t) => t >= Done ? 1f : Math.Clamp(t, 0f, 1f);

    private bool DeeperDarkeningUnderWay(float opacity)
    {
        ForgetEndedDarkenings();
        return darkenings.Exists(d => d.Opacity > opacity);
    }

    private void ForgetEndedDarkenings()
    {
        long now = Time.frameCount;
        darkenings.RemoveAll(d => d.Finished || d.LastStep < now - 1);
    }

    /// <summary>Cameras deeper than this draw over the overlay, shallower ones under it.</summary>
    public void changeCameraDepth(int depth) => camera.Depth = depth;
}
