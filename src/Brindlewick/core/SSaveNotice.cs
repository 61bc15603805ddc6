using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// Tells the player, once per run of failed writes, that progress (or the settings) cannot be
/// saved and why, in words a player can act on. The game goes on and every later write tries
/// again; a write that succeeds ends the run and takes the notice away, so a later failure is
/// told anew. It does not block the scene: only its own panel takes taps.
/// </summary>
public sealed class SSaveNotice : Component
{
    public const string TitleKey = "brindlewick.start.13";
    public const string TextKey = "brindlewick.start.14";
    public const string OkKey = "brindlewick.start.15";
    public const string SettingsTitleKey = "brindlewick.start.19";
    public const string SettingsTextKey = "brindlewick.start.20";

    public static SSaveNotice? instance;

    public Camera camera = null!;
    public Text titleText = null!;
    public Text reasonText = null!;
    public Text okText = null!;

    /// <summary>The current run of failed saves has been told.</summary>
    public bool told;

    /// <summary>The current run of failed preference writes has been told.</summary>
    public bool settingsTold;

    private enum Subject
    {
        None,
        Save,
        Settings,
    }

    private Subject shown;

    public bool isShown => camera.Enabled;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    protected override void Update()
    {
        WriteFailure? save = CPlayerDataHandler.instance.saveProblem;
        WriteFailure? settings = GameEngine.Current.Platform.Preferences.WriteProblem;
        if (save == null) told = false;
        if (settings == null) settingsTold = false;
        if (isShown && (shown == Subject.Save ? save : settings) == null) close();

        if (save is WriteFailure saveFailure && !told)
        {
            told = true;
            show(Subject.Save, TitleKey, TextKey, saveFailure);
        }
        else if (settings is WriteFailure settingsFailure && !settingsTold && !isShown)
        {
            settingsTold = true;
            show(Subject.Settings, SettingsTitleKey, SettingsTextKey, settingsFailure);
        }
    }

    /// <summary>The words a player reads for a kind of failure; the system's own message stays in the log.</summary>
    public static string ReasonKey(WriteFailure failure) => failure switch
    {
        WriteFailure.NoSpace => "brindlewick.start.16",
        WriteFailure.Refused => "brindlewick.start.17",
        _ => "brindlewick.start.18",
    };

    private void show(Subject subject, string title, string text, WriteFailure failure)
    {
        shown = subject;
        titleText.Content = DLanguage.getText(title);
        reasonText.Content = DLanguage.getText(ReasonKey(failure)) + "\n" + DLanguage.getText(text);
        okText.Content = DLanguage.getText(OkKey);
        camera.Enabled = true;
    }

    public void close()
    {
        camera.Enabled = false;
        shown = Subject.None;
    }
}
