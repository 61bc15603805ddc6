/*
 * Assembles the home screen: it creates the SHome controller first, then builds the sounds,
 * clouds, scenery, buttons and windows, storing in the controller whatever it must reach later.
 * The world camera shows the sky and background, and a second camera carries the controls. Order
 * matters in Build: the right column yields the badges that the wheel and achievement windows
 * need, and the wheel button gets its handler only after its window exists. Missing art is mostly
 * covered by plain colours, so the layout stands without it.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes.Home;

/// <summary>
/// "Home": the sky with its drifting clouds, the meadow with the cottage and the path to the farm,
/// the mascot and its companion, the candy machine, the place buttons on the left and the window
/// buttons on the right, and every window the home screen opens, each on a camera of its own.
/// </summary>
public static class HomeScene
{
    // Where the tutorial's marks expect the controls (canvas units, origin at the centre).
    public static readonly Vector2 FarmEntrancePosition = new(377, -74), FarmEntranceSize = new(526, 302);
    /// <summary>
    /// This box spans x 248 to 350 and y -84 to 132, so it overlaps the farm entrance, which starts
    /// at x 114 and reaches up to y 77. Both are buttons; Build creates the machine after the
    /// entrance, and that order should be kept.
    /// </summary>
    public static readonly Vector2 CandyMachinePosition = new(299, 24), CandyMachineSize = new(102, 216);
    public const float RightEdgeInset = 70;
    /// <summary>
    /// Counted from the middle of the screen's right edge, not from the centre. BuildRightColumn
    /// puts the column at -RightEdgeInset and the button at x 0 inside it, which adds up to this
    /// offset.
    /// </summary>
    public static readonly Vector2 WheelButtonOffset = new(-RightEdgeInset, 114), WheelButtonSize = new(80, 90);

    /// <summary>
    /// A higher depth lies over a lower one. The journal's pages use WindowDepth + 0.5, so the gap
    /// between the windows and the language window must stay open.
    /// </summary>
    public const int WindowDepth = 6, LanguageDepth = 7, CreditsDepth = 9, DialogDepth = 3;

    /// <summary>
    /// Runs once per visit to the scene and returns nothing: the result is the set of objects it
    /// creates, reached through SHome.
    /// </summary>
    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Home Camera", CameraDepths.World, HomeColors.Sky);
        camera.GameObject.Tag = Camera.MainCameraTag;
        var home = new GameObject(SHome.ObjectName).AddComponent<SHome>();
        BuildSounds(engine, home);
        BuildClouds(engine, home);

        Canvas back = SceneKit.Canvas("Home Background Canvas", camera, takesInput: false);
        Image meadow = SceneKit.Fill("Home Background", back.Transform).GameObject.AddComponent<Image>();
        meadow.Sprite = HomeKit.Art(engine, "background.png");
        // The colour tints the sprite, so white leaves the painted background as it is; without a
        // sprite the image becomes a flat meadow green.
        meadow.Color = meadow.Sprite == null ? HomeColors.Meadow : Color.White;
        meadow.RaycastTarget = false;

        Camera uiCamera = SceneKit.Camera("Home UI Camera", CameraDepths.SceneUI);
        Canvas ui = SceneKit.Canvas("Home Canvas", uiCamera, takesInput: true);
        BuildScenery(engine, ui.Transform, home);
        BuildCandyMachine(engine, ui.Transform, home);
        BuildNavigation(engine, ui, home);
        BuildRightColumn(engine, ui.Transform, home, out Button wheelButton, out GameObject wheelBadge, out GameObject achievementBadge);

        // May be null when no money overlay exists; the window builders take it as optional.
        SMoney? money = SMoney.instance;
        home.spin = HomeWheelBuilder.Build(engine, home, wheelBadge, money);
        home.achievement = HomeAchievementsBuilder.Build(engine, home, achievementBadge, money);
        home.journal = HomeJournalBuilder.Build(engine, home);
        HomeWindowsBuilder.Build(engine, home);
        // Bound here rather than in BuildRightColumn, because home.spin is assigned only a few
        // lines above and the method is taken from that very object.
        wheelButton.OnClick.AddListener(home.spin.spinPressed);

        // The wheel's prize picture flies from the middle of the screen, over the scene.
        RectTransform reward = SceneKit.Box("Spin Reward", ui.Transform, Vector2.Zero, new Vector2(120, 120));
        home.spinRewardRect = reward;
        home.spinRewardImage = reward.GameObject.AddComponent<Image>();
        home.spinRewardImage.PreserveAspect = true;
        home.spinRewardImage.RaycastTarget = false;
        // Hidden until a prize is shown; the controller keeps both the rectangle, to move it, and
        // the image, to set its picture.
        reward.GameObject.SetActive(false);
    }

    private static void BuildSounds(GameEngine engine, SHome home)
    {
        // Gives every sound a source of its own on the home object, so starting one doesn't swap
        // the clip of another that is still playing.
        AudioSource Sound(string file)
        {
            var source = home.GameObject.AddComponent<AudioSource>();
            source.Clip = engine.Assets.Clip(file);
            return source;
        }
        home.buttonAudio = Sound(ProcessWideObjects.ClickSound);
        home.windowAudio = Sound("audio/popup.wav");
        home.rewardAudio = Sound("audio/gift.wav");
        home.spinAudio = Sound("audio/wheel_tick.wav");
        home.spinRewardShownAudio = Sound("audio/prize.wav");
    }

    private static void BuildClouds(GameEngine engine, SHome home)
    {
        // Clouds are sprites in the world, not canvas elements: the coordinates are world units,
        // and -5.2 here is far more than -5.2 on a canvas. The returned transform lets the
        // controller move the cloud.
        Transform Cloud(int n, float x, float y)
        {
            var cloud = new GameObject("Cloud " + n);
            SpriteRenderer renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = engine.Assets.Sprite($"sprites/home/cloud_{n}.png");
            cloud.Transform.Position = new Vector3(x, y, 0);
            return cloud.Transform;
        }
        home.cloud1 = Cloud(1, -5.2f, 2.7f);
        home.cloud2 = Cloud(2, 0.6f, 3.0f);
        home.cloud3 = Cloud(3, 5.4f, 2.4f);
    }

    private static void BuildScenery(GameEngine engine, Transform ui, SHome home)
    {
        // The path to the farm fills the lower right; the candy machine stands on it.
        RectTransform farm = SceneKit.Box("Farm Entrance", ui, FarmEntrancePosition, FarmEntranceSize);
        // A clear image gives the button an area without covering the painted path; the sign is a
        // separate picture that takes no taps.
        farm.GameObject.AddComponent<Image>().Color = Color.Clear;
        farm.GameObject.AddComponent<Button>().OnClick.AddListener(home.farmPressed);
        HomeKit.Picture(farm, "Farm Sign", new Vector2(40, 100), new Vector2(150, 130), HomeKit.Art(engine, "farm_sign.png"), Palette.Caramel);

        home.toviSprite = [.. Enumerable.Range(0, 4).Select(i => engine.Assets.Sprite($"sprites/mascot/idle_{i}.png"))];
        // The first idle frame is the starting picture. The list has four entries even when files
        // are missing, so index 0 exists; a null there gives the cream fallback.
        home.toviImage = HomeKit.Picture(ui, "Tovi", new Vector2(-130, -105), new Vector2(230, 260), home.toviSprite[0], Palette.Cream);
        home.idleMonkeySprite = HomeKit.Frames(engine, "companion_idle", 5);
        home.talkingMonkeySprite = HomeKit.Frames(engine, "companion_talk", 5);
        home.monkeyImage = HomeKit.Picture(ui, "Companion", new Vector2(40, -170), new Vector2(150, 150), home.idleMonkeySprite[0], Palette.Caramel);
    }

    private static void BuildCandyMachine(GameEngine engine, Transform ui, SHome home)
    {
        RectTransform machine = SceneKit.Box("Candy Machine", ui, CandyMachinePosition, CandyMachineSize);
        // Four animations of 4, 4, 6 and 6 frames, numbered from 0: the third runs from
        // candy_machine_3_0.png to candy_machine_3_5.png. A count must match the files, or null
        // frames appear in the list.
        home.candyMachineSprite = HomeKit.Frames(engine, "candy_machine_1", 4);
        home.candyMachineSprite2 = HomeKit.Frames(engine, "candy_machine_2", 4);
        home.candyMachineSprite3 = HomeKit.Frames(engine, "candy_machine_3", 6);
        home.candyMachineSprite4 = HomeKit.Frames(engine, "candy_machine_4", 6);
        // SceneKit.Picture is used directly because HomeKit.Picture would turn RaycastTarget off,
        // and this image is the face of the button added next.
        home.candyMachineImage = SceneKit.Picture(machine, home.candyMachineSprite[0], Palette.Strawberry);
        machine.GameObject.AddComponent<Button>().OnClick.AddListener(home.takeCandyMachine);
        home.candyMachineTitle = SceneKit.Label("Candy Machine Title", machine, new Vector2(0, -122), new Vector2(190, 34), "", 24, Palette.Flour);

        RectTransform bubble = SceneKit.Box("Candy Bubble", machine, new Vector2(0, 150), new Vector2(90, 90));
        home.candyBubble = SceneKit.Picture(bubble, HomeKit.Art(engine, "bubble.png"), Palette.Flour);
        home.candyBubble.RaycastTarget = false;
        home.candyBubbleImage = HomeKit.Picture(bubble, "Candy Bubble Image", new Vector2(0, 4), new Vector2(54, 54),
            SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon), Palette.Strawberry);
        // Switching off the bubble's object hides the candy picture inside it as well, so one call
        // shows or hides both.
        bubble.GameObject.SetActive(false);

        home.candyAnimationImage = FlyIn(engine, machine, "Candy Animation", MoneyOverlayBuilder.CandyIcon, out home.candyRewardText, out home.candyRewardTextShadow);
        home.moneyAnimationImage = FlyIn(engine, machine, "Money Animation", MoneyOverlayBuilder.GoldIcon, out home.moneyRewardText, out home.moneyRewardTextShadow);
    }

    /// <summary>
    /// Makes a hidden reward picture with its amount and the amount's shadow, and returns the
    /// image. It rests at SMoney.FlyInRestPosition relative to the parent, here the candy machine,
    /// so the candy and the gold start from the same spot.
    /// </summary>
    private static Image FlyIn(GameEngine engine, Transform parent, string name, string icon, out Text text, out Text shadow)
    {
        RectTransform box = SceneKit.Box(name, parent, SMoney.FlyInRestPosition, new Vector2(64, 64));
        Image image = SceneKit.Picture(box, SceneKit.UiSprite(engine, icon), Palette.Butter);
        image.RaycastTarget = false;
        (text, shadow) = MoneyOverlayBuilder.FlyInAmount(name + " Text", name + " Shadow", box, -42, new Vector2(120, 36), 30);
        box.GameObject.SetActive(false);
        return image;
    }

    private static void BuildNavigation(GameEngine engine, Canvas ui, SHome home)
    {
        NavigationBar bar = NavigationBarBuilder.Build(engine, ui, SceneNames.Home, place => Destination.press(home, place));
        home.navigation = bar;
        home.badges = bar.badges;
        (home.homeButton, home.farmButton, home.marketButton, home.bakeryButton, home.pantryButton) =
            (bar.captions[0], bar.captions[1], bar.captions[2], bar.captions[3], bar.captions[4]);
        // The bar must contain the pantry; a null button would stop the build here with an
        // exception.
        home.pantryButtonRect = bar.button(SceneNames.Pantry)!.RectTransform;
    }

    /// <summary>
    /// Builds the five window buttons in a column fixed to the right edge. From 218 down to -198
    /// they are 104 apart, and a height of 90 leaves 14 between them.
    /// </summary>
    private static void BuildRightColumn(GameEngine engine, Transform ui, SHome home, out Button wheel, out GameObject wheelBadge,
        out GameObject achievementBadge)
    {
        RectTransform column = SceneKit.Box("Home Buttons", ui, Vector2.Zero, new Vector2(100, 720));
        // The anchors are set before the position, which counts from them, so the column keeps its
        // 70 units from the edge at any canvas width.
        column.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        column.AnchoredPosition = new Vector2(-RightEdgeInset, 0);
        // The handler is empty because the wheel window doesn't exist yet; Build adds the real one
        // to the returned button.
        wheel = HomeKit.Icon(engine, column, "Spin Button", new Vector2(0, WheelButtonOffset.Y), WheelButtonSize, "button_wheel.png", Palette.Butter,
            () => { }, out GameObject? badge, withBadge: true);
        wheelBadge = badge!;
        // The handler looks up home.achievement when pressed, not now, since Build fills that
        // field later. The journal button relies on the same delay.
        HomeKit.Icon(engine, column, "Achievement Button", new Vector2(0, 10), new Vector2(80, 90), "button_achievements.png", Palette.Mint,
            () => home.achievement.achievementPressed(), out badge, withBadge: true);
        // The badge is non-null because withBadge is true; without it HomeKit.Icon returns null.
        achievementBadge = badge!;
        HomeKit.Icon(engine, column, "Journal Button", new Vector2(0, -94), new Vector2(80, 90), "button_journal.png", Palette.Sky,
            () => home.journal?.showJournal(), out _, withBadge: false);
        HomeKit.Icon(engine, column, "Video Button", new Vector2(0, -198), new Vector2(80, 90), "button_video.png", Palette.Strawberry,
            home.videoPressed, out _, withBadge: false);
        HomeKit.Icon(engine, column, "Settings Button", new Vector2(0, 218), new Vector2(80, 90), "button_settings.png", Palette.Caramel,
            home.settingsPressed, out _, withBadge: false);
    }
}

/// <summary>Colours of the home screen drawn when its art is missing.</summary>
internal static class HomeColors
{
    /// <summary>
    /// Given to the home camera at every build, while Meadow is used only when background.png can't
    /// be loaded.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#A8DAF0");
    public static readonly Color Meadow = Color.FromHex("#9BD37F");
}
