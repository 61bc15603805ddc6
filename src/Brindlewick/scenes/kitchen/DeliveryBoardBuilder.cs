/*
 * Builds the delivery board's whole UI tree and stores each part in the fields of one SDelivery,
 * which runs the board afterwards. Build creates the camera, canvas and SDelivery first, because
 * the buttons made later bind their clicks to its methods. The panel is then filled in layers:
 * order slots, details, shade and truck, and last the flying items, so that later parts lie over
 * earlier ones. The camera and raycaster start disabled, so the board is neither drawn nor tapped
 * until both are turned on. Sounds, client pictures and the optional checkmark on the opening
 * button complete the wiring.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The delivery board of the big bakery on its own camera: the dim, the board with its four order buttons on the left
/// and the selected order's details on the right, the truck parked at the bottom right, the reward bubble, the
/// flying-item pool, and the ready checkmark on the scene's button that opens the board.
/// </summary>
public static class DeliveryBoardBuilder
{
    public const float BoardDepth = 3;
    /// <summary>
    /// The length of the four parallel pool arrays, and so the number of items that can be in
    /// flight at once.
    /// </summary>
    public const int FlyingItems = 6;

    /// <summary>
    /// Slots are 163 by 161 and their centres 173 and 171 apart, which leaves a gap of 10 both
    /// ways. A change of SlotSize has to be matched in SlotPlaces.
    /// </summary>
    public static readonly Vector2 BoardSize = new(820, 560), SlotSize = new(163, 161), LineSize = new(84, 100);
    private static readonly Vector2[] SlotPlaces = [new(-268, 28), new(-95, 28), new(-268, -143), new(-95, -143)];
    /// <summary>
    /// At this home the truck spans x 133 to 383 and y -246 to -76, inside the board's edges at 410
    /// and -280.
    /// </summary>
    private static readonly Vector2 TruckHome = new(258, -161), TruckSize = new(250, 170);

    /// <summary>
    /// The opening button may be null; the board is then complete except for buttonCheckmark, which
    /// stays unset.
    /// </summary>
    public static SDelivery Build(GameEngine engine, GameObject? openButton)
    {
        Camera camera = SceneKit.Camera("Delivery Camera", BoardDepth);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas("Delivery Canvas", camera, takesInput: true);
        GraphicRaycaster raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        raycaster.Enabled = false;
        // The component sits on an object of its own beside the panel, not on it, and the sounds
        // are attached to that object too.
        SDelivery board = new GameObject(nameof(SDelivery), canvas.Transform, ui: true).AddComponent<SDelivery>();
        board.deliveryCamera = camera;
        board.deliveryRaycast = raycaster;

        // The dim starts both clear and disabled, so showing it takes a colour as well as
        // enabling.
        board.background = SceneKit.Fill("Delivery Background", canvas.Transform).GameObject.AddComponent<Image>();
        board.background.Color = Color.Clear;
        board.background.Enabled = false;

        RectTransform panel = SceneKit.Box("Delivery Panel", canvas.Transform, Vector2.Zero, BoardSize);
        board.deliveryPanel = panel;
        SceneKit.Picture(panel, Art(engine, "board.png"), Palette.Caramel).PreserveAspect = false;
        board.deliveryTitle = SceneKit.Label("Delivery Title", panel, new Vector2(0, 244), new Vector2(420, 50), "", 34, Palette.Flour);
        PanelKit.Close(engine, panel, "Delivery Close", new Vector2(372, 236), board.closeDelivery);

        // The array is sized by DeliveryRules.SlotCount but filled by the length of SlotPlaces, so
        // the two must agree: a fifth slot needs a fifth place.
        board.orderButtons = new SOrderButton[DeliveryRules.SlotCount];
        for (int i = 0; i < SlotPlaces.Length; i++) board.orderButtons[i] = BuildSlot(engine, panel, board, i);
        BuildDetails(engine, panel, board);
        BuildTruck(engine, panel, board);
        BuildPool(engine, panel, board);
        BuildSounds(engine, board);
        BuildPictures(engine, board);
        if (openButton != null) AddCheckmark(engine, openButton, board);
        return board;
    }

    /// <summary>
    /// The result is null when there is no such sprite, which is why callers pass a colour along
    /// with it.
    /// </summary>
    private static Sprite? Art(GameEngine engine, string file) => engine.Assets.Sprite("sprites/delivery/" + file);

    /// <summary>
    /// Switches off taps on a picture that lies over something tappable and returns the same image,
    /// so the call can wrap a creation within an assignment.
    /// </summary>
    private static Image Passive(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Makes one order slot. The child pictures are passive because the button is on the slot's own
    /// box, and a child that took taps would cover it.
    /// </summary>
    private static SOrderButton BuildSlot(GameEngine engine, RectTransform panel, SDelivery board, int index)
    {
        string name = "Delivery Slot " + (index + 1).ToString(CultureInfo.InvariantCulture);
        RectTransform box = SceneKit.Box(name, panel, SlotPlaces[index], SlotSize);
        SceneKit.Picture(box, Art(engine, "order_button.png"), Palette.Flour, Palette.Caramel).PreserveAspect = false;
        // The click captures the index parameter, which belongs to this one call. Capturing the
        // caller's loop variable instead would make every slot report the loop's final value.
        box.GameObject.AddComponent<Button>().OnClick.AddListener(() => board.changeDeliveryPanel(index));
        SOrderButton b = box.GameObject.AddComponent<SOrderButton>();
        b.characterImage = SceneKit.Holder(SceneKit.Box(name + " Portrait", box, new Vector2(0, 16), new Vector2(104, 104)));
        b.characterImage.PreserveAspect = true;
        Passive(SceneKit.Picture(SceneKit.Box(name + " Coin", box, new Vector2(-46, -56), new Vector2(28, 28)), SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon), Palette.Butter));
        b.moneyText = SceneKit.Label(name + " Reward", box, new Vector2(12, -56), new Vector2(100, 30), "", 24, Palette.Cocoa);
        b.checkmark = Passive(SceneKit.Picture(SceneKit.Box(name + " Check", box, new Vector2(60, 60), new Vector2(34, 34)), Art(engine, "check.png"), Palette.Mint));
        // The cover has the slot's full size and comes after the portrait, reward and check, so it
        // veils them all; the clock is made after it to stay clear on top.
        b.waitPanel = Passive(SceneKit.Picture(SceneKit.Box(name + " Wait", box, Vector2.Zero, SlotSize), Art(engine, "wait_cover.png"), new Color(90, 58, 34, 140)));
        b.waitPanel.PreserveAspect = false;
        b.clockImage = Passive(SceneKit.Picture(SceneKit.Box(name + " Clock", box, Vector2.Zero, new Vector2(64, 64)), Art(engine, "clock.png"), Palette.Flour));
        return b;
    }

    /// <summary>
    /// Fills the right half with the parts for the selected order. Some of them share a place, so
    /// SDelivery has to choose which to show; texts start empty.
    /// </summary>
    private static void BuildDetails(GameEngine engine, RectTransform panel, SDelivery board)
    {
        RectTransform figure = SceneKit.Box("Delivery Client", panel, new Vector2(70, 40), new Vector2(130, 210));
        board.characterAnim = figure.GameObject.AddComponent<SItemAnimator>();
        board.characterImage = SceneKit.Holder(SceneKit.Box("Delivery Client Figure", figure, Vector2.Zero, new Vector2(130, 210)));
        board.characterImage.PreserveAspect = true;
        board.characterName = SceneKit.Label("Delivery Client Name", panel, new Vector2(265, 160), new Vector2(230, 40), "", 30, Palette.Cocoa);
        board.orderDescription = SceneKit.Label("Delivery Description", panel, new Vector2(262, 95), new Vector2(220, 80), "", 20, Palette.Crust);

        RectTransform money = SceneKit.Box("Delivery Reward", panel, new Vector2(265, 30), new Vector2(240, 40));
        // The candy part is a child of this row: hiding the row hides both rewards, while the
        // candy can be hidden alone for an order that pays only money.
        board.detailsMoneyPanel = money.GameObject;
        Passive(SceneKit.Picture(SceneKit.Box("Delivery Reward Coin", money, new Vector2(-100, 0), new Vector2(34, 34)), SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon), Palette.Butter));
        board.moneyReward = SceneKit.Label("Delivery Reward Money", money, new Vector2(-38, 0), new Vector2(100, 36), "", 28, Palette.Cocoa);
        RectTransform candy = SceneKit.Box("Delivery Reward Candy", money, new Vector2(70, 0), new Vector2(90, 40));
        board.candyTextPanel = candy.GameObject;
        Passive(SceneKit.Picture(SceneKit.Box("Delivery Reward Candy Icon", candy, new Vector2(-24, 0), new Vector2(34, 34)), SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon), Palette.Strawberry));
        board.candyReward = SceneKit.Label("Delivery Reward Candy Text", candy, new Vector2(18, 0), new Vector2(50, 36), "", 28, Palette.Cocoa);

        RectTransform lines = SceneKit.Box("Delivery Lines", panel, new Vector2(190, -80), new Vector2(380, 110));
        board.orderItemsPanel = lines.GameObject;
        board.orderItems = new SOrderItem[4];
        for (int v = 0; v < 4; v++)
        {
            string name = "Delivery Line " + (v + 1).ToString(CultureInfo.InvariantCulture);
            // Four slots 84 wide at a step of 94 stand at -141, -47, 47 and 141, centred in the
            // row with gaps of 10.
            RectTransform slot = SceneKit.Box(name, lines, new Vector2(-141 + v * 94, 0), LineSize);
            SceneKit.Picture(slot, Art(engine, "line_slot.png"), Palette.Cream, Palette.Caramel).PreserveAspect = false;
            SOrderItem item = slot.GameObject.AddComponent<SOrderItem>();
            item.orderImage = SceneKit.Holder(SceneKit.Box(name + " Picture", slot, new Vector2(0, 12), new Vector2(60, 60)));
            item.orderImage.PreserveAspect = true;
            item.amountText = SceneKit.Label(name + " Amount", slot, new Vector2(0, -34), new Vector2(76, 26), "", 22, Palette.Cocoa);
            item.checkmark = Passive(SceneKit.Picture(SceneKit.Box(name + " Check", slot, new Vector2(30, 38), new Vector2(28, 28)), Art(engine, "check.png"), Palette.Mint));
            board.orderItems[v] = item;
        }

        // The button's label is written straight into the board's field through the out parameter,
        // so the font size can only be set after this call.
        board.deliverButton = SceneKit.Button("Deliver Button", panel, new Vector2(214, -203), new Vector2(130, 55), Art(engine, "deliver.png"), Palette.Mint,
            board.deliverOrder, out board.deliverButtonText);
        board.deliverButtonText.FontSize = 28;
        board.deliveryButtonImage = board.deliverButton.GetComponent<Image>()!;
        board.deliveryButtonImage.PreserveAspect = false;
        board.deleteButton = SceneKit.Button("Delete Order Button", panel, new Vector2(330, -203), new Vector2(56, 55), engine.Assets.Sprite("sprites/ui/close.png"), Palette.Strawberry,
            board.deletePressed, out Text deleteLabel);
        // The close picture carries its own cross.
        deleteLabel.Content = "";
        // This button has the same place and size as the deliver button, so the two must not be
        // shown together. It starts inactive, leaving the deliver button in view.
        board.instantButton = SceneKit.Button("Skip Wait Button", panel, new Vector2(214, -203), new Vector2(130, 55), Art(engine, "deliver.png"), Palette.Sky,
            board.instantPressed, out board.instantText);
        board.instantButton.GetComponent<Image>()!.PreserveAspect = false;
        Passive(SceneKit.Picture(SceneKit.Box("Skip Wait Candy", board.instantButton.RectTransform, new Vector2(-36, 0), new Vector2(30, 30)),
            SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon), Palette.Strawberry));
        // The label moves 14 to the right to make room for the candy icon at -36.
        board.instantText.RectTransform.AnchoredPosition = new Vector2(14, 0);
        board.instantButton.GameObject.SetActive(false);
        // This text reaches into the row of order lines (y -65 to -15 against -135 to -25), and
        // the next one into the reward row, so each needs its neighbour hidden while it shows.
        board.waitText = SceneKit.Label("Delivery Wait", panel, new Vector2(230, -40), new Vector2(200, 50), "", 36, Palette.Cocoa);
        board.noOrdersText = SceneKit.Label("Delivery No Orders", panel, new Vector2(230, 20), new Vector2(240, 40), "", 22, Palette.Crust);
    }

    /// <summary>
    /// Builds the shade over the details, then the truck with its tap area and reward bubble, and
    /// last the two travel markers.
    /// </summary>
    private static void BuildTruck(GameEngine engine, RectTransform panel, SDelivery board)
    {
        // The shade spans x 10 to 380 and y -260 to 40, which covers the order lines and the
        // buttons below them. It starts disabled, so the details can be used.
        board.deliveredShade = Passive(SceneKit.Picture(SceneKit.Box("Delivery Shade", panel, new Vector2(195, -110), new Vector2(370, 300)), null, new Color(90, 58, 34, 150)));
        board.deliveredShade.CornerRadius = 20;
        board.deliveredShade.BorderWidth = 0;
        // The shade takes the taps meant for the details while the truck is out.
        board.deliveredShade.RaycastTarget = true;
        board.deliveredShade.Enabled = false;

        // The root is a clear image that carries the body, the button and the bubble, so moving it
        // moves them all. The animator is given only the body, which can then move without
        // shifting the tap area.
        RectTransform truck = SceneKit.Box("Delivery Truck", panel, TruckHome, TruckSize);
        board.truck = truck.GameObject.AddComponent<Image>();
        board.truck.Color = Color.Clear;
        board.truck.RaycastTarget = false;
        RectTransform body = SceneKit.Box("Delivery Truck Body", truck, Vector2.Zero, TruckSize);
        Passive(SceneKit.Picture(body, Art(engine, "truck.png"), Palette.Sky));
        board.truckAnim = truck.GameObject.AddComponent<STruckAnimator>();
        board.truckAnim.body = body;
        board.truckAnim.Enabled = false;
        // An unseen tap area 30 taller than the truck, with no sprite, colour or border. It
        // overlaps the bubble, but both call finishDelivery, so it does not matter which one takes
        // the tap.
        board.truckButton = SceneKit.Button("Delivery Truck Button", truck, Vector2.Zero, TruckSize + new Vector2(0, 30), null, Color.Clear, board.finishDelivery, out _);
        board.truckButton.GetComponent<Image>()!.BorderWidth = 0;
        board.truckButton.GameObject.SetActive(false);
        board.coinBubbleButton = SceneKit.Button("Delivery Reward Bubble", truck, new Vector2(0, 110), new Vector2(120, 100), Art(engine, "coin_bubble.png"), Palette.Flour,
            board.finishDelivery, out _);
        board.coinBubble = board.coinBubbleButton.GetComponent<Image>()!;
        board.coinBubbleContent = Passive(SceneKit.Picture(SceneKit.Box("Delivery Reward Bubble Coin", board.coinBubbleButton.RectTransform, new Vector2(0, 8), new Vector2(48, 48)),
            SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon), Palette.Butter));
        // Button, bubble and truck are each switched off, so activating the truck alone shows
        // neither of the other two.
        board.coinBubbleButton.GameObject.SetActive(false);
        truck.GameObject.SetActive(false);

        // Both are bare boxes used only for their positions. The end has the truck home's y, and a
        // truck centred there has its left edge at 760 - 125 = 635, well past the board's edge at
        // 410.
        board.deliveryStartPosition = SceneKit.Box("Delivery Start", panel, new Vector2(190, -60), Vector2.One);
        board.deliveryEndPosition = SceneKit.Box("Delivery End", panel, new Vector2(760, -161), Vector2.One);
    }

    /// <summary>
    /// Makes the flying items once, to be reused. The four arrays run in parallel: index k in each
    /// belongs to the same item, and each item starts inactive.
    /// </summary>
    private static void BuildPool(GameEngine engine, RectTransform panel, SDelivery board)
    {
        board.deliveryItemObj = new RectTransform[FlyingItems];
        board.deliveryItemImage = new Image[FlyingItems];
        board.deliveryItemMainText = new Text[FlyingItems];
        board.deliveryItemShadowText = new Text[FlyingItems];
        for (int k = 0; k < FlyingItems; k++)
        {
            string name = "Delivery Flying " + (k + 1).ToString(CultureInfo.InvariantCulture);
            RectTransform item = SceneKit.Box(name, panel, Vector2.Zero, new Vector2(160, 64));
            board.deliveryItemObj[k] = item;
            board.deliveryItemImage[k] = SceneKit.Holder(SceneKit.Box(name + " Icon", item, new Vector2(-40, 0), new Vector2(56, 56)));
            // The shadow is made before the main text so that it lies beneath it, and sits 2 to
            // the right and 3 lower. Both texts must be given the same content.
            board.deliveryItemShadowText[k] = SceneKit.Label(name + " Shadow", item, new Vector2(30, -3), new Vector2(100, 40), "", 32, Color.Black.WithAlpha(0.4f));
            board.deliveryItemMainText[k] = SceneKit.Label(name + " Text", item, new Vector2(28, 0), new Vector2(100, 40), "", 32, Color.White);
            board.deliveryItemMainText[k].Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
            item.GameObject.SetActive(false);
        }
        // The pool's icons are built without a sprite, so the board is handed the coin and candy
        // pictures to put into them.
        board.coinImage = SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon);
        board.candyImage = SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon);
    }

    private static void BuildSounds(GameEngine engine, SDelivery board)
    {
        board.truckEngineAudio = BakerySceneKit.Sound(board.GameObject, engine, "audio/truck_engine.wav");
        board.truckBellAudio = BakerySceneKit.Sound(board.GameObject, engine, "audio/truck_bell.wav");
    }

    /// <summary>Each client's portrait, and the standing front picture of its sheet as the full figure.</summary>
    private static void BuildPictures(GameEngine engine, SDelivery board)
    {
        // Both lists grow by one entry per character, in the order of the keys, so an entry is
        // found by that position and not by the id: with keys 1, 2, 3, id 3 is at index 2. As
        // entries are added, this must run once per board.
        foreach (int id in DCharacterDictionary.characters.Keys)
        {
            string n = id.ToString(CultureInfo.InvariantCulture);
            board.characterPortrait.Add(engine.Assets.Sprite("sprites/customers/portrait_" + n + ".png"));
            Sprite? sheet = engine.Assets.Sprite("sprites/customers/customer_" + n + ".png");
            // A missing sheet still adds a null, which keeps the two lists in step. Otherwise the
            // cut starts at x = 4 * 128 = 512, the "front_idle" pose of
            // CustomersBuilder.SheetPoses, and the two must change together.
            board.characterFull.Add(sheet == null ? null : new Sprite(sheet.Texture,
                new RectF(StandingFrame * CustomersBuilder.FrameWidth, 0, CustomersBuilder.FrameWidth, CustomersBuilder.FrameHeight)));
        }
        board.toviIdle = engine.Assets.Sprite("sprites/mascot/idle_0.png");
    }

    /// <summary>The frame of a customer's sheet in which it stands facing us.</summary>
    private const int StandingFrame = 4;

    /// <summary>The checkmark on the scene's button that opens the board, lit while an order can be delivered.</summary>
    private static void AddCheckmark(GameEngine engine, GameObject openButton, SDelivery board)
    {
        // The button must be a UI object, as its rect is both the parent and the measure for the
        // checkmark.
        RectTransform button = openButton.RectTransform!;
        // The check's centre lies 12 inside the top right corner: a button of 100 by 80 gives (50,
        // 40) - (12, 12) = (38, 28). Being 34 wide, the check reaches 5 past the edge.
        Vector2 corner = button.SizeDelta / 2 - new Vector2(12, 12);
        board.buttonCheckmark = Passive(SceneKit.Picture(SceneKit.Box(openButton.Name + " Check", button, corner, new Vector2(34, 34)),
            Art(engine, "check.png"), Palette.Mint));
        board.buttonCheckmark.Enabled = false;
    }
}
