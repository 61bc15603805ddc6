/*
 * Runs the scene from which the player picks a place. Awake opens it with either a dialog or a
 * plain lightening, hands over to a running tutorial and sees to the music; Start then launches
 * the animation routines, writes the labels, asks for the cloud save and starts the badges. A
 * place button only stores a destination and starts the darkening, and Update makes the change
 * through leave once the fader reports it is done. The animation routines loop without end, so a
 * path through them without a yield would hang the game.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;
using Brindlewick.Tutorial;

namespace Brindlewick.Home;

/// <summary>
/// The home screen, the hub of the game: the way to every place, the other places' badges, the
/// hand-over to the tutorial, the idle animations and every label of the scene. The candy machine,
/// the mascot's dialog and the settings panels are in the other parts of this class.
/// </summary>
public sealed partial class SHome : Component, IPlaceButtons
{
    public const string ObjectName = "Home";

    /// <summary>The tutorial's states: 100 once it is over; up to 98 a scene hands over to it.</summary>
    

    public const float CloudSpeed = 0.1f, CloudWrapAt = 8.3f;
    public const float ToviFrameSeconds = 0.05f, MonkeyFrameSeconds = 0.06f;
    public const int MonkeyIdleRounds = 3;
    /// <summary>
    /// BubbleTravel is the distance to either side of the resting height, so the whole swing is 10.
    /// BubbleSpeed counts lerp fractions per second, not distance: at 2, one way takes half a
    /// second.
    /// </summary>
    public const float BubbleTravel = 5f, BubbleSpeed = 2f;

    /// <summary>The open place's caption is drawn dimmed.</summary>
    public const float HomeCaptionAlpha = NavigationBar.CurrentPlaceAlpha;

    public static Color ChineseCaptionColor => NavigationBar.ChineseCaptionColor;
    public static readonly Color EnglishLanguageTitleColor = new(255, 213, 138);
    public static readonly Color ChineseLanguageTitleColor = new(85, 34, 0);

    public int destination;
    public NavigationBadges badges = new();

    public Text homeButton = null!, farmButton = null!, marketButton = null!, bakeryButton = null!, pantryButton = null!;
    public NavigationBar navigation = null!;

    public AudioSource? buttonAudio, windowAudio, rewardAudio, spinAudio, spinRewardShownAudio;

    public SSpin spin = null!;
    public SAchievement achievement = null!;
    public SJournal? journal;

    public Image spinRewardImage = null!;
    public RectTransform spinRewardRect = null!;
    public RectTransform pantryButtonRect = null!;

    public Transform? cloud1, cloud2, cloud3;
    public Image toviImage = null!;
    public List<Sprite?> toviSprite = [];
    public Image monkeyImage = null!;
    public List<Sprite?> idleMonkeySprite = [];
    public List<Sprite?> talkingMonkeySprite = [];

    // Window titles, buttons and the other labels the label refresh fills.
    public Text achievementTitle = null!, spinTitle = null!, creditsTitle = null!, candyMachineTitle = null!, settingsTitle = null!,
        languageTitleText = null!, cloudSaveTitleText = null!;
    public List<Text> receiveButton = [];
    public Text spinStopButton = null!, spinReceiveButton = null!, spinOkayButton = null!, toviDialogOkayButton = null!;
    public Text luckySpinDesc = null!, luckySpinReward = null!;
    public Text gameDesigner = null!, programmer = null!, artist = null!, audio = null!, specialThanks = null!, kelmaroAwesomePeople = null!,
        ourFriendsFamily = null!, kelmaroGame = null!;
    public Text statistic = null!, customerProfile = null!, totalEarnings = null!, totalExpense = null!, cropsHarvested = null!, foodsCooked = null!,
        ordersDelivered = null!, decorationsOwned = null!, customersServed = null!, favouriteFood = null!, favouriteDesc = null!;
    public Text musicText = null!, soundEffectText = null!, rateText = null!, creditsText = null!, syncDataText = null!, languageText = null!,
        dataPrivacyText = null!;
    public Text cloudSaveSubtitleText = null!;

    /// <summary>The credits' headings of what the game ships (fonts, emoji, libraries), with their keys.</summary>
    public readonly List<(Text label, string key)> creditsHeadings = [];

    /// <summary>Whether the scene asked for its scene change already: "Loading" is requested once.</summary>
    public bool sceneChangeRequested;

    public bool somethingNewInMarket => badges.somethingNewInMarket;
    public bool finishedCookingInBakery => badges.finishedCookingInBakery;
    public bool plantReadyToHarvestInFarm => badges.plantReadyToHarvestInFarm;

    private static DPlayerData data => CPlayerDataHandler.instance.data;
    private static int tutorialState => data.tutorialState;

    protected override void Awake()
    {
        // The dialog needs both the gift flag and a finished tutorial. It takes the place of the
        // plain lighten call, so just one of the two runs.
        if (data.tutorialcandyGift && TutorialPhase.isFinished(tutorialState)) showToviDialog(false, true);
        else SceneChange.lighten(this);
        if (TutorialPhase.isRunning(tutorialState))
        {
            STutorial.instance?.showTutorial();
            STutorial.instance?.loadState();
        }
        CMusicController? music = CMusicController.instance;
        // Starts the clip only when music is on and either another clip is set or this one is not
        // playing. Coming back while the clip still plays thus lets it go on instead of beginning
        // again.
        if (music != null && music.isMusicOn() && (music.musicNo != CMusicController.TitleAndHomeClip || !music.audioSource.IsPlaying))
        {
            music.setMusicClip(CMusicController.TitleAndHomeClip);
            music.setVolume(1);
            music.playMusic();
        }
        StartRoutine(bubbleBouncing());
    }

    protected override void Start()
    {
        destination = Destination.Stay;
        CGame? game = CGame.instance;
        // Only the off pictures are set here, so the images need their on pictures beforehand.
        // Without a CGame the comparison of null with 0 is false and both stay as they are.
        if (game?.musicOn == 0) musicImage.Sprite = musicOff;
        if (game?.soundOn == 0) soundImage.Sprite = soundOff;
        StartRoutine(cloudsMoving());
        StartRoutine(monkeyAnimation());
        StartRoutine(toviAnimation());
        StartRoutine(candyMachineAnimation());
        refreshLanguage();
        readCloudSaveData();
        badges.start(this);
        SMoney.instance?.updateMoney();
    }

    protected override void Update()
    {
        // Needs a chosen place, no earlier request and a finished fade. Without the request flag,
        // leave would run again on each frame until the scene is gone.
        if (destination > Destination.Stay && !sceneChangeRequested && CScreenFader.instance?.fadedIn == true) leave();
        badges.update(this);
        showCloudSaveResult();
    }

    protected override void FixedUpdate() => refreshCandyMachine();

    // ---- Leaving --------------------------------------------------------------------------------

    public void farmPressed()
    {
        // Does not use go, because here the click sound is held back until the tutorial is
        // finished.
        destination = Destination.Farm;
        SceneChange.darken(this);
        if (TutorialPhase.isFinished(tutorialState)) SoundEffects.Click(buttonAudio);
    }

    public void marketPressed() => go(Destination.Market);

    public void bakeryPressed() => go(Destination.Bakery);

    public void pantryPressed() => go(Destination.Pantry);

    public void videoPressed()
    {
        destination = Destination.Story;
        CMusicController.instance?.stopMusic();
        SceneChange.darken(this);
        SoundEffects.Click(buttonAudio);
    }

    /// <summary>
    /// Only notes the place and starts the darkening; the change itself waits for Update. Since
    /// leave reads destination at the end, a second call during the fade replaces the first choice.
    /// </summary>
    private void go(int place)
    {
        destination = place;
        SceneChange.darken(this);
        SoundEffects.Click(buttonAudio);
    }

    private void leave()
    {
        CGame game = CGame.instance!;
        game.somethingClaimableAtHome = claimableAfterLeaving(game.somethingClaimableAtHome);
        game.prevScene = SceneNames.Home;
        // If sceneOf yields null, nextScene keeps its former value and the change is still
        // requested.
        if (Destination.sceneOf(destination, data.bakeryLevel) is string next) game.nextScene = next;
        sceneChangeRequested = true;
        game.changeScene();
    }

    /// <summary>The Home flag as the other scenes will see it: the wheel's cool-down decides, and an unpaid achievement level always raises it.</summary>
    public static bool claimableAfterLeaving(bool flag)
    {
        DSpin wheel = data.spin;
        // The wheel overrides the incoming flag only when today's spin is done and a remaining
        // time is known: 120 seconds left gives false, 0 or less gives true. Otherwise the flag
        // passes through to the achievement check unchanged.
        if (wheel.todaySpinDone && SpinClock.secondsLeft(wheel, DConstants.get(NavigationBadges.SpinDurationKey)) is float left)
            flag = left <= 0;
        if (!flag && CAchievementUtil.isClaimableAchievementExist()) flag = true;
        return flag;
    }

    public void readCloudSaveData() => CCloudDataHandler.instance?.Read();

    // ---- Labels ---------------------------------------------------------------------------------

    public void refreshLanguage()
    {
        // Falls back to English without a CGame. The texts are written even when the font asset is
        // missing; only the styling is then skipped.
        int language = CGame.instance?.language ?? GameLanguage.English;
        STextAsset? fonts = STextAsset.instance;
        navigation.refreshTexts();

        foreach ((Text title, string key) in new[]
        {
            (achievementTitle, "brindlewick.home.1"), (spinTitle, "brindlewick.home.59"), (creditsTitle, "brindlewick.home.64"),
            (candyMachineTitle, "brindlewick.home.75"), (settingsTitle, "brindlewick.home.109"), (languageTitleText, "brindlewick.home.113"),
            (cloudSaveTitleText, "brindlewick.home.117"),
        })
        {
            title.Content = DLanguage.getText(key);
            if (fonts != null) fonts.styleText(title, language, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
        }
        // This title has a colour per language: English gets its own, and any other language uses
        // the Chinese one.
        languageTitleText.Color = language == GameLanguage.English ? EnglishLanguageTitleColor : ChineseLanguageTitleColor;

        var buttons = new List<(Text, string)>();
        foreach (Text receive in receiveButton) buttons.Add((receive, "brindlewick.home.58"));
        buttons.AddRange([(spinStopButton, "brindlewick.home.62"), (spinReceiveButton, "brindlewick.home.58"), (spinOkayButton, "brindlewick.home.63"),
            (toviDialogOkayButton, "brindlewick.home.63")]);
        foreach ((Text button, string key) in buttons)
        {
            button.Content = DLanguage.getText(key);
            if (fonts != null) fonts.styleText(button, language, fonts.englishMaterialGreenBorder, fonts.chineseMaterialGreenBorder);
        }

        foreach ((Text label, string key) in PlainLabels()) label.Content = DLanguage.getText(key);
        languageTitle = [.. LanguageNameKeys.Select(DLanguage.getText)];
        foreach ((Text label, string key) in creditsHeadings) label.Content = DLanguage.getText(key);
        // Has to follow the PlainLabels loop, which writes the raw text with its break marks; done
        // earlier, the replacement would be overwritten.
        customerProfile.Content = customerProfile.Content.Replace("<br>", "\n", StringComparison.Ordinal);
    }

    private (Text, string)[] PlainLabels() =>
    [
        (luckySpinDesc, "brindlewick.home.60"), (luckySpinReward, "brindlewick.home.61"),
        (gameDesigner, "brindlewick.home.65"), (programmer, "brindlewick.home.66"), (artist, "brindlewick.home.67"), (audio, "brindlewick.home.68"),
        (specialThanks, "brindlewick.home.69"), (kelmaroAwesomePeople, "brindlewick.home.70"), (ourFriendsFamily, "brindlewick.home.71"),
        (kelmaroGame, "brindlewick.home.72"),
        (statistic, "brindlewick.home.79"), (customerProfile, "brindlewick.home.80"), (totalEarnings, "brindlewick.home.81"),
        (totalExpense, "brindlewick.home.82"), (cropsHarvested, "brindlewick.home.83"), (foodsCooked, "brindlewick.home.84"),
        (ordersDelivered, "brindlewick.home.85"), (decorationsOwned, "brindlewick.home.86"), (customersServed, "brindlewick.home.87"),
        (favouriteFood, "brindlewick.home.100"), (favouriteDesc, "brindlewick.home.101"),
        (musicText, "brindlewick.home.110"), (soundEffectText, "brindlewick.home.111"), (rateText, "brindlewick.home.112"),
        (creditsText, "brindlewick.home.64"), (syncDataText, "brindlewick.home.117"), (languageText, "brindlewick.home.113"),
        (dataPrivacyText, "brindlewick.home.174"),
        (cloudSaveSubtitleText, "brindlewick.home.118"), (cloudSaveLoadText, "brindlewick.home.119"), (cloudSaveSaveText, "brindlewick.home.120"),
        (cloudSaveNoDataText, "brindlewick.home.121"),
    ];

    /// <summary>Every label the refresh writes, for checks that all of them follow the language.</summary>
    public IEnumerable<Text> allLabels()
    {
        // The titles and single buttons are repeated here by hand: one added to refreshLanguage
        // has to be added to this array too. The loops below read the same sources as the refresh
        // and follow by themselves.
        foreach (Text t in new[] { homeButton, farmButton, marketButton, bakeryButton, pantryButton, achievementTitle, spinTitle, creditsTitle,
            candyMachineTitle, settingsTitle, languageTitleText, cloudSaveTitleText, spinStopButton, spinReceiveButton, spinOkayButton, toviDialogOkayButton })
            yield return t;
        foreach (Text t in receiveButton) yield return t;
        foreach ((Text t, _) in PlainLabels()) yield return t;
        foreach ((Text t, _) in creditsHeadings) yield return t;
    }

    // ---- Idle animations ------------------------------------------------------------------------

    public IEnumerator<object?> cloudsMoving()
    {
        // Takes one step per frame. Scaling by deltaTime keeps the speed independent of the frame
        // rate: from -8.3 to 8.3 is 16.6 units, or 166 seconds.
        while (true)
        {
            foreach (Transform? cloud in new[] { cloud1, cloud2, cloud3 })
            {
                if (cloud == null) continue;
                Vector3 p = cloud.Position;
                p.X += CloudSpeed * Time.deltaTime;
                if (p.X >= CloudWrapAt) p.X = -CloudWrapAt;
                cloud.Position = p;
            }
            yield return null;
        }
    }

    /// <summary>The mascot's frames: the last two show on every second pass only.</summary>
    public IEnumerator<object?> toviAnimation()
    {
        // index is the next frame to show, and pass counts how often the main run has ended. With
        // five frames the order is 0 1 2, then 0 1 2 3 4, then from the start: the first time
        // index reaches 3, pass becomes 1 and index goes back to 0; the second time pass becomes 2
        // and lets frames 3 and 4 through.
        int index = 0, pass = 0;
        while (true)
        {
            int count = toviSprite.Count;
            // Waiting here too keeps an empty list from looping without a yield. The count is read
            // on each round, so a list filled later is picked up.
            if (count == 0) { yield return new WaitForSeconds(ToviFrameSeconds); continue; }
            if (index >= count) { index = 0; pass = 0; }
            toviImage.Sprite = toviSprite[index];
            index++;
            if (index >= count - 2)
            {
                if (pass is 0 or 1) pass++;
                if (pass != 2) index = 0;
                else if (index >= count) { index = 0; pass = 0; }
            }
            yield return new WaitForSeconds(ToviFrameSeconds);
        }
    }

    /// <summary>The companion talks once through its talking frames, then idles three rounds; each list's last frame is a spare.</summary>
    public IEnumerator<object?> monkeyAnimation()
    {
        while (true)
        {
            foreach (Sprite? frame in Shown(talkingMonkeySprite))
            {
                monkeyImage.Sprite = frame;
                yield return new WaitForSeconds(MonkeyFrameSeconds);
            }
            for (int round = 0; round < MonkeyIdleRounds; round++)
                foreach (Sprite? frame in Shown(idleMonkeySprite))
                {
                    monkeyImage.Sprite = frame;
                    yield return new WaitForSeconds(MonkeyFrameSeconds);
                }
            // With fewer than two frames in both lists neither loop above yields, so this wait
            // keeps the outer loop from hanging the game.
            if (talkingMonkeySprite.Count < 2 && idleMonkeySprite.Count < 2) yield return new WaitForSeconds(MonkeyFrameSeconds);
        }
    }

    /// <summary>
    /// Yields all frames but the last: five give 0 to 3, one or none gives nothing. Walking by
    /// index with the count read at each step lets the list change while the routine waits, where a
    /// foreach over the list itself would throw.
    /// </summary>
    private static IEnumerable<Sprite?> Shown(List<Sprite?> frames)
    {
        for (int i = 0; i < frames.Count - 1; i++) yield return frames[i];
    }

    public IEnumerator<object?> bubbleBouncing()
    {
        RectTransform bubble = candyBubble.RectTransform;
        // The resting height is read once, at the routine's first step, so the swing stays around
        // that point even if the bubble is moved later. Its X becomes 0 from then on.
        float centre = bubble.AnchoredPosition.Y, lerp = 0f, speed = BubbleSpeed;
        Vector2 low = new(0, centre - BubbleTravel), high = new(0, centre + BubbleTravel);
        while (true)
        {
            // lerp may overshoot an end by part of a step; the direction turns on the next frame,
            // and the clamp below keeps the drawn position within the range.
            if (lerp >= 1f) speed = -BubbleSpeed;
            else if (lerp <= 0f) speed = BubbleSpeed;
            lerp += speed * Time.deltaTime;
            bubble.AnchoredPosition = Vector2.Lerp(low, high, Math.Clamp(lerp, 0f, 1f));
            yield return null;
        }
    }

    /// <summary>
    /// Not an iterator itself, so the badge is read at the call and must be assigned by then. The
    /// two methods below work the same way.
    /// </summary>
    public IEnumerator<object?> marketNotificationTwitch() => CNotificationUtil.notificationTwitch(badges.marketNotification!);

    public IEnumerator<object?> bakeryNotificationTwitch() => CNotificationUtil.notificationTwitch(badges.bakeryNotification!);

    public IEnumerator<object?> farmNotificationTwitch() => CNotificationUtil.notificationTwitch(badges.farmNotification!);
}
