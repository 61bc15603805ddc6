/*
 * Builds the currency overlay under one root object and returns the SMoney component that drives
 * it. Build adds the sounds, then runs four private builders, which create the bar, the fly-ins,
 * the exchange and the candy machine and store the pieces in SMoney's fields. The bar and fly-in
 * cameras are left as created, while the two panels start with camera and input switched off.
 * Button clicks go back to SMoney's methods, so this code holds layout and wiring and no currency
 * rules.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The currency overlay: the bar at the top right, the pool of gold fly-ins drawn above every
/// panel, the candy exchange and the candy machine panel, each on a camera of its own.
/// </summary>
public static class MoneyOverlayBuilder
{
    /// <summary>
    /// Sizes the three parallel fly-in arrays, so image, amount and shadow at one index belong to
    /// the same fly-in.
    /// </summary>
    public const int FlyInPool = 4;
    /// <summary>
    /// Four cards of 200 at steps of 220 reach from -430 to 430 inside the 900-wide exchange panel.
    /// A fifth would be centred at 550, outside it, so raising this needs a new layout.
    /// </summary>
    public const int ExchangeOffers = 4;
    /// <summary>
    /// The fly-in depth must stay above the panel depth for coins to show over an open panel.
    /// </summary>
    public const float FlyInDepth = 12, PanelDepth = 3;
    public const string GoldIcon = "icon_gold.png", CandyIcon = "icon_candy.png";

    private static readonly Vector2 BarSize = new(220, 56);

    /// <summary>
    /// The component is created first because the builders write into its fields and bind buttons
    /// to its methods. Parenting everything to the root keeps the overlay together as one object
    /// tree.
    /// </summary>
    public static SMoney Build(GameEngine engine)
    {
        var root = new GameObject("SMoney");
        var money = root.AddComponent<SMoney>();
        money.buttonAudio = Sound(root, engine, ProcessWideObjects.ClickSound);
        money.paymentAudio = Sound(root, engine, "audio/payment.wav");
        money.getCoinAudio = Sound(root, engine, "audio/coin.wav");
        money.getCandyAudio = Sound(root, engine, "audio/candy.wav");
        BuildBar(engine, root.Transform, money);
        BuildFlyIns(engine, root.Transform, money);
        BuildExchange(engine, root.Transform, money);
        BuildCandyMachine(engine, root.Transform, money);
        return money;
    }

    /// <summary>
    /// Adds a new source per call, so the four sounds on the root each keep their own clip and can
    /// overlap.
    /// </summary>
    private static AudioSource Sound(GameObject owner, GameEngine engine, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = engine.Assets.Clip(clip);
        return source;
    }

    private static void BuildBar(GameEngine engine, Transform parent, SMoney money)
    {
        Camera camera = SceneKit.Camera("Money Bar Camera", SMoney.BarDepth, parent: parent);
        Canvas canvas = SceneKit.Canvas("Money Bar Canvas", camera, takesInput: true, parent: parent);
        money.moneyBarCamera = camera;

        RectTransform bar = SceneKit.Box("Money Bar", canvas.Transform, new Vector2(-20, -16), new Vector2(470, 64));
        // Anchors and pivot all sit at the top right corner, so the position (-20, -16) is the gap
        // between the screen corner and the bar's own corner.
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = Vector2.One;
        // The halves are 220 wide and centred at -120 and 120, so they cover -230 to -10 and 10 to
        // 230, leaving a gap of 20 inside the 470-wide bar.
        money.moneyBarRect = Half(engine, bar, "Gold Bar", new Vector2(-120, 0), GoldIcon, Palette.Butter, out money.coinText);
        money.candyBarRect = Half(engine, bar, "Candy Bar", new Vector2(120, 0), CandyIcon, Palette.Strawberry, out money.candyText);
        // The click is bound to the gold half; the candy half gets no button here.
        money.moneyBarRect.GameObject.AddComponent<Button>().OnClick.AddListener(money.showMoneyPanel);
    }

    private static RectTransform Half(GameEngine engine, Transform bar, string name, Vector2 position, string icon, Color iconColour, out Text label)
    {
        RectTransform half = SceneKit.Box(name, bar, position, BarSize);
        Image back = half.GameObject.AddComponent<Image>();
        SceneKit.Rounded(back, Palette.Cream, Palette.Crust);
        // Half the height, 56 / 2 = 28, turns the ends into half circles.
        back.CornerRadius = BarSize.Y / 2;
        SceneKit.Picture(SceneKit.Box(name + " Icon", half, new Vector2(-82, 0), new Vector2(48, 48)), SceneKit.UiSprite(engine, icon), iconColour)
            .RaycastTarget = false;
        // The label covers -53 to 97, clear of the icon, which ends at -58. Right alignment keeps
        // the last digit in place as the amount grows.
        label = SceneKit.Label(name + " Text", half, new Vector2(22, 0), new Vector2(150, 44), "0", 32, Palette.Cocoa);
        label.Alignment = TextAlignment.Right;
        return half;
    }

    private static void BuildFlyIns(GameEngine engine, Transform parent, SMoney money)
    {
        Camera camera = SceneKit.Camera("Money Fly-In Camera", FlyInDepth, parent: parent);
        // The fly-ins lie above the panels, so neither this canvas nor the images take input;
        // otherwise a passing coin could block a click meant for a button below.
        Canvas canvas = SceneKit.Canvas("Money Fly-In Canvas", camera, takesInput: false, parent: parent);
        var images = new Image[FlyInPool];
        var labels = new Text[FlyInPool];
        var shadows = new Text[FlyInPool];
        Sprite? gold = SceneKit.UiSprite(engine, GoldIcon);
        for (int i = 0; i < FlyInPool; i++)
        {
            string name = "Money Fly-In " + i.ToString(CultureInfo.InvariantCulture);
            RectTransform box = SceneKit.Box(name, canvas.Transform, SMoney.FlyInRestPosition, new Vector2(96, 96));
            images[i] = SceneKit.Picture(box, gold, Palette.Butter);
            images[i].RaycastTarget = false;
            // Made before the amount so that it comes earlier among the box's children, and set 2
            // units right and 2 down from it to show as a shadow.
            shadows[i] = SceneKit.Label(name + " Shadow", box, new Vector2(2, -64), new Vector2(200, 44), "", 34, Palette.Cocoa);
            labels[i] = SceneKit.Label(name + " Amount", box, new Vector2(0, -62), new Vector2(200, 44), "", 34, Palette.Butter);
            labels[i].Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
            // Pooled boxes start inactive and must be activated before their image or text can
            // show.
            box.GameObject.SetActive(false);
        }
        money.moneyAnimationImage = images;
        money.moneyRewardText = labels;
        money.moneyRewardTextShadow = shadows;
    }

    /// <summary>
    /// Gives a panel that starts closed: the disabled camera keeps it from drawing and the disabled
    /// raycaster keeps it from taking clicks. Opening it means enabling both, which is why the
    /// callers store both in SMoney. The raycaster lookup relies on the canvas being made with
    /// takesInput true.
    /// </summary>
    private static (Camera camera, Canvas canvas) PanelCanvas(string name, Transform parent)
    {
        Camera camera = SceneKit.Camera(name + " Camera", PanelDepth, parent: parent);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true, parent: parent);
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        return (camera, canvas);
    }

    private static void BuildExchange(GameEngine engine, Transform parent, SMoney money)
    {
        (Camera camera, Canvas canvas) = PanelCanvas("Candy Exchange", parent);
        money.moneyCamera = camera;
        money.moneyRaycast = canvas.GetComponent<GraphicRaycaster>()!;
        money.moneyBackground = SceneKit.Fill("Candy Exchange Background", canvas.Transform).GameObject.AddComponent<Image>();
        // Starts fully clear, so the dim behind the panel appears once something raises this
        // alpha.
        money.moneyBackground.Color = Color.Black.WithAlpha(0);

        RectTransform panel = SceneKit.Box("Candy Exchange Panel", canvas.Transform, new Vector2(0, -10), new Vector2(900, 470));
        SceneKit.Picture(panel, null, Palette.Cream, Palette.Crust);
        money.goldText = SceneKit.Label("Candy Exchange Title", panel, new Vector2(0, 190), new Vector2(600, 60), "", 42, Palette.Cocoa);
        CloseButton(engine, panel, "Candy Exchange Close", new Vector2(420, 205), money.hideMoneyPanel);

        // These three arrays share the offer index, which is also the number passed to buyMoney.
        money.moneyImages = new Image[ExchangeOffers];
        money.moneyReceivedText = new Text[ExchangeOffers];
        money.candyNeededText = new Text[ExchangeOffers];
        for (int i = 0; i < ExchangeOffers; i++)
        {
            // The click handler needs its own copy. A lambda capturing i would see the loop's
            // final value, so all the buttons would buy offer 4, one past the last index.
            int offer = i;
            string name = "Candy Exchange Offer " + i.ToString(CultureInfo.InvariantCulture);
            // Card centres fall at -330, -110, 110 and 330, which leaves 20 units between
            // neighbours.
            RectTransform card = SceneKit.Box(name, panel, new Vector2(-330 + 220 * i, -30), new Vector2(200, 320));
            SceneKit.Picture(card, null, Palette.Flour, Palette.Caramel);
            // File numbers start at 1, so offer 0 uses gold_pile_1.png. If that sprite comes back
            // null, the plain gold icon is tried instead.
            string pile = string.Create(CultureInfo.InvariantCulture, $"gold_pile_{i + 1}.png");
            money.moneyImages[i] = SceneKit.Picture(SceneKit.Box(name + " Picture", card, new Vector2(0, 70), new Vector2(130, 130)),
                SceneKit.UiSprite(engine, pile) ?? SceneKit.UiSprite(engine, GoldIcon), Palette.Butter);
            money.moneyReceivedText[i] = SceneKit.Label(name + " Gold", card, new Vector2(0, -22), new Vector2(180, 48), "", 36, Palette.Cocoa);
            Button buy = SceneKit.Button(name + " Buy", card, new Vector2(0, -110), new Vector2(170, 66), SceneKit.UiSprite(engine, "button_generic.png"),
                Palette.Mint, () => money.buyMoney(offer), out Text price);
            // Moves the price right and narrows its box to 100 to make room for the candy icon
            // centred at -50.
            price.RectTransform.AnchoredPosition = new Vector2(18, 0);
            price.RectTransform.SizeDelta = new Vector2(100, 46);
            price.FontSize = 32;
            money.candyNeededText[i] = price;
            // Not a raycast target, so a click on the icon still reaches the button beneath it.
            SceneKit.Picture(SceneKit.Box(name + " Candy Icon", buy.Transform, new Vector2(-50, 0), new Vector2(40, 40)),
                SceneKit.UiSprite(engine, CandyIcon), Palette.Strawberry).RaycastTarget = false;
        }
    }

    private static void BuildCandyMachine(GameEngine engine, Transform parent, SMoney money)
    {
        (Camera camera, Canvas canvas) = PanelCanvas("Candy Machine", parent);
        money.candyMachineCamera = camera;
        money.candyMachineRaycast = canvas.GetComponent<GraphicRaycaster>()!;

        // With the pivot moved to the top edge, a y of half the height centres the full-size
        // panel. Reducing the height later lifts the bottom edge while the top stays put.
        RectTransform panel = SceneKit.Box("Candy Machine Panel", canvas.Transform, new Vector2(0, SMoney.MachinePanelHeight / 2),
            new Vector2(760, SMoney.MachinePanelHeight));
        panel.Pivot = new Vector2(0.5f, 1f);
        Image back = panel.GameObject.AddComponent<Image>();
        SceneKit.Rounded(back, Palette.Cream, Palette.Crust);
        money.candyMachineRect = panel;

        // A centre 42 below the top with a height of 84 makes the band flush with the panel's top
        // edge.
        RectTransform band = Top(panel, "Candy Machine Title Band", -42, new Vector2(760, 84));
        SceneKit.Rounded(band.GameObject.AddComponent<Image>(), Palette.Caramel, Palette.Crust);
        money.candyMachineTitleText = TopLabel(panel, "Candy Machine Title", -42, new Vector2(600, 56), 38);
        RectTransform close = CloseButton(engine, panel, "Candy Machine Close", Vector2.Zero, money.hideCandyMachineDialog);
        // CloseButton doesn't anchor to the top, so that is done here; without it the button would
        // drift off the title band when the panel shrinks.
        close.AnchorMin = close.AnchorMax = new Vector2(0.5f, 1f);
        close.AnchoredPosition = new Vector2(340, -42);

        money.candyMachineDescription = TopLabel(panel, "Candy Machine Description", -130, new Vector2(680, 76), 28);
        money.nextCandyText = TopLabel(panel, "Candy Machine Next", -200, new Vector2(300, 44), 30);
        // TopLabel centres its label, so the x offset is set afterwards. This text covers -270 to
        // 30 and the time 40 to 260, so they share a row without touching.
        money.nextCandyText.RectTransform.AnchoredPosition = new Vector2(-120, -200);
        money.candyMachineTimeText = TopLabel(panel, "Candy Machine Time", -200, new Vector2(220, 48), 36);
        money.candyMachineTimeText.RectTransform.AnchoredPosition = new Vector2(150, -200);
        money.candyMachineThankYouText = TopLabel(panel, "Candy Machine Thank You", -245, new Vector2(680, 60), 26);

        // Covers 255 to 525 below the top edge. The picture, texts and button over it are children
        // of the panel, not of this box, so hiding the box alone leaves them visible.
        RectTransform upgrade = Top(panel, "Candy Machine Upgrade", -390, new Vector2(700, 270));
        money.candyMachineLevel = upgrade.GameObject.AddComponent<Image>();
        SceneKit.Rounded(money.candyMachineLevel, Palette.Flour, Palette.Caramel);
        // Index 0 holds the picture numbered 1, so picture n is at n - 1. An entry may be null
        // when no sprite is found.
        money.candyMachineSprite = [.. Enumerable.Range(1, 3).Select(l =>
            SceneKit.UiSprite(engine, string.Create(CultureInfo.InvariantCulture, $"candy_machine_{l}.png")))];
        // Starts without a sprite; one from the array above has to be assigned later.
        money.candyMachine = SceneKit.Picture(SceneKit.Box("Candy Machine Picture", panel, Vector2.Zero, new Vector2(180, 180)), null, Palette.Strawberry);
        Place(money.candyMachine.RectTransform, new Vector2(-230, -390));
        money.particles = Sparkles(money.candyMachine.RectTransform);
        money.upgradeCandyMachineLevelText = TopLabel(panel, "Candy Machine Next Level", -300, new Vector2(420, 46), 32);
        money.upgradeCandyMachineLevelText.RectTransform.AnchoredPosition = new Vector2(90, -300);
        money.upgradeCandyMachineDescription = TopLabel(panel, "Candy Machine Next Description", -372, new Vector2(420, 90), 24);
        money.upgradeCandyMachineDescription.RectTransform.AnchoredPosition = new Vector2(90, -372);
        money.upgradeButton = SceneKit.Button("Candy Machine Upgrade Button", panel, Vector2.Zero, new Vector2(220, 70),
            SceneKit.UiSprite(engine, "button_generic.png"), Palette.Mint, money.upgradeCandyMachine, out money.upgradeButtonText);
        Place(money.upgradeButton.RectTransform, new Vector2(90, -465));
    }

    /// <summary>A box hanging from the top edge of <paramref name="panel"/>, so it keeps its place when the panel shrinks.</summary>
    private static RectTransform Top(RectTransform panel, string name, float y, Vector2 size)
    {
        RectTransform box = SceneKit.Box(name, panel, Vector2.Zero, size);
        Place(box, new Vector2(0, y));
        return box;
    }

    /// <summary>
    /// Both anchors go to the middle of the parent's top edge, so y is negative going down: -42
    /// puts the box's pivot 42 units below that edge.
    /// </summary>
    private static void Place(RectTransform box, Vector2 fromTop)
    {
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 1f);
        box.AnchoredPosition = fromTop;
    }

    /// <summary>
    /// The text starts empty and is centred across the panel; a caller wanting another x overwrites
    /// the anchored position.
    /// </summary>
    private static Text TopLabel(RectTransform panel, string name, float y, Vector2 size, float fontSize)
    {
        Text label = SceneKit.Label(name, panel, Vector2.Zero, size, "", fontSize, Palette.Cocoa);
        Place(label.RectTransform, new Vector2(0, y));
        return label;
    }

    /// <summary>
    /// Returns the rectangle so a caller can re-anchor it, as the candy machine does; the exchange
    /// keeps the position it passed.
    /// </summary>
    private static RectTransform CloseButton(GameEngine engine, Transform parent, string name, Vector2 position, Action onClick)
    {
        Button close = SceneKit.Button(name, parent, position, new Vector2(64, 64), SceneKit.UiSprite(engine, "button_close.png"),
            Palette.Berry, onClick, out Text cross);
        cross.Content = "×";
        return close.RectTransform;
    }

    private static CSparkles Sparkles(RectTransform around)
    {
        var sparkles = around.GameObject.AddComponent<CSparkles>();
        // Offsets from the centre of the 180-unit picture, whose edges lie at 90, so the stars sit
        // near its rim.
        Vector2[] places = [new(-80, 70), new(85, 55), new(-70, -60), new(75, -75), new(0, 95)];
        foreach (Vector2 place in places)
        {
            RectTransform star = SceneKit.Box("Sparkle", around, place, new Vector2(18, 18));
            Image image = star.GameObject.AddComponent<Image>();
            // Stars start invisible and go into the component's list, which needs them there to
            // animate them. The radius of 9 makes the 18-unit box round.
            image.Color = Palette.Butter.WithAlpha(0);
            image.CornerRadius = 9;
            image.RaycastTarget = false;
            sparkles.stars.Add(image);
        }
        return sparkles;
    }
}
