/*
 * Builds five of the home scene's windows and stores their cameras, raycasters, images and texts
 * in fields of SHome, which also supplies nearly all the tap handlers. Build runs one method per
 * window, and each starts with HomeKit.Window and then fills the returned panel. The windows do
 * not depend on each other: their layering comes from the depth constant each one passes, not from
 * the build order. Inside a method order does matter, since sprites are stored in home before the
 * images that read them are made. Most captions are created empty, for the wording to be set
 * later.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes.Home;

/// <summary>The settings, language, credits and cloud-save panels and the mascot's dialog.</summary>
internal static class HomeWindowsBuilder
{
    /// <summary>
    /// Measured from the screen's centre, not from the dialog's panel; BuildDialog converts it.
    /// </summary>
    public static readonly Vector2 DialogOkPosition = new(0, -113), DialogOkSize = new(141, 55);

    /// <summary>
    /// Needs a live home, because the handlers are bound to this instance while the windows are
    /// being built.
    /// </summary>
    public static void Build(GameEngine engine, SHome home)
    {
        BuildSettings(engine, home);
        BuildLanguage(engine, home);
        BuildCredits(engine, home);
        BuildCloud(engine, home);
        BuildDialog(engine, home);
    }

    private static void BuildSettings(GameEngine engine, SHome home)
    {
        (home.settingsCamera, home.settingsRaycast, RectTransform panel) = HomeKit.Window(engine, "Settings Panel", HomeScene.WindowDepth, new Vector2(600, 600));
        home.settingsTitle = HomeKit.Title(engine, panel, "Settings Title");
        HomeKit.Close(engine, panel, "Settings Close Button", home.closeSettings);
        // Both states of each switch are kept in home so that the picture can be swapped later.
        // They must be loaded before the Switch calls below, which read the "on" sprites.
        home.musicOn = HomeKit.Art(engine, "music_on.png");
        home.musicOff = HomeKit.Art(engine, "music_off.png");
        home.soundOn = HomeKit.Art(engine, "sound_on.png");
        home.soundOff = HomeKit.Art(engine, "sound_off.png");
        // Both switches start with the "on" picture; the player's saved choice is not read here.
        home.musicImage = Switch(panel, "Music Button", new Vector2(-130, 170), home.musicOn, home.musicPressed, out home.musicText);
        home.soundImage = Switch(panel, "Sound Button", new Vector2(130, 170), home.soundOn, home.soundPressed, out home.soundEffectText);

        // With this size the four buttons form a grid: columns at -135 and 135 leave a gap of 20,
        // and rows at 10 and -90 leave a gap of 30.
        Vector2 size = new(250, 70);
        HomeKit.Action(engine, panel, "Language Button", new Vector2(-135, 10), size, home.languagePressed, out home.languageText);
        HomeKit.Action(engine, panel, "Credits Button", new Vector2(135, 10), size, home.creditsPressed, out home.creditsText);
        HomeKit.Action(engine, panel, "Cloud Button", new Vector2(-135, -90), size, home.showCloudSaveDialog, out home.syncDataText);
        HomeKit.Action(engine, panel, "Rate Button", new Vector2(135, -90), size, home.ratePressed, out home.rateText);
        // The one handler here that is not on home: the component sits on the panel object and so
        // lives as long as the panel does.
        var privacy = panel.GameObject.AddComponent<SPrivacyOptOutHandler>();
        HomeKit.Action(engine, panel, "Data Privacy Button", new Vector2(0, -190), new Vector2(300, 64), privacy.OpenDataURL, out home.dataPrivacyText,
            fallback: Palette.Sky);
        // Runs after the five Action calls because their out arguments fill these fields. It gives
        // the captions one common size.
        foreach (Text caption in new[] { home.languageText, home.creditsText, home.syncDataText, home.rateText, home.dataPrivacyText }) caption.FontSize = 28;
    }

    /// <summary>
    /// Makes a tappable square picture with a caption under it. The caption is a child of the
    /// panel, not of the square, so it is placed from the same position: 78 down, less half of each
    /// height (55 and 18), leaves a gap of 5. A missing sprite gives a mint panel that still takes
    /// taps.
    /// </summary>
    private static Image Switch(RectTransform panel, string name, Vector2 position, Sprite? on, Action onClick, out Text caption)
    {
        RectTransform box = SceneKit.Box(name, panel, position, new Vector2(110, 110));
        Image image = SceneKit.Picture(box, on, Palette.Mint);
        box.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        caption = SceneKit.Label(name + " Caption", panel, position + new Vector2(0, -78), new Vector2(220, 36), "", 26, Palette.Cocoa);
        return image;
    }

    /// <summary>
    /// Both choices start in the unselected frame, and nothing here looks up the current language.
    /// The numbers given to selectLanguage are 1 for English and 2 for Chinese, and they must match
    /// what SHome expects.
    /// </summary>
    private static void BuildLanguage(GameEngine engine, SHome home)
    {
        (home.languageCamera, home.languageRaycast, RectTransform panel) = HomeKit.Window(engine, "Language Panel", HomeScene.LanguageDepth, new Vector2(560, 380));
        home.languageTitleText = HomeKit.Title(engine, panel, "Language Title");
        HomeKit.Close(engine, panel, "Language Close Button", home.languageClosePressed);
        home.languageSelected = HomeKit.Art(engine, "language_selected.png");
        home.languageUnselected = HomeKit.Art(engine, "language_unselected.png");
        home.englishImage = Choice(engine, panel, "English Choice", new Vector2(-130, -10), "flag_en.png", "English", () => home.selectLanguage(1),
            home.languageUnselected);
        home.chineseImage = Choice(engine, panel, "Chinese Choice", new Vector2(130, -10), "flag_zh.png", "中文", () => home.selectLanguage(2),
            home.languageUnselected);
    }

    /// <summary>
    /// Builds one language card, tappable as a whole, with its flag and name as children of the
    /// frame. The returned image is the frame, so home can change its sprite to mark the selection.
    /// </summary>
    private static Image Choice(GameEngine engine, RectTransform panel, string name, Vector2 position, string flag, string title, Action onClick, Sprite? frame)
    {
        RectTransform box = SceneKit.Box(name, panel, position, new Vector2(220, 220));
        Image image = SceneKit.Picture(box, frame, Palette.Flour, Palette.Caramel);
        // Picture turns aspect keeping on; the frame has to fill the whole 220 unit square
        // instead.
        image.PreserveAspect = false;
        box.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        HomeKit.Picture(box, name + " Flag", new Vector2(0, 22), new Vector2(130, 100), SceneKit.UiSprite(engine, flag), Palette.Sky).PreserveAspect = true;
        Text label = SceneKit.Label(name + " Name", box, new Vector2(0, -68), new Vector2(190, 44), title, 32, Palette.Cocoa);
        // Each name is drawn in the font that has its letters, whatever the language of the game.
        if (STextAsset.instance is STextAsset fonts) label.Font = name.StartsWith("Chinese", StringComparison.Ordinal) ? fonts.chineseFont : fonts.englishFont;
        return image;
    }

    private static void BuildCredits(GameEngine engine, SHome home)
    {
        (home.creditsCamera, home.creditsGraphicRaycaster, RectTransform panel) = HomeKit.Window(engine, "Credits Panel", HomeScene.CreditsDepth,
            new Vector2(760, 640));
        home.creditsTitle = HomeKit.Title(engine, panel, "Credits Title");
        HomeKit.Close(engine, panel, "Credits Close Button", home.creditsClosePressed);
        RectTransform view = SceneKit.Box("Credits View", panel, new Vector2(0, -20), new Vector2(700, 540));
        // The mask clips the roll to the 700 by 540 view, so the long text shows only inside that
        // area as it moves.
        view.GameObject.AddComponent<RectMask2D>();
        RectTransform roll = SceneKit.Box("Credits Roll", view, HomeCredits.Start, new Vector2(660, HomeCredits.Height));
        // With the pivot on the top edge, the roll's position is that of its first line and the
        // text extends downwards, whatever HomeCredits.Height is.
        roll.Pivot = new Vector2(0.5f, 1);
        home.creditsScrollRect = roll;
        HomeCredits.Fill(roll, home);
        // The first frame is read on the next line, so the sequence must not be empty.
        home.creditsToviSequence = HomeKit.Frames(engine, "credits_tovi", 7);
        // Placed on the panel, outside the masked view. Its right edge is at 300 + 75 = 375,
        // inside the panel's 380 but past the view's 350, so as a child of the view it would be
        // cut off.
        home.creditsToviImage = HomeKit.Picture(panel, "Credits Tovi", new Vector2(300, -230), new Vector2(150, 170), home.creditsToviSequence[0], Palette.Cream);
        home.creditsToviImage.PreserveAspect = true;
        home.creditsToviImage.GameObject.SetActive(false);
    }

    /// <summary>
    /// Uses the same depth as the credits window, so depth alone does not decide which is in front
    /// if both are open.
    /// </summary>
    private static void BuildCloud(GameEngine engine, SHome home)
    {
        (home.cloudSaveCamera, home.cloudSaveRaycast, RectTransform panel) = HomeKit.Window(engine, "Cloud Save Panel", HomeScene.CreditsDepth,
            new Vector2(640, 460));
        home.cloudSaveTitleText = HomeKit.Title(engine, panel, "Cloud Save Title");
        HomeKit.Close(engine, panel, "Cloud Save Close Button", home.closeCloudSaveDialog);
        home.cloudSaveSubtitleText = SceneKit.Label("Cloud Save Subtitle", panel, new Vector2(0, 150), new Vector2(560, 40), "", 26, Palette.Cocoa);

        RectTransform details = SceneKit.Box("Cloud Save Data", panel, new Vector2(0, 40), new Vector2(520, 150));
        SceneKit.Picture(details, null, Palette.Flour, Palette.Caramel).RaycastTarget = false;
        // Holding the container lets the date, time, coins and candies be shown or hidden
        // together. The "no data" label below has the same centre, (0, 40), so the two are meant
        // to take turns.
        home.cloudSaveDataContainer = details.GameObject;
        home.cloudSaveDateText = SceneKit.Label("Cloud Save Date", details, new Vector2(-120, 38), new Vector2(220, 40), "", 30, Palette.Cocoa);
        home.cloudSaveTimeText = SceneKit.Label("Cloud Save Time", details, new Vector2(120, 38), new Vector2(220, 40), "", 30, Palette.Cocoa);
        // Each icon ends 1 unit before its amount's box: -200 + 24 = -176 against -95 - 80 = -175,
        // and for candy 74 against 75. Move an icon and its label together.
        HomeKit.Picture(details, "Cloud Save Coin Icon", new Vector2(-200, -30), new Vector2(48, 48), SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon),
            Palette.Butter);
        home.cloudSaveCoinText = SceneKit.Label("Cloud Save Coin", details, new Vector2(-95, -30), new Vector2(160, 40), "", 30, Palette.Cocoa);
        HomeKit.Picture(details, "Cloud Save Candy Icon", new Vector2(50, -30), new Vector2(48, 48), SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon),
            Palette.Strawberry);
        home.cloudSaveCandyText = SceneKit.Label("Cloud Save Candy", details, new Vector2(155, -30), new Vector2(160, 40), "", 30, Palette.Cocoa);
        home.cloudSaveNoDataText = SceneKit.Label("Cloud Save No Data", panel, new Vector2(0, 40), new Vector2(520, 60), "", 32, Palette.Crust);

        HomeKit.Action(engine, panel, "Cloud Load Button", new Vector2(-140, -130), new Vector2(240, 72), home.loadFromCloud, out home.cloudSaveLoadText,
            fallback: Palette.Sky);
        HomeKit.Action(engine, panel, "Cloud Save Save Button", new Vector2(140, -130), new Vector2(240, 72), home.saveToCloud, out home.cloudSaveSaveText,
            "button_yes.png", Palette.Mint);
    }

    /// <summary>
    /// Adds no close control, unlike the other four windows, so the OK button is the one built here
    /// to answer the dialog. Its title field holds a picture rather than a text.
    /// </summary>
    private static void BuildDialog(GameEngine engine, SHome home)
    {
        (home.toviDialogCamera, home.toviDialogRaycast, RectTransform panel) = HomeKit.Window(engine, "Tovi Dialog", HomeScene.DialogDepth, new Vector2(600, 420),
            new Vector2(0, 20));
        home.toviDialogTitle = HomeKit.Picture(panel, "Tovi Dialog Title", new Vector2(0, 200), new Vector2(300, 70), SceneKit.UiSprite(engine, "panel_title.png"),
            Palette.Caramel);
        home.toviDialogTitleSubtext = HomeKit.Picture(panel, "Tovi Dialog Gift", new Vector2(0, 120), new Vector2(96, 96),
            SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon), Palette.Strawberry);
        // Loaded by full path because UiSprite would look under sprites/ui/.
        HomeKit.Picture(panel, "Tovi Dialog Mascot", new Vector2(-230, 150), new Vector2(150, 170), engine.Assets.Sprite("sprites/mascot/wave_1.png"), Palette.Cream);
        home.toviDialogUpperText = SceneKit.Label("Tovi Dialog Upper Text", panel, new Vector2(0, 20), new Vector2(540, 100), "", 28, Palette.Cocoa);
        home.toviDialogBottomText = SceneKit.Label("Tovi Dialog Bottom Text", panel, new Vector2(0, -50), new Vector2(540, 36), "", 26, Palette.Crust);
        home.toviDialogDescription = SceneKit.Label("Tovi Dialog Description", panel, new Vector2(0, -80), new Vector2(540, 30), "", 22, Palette.Crust);
        home.toviDialogUpgradeButton = new GameObject("Tovi Dialog Upgrade", panel, ui: true);
        home.toviDialogUpgradeButton.SetActive(false);
        // The OK sits where the walk-through points at it once the dialog is centred on the screen.
        HomeKit.Action(engine, panel, "Tovi Dialog OK Button", DialogOkPosition - new Vector2(0, 20), DialogOkSize, home.toviDialogOkayPressed,
            out home.toviDialogOkayButton, "button_ok.png");
    }
}
