using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// The run-wide settings: copies of the stored preferences, the scene being left and the one to
/// load, and a few flags that several scenes share. Its start step loads the tables and the save.
/// </summary>
public sealed class CGame : Component
{
    public const string MusicOnKey = "MusicOn";
    public const string SoundOnKey = "SoundOn";
    public const string StoryPlayedKey = CPlayerDataHandler.StoryPlayedKey;
    public const string LanguageKey = GameLanguage.PreferenceKey;

    public static CGame? instance;

    public bool scrollable = true;
    public int musicOn;
    public int soundOn;
    public int storyPlayed;
    public int language;
    public string? prevScene;
    public string? nextScene;
    public bool somethingClaimableAtHome;

    private static IPreferences Preferences => GameEngine.Current.Platform.Preferences;

    /// <summary>Sets a stored preference and writes the preferences at once, so the next start finds it.</summary>
    public static void StorePreference(string key, int value)
    {
        IPreferences preferences = Preferences;
        preferences.SetInt(key, value);
        preferences.Save();
    }

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>Runs before the start steps of the other controllers of "Splash", which read the tables and the save.</summary>
    protected override void Start()
    {
        IPreferences preferences = Preferences;
        musicOn = preferences.GetInt(MusicOnKey, 1);
        soundOn = preferences.GetInt(SoundOnKey, 1);
        storyPlayed = preferences.GetInt(StoryPlayedKey, 0);
        language = GameLanguage.Read(preferences);
        // The loader and the save handler of this run work on this run's platform services.
        PlatformServices platform = GameEngine.Current.Platform;
        CDataLoader.instance = new CDataLoader(platform) { language = () => language };
        CPlayerDataHandler.instance = new CPlayerDataHandler(platform);
        try
        {
            CDataLoader.instance.LoadData();
            TableCheck.Run(CDataLoader.instance.loadFromFile);
        }
        catch (DataTableException e)
        {
            // A damaged table would only fail later, somewhere far from its cause: stop here and say which.
            GameEngine.Current.Fail($"The game data is damaged. {e.Message}");
            return;
        }
        UseLanguageFont();
        CPlayerDataHandler.instance.Load();
        somethingClaimableAtHome = true;
    }

    /// <summary>Takes the stored language and reloads the texts in it.</summary>
    public void ReloadLanguage()
    {
        language = GameLanguage.Read(Preferences);
        CDataLoader.instance.ReloadLanguage();
        UseLanguageFont();
    }

    /// <summary>Puts the labels of the shared boxes into the language now loaded.</summary>
    public void ReloadMoneyDialog()
    {
        SMoney.instance?.loadTextAsset();
        if (SDialog.instance == null) return;
        SDialog.instance.yesNoDialog.loadTextAsset();
        SDialog.instance.okDialog.loadTextAsset();
    }

    /// <summary>Replaces the scene by "Loading", which loads <see cref="nextScene"/>.</summary>
    public void changeScene() => Scenes.LoadScene(SceneNames.Loading);

    /// <summary>Whether click and effect sounds play.</summary>
    public static bool isSoundOn => instance == null || instance.soundOn == 1;

    // Texts that name no font of their own draw in the font of the language, so Chinese never
    // meets a font without its letters.
    private void UseLanguageFont()
    {
        if (STextAsset.instance != null) Text.DefaultFont = STextAsset.instance.fontFor(language);
    }
}
