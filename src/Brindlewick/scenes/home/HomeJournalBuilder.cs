/*
 * Builds the journal once, closed, and fills the SJournal controller with its parts. Build makes
 * the frame and two tab buttons, then BuildStatistics and BuildCustomers each put a page on a
 * camera and canvas from TabPage, so a tab can be switched by its camera and raycaster without
 * touching the frame. Fixed captions go to the home controller, while values, portraits and other
 * changing parts go to the journal. Texts are created empty, and array and list positions decide
 * what each row or slot shows.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes.Home;

/// <summary>The journal: its frame with the two tab buttons, the statistics tab and the customer tab, each tab on a camera of its own.</summary>
internal static class HomeJournalBuilder
{
    /// <summary>
    /// Laid out as two rows of six in BuildCustomers; a larger count adds rows below, and the
    /// panel's height must then leave room for them.
    /// </summary>
    public const int FavouriteSlots = 12;
    private static readonly Vector2 PanelSize = new(920, 640);

    /// <summary>
    /// Returns the controller with the frame and both pages still switched off. The component is
    /// added early because the close button, tabs and arrows bind to its methods.
    /// </summary>
    public static SJournal Build(GameEngine engine, SHome home)
    {
        (Camera camera, GraphicRaycaster input, RectTransform frame) = HomeKit.Window(engine, "Journal Window", HomeScene.WindowDepth, PanelSize,
            new Vector2(0, -20));
        var journal = frame.GameObject.AddComponent<SJournal>();
        journal.journalCamera = camera;
        journal.journalRaycast = input;
        journal.buttonOn = HomeKit.Art(engine, "tab_on.png");
        journal.buttonOff = HomeKit.Art(engine, "tab_off.png");
        journal.heartOn = HomeKit.Art(engine, "heart_on.png");
        journal.heartOff = HomeKit.Art(engine, "heart_off.png");
        // Customer ids start at 1, so customer id is found at index id - 1. An entry is null when
        // neither place has the portrait, but the count stays the same.
        journal.customerSprite = [.. Enumerable.Range(1, SJournal.CustomerCount).Select(id => Portrait(engine, id))];
        HomeKit.Close(engine, frame, "Journal Close Button", journal.hideJournal);

        // Page 0 is statistics and page 1 is customers. The tab's image goes to the journal, which
        // also holds the on and off art; its caption goes to home.
        journal.statisticButton = Tab(engine, frame, "Statistic Tab", -150, () => journal.switchTab(0), out home.statistic);
        journal.customerButton = Tab(engine, frame, "Customer Tab", 150, () => journal.switchTab(1), out home.customerProfile);
        // Its caption is two lines: a size smaller, so both sit inside the tab's face.
        home.customerProfile.FontSize = 24;
        BuildStatistics(engine, journal, home);
        BuildCustomers(engine, journal, home);
        return journal;
    }

    /// <summary>The customer's portrait from the customers' art once it is drawn, else the journal's own.</summary>
    private static Sprite? Portrait(GameEngine engine, int id) =>
        engine.Assets.Sprite(string.Create(CultureInfo.InvariantCulture, $"sprites/customers/portrait_{id}.png"))
        ?? HomeKit.Art(engine, string.Create(CultureInfo.InvariantCulture, $"portrait_{id}.png"));

    /// <summary>
    /// Makes a tab that starts with the "off" art. Its centre is at y 310 and it is 80 high, so it
    /// spans 270 to 350 and straddles the frame's upper edge at 320. At x -150 and 150, with a
    /// width of 280, the two tabs leave 20 units between them.
    /// </summary>
    private static Image Tab(GameEngine engine, RectTransform frame, string name, float x, Action onClick, out Text caption)
    {
        RectTransform box = SceneKit.Box(name, frame, new Vector2(x, PanelSize.Y / 2 - 10), new Vector2(280, 80));
        Image image = SceneKit.Picture(box, HomeKit.Art(engine, "tab_off.png"), Palette.Caramel);
        image.PreserveAspect = false;
        box.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        caption = SceneKit.Label(name + " Caption", box, new Vector2(0, 2), new Vector2(250, 66), "", 28, Palette.Cocoa);
        // A tab reads as one line; a long caption shrinks rather than spilling over the tab's edge.
        caption.Wrap = false;
        return image;
    }

    /// <summary>
    /// Makes an empty page on its own camera and canvas and returns it switched off. The depth is
    /// 6.5, above the frame's 6 and below LanguageDepth, 7, so a page shows over its frame but
    /// under the language window. Both the camera and the raycaster have to be switched on for the
    /// page to be seen and used.
    /// </summary>
    private static (Camera, GraphicRaycaster, RectTransform) TabPage(string name)
    {
        Camera camera = SceneKit.Camera(name + " Camera", HomeScene.WindowDepth + 0.5f);
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true);
        GraphicRaycaster input = canvas.GetComponent<GraphicRaycaster>()!;
        camera.Enabled = input.Enabled = false;
        RectTransform page = SceneKit.Box(name, canvas.Transform, new Vector2(0, -50), new Vector2(840, 520));
        return (camera, input, page);
    }

    /// <summary>
    /// Builds seven striped rows, each with a caption on the left and a value on the right. Row i
    /// of the captions belongs to statisticText[i], so reordering one side without the other would
    /// put numbers beside the wrong words.
    /// </summary>
    private static void BuildStatistics(GameEngine engine, SJournal journal, SHome home)
    {
        (journal.statisticCamera, journal.statisticRaycast, RectTransform page) = TabPage("Statistic Page");
        Text[] captions = new Text[7];
        for (int i = 0; i < 7; i++)
        {
            // Rows are 56 high at a pitch of 66, which leaves 10 between them. Row 0 is centred at
            // 195 and row 6 at -201, so they reach from 223 to -229, inside the page's 260 either
            // way.
            float y = 195 - i * 66;
            RectTransform line = SceneKit.Box("Statistic Row " + i, page, new Vector2(0, y), new Vector2(760, 56));
            SceneKit.Picture(line, null, i % 2 == 0 ? Palette.Flour : Palette.Cream, Palette.Cream).RaycastTarget = false;
            captions[i] = SceneKit.Label("Statistic Caption " + i, line, new Vector2(-150, 0), new Vector2(420, 44), "", 28, Palette.Cocoa);
            captions[i].Alignment = TextAlignment.Left;
            journal.statisticText[i] = SceneKit.Label("Statistic Value " + i, line, new Vector2(220, 0), new Vector2(280, 44), "", 30, Palette.Crust);
            journal.statisticText[i].Alignment = TextAlignment.Right;
        }
        (home.totalEarnings, home.totalExpense, home.cropsHarvested, home.foodsCooked, home.ordersDelivered, home.decorationsOwned, home.customersServed) =
            (captions[0], captions[1], captions[2], captions[3], captions[4], captions[5], captions[6]);
    }

    /// <summary>
    /// Builds the customer panel, then the arrows beside it. Positions inside the panel are written
    /// as distances below its top edge, which holds only once HomeKit.HangFromTop has run near the
    /// end.
    /// </summary>
    private static void BuildCustomers(GameEngine engine, SJournal journal, SHome home)
    {
        (journal.customerCamera, journal.customerRaycast, RectTransform page) = TabPage("Customer Page");
        RectTransform panel = SceneKit.Box("Customer Panel", page, new Vector2(0, 260), new Vector2(820, SJournal.PanelBaseHeight));
        // With the pivot on the top edge, y 260 is the page's own top (520 / 2), and a change of
        // height moves only the lower edge.
        panel.Pivot = new Vector2(0.5f, 1);
        journal.customerPanel = panel;
        Image back = SceneKit.Picture(panel, null, Palette.Flour, Palette.Caramel);
        back.RaycastTarget = false;

        RectTransform frame = SceneKit.Box("Customer Portrait Frame", panel, new Vector2(-300, -110), new Vector2(170, 170));
        SceneKit.Picture(frame, HomeKit.Art(engine, "portrait_frame.png"), Palette.Cream, Palette.Crust).RaycastTarget = false;
        journal.customerPortrait = HomeKit.Slot(frame, "Customer Portrait", Vector2.Zero, new Vector2(150, 150));
        journal.customerName = SceneKit.Label("Customer Name", panel, new Vector2(70, -40), new Vector2(520, 48), "", 36, Palette.Cocoa);
        journal.customerName.Alignment = TextAlignment.Left;
        for (int j = 0; j < SJournal.HeartCount; j++)
            journal.customerHearts[j] = HomeKit.Slot(panel, "Customer Heart " + j, new Vector2(-165 + j * 46, -86), new Vector2(40, 40));
        // The description starts a clear gap below the hearts and ends above the favourites' heading.
        journal.customerDescription = SceneKit.Label("Customer Description", panel, new Vector2(110, -158), new Vector2(580, 88), "", 22, Palette.Crust);
        journal.customerDescription.Alignment = TextAlignment.TopLeft;
        home.favouriteFood = SceneKit.Label("Favourite Food", panel, new Vector2(-240, -222), new Vector2(300, 36), "", 26, Palette.Cocoa);
        home.favouriteFood.Alignment = TextAlignment.Left;
        home.favouriteDesc = SceneKit.Label("Favourite Description", panel, new Vector2(110, -222), new Vector2(520, 30), "", 20, Palette.Crust);
        home.favouriteDesc.Alignment = TextAlignment.Right;

        for (int j = 0; j < FavouriteSlots; j++)
        {
            // For example, slot 7 gets column 1 and row 1, so it is centred at (-195, -460). Slots
            // of 120 by 140 at steps of 130 and 150 leave 10 between neighbours.
            int column = j % 6, row = j / 6;
            RectTransform slot = SceneKit.Box("Favourite " + j, panel, new Vector2(-325 + column * 130, -310 - row * 150), new Vector2(120, 140));
            SceneKit.Picture(slot, null, Palette.Cream, Palette.Caramel).RaycastTarget = false;
            Image picture = HomeKit.Slot(slot, "Favourite Picture " + j, new Vector2(0, 16), new Vector2(84, 84));
            Text name = SceneKit.Label("Favourite Name " + j, slot, new Vector2(0, -48), new Vector2(112, 36), "", 18, Palette.Cocoa);
            // The three lists share the slot index; switching off the slot's object hides its
            // picture and name too.
            journal.foodPanel.Add(slot.GameObject);
            journal.foodImage.Add(picture);
            journal.foodText.Add(name);
        }

        // Must follow the last child added to the panel, since it goes through the children
        // present now. It reaches direct children only, so what sits inside a slot or the portrait
        // frame stays placed from that box's centre.
        HomeKit.HangFromTop(panel);
        float arrowY = -40;
        // The arrows belong to the page, not the panel, so they stay put when the panel's height
        // changes. Their inner edges are at 415, just clear of the panel's side at 410.
        SceneKit.Button("Previous Customer", page, new Vector2(-445, arrowY), new Vector2(60, 60), engine.Assets.Sprite("sprites/pantry/arrow_left.png"), Palette.Caramel, journal.prevCustomer, out Text prev);
        prev.Content = "";
        SceneKit.Button("Next Customer", page, new Vector2(445, arrowY), new Vector2(60, 60), engine.Assets.Sprite("sprites/pantry/arrow_right.png"), Palette.Caramel, journal.nextCustomer, out Text next);
        next.Content = "";
    }
}
