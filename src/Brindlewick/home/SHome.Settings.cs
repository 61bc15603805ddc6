/*
 * Drives the settings panel and the windows opened from it: language choice, credits and cloud
 * copy. Each window is a camera and a raycaster that setPanel switches together, so what is hidden
 * also takes no presses. Windows that dim the screen raise the shared fader's camera depth on
 * opening and must return it to RestingDepth on closing. A language choice goes through a yes/no
 * question before it is stored and applied. A cloud save is started here, and its outcome is
 * picked up later by a per-frame check of the handler's status.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Home;

// The settings panel: music and sound, the language, the rating link, the credits and the cloud copy.
public sealed partial class SHome
{
    /// <summary>
    /// The question's camera lies one above its fader, so the dim covers the windows below but not
    /// the question itself.
    /// </summary>
    public const int QuestionFaderDepth = 10, QuestionCameraDepth = 11, WindowFaderDepth = 8;
    public const float WindowDimSpeed = 100f, WindowDimOpacity = 0.8f;
    public static readonly Vector2 CreditsStart = new(0, -330), CreditsEnd = new(0, 933);
    /// <summary>
    /// A fraction of the way per second: at 0.05 the credits take 20 seconds for the 1263 units
    /// from -330 to 933.
    /// </summary>
    public const float CreditsSpeed = 0.05f, CreditsFrameSeconds = 0.05f;

    public Camera settingsCamera = null!;
    public GraphicRaycaster settingsRaycast = null!;
    public Image musicImage = null!, soundImage = null!;
    public Sprite? musicOn, musicOff, soundOn, soundOff;

    public Camera languageCamera = null!;
    public GraphicRaycaster languageRaycast = null!;
    public Image englishImage = null!, chineseImage = null!;
    public Sprite? languageSelected, languageUnselected;
    /// <summary>The languages' names as the question names them, in the language shown (its font has only its own letters).</summary>
    public List<string> languageTitle = ["", ""];

    public static readonly string[] LanguageNameKeys = ["brindlewick.home.178", "brindlewick.home.179"];
    /// <summary>
    /// Handed from selectLanguage to changeLanguage, because the dialog's Yes callback takes no
    /// argument.
    /// </summary>
    public int languageToChange;

    public Camera creditsCamera = null!;
    public GraphicRaycaster creditsGraphicRaycaster = null!;
    public RectTransform creditsScrollRect = null!;
    public Image creditsToviImage = null!;
    public List<Sprite?> creditsToviSequence = [];
    public Routine? creditsRollingRoutine, creditsAnimationRoutine;

    public Camera cloudSaveCamera = null!;
    public GraphicRaycaster cloudSaveRaycast = null!;
    public GameObject cloudSaveDataContainer = null!;
    public Text cloudSaveDateText = null!, cloudSaveTimeText = null!, cloudSaveCoinText = null!, cloudSaveCandyText = null!;
    public Text cloudSaveNoDataText = null!, cloudSaveLoadText = null!, cloudSaveSaveText = null!;
    /// <summary>
    /// True from the press on save until showCloudSaveResult has seen a failure or a success.
    /// </summary>
    public bool savingToCloud;

    private static CGame game => CGame.instance!;

    public void settingsPressed()
    {
        SoundEffects.Click(buttonAudio);
        showSettings();
    }

    public void showSettings() => setPanel(settingsCamera, settingsRaycast, true);

    public void closeSettings()
    {
        SoundEffects.Click(buttonAudio);
        setPanel(settingsCamera, settingsRaycast, false);
    }

    /// <summary>
    /// Camera and raycaster have to change together: a raycaster left on would let an unseen window
    /// take presses.
    /// </summary>
    private static void setPanel(Camera camera, GraphicRaycaster raycaster, bool on)
    {
        camera.Enabled = on;
        raycaster.Enabled = on;
    }

    public void musicPressed()
    {
        CMusicController? music = CMusicController.instance;
        // Any value but 0 counts as on here, whereas soundPressed takes only 1 as on.
        if (game.musicOn != 0)
        {
            game.musicOn = 0;
            musicImage.Sprite = musicOff;
            music?.stopMusic();
        }
        else
        {
            game.musicOn = 1;
            musicImage.Sprite = musicOn;
            // The clip is chosen before playing, since switching music on has to start this
            // screen's tune whatever was set before.
            music?.setMusicClip(CMusicController.TitleAndHomeClip);
            music?.playMusic();
        }
        CGame.StorePreference(CGame.MusicOnKey, game.musicOn);
        SoundEffects.Click(buttonAudio);
    }

    public void soundPressed()
    {
        // Flipped before the click at the end, so that the click is requested under the new
        // setting.
        game.soundOn = game.soundOn == 1 ? 0 : 1;
        soundImage.Sprite = game.soundOn == 1 ? soundOn : soundOff;
        CGame.StorePreference(CGame.SoundOnKey, game.soundOn);
        SoundEffects.Click(buttonAudio);
    }

    public void languagePressed()
    {
        SoundEffects.Click(buttonAudio);
        showLanguage();
    }

    public void showLanguage()
    {
        setPanel(languageCamera, languageRaycast, true);
        // A language other than these two leaves both marks as they were.
        if (game.language == GameLanguage.English) (englishImage.Sprite, chineseImage.Sprite) = (languageSelected, languageUnselected);
        else if (game.language == GameLanguage.Chinese) (englishImage.Sprite, chineseImage.Sprite) = (languageUnselected, languageSelected);
    }

    public void languageClosePressed()
    {
        SoundEffects.Click(buttonAudio);
        hideLanguage();
    }

    public void hideLanguage() => setPanel(languageCamera, languageRaycast, false);

    public void selectLanguage(int language)
    {
        SoundEffects.Click(buttonAudio);
        // Choosing the current language only clicks; no question is asked.
        if (language == game.language) return;
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.titleText.Content = DLanguage.getText("brindlewick.home.113");
        // Language 2 reads entry 1. A number outside the list gives an empty name instead of an
        // index error.
        string name = language >= 1 && language <= languageTitle.Count ? languageTitle[language - 1] : "";
        box.dialogText.Content = DLanguage.getText("brindlewick.home.114").Replace("[Lang]", name, StringComparison.Ordinal)
            .Replace("<br>", "\n", StringComparison.Ordinal);
        languageToChange = language;
        // The language window is already open, so the fader and the question's camera are lifted
        // above it. Both answers lead to dialogNo, which undoes this.
        CScreenFader.instance!.changeCameraDepth(QuestionFaderDepth);
        box.dialogCamera.Depth = QuestionCameraDepth;
        // The yes/no dialog is shared, so its callbacks and options are all set before it is
        // shown, or those of an earlier question would remain.
        box.dialogYes = changeLanguage;
        box.dialogNo = dialogNo;
        box.isHavePrice = false;
        box.isNoAvailable = true;
        box.StartRoutine(box.showDialog(DialogFaderDepth));
    }

    public void changeLanguage()
    {
        // Stored before the reload: ReloadLanguage gets no argument, so the preference is what
        // carries the choice to it.
        CGame.StorePreference(CGame.LanguageKey, languageToChange);
        game.ReloadLanguage();
        game.ReloadMoneyDialog();
        // The texts on screen are refreshed only after the reload, or they would be filled in the
        // old language again.
        refreshLanguage();
        journal?.refreshShown();
        // Both marks are cleared first, so at most one is selected afterwards.
        englishImage.Sprite = languageUnselected;
        chineseImage.Sprite = languageUnselected;
        if (languageToChange == GameLanguage.Chinese) chineseImage.Sprite = languageSelected;
        else if (languageToChange == GameLanguage.English) englishImage.Sprite = languageSelected;
        dialogNo();
    }

    /// <summary>
    /// Serves as the No answer and as the last step of changeLanguage. It only puts the two camera
    /// depths back for the dialog's next user; the language stays untouched.
    /// </summary>
    public void dialogNo()
    {
        CScreenFader.instance!.changeCameraDepth(CScreenFader.RestingDepth);
        SDialog.instance!.yesNoDialog.dialogCamera.Depth = SDialogBox.CameraDepth;
    }

    /// <summary>The app's store page; the browser opens only http and https addresses.</summary>
    public void ratePressed()
    {
        SoundEffects.Click(buttonAudio);
        GameEngine.Current.Platform.Browser.OpenUrl(WebAddresses.storePage);
    }

    // ---- Credits --------------------------------------------------------------------------------

    public void creditsPressed()
    {
        CScreenFader fader = CScreenFader.instance!;
        fader.changeCameraDepth(WindowFaderDepth);
        StartRoutine(fader.fadeIn(WindowDimSpeed, WindowDimOpacity));
        setPanel(creditsCamera, creditsGraphicRaycaster, true);
        // Routines left from an earlier opening are stopped first, or two of them would move the
        // same text and picture.
        StopRoutine(creditsRollingRoutine);
        StopRoutine(creditsAnimationRoutine);
        creditsRollingRoutine = StartRoutine(creditsRolling());
        creditsAnimationRoutine = StartRoutine(creditsAnimation());
        SoundEffects.Click(windowAudio);
    }

    public IEnumerator<object?> creditsRolling()
    {
        creditsScrollRect.AnchoredPosition = CreditsStart;
        float t = 0f;
        while (t < 1f)
        {
            t += CreditsSpeed * Time.deltaTime;
            creditsScrollRect.AnchoredPosition = CreditsStart + (CreditsEnd - CreditsStart) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
        // Cleared on reaching the end, so the field doesn't keep a finished routine for a later
        // stop.
        creditsRollingRoutine = null;
    }

    /// <summary>
    /// Shows the mascot after 2 seconds, plays an opening sequence of 0.75 seconds, then alternates
    /// frame 5 for 2 seconds with frame 6 for 0.1. The loop has no end of its own;
    /// creditsClosePressed stops it.
    /// </summary>
    public IEnumerator<object?> creditsAnimation()
    {
        yield return new WaitForSeconds(2f);
        creditsToviImage.GameObject.SetActive(true);
        foreach ((int frame, float seconds) in new[] { (0, 0.05f), (1, 0.05f), (2, 0.05f), (3, 0.05f), (4, 0.05f), (5, 0.1f), (6, 0.1f), (5, 0.1f), (6, 0.2f) })
        {
            showCreditsFrame(frame);
            yield return new WaitForSeconds(seconds);
        }
        while (true)
        {
            showCreditsFrame(5);
            yield return new WaitForSeconds(2f);
            showCreditsFrame(6);
            yield return new WaitForSeconds(0.1f);
        }
    }

    private void showCreditsFrame(int frame)
    {
        // The sequence uses frames 0 to 6; with a shorter list the previous picture simply stays.
        if (frame < creditsToviSequence.Count) creditsToviImage.Sprite = creditsToviSequence[frame];
    }

    public void creditsClosePressed()
    {
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(WindowDimSpeed, WindowDimOpacity));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
        setPanel(creditsCamera, creditsGraphicRaycaster, false);
        StopRoutine(creditsRollingRoutine);
        StopRoutine(creditsAnimationRoutine);
        creditsRollingRoutine = creditsAnimationRoutine = null;
        // Hidden again so that the next opening also starts without the mascot until
        // creditsAnimation shows it.
        creditsToviImage.GameObject.SetActive(false);
        SoundEffects.Click(buttonAudio);
    }

    // ---- The cloud copy -------------------------------------------------------------------------

    public void showCloudSaveDialog()
    {
        SoundEffects.Click(buttonAudio);
        setPanel(cloudSaveCamera, cloudSaveRaycast, true);
        CScreenFader fader = CScreenFader.instance!;
        fader.changeCameraDepth(WindowFaderDepth);
        StartRoutine(fader.fadeIn(WindowDimSpeed, WindowDimOpacity));
        // Both button labels double as status lines, so they are reset here to drop the message of
        // an earlier load or save.
        cloudSaveLoadText.Content = DLanguage.getText("brindlewick.home.119");
        cloudSaveSaveText.Content = DLanguage.getText("brindlewick.home.120");
        refreshCloudSaveInfo();
    }

    /// <summary>
    /// A copy counts only when it carries a save date; one without a date is treated like no copy,
    /// both on display and for loading.
    /// </summary>
    private static DPlayerData? datedCloudCopy()
    {
        DPlayerData? copy = CCloudDataHandler.instance?.tempData;
        return copy != null && !string.IsNullOrEmpty(copy.cloudSaveDate) ? copy : null;
    }

    public void refreshCloudSaveInfo()
    {
        DPlayerData? copy = datedCloudCopy();
        // The notice and the data container exclude each other, and the fields below are filled
        // only when there is a copy.
        cloudSaveNoDataText.GameObject.SetActive(copy == null);
        cloudSaveDataContainer.SetActive(copy != null);
        if (copy == null) return;
        cloudSaveDateText.Content = copy.cloudSaveDate ?? "";
        cloudSaveTimeText.Content = copy.cloudSaveTime ?? "";
        cloudSaveCoinText.Content = copy.money.ToString("N0", CultureInfo.InvariantCulture);
        cloudSaveCandyText.Content = copy.candy.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Leaves savingToCloud alone, so a save still under way gets its answer handled after the
    /// window is closed.
    /// </summary>
    public void closeCloudSaveDialog()
    {
        SoundEffects.Click(buttonAudio);
        setPanel(cloudSaveCamera, cloudSaveRaycast, false);
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(WindowDimSpeed, WindowDimOpacity));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
    }

    public void loadFromCloud()
    {
        SoundEffects.Click(buttonAudio);
        // Nothing is loaded without a dated copy; the button's label reports that instead. Past
        // this check the handler is known to exist, because the copy came from it.
        if (datedCloudCopy() == null)
        {
            cloudSaveLoadText.Content = DLanguage.getText("brindlewick.home.124");
            return;
        }
        cloudSaveLoadText.Content = DLanguage.getText("brindlewick.home.122");
        CCloudDataHandler.instance!.Load();
    }

    public void saveToCloud()
    {
        SoundEffects.Click(buttonAudio);
        // Set before the save is started, because showCloudSaveResult ignores the handler's status
        // while this is false.
        savingToCloud = true;
        cloudSaveSaveText.Content = DLanguage.getText("brindlewick.home.123");
        CCloudDataHandler.instance?.Save();
        readCloudSaveData();
    }

    /// <summary>The per-frame step while a save started here waits for its answer.</summary>
    private void showCloudSaveResult()
    {
        CCloudDataHandler? cloud = CCloudDataHandler.instance;
        // A status that doesn't belong to a save started by saveToCloud is left untouched.
        if (!savingToCloud || cloud == null) return;
        if (cloud.saveStatus == CloudSaveStatus.Failed)
        {
            savingToCloud = false;
            // Put back to Idle so that the next save doesn't take this result for its own. With
            // any status other than these two, the wait goes on.
            cloud.saveStatus = CloudSaveStatus.Idle;
            cloudSaveSaveText.Content = DLanguage.getText("brindlewick.home.125");
        }
        else if (cloud.saveStatus == CloudSaveStatus.Written)
        {
            savingToCloud = false;
            cloud.saveStatus = CloudSaveStatus.Idle;
            cloudSaveSaveText.Content = DLanguage.getText("brindlewick.home.126");
            // A "not found" from an earlier press no longer holds once a copy exists.
            cloudSaveLoadText.Content = DLanguage.getText("brindlewick.home.119");
            // The window may still show the earlier copy or the no-data notice, so its details are
            // read again after the write.
            refreshCloudSaveInfo();
        }
    }
}
