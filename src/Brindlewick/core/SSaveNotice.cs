using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// Tells the player, once per run of failed saves, that progress cannot be saved and why. The
/// game goes on and every later save tries again; a save that succeeds ends the run, so a later
/// failure is told anew. It does not block the scene: only its own panel takes taps.
/// </summary>
public sealed class SSaveNotice : Component
{
    public const string TitleKey = "brindlewick.start.13";
    public const string TextKey = "brindlewick.start.14";
    public const string OkKey = "brindlewick.start.15";

    public static SSaveNotice? instance;

    public Camera camera = null!;
    public Text titleText = null!;
    public Text reasonText = null!;
    public Text okText = null!;

    /// <summary>The current run of failures has been told.</summary>
    public bool told;

    public bool isShown => camera.Enabled;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    protected override void Update()
    {
        string? problem = CPlayerDataHandler.instance.saveProblem;
        if (problem == null)
        {
            told = false;
            return;
        }
        if (told) return;
        told = true;
        show(problem);
    }

    private void show(string problem)
    {
        titleText.Content = DLanguage.getText(TitleKey);
        reasonText.Content = DLanguage.getText(TextKey) + "\n" + problem;
        okText.Content = DLanguage.getText(OkKey);
        camera.Enabled = true;
    }

    public void close() => camera.Enabled = false;
}
