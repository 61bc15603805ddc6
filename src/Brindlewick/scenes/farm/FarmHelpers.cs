/*
 * Builds three pieces of the farm's interface in code and wires them to SFarmHandler: the helper
 * with its tool menu, the auto-plant panel and the paged notice. The menu sits on the farm's own
 * canvas, while the panel and the notice each get a camera and canvas through Window, both
 * switched off at first. Each builder stores what it made on the farm or on a handler component,
 * which then has to do the showing and filling. The farm must therefore exist first, with its
 * carrotSprites and buttonAudio already set.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The farm helper at the bottom right with its three tools, the auto-plant panel and the notice.</summary>
public static class FarmHelpers
{
    /// <summary>
    /// Both numbers place the helper and its menu together: the menu reuses the inset and stands
    /// 170 above HelperY, at -102.
    /// </summary>
    public const float HelperRightInset = 290, HelperY = -272;
    /// <summary>
    /// A cell plus its gap gives the grid a pitch of 54.
    /// </summary>
    public const float CellSize = 50, CellGap = 4;
    /// <summary>
    /// Page 0 is text alone and the others take a picture from a list of three, so a fifth page
    /// would read past the end of that list.
    /// </summary>
    public const int NoticePages = 4;

    /// <summary>
    /// Needs a live farm, since its methods become the click handlers. In return the farm gets the
    /// helper, the help icon and the menu as objects it can switch on and off.
    /// </summary>
    public static void BuildHelperMenu(GameEngine engine, Canvas ui, SFarmHandler farm)
    {
        RectTransform helper = SceneKit.Box("Farm Helper", ui.Transform, new Vector2(-HelperRightInset, HelperY), new Vector2(112, 112));
        // With both anchors on the middle of the right edge, the negative x counts inwards from
        // that edge, so the helper keeps its distance when the canvas width changes.
        helper.AnchorMin = helper.AnchorMax = new Vector2(1, 0.5f);
        SceneKit.Picture(helper, FarmArt.Sprite(engine, "helper.png"), Palette.Caramel);
        helper.GameObject.AddComponent<Button>().OnClick.AddListener(farm.toggleAdditionalMenu);
        farm.additionalMenuCharacter = helper.GameObject;

        // The icon is a child of the helper, near its upper right corner, so it moves and hides
        // with it, yet its own button opens the notice instead of the menu.
        RectTransform help = SceneKit.Box("Farm Helper Notice", helper, new Vector2(44, 44), new Vector2(40, 40));
        SceneKit.Picture(help, FarmArt.Sprite(engine, "help_icon.png"), Palette.Sky);
        help.GameObject.AddComponent<Button>().OnClick.AddListener(farm.noticeAutoFarmShow);
        farm.additionalMenuHelpIcon = help.GameObject;

        RectTransform menu = SceneKit.Box("Farm Helper Menu", ui.Transform, new Vector2(-HelperRightInset, HelperY + 170), new Vector2(90, 240));
        menu.AnchorMin = menu.AnchorMax = new Vector2(1, 0.5f);
        Image back = menu.GameObject.AddComponent<Image>();
        SceneKit.Rounded(back, Palette.Cream, Palette.Crust);
        (string name, string art, Action press, Color fallback)[] tools =
        [
            ("Water All Button", "tool_water.png", farm.autoWaterPrompt, Palette.Sky),
            ("Harvest All Button", "tool_harvest.png", farm.autoReapPrompt, Palette.Mint),
            ("Auto Plant Button", "tool_plant.png", farm.autoPlantPrompt, Palette.Caramel),
        ];
        // The buttons stand at 76, 0 and -76, which leaves 8 between boxes 68 high and fits the
        // menu's height of 240. A fourth tool would land at -152, outside it.
        for (int i = 0; i < tools.Length; i++)
        {
            RectTransform box = SceneKit.Box(tools[i].name, menu, new Vector2(0, 76 - 76 * i), new Vector2(68, 68));
            SceneKit.Picture(box, FarmArt.Sprite(engine, tools[i].art), tools[i].fallback);
            box.GameObject.AddComponent<Button>().OnClick.AddListener(tools[i].press);
        }
        farm.additionalMenu = menu.GameObject;
        // The menu starts closed, and the helper's click goes to toggleAdditionalMenu.
        menu.GameObject.SetActive(false);
    }

    /// <summary>A centred window with its own camera and input, shut until opened.</summary>
    private static RectTransform Window(GameEngine engine, string name, float depth, Vector2 size, out Camera camera, out GraphicRaycaster input)
    {
        // The camera and the raycaster are both off at the start and both handed out, because
        // opening the window takes the two together: the camera to draw it and the raycaster to
        // let it take clicks.
        camera = SceneKit.Camera(name + " Camera", depth);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true);
        // The lookup relies on takesInput having put a raycaster on the canvas; without one the
        // next line would fail on null.
        input = canvas.GetComponent<GraphicRaycaster>()!;
        input.Enabled = false;
        RectTransform panel = SceneKit.Box(name, canvas.Transform, Vector2.Zero, size);
        PanelKit.Back(engine, panel);
        return panel;
    }

    /// <summary>
    /// Wraps SceneKit.Button and sets the caption itself, even when it is empty. The label is not
    /// returned, so a caller who needs it must search the button's children.
    /// </summary>
    private static Button SmallButton(GameEngine engine, string name, Transform parent, Vector2 at, Vector2 size, Sprite? art, Color fallback, Action press, string caption = "")
    {
        Button button = SceneKit.Button(name, parent, at, size, art, fallback, press, out Text label);
        label.Content = caption;
        return button;
    }

    /// <summary>
    /// Puts an SAutoPlantHandler on the panel and fills in its fields, with farm and handler each
    /// holding the other. The title and total start empty and the cost starts at "0".
    /// </summary>
    public static void BuildAutoPlantPanel(GameEngine engine, SFarmHandler farm, AudioSource window)
    {
        RectTransform panel = Window(engine, "Auto Plant Panel", FarmScene.AutoPlantDepth, new Vector2(720, 540), out Camera camera, out GraphicRaycaster input);
        SAutoPlantHandler handler = panel.GameObject.AddComponent<SAutoPlantHandler>();
        handler.SFarmHandlerObject = farm;
        handler.dialogCamera = camera;
        handler.autoPlantDialogRaycaster = input;
        handler.autoPlantPanel = panel;
        handler.windowAudio = window;
        farm.autoPlantDialog = handler;
        // The cream title stands on a ribbon: on the cream panel itself it would all but vanish.
        PanelKit.Ribbon(engine, panel, "Auto Plant Title Ribbon", new Vector2(0, 236), new Vector2(400, 84));
        handler.autoPlantTitleText = SceneKit.Label("Auto Plant Title", panel, new Vector2(0, 236), new Vector2(300, 48), "", 36, Palette.Flour);

        Sprite? cell = FarmArt.Sprite(engine, "cell.png"), selected = FarmArt.Sprite(engine, "cell_selected.png"), disabled = FarmArt.Sprite(engine, "cell_disabled.png");
        // The first cell's centre comes out at x = -340 + 25 + 20 = -295 and y = 190 - 25 = 165.
        // Columns step right by 54 and rows step down by 54, so row 1, column 2 is at (-187, 111).
        float pitch = CellSize + CellGap, left = -340 + CellSize / 2 + 20, top = 190 - CellSize / 2;
        for (int i = 0; i < SAutoPlantHandler.GridSide; i++)
            for (int j = 0; j < SAutoPlantHandler.GridSide; j++)
            {
                // Cells are numbered row by row, and the same number indexes the crop, selected
                // and disabled pictures and goes to selectTile. It is declared inside the loop, so
                // each click handler keeps its own value.
                int number = i * SAutoPlantHandler.GridSide + j;
                string name = "Plan Cell " + number.ToString(CultureInfo.InvariantCulture);
                RectTransform box = SceneKit.Box(name, panel, new Vector2(left + j * pitch, top - i * pitch), new Vector2(CellSize, CellSize));
                SceneKit.Picture(box, cell, Palette.Flour, Palette.Caramel);
                box.GameObject.AddComponent<Button>().OnClick.AddListener(() => handler.selectTile(number));
                handler.displayTiles[number] = SceneKit.Picture(SceneKit.Box(name + " Crop", box, Vector2.Zero, new Vector2(40, 40)), null, Color.Clear);
                // The crop picture lies over the cell, so it must let clicks through to the cell's
                // button; the selected picture below does the same.
                handler.displayTiles[number].RaycastTarget = false;
                handler.selectedTiles[number] = SceneKit.Picture(SceneKit.Fill(name + " Selected", box), selected, Palette.Mint with { A = 120 });
                handler.selectedTiles[number].RaycastTarget = false;
                handler.selectedTiles[number].GameObject.SetActive(false);
                handler.disabledTiles[number] = SceneKit.Picture(SceneKit.Fill(name + " Disabled", box), disabled, new Color(90, 60, 40, 170));
                // Only the top left block of 3 by 3 starts uncovered: row 2, column 2 is open,
                // while row 0, column 3 is covered.
                handler.disabledTiles[number].GameObject.SetActive(i >= 3 || j >= 3);
            }
        // The icons are taken over at this moment, so assigning a new set to farm.carrotSprites
        // afterwards would not reach the handler.
        handler.carrotIcons = farm.carrotSprites;

        handler.templateSelected = FarmArt.Sprite(engine, "plan_on.png");
        handler.templateNotSelected = FarmArt.Sprite(engine, "plan_off.png");
        // The handler's own array decides how many plans there are. Plan 1 starts with the "on"
        // picture and the others with the "off" one, so the handler's starting plan has to be
        // index 0 to match.
        for (int t = 0; t < handler.templateButtons.Length; t++)
        {
            // A for loop has a single t shared by all its lambdas; without this copy, every plan
            // button would pass the final value of t to switchTemplateTiles.
            int index = t;
            string caption = (t + 1).ToString(CultureInfo.InvariantCulture);
            Button button = SmallButton(engine, "Plan " + caption, panel, new Vector2(180 + 66 * t, 140), new Vector2(60, 60),
                FarmArt.Sprite(engine, t == 0 ? "plan_on.png" : "plan_off.png"), t == 0 ? Palette.Mint : Palette.Caramel, () => handler.switchTemplateTiles(index), caption);
            handler.templateButtons[t] = button.GetComponent<Image>()!;
        }
        handler.totalText = SceneKit.Label("Plan Total", panel, new Vector2(246, 40), new Vector2(200, 34), "", 26, Palette.Cocoa);
        SceneKit.Picture(SceneKit.Box("Plan Coin", panel, new Vector2(190, -6), new Vector2(34, 34)), SceneKit.UiSprite(engine, "icon_gold.png"), Palette.Butter);
        handler.moneyText = SceneKit.Label("Plan Cost", panel, new Vector2(262, -6), new Vector2(120, 36), "0", 30, Palette.Cocoa);
        Button plant = SmallButton(engine, "Plan Plant Button", panel, new Vector2(246, -110), new Vector2(190, 80), SceneKit.UiSprite(engine, "button_yes.png"), Palette.Mint,
            handler.plantButtonClicked);
        // SmallButton drops the label, so it is fetched from the button's children for the handler
        // to write to.
        handler.plantButtonText = plant.GetComponentInChildren<Text>()!;
        handler.plantButtonText.FontSize = 26;
        PanelKit.Close(engine, panel, "Plan Close", new Vector2(330, 240), handler.closeButtonClicked);
        SmallButton(engine, "Plan Help", panel, new Vector2(-330, 240), new Vector2(56, 56), FarmArt.Sprite(engine, "help_icon.png"), Palette.Sky, handler.infoClicked, "?");
    }

    /// <summary>
    /// Copies farm.buttonAudio into the notice, so that source must be set before this runs. Page
    /// switching and the seal go to the notice's own handler.
    /// </summary>
    public static void BuildNotice(GameEngine engine, SFarmHandler farm, AudioSource window)
    {
        RectTransform panel = Window(engine, "Farm Notice", FarmScene.NoticeDepth, new Vector2(640, 480), out Camera camera, out GraphicRaycaster input);
        SNoticeHandler notice = panel.GameObject.AddComponent<SNoticeHandler>();
        notice.noticeCamera = camera;
        notice.noticeRaycaster = input;
        notice.noticePanel = panel;
        notice.buttonAudio = farm.buttonAudio;
        notice.windowAudio = window;
        farm.noticeAutoFarm = notice;
        PanelKit.Ribbon(engine, panel, "Notice Title Ribbon", new Vector2(0, 180), new Vector2(400, 84));
        notice.noticeTitleText = SceneKit.Label("Notice Title", panel, new Vector2(0, 180), new Vector2(300, 48), "", 36, Palette.Flour);

        // The three arrays run in step: index p is one page, its text and its button, and
        // displayContent is given that same index.
        notice.content = new GameObject[NoticePages];
        notice.contentText = new Text[NoticePages];
        notice.pageButtons = new Image[NoticePages];
        (notice.pageColor, notice.openPageColor) = (Palette.Caramel, Palette.Mint);
        for (int p = 0; p < NoticePages; p++)
        {
            string number = (p + 1).ToString(CultureInfo.InvariantCulture);
            RectTransform page = SceneKit.Box("Notice Page " + number, panel, new Vector2(0, 30), new Vector2(560, 220));
            // The picture list starts at page 1, hence p - 1: page 1 shows the watering tool and
            // page 3 the planting tool.
            if (p > 0) SceneKit.Picture(SceneKit.Box("Notice Page Picture " + number, page, new Vector2(-220, 20), new Vector2(96, 96)),
                FarmArt.Sprite(engine, new[] { "tool_water.png", "tool_harvest.png", "tool_plant.png" }[p - 1]), Palette.Mint);
            // Beside a picture the text shifts right by 60 and narrows to 420, so it starts at
            // -150, clear of the picture's right edge at -172. Page 0 uses nearly the full width
            // of 560.
            notice.contentText[p] = SceneKit.Label("Notice Text " + number, page, new Vector2(p > 0 ? 60 : 0, 0), new Vector2(p > 0 ? 420 : 540, 210), "", 26, Palette.Cocoa);
            notice.contentText[p].AutoSize = true;
            notice.content[p] = page.GameObject;
            page.GameObject.SetActive(p == 0);
            int index = p;
            // The step of 60 puts four buttons at -90, -30, 30 and 90, centred under the page;
            // another page count needs another starting x.
            notice.pageButtons[p] = SmallButton(engine, "Notice Page Button " + number, panel, new Vector2(-90 + 60 * p, -120), new Vector2(50, 50), null,
                Palette.Caramel, () => notice.displayContent(index), number).GetComponent<Image>()!;
        }

        RectTransform seal = SceneKit.Box("Notice Seal", panel, new Vector2(-200, -180), new Vector2(44, 44));
        SceneKit.Picture(seal, FarmArt.Sprite(engine, "tick_box.png"), Palette.Flour, Palette.Crust);
        seal.GameObject.AddComponent<Button>().OnClick.AddListener(notice.toggleSeal);
        notice.sealSprite = SceneKit.Picture(SceneKit.Box("Notice Seal Tick", seal, Vector2.Zero, new Vector2(36, 36)), FarmArt.Sprite(engine, "tick.png"), Palette.Mint);
        // The tick lies on top of the seal's box, so it must not take the click meant for the
        // seal's button.
        notice.sealSprite.RaycastTarget = false;
        Text sealText = SceneKit.Label("Notice Seal Text", panel, new Vector2(10, -180), new Vector2(360, 36), "", 22, Palette.Cocoa);
        sealText.Alignment = TextAlignment.Left;
        notice.sealLabel = sealText;
        // Closing goes through the farm, unlike the auto-plant panel, whose close button calls its
        // own handler.
        PanelKit.Close(engine, panel, "Notice Close", new Vector2(280, 180), farm.noticeAutoFarmClose);
    }
}
