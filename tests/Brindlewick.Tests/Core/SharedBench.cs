using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.GameScenes;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

/// <summary>A scene with only the run's controllers and one scene controller that records what its per-frame step sees.</summary>
internal sealed class SharedBench : IDisposable
{
    public const string Scene = "Bench";

    public SharedBench()
    {
        Run = new GameRun();
        Run.Host.Engine.Scenes.Register(Scene, engine =>
        {
            ProcessWideObjects.Build(engine);
            Caller = new GameObject("Bench Controller").AddComponent<BenchController>();
        });
        Run.Host.LoadScene(Scene);
    }

    public GameRun Run { get; }
    public BenchController Caller { get; private set; } = null!;
    public CScreenFader Fader => CScreenFader.instance!;
    public SDialogBox YesNo => SDialog.instance!.yesNoDialog;
    public SDialogBox Ok => SDialog.instance!.okDialog;

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Dispose() => Run.Dispose();
}

/// <summary>A scene controller: it notes the fader's flag in each per-frame step and leaves for "Home" as every scene does.</summary>
internal sealed class BenchController : Component
{
    public List<bool> FadedInSeen { get; } = [];
    public bool Leaving { get; set; }
    public (byte Alpha, bool OverlayOn)? AtChange { get; private set; }

    protected override void Update()
    {
        CScreenFader fader = CScreenFader.instance!;
        FadedInSeen.Add(fader.fadedIn);
        if (AtChange == null && SceneChange.leaveWhenDark(Leaving, SharedBench.Scene, SceneNames.Home))
            AtChange = (fader.screenFaderImage.Color.A, fader.camera.Enabled);
    }
}
