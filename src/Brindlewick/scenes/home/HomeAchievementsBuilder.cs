/*
 * Builds the achievements window once, closed, and hands its parts to the SAchievement controller
 * that runs it. Build makes the frame through HomeKit.Window, loads the sprites, calls BuildRow
 * for each entry of DAchievement.achievement and then fills the pools of flying rewards. The
 * controller's row lists run in parallel: BuildRow appends one entry to each, so a list index
 * equals a row number only while rows are built once and in ascending order. The home controller
 * also receives the window's title and the captions of the receive buttons.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes.Home;

/// <summary>The achievements window: a scrolled list of one card per achievement, and three reward pictures that fly to the bars.</summary>
internal static class HomeAchievementsBuilder
{
    // The list ends above the window's lower edge, leaving the corner to the game-services star inside the frame.
    private static readonly Vector2 PanelSize = new(900, 640), ViewSize = new(840, 470), ViewAt = new(0, -5), CardSize = new(820, 130);
    /// <summary>
    /// Works out to (396, -274) from the panel's centre. The star's top edge is then at -247, while
    /// the list's lower edge is at -5 - 235 = -240, so 7 units keep them apart; a taller list would
    /// run into the star.
    /// </summary>
    private static readonly Vector2 ServicesAt = new(PanelSize.X / 2 - 54, -PanelSize.Y / 2 + 46), ServicesSize = new(54, 54);

    /// <summary>
    /// Returns the controller with its camera and input still off, as HomeKit.Window leaves them.
    /// The caller keeps the result in home.achievement, which the achievement button reads when
    /// pressed. The badge belongs to that button and is only referenced here.
    /// </summary>
    public static SAchievement Build(GameEngine engine, SHome home, GameObject badge, SMoney? money)
    {
        (Camera camera, GraphicRaycaster input, RectTransform panel) = HomeKit.Window(engine, "Achievement Window", HomeScene.WindowDepth, PanelSize,
            new Vector2(0, -20));
        var window = panel.GameObject.AddComponent<SAchievement>();
        window.achievementCamera = camera;
        window.achievementGraphicRaycaster = input;
        window.notification = badge;
        window.home = home;
        // Without a money overlay both bar rectangles stay unset, so code that flies rewards to
        // them must allow for that.
        if (money != null) (window.moneyBarRect, window.candyBarRect) = (money.moneyBarRect, money.candyBarRect);
        window.moneyIcon = window.achievementRewardMoneySprite = SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon);
        window.candyIcon = window.achievementRewardCandySprite = SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon);
        // File numbers start at 1 and indexes at 0: level_1.png lands at index 0 and level_3.png
        // at index 2. The pictures below follow the same shift, id 40 at index 39.
        window.achievementsNumberSprite = [.. Enumerable.Range(1, 3).Select(n => HomeKit.Art(engine, $"level_{n}.png"))];
        window.achievementsSprite = [.. Enumerable.Range(1, 40).Select(id => AchievementPicture(engine, id))];

        home.achievementTitle = HomeKit.Title(engine, panel, "Achievement Title");
        HomeKit.Close(engine, panel, "Achievement Close Button", window.achievementClosePressed);
        Button services = HomeKit.Action(engine, panel, "Game Services Button", ServicesAt, ServicesSize, window.showAchievements, out _, "star.png",
            Palette.Butter);
        // HomeKit.Action turns PreserveAspect off to stretch button faces; the star has to keep
        // its proportions, so this must come after that call.
        services.GetComponent<Image>()!.PreserveAspect = true;

        RectTransform view = SceneKit.Box("Achievement List", panel, ViewAt, ViewSize);
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        RectTransform content = new GameObject("Achievement Rows", view, ui: true).RectTransform!;
        scroll.Content = content;
        int rows = DAchievement.achievement.Count;
        // The height is one pitch per row, which matches the placing in BuildRow: the last row's
        // centre lies half a pitch above the lower end. With no achievements the height is 0 and
        // the loop below builds nothing.
        content.SizeDelta = new Vector2(ViewSize.X, rows * SAchievement.RowPitch);
        window.containerRect = content;
        for (int i = 0; i < rows; i++) BuildRow(engine, content, window, home, i);

        // One index k ties together the picture, both texts and the object of a flying reward. The
        // texts are children of the picture's box, so moving or hiding that box takes them along.
        for (int k = 0; k < SAchievement.FlyingRewards; k++)
        {
            RectTransform flying = SceneKit.Box("Achievement Reward " + k, panel, Vector2.Zero, new Vector2(72, 72));
            window.achievementRewardIconPool[k] = flying.GameObject.AddComponent<Image>();
            window.achievementRewardIconPool[k].PreserveAspect = true;
            // The shadow is made before the text and sits 2 units right of it and 2 below, (2,
            // -48) against (0, -46); move the two together.
            window.achievementRewardShadowPool[k] = SceneKit.Label("Achievement Reward Shadow " + k, flying, new Vector2(2, -48), new Vector2(140, 34), "", 28,
                Palette.Cocoa);
            window.achievementRewardTextPool[k] = SceneKit.Label("Achievement Reward Text " + k, flying, new Vector2(0, -46), new Vector2(140, 34), "", 28,
                Palette.Flour);
            window.achievementRewardObjPool[k] = flying.GameObject;
            flying.GameObject.SetActive(false);
        }
        return window;
    }

    /// <summary>The achievement's own picture once it is drawn, else the medal of the level.</summary>
    private static Sprite? AchievementPicture(GameEngine engine, int id) =>
        engine.Assets.Sprite(string.Create(CultureInfo.InvariantCulture, $"sprites/achievements/achievement_{id}.png"))
        ?? HomeKit.Art(engine, "achievement_medal.png");

    /// <summary>
    /// Builds card i and appends its parts to the controller's lists. A part left out for one row
    /// would shift the later entries of that list against the others, so a part that isn't wanted
    /// is hidden rather than skipped.
    /// </summary>
    private static void BuildRow(GameEngine engine, RectTransform content, SAchievement window, SHome home, int i)
    {
        string n = " " + i.ToString(CultureInfo.InvariantCulture);
        RectTransform card = SceneKit.Box("Achievement Row" + n, content, Vector2.Zero, CardSize);
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f, 1);
        // Measured from the top edge, hence the anchors set first. Row 0 is centred half a pitch
        // down and row 2 two and a half pitches down.
        card.AnchoredPosition = new Vector2(0, -SAchievement.RowPitch * i - SAchievement.RowPitch / 2);
        Image back = SceneKit.Picture(card, HomeKit.Art(engine, "achievement_card.png"), Palette.Flour, Palette.Caramel);
        back.PreserveAspect = false;
        back.RaycastTarget = false;

        window.achievementsIcon.Add(Picture(card, "Achievement Icon" + n, new Vector2(-345, 6), new Vector2(96, 96)));
        // The level medal hangs at the picture's lower left: pictures carry their own stickers at the lower right.
        window.achievementsNumberIcon.Add(Picture(card, "Achievement Level" + n, new Vector2(-380, -36), new Vector2(44, 44)));
        // Title, description and progress bar share x -60 and width 440, so they span -280 to 160:
        // right of the icon, which ends at -297, and left of the reward icon, which starts at 230.
        window.achievementsTitle.Add(Left(SceneKit.Label("Achievement Row Title" + n, card, new Vector2(-60, 34), new Vector2(440, 38), "", 30, Palette.Cocoa)));
        window.achievementsDesc.Add(Left(SceneKit.Label("Achievement Row Desc" + n, card, new Vector2(-60, -4), new Vector2(440, 32), "", 22, Palette.Crust)));

        window.achievementsRewardIcon.Add(Picture(card, "Achievement Reward Icon" + n, new Vector2(250, 30), new Vector2(40, 40)));
        window.achievementsReward.Add(Left(SceneKit.Label("Achievement Reward" + n, card, new Vector2(330, 30), new Vector2(110, 34), "", 28, Palette.Cocoa)));

        RectTransform bar = SceneKit.Box("Achievement Progress" + n, card, new Vector2(-60, -42), new Vector2(440, 26));
        Image barBack = SceneKit.Picture(bar, null, Palette.Cream, Palette.Crust);
        barBack.RaycastTarget = false;
        RectTransform fillBox = SceneKit.Fill("Achievement Progress Fill" + n, bar);
        Image fill = fillBox.GameObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.Color = Palette.Mint;
        fill.CornerRadius = 8;
        fill.RaycastTarget = false;
        window.achievementsProgressBar.Add(fill);
        window.achievementsProgress.Add(SceneKit.Label("Achievement Progress Text" + n, bar, Vector2.Zero, new Vector2(420, 24), "", 20, Palette.Cocoa));
        // The whole bar is handed over, so switching this object off hides the track, fill and
        // number together.
        window.progressBar.Add(bar.GameObject);

        // The handler runs long after the build, so it carries the row number, the same index that
        // finds this card's parts in the lists.
        int row = i;
        Button receive = HomeKit.Action(engine, card, "Achievement Receive Button" + n, new Vector2(300, -30), new Vector2(150, 52),
            () => window.achievementRewardClaimed(row), out Text caption, "button_yes.png", Palette.Mint);
        caption.FontSize = 26;
        home.receiveButton.Add(caption);
        window.receiveButton.Add(receive.GameObject);
        // The button and the completed mark share the spot (300, -30), and both start hidden;
        // showing one calls for hiding the other.
        receive.GameObject.SetActive(false);
        Image done = Picture(card, "Achievement Completed" + n, new Vector2(300, -30), new Vector2(60, 60));
        done.Sprite = HomeKit.Art(engine, "completed.png");
        // A slot has no fallback colour of its own, so missing art is replaced by a plain mint
        // square.
        if (done.Sprite == null) done.Color = Palette.Mint;
        window.completedButton.Add(done.GameObject);
        done.GameObject.SetActive(false);
    }

    private static Image Picture(Transform parent, string name, Vector2 position, Vector2 size) => HomeKit.Slot(parent, name, position, size);

    /// <summary>
    /// Hands back the same label, which lets a row align it and add it to a list in one expression.
    /// </summary>
    private static Text Left(Text text)
    {
        text.Alignment = TextAlignment.Left;
        return text;
    }
}
