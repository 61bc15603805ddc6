/*
 * Builds the money interface under one root object and wires it to a single SMoney component.
 * Build creates that component and its sounds first, then four helpers each add a camera and
 * canvas and store their parts in its fields. The bar is visible at once, the fly-ins wait as
 * inactive objects, and the exchange and the candy machine start with camera and raycaster off.
 * Buttons call SMoney's methods directly, so the component must exist before any helper runs.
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
    /// The length of the three parallel fly-in arrays, and so the number of fly-ins that can be on
    /// screen together.
    /// </summary>
    public const int FlyInPool = 4;
    /// <summary>
    /// Also the range of the offer index, 0 to 3, that buyMoney receives.
    /// </summary>
    public const int ExchangeOffers = 4;
    /// <summary>
    /// The greater depth is drawn later, which puts the fly-ins over the panels. The exchange and
    /// the candy machine share PanelDepth, so depth does not order those two.
    /// </summary>
    public const float FlyInDepth = 12, PanelDepth = 3;
    public const string GoldIcon = "icon_gold.png", CandyIcon = "icon_candy.png";

    /// <summary>
    /// The size of one currency's pill; the whole bar holds two of them with 16 between.
    /// </summary>
    private static readonly Vector2 BarSize = new(230, 64);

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
    /// Each clip gets an AudioSource of its own on the root, so starting one sound does not replace
    /// another's clip.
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

        // The width is 2 * 230 + 16 = 476. The pills are centred at -123 and 123, so they cover
        // -238 to -8 and 8 to 238.
        RectTransform bar = SceneKit.Box("Money Bar", canvas.Transform, new Vector2(-16, -12), new Vector2(2 * BarSize.X + 16, BarSize.Y));
        // With anchor and pivot both in the top right corner, the offset of (-16, -12) is the
        // margin between the bar's corner and the canvas's.
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = Vector2.One;
        Sprite? pill = engine.Assets.Sprite("sprites/ui/currency_bar.png", border: new Vector4(64, 32, 32, 32));
        money.moneyBarRect = Pill(engine, bar, pill, "Gold Bar", new Vector2(-(BarSize.X + 16) / 2, 0), GoldIcon, Palette.Butter, 20, out money.coinText);
        money.candyBarRect = Pill(engine, bar, pill, "Candy Bar", new Vector2((BarSize.X + 16) / 2, 0), CandyIcon, Palette.Strawberry, 54, out money.candyText);
        // This needs candyBarRect from the line before. The button spans 63 to 111 within the
        // pill, and the candy amount's right margin of 54 makes its text end at 61, just short of
        // it.
        RectTransform plus = SceneKit.Box("Candy Exchange Button", money.candyBarRect, new Vector2(BarSize.X / 2 - 28, 2), new Vector2(48, 48));
        SceneKit.Picture(plus, SceneKit.UiSprite(engine, "plus_button.png"), Palette.Mint);
        plus.GameObject.AddComponent<Button>().OnClick.AddListener(money.showMoneyPanel);
    }

    /// <summary>One currency's pill: the icon in the socket at the left, the amount right-aligned.</summary>
    private static RectTransform Pill(GameEngine engine, Transform bar, Sprite? pill, string name, Vector2 position, string icon, Color iconColour,
        float rightMargin, out Text label)
    {
        RectTransform half = SceneKit.Box(name, bar, position, BarSize);
        Image back = half.GameObject.AddComponent<Image>();
        back.Sprite = pill;
        back.Type = ImageType.Sliced;
        // Without the sprite a plain pill is drawn instead; a radius of half the height rounds its
        // ends fully.
        if (pill == null)
        {
            SceneKit.Rounded(back, Palette.Cream, Palette.Crust);
            back.CornerRadius = BarSize.Y / 2;
        }
        SceneKit.Picture(SceneKit.Box(name + " Icon", half, new Vector2(30 - BarSize.X / 2, 2), new Vector2(48, 48)), SceneKit.UiSprite(engine, icon), iconColour)
            .RaycastTarget = false;
        // The text begins 60 from the left, past the icon that ends at 54, and stops rightMargin
        // before the right end. For gold the width is 230 - 60 - 20 = 150, for candy 230 - 60 - 54
        // = 116.
        float left = 60, width = BarSize.X - left - rightMargin;
        // Adding half the width and taking off half the pill turns the left edge into a centre:
        // gold gives 60 + 75 - 115 = 20.
        label = SceneKit.Label(name + " Text", half, new Vector2(left + width / 2 - BarSize.X / 2, 2), new Vector2(width, 40), "0", 30, Palette.Cocoa);
        label.Alignment = TextAlignment.Right;
        return half;
    }

    private static void BuildFlyIns(GameEngine engine, Transform parent, SMoney money)
    {
        Camera camera = SceneKit.Camera("Money Fly-In Camera", FlyInDepth, parent: parent);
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
            (labels[i], shadows[i]) = FlyInAmount(name + " Amount", name + " Shadow", box, -62, new Vector2(200, 44), 34);
            // The camera stays enabled, so activating a box is enough to show it. Image, amount
            // and shadow of one fly-in share the same index in the three arrays.
            box.GameObject.SetActive(false);
        }
        money.moneyAnimationImage = images;
        money.moneyRewardText = labels;
        money.moneyRewardTextShadow = shadows;
    }

    /// <summary>
    /// The amount under a flying gold or candy picture: butter letters edged in cocoa over a cocoa shadow, so it reads
    /// over the sky, the clouds and the white panels alike.
    /// </summary>
    internal static (Text label, Text shadow) FlyInAmount(string name, string shadowName, RectTransform box, float below, Vector2 size, float fontSize)
    {
        // The shadow is created before the label so that it lies behind it, 2 to the right and 2
        // lower. Both carry the same text size but are separate objects, so an amount has to be
        // written to both.
        Text shadow = SceneKit.Label(shadowName, box, new Vector2(2, below - 2), size, "", fontSize, Palette.Cocoa);
        Text label = SceneKit.Label(name, box, new Vector2(0, below), size, "", fontSize, Palette.Butter);
        label.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        return (label, shadow);
    }

    /// <summary>
    /// Gives a panel its own camera and canvas, closed: nothing is drawn and no click is taken.
    /// Opening and closing must switch the camera and the raycaster together, which is why SMoney
    /// keeps a reference to each.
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
        // Created before the panel so that it lies behind it. It covers the canvas and starts
        // fully transparent, leaving the dimming to a change of alpha.
        money.moneyBackground = SceneKit.Fill("Candy Exchange Background", canvas.Transform).GameObject.AddComponent<Image>();
        money.moneyBackground.Color = Color.Black.WithAlpha(0);

        RectTransform panel = SceneKit.Box("Candy Exchange Panel", canvas.Transform, new Vector2(0, -20), new Vector2(920, 470));
        PanelKit.Back(engine, panel);
        PanelKit.Ribbon(engine, panel, "Candy Exchange Ribbon", new Vector2(0, 225), new Vector2(480, 112));
        money.goldText = SceneKit.Label("Candy Exchange Title", panel, new Vector2(0, 232), new Vector2(440, 50), "", 38, Palette.Cocoa);
        PanelKit.Close(engine, panel, "Candy Exchange Close", new Vector2(430, 205), money.hideMoneyPanel);

        // The three arrays are filled by the same index, which is also the offer passed to
        // buyMoney.
        money.moneyImages = new Image[ExchangeOffers];
        money.moneyReceivedText = new Text[ExchangeOffers];
        money.candyNeededText = new Text[ExchangeOffers];
        for (int i = 0; i < ExchangeOffers; i++)
        {
            // The copy gives each buy button its own offer number; capturing i would make them all
            // pass 4.
            int offer = i;
            string name = "Candy Exchange Offer " + i.ToString(CultureInfo.InvariantCulture);
            // Centres lie at -330, -110, 110 and 330. Cards 200 wide leave gaps of 20, and 30 free
            // at each side of the 920 wide panel.
            RectTransform card = SceneKit.Box(name, panel, new Vector2(-330 + 220 * i, -30), new Vector2(200, 320));
            SceneKit.Picture(card, null, Palette.Flour, Palette.Caramel);
            // The pictures grow with the offer: 96, 108, 120 and 132.
            money.moneyImages[i] = SceneKit.Picture(SceneKit.Box(name + " Picture", card, new Vector2(0, 70), new Vector2(96 + 12 * i, 96 + 12 * i)),
                SceneKit.UiSprite(engine, GoldIcon), Palette.Butter);
            money.moneyReceivedText[i] = SceneKit.Label(name + " Gold", card, new Vector2(0, -22), new Vector2(180, 48), "", 36, Palette.Cocoa);
            Button buy = SceneKit.Button(name + " Buy", card, new Vector2(0, -110), new Vector2(180, 54), SceneKit.UiSprite(engine, "button_yes.png"),
                Palette.Mint, () => money.buyMoney(offer), out Text price);
            buy.GetComponent<Image>()!.PreserveAspect = false;
            // The price is moved right of the button's centre to make room for the candy icon at
            // -50.
            price.RectTransform.AnchoredPosition = new Vector2(18, 0);
            price.RectTransform.SizeDelta = new Vector2(100, 46);
            price.FontSize = 32;
            money.candyNeededText[i] = price;
            // The icon is a child of the button and must let clicks through, or a press on it
            // would not buy.
            SceneKit.Picture(SceneKit.Box(name + " Candy Icon", buy.Transform, new Vector2(-50, 0), new Vector2(40, 40)),
                SceneKit.UiSprite(engine, CandyIcon), Palette.Strawberry).RaycastTarget = false;
        }
    }

    /// <summary>The candy machine panel's close control, in the canvas (origin at the centre).</summary>
    public static readonly Vector2 CandyMachineClose = new(211, 224);
    /// <summary>
    /// The ribbon is 380 wide, so this leaves 65 on each side of the title.
    /// </summary>
    public const float CandyMachineTitleWidth = 250;

    private static void BuildCandyMachine(GameEngine engine, Transform parent, SMoney money)
    {
        (Camera camera, Canvas canvas) = PanelCanvas("Candy Machine", parent);
        money.candyMachineCamera = camera;
        money.candyMachineRaycast = canvas.GetComponent<GraphicRaycaster>()!;

        RectTransform panel = SceneKit.Box("Candy Machine Panel", canvas.Transform, new Vector2(0, SMoney.MachinePanelHeight / 2),
            new Vector2(760, SMoney.MachinePanelHeight));
        // The pivot at the top edge, placed half the full height above the canvas's centre,
        // centres the panel at full size. When the height shrinks, the top stays and the bottom
        // edge rises.
        panel.Pivot = new Vector2(0.5f, 1f);
        PanelKit.Back(engine, panel);
        money.candyMachineRect = panel;

        // The ribbon stays clear of the close control, which sits where the walk-through points at it.
        RectTransform band = Top(panel, "Candy Machine Title Band", -6, new Vector2(380, 84));
        PanelKit.Ribbon(engine, band, Palette.Strawberry);
        // The title stays on the ribbon's flat middle, one line, shrinking for the longer English caption.
        money.candyMachineTitleText = TopLabel(panel, "Candy Machine Title", -2, new Vector2(CandyMachineTitleWidth, 48), 34);
        money.candyMachineTitleText.Wrap = false;
        RectTransform close = PanelKit.Close(engine, panel, "Candy Machine Close", Vector2.Zero, money.hideCandyMachineDialog).RectTransform;
        close.AnchorMin = close.AnchorMax = new Vector2(0.5f, 1f);
        // CandyMachineClose counts from the canvas's centre, while the button hangs from the
        // panel's top, which lies MachinePanelHeight / 2 above it. Subtracting that converts one
        // to the other: were the height 600, y would be 224 - 300 = -76.
        close.AnchoredPosition = CandyMachineClose - new Vector2(0, SMoney.MachinePanelHeight / 2);

        money.candyMachineDescription = TopLabel(panel, "Candy Machine Description", -112, new Vector2(680, 70), 26);
        money.nextCandyText = TopLabel(panel, "Candy Machine Next", -180, new Vector2(300, 44), 30);
        // TopLabel centres its label, so x is set afterwards; the height is repeated and must
        // match the one above. This label spans -270 to 30 and the time 40 to 260, so they share a
        // line.
        money.nextCandyText.RectTransform.AnchoredPosition = new Vector2(-120, -180);
        money.candyMachineTimeText = TopLabel(panel, "Candy Machine Time", -180, new Vector2(220, 48), 36);
        money.candyMachineTimeText.RectTransform.AnchoredPosition = new Vector2(150, -180);
        money.candyMachineThankYouText = TopLabel(panel, "Candy Machine Thank You", -238, new Vector2(680, 56), 22);

        // A card behind the upgrade section, reaching from 255 to 525 below the panel's top. The
        // picture, texts and button over it are children of the panel and not of this card, so
        // hiding the card leaves them visible.
        RectTransform upgrade = Top(panel, "Candy Machine Upgrade", -390, new Vector2(700, 270));
        money.candyMachineLevel = upgrade.GameObject.AddComponent<Image>();
        SceneKit.Rounded(money.candyMachineLevel, Palette.Flour, Palette.Caramel);
        // Three looks in order of their file numbers; the picture below starts with the first.
        money.candyMachineSprite = [SceneKit.UiSprite(engine, "candy_machine.png"), SceneKit.UiSprite(engine, "candy_machine_2.png"),
            SceneKit.UiSprite(engine, "candy_machine_3.png")];
        money.candyMachine = SceneKit.Picture(SceneKit.Box("Candy Machine Picture", panel, Vector2.Zero, new Vector2(180, 234)),
            money.candyMachineSprite[0], Palette.Strawberry);
        Place(money.candyMachine.RectTransform, new Vector2(-230, -390));
        // The stars become children of the picture, so they move and hide with it. It must
        // therefore be created first.
        money.particles = Sparkles(engine, money.candyMachine.RectTransform);
        money.upgradeCandyMachineLevelText = TopLabel(panel, "Candy Machine Next Level", -300, new Vector2(420, 46), 32);
        money.upgradeCandyMachineLevelText.RectTransform.AnchoredPosition = new Vector2(90, -300);
        money.upgradeCandyMachineDescription = TopLabel(panel, "Candy Machine Next Description", -372, new Vector2(420, 90), 24);
        money.upgradeCandyMachineDescription.RectTransform.AnchoredPosition = new Vector2(90, -372);
        money.upgradeButton = SceneKit.Button("Candy Machine Upgrade Button", panel, Vector2.Zero, new Vector2(200, 72),
            SceneKit.UiSprite(engine, "button_yes.png"), Palette.Mint, money.upgradeCandyMachine, out money.upgradeButtonText);
        Place(money.upgradeButton.RectTransform, new Vector2(90, -465));
    }

    /// <summary>A box hanging from the top edge of <paramref name="panel"/>, so it keeps its place when the panel shrinks.</summary>
    private static RectTransform Top(RectTransform panel, string name, float y, Vector2 size)
    {
        // The box is created at zero because Place sets the anchors and the position together.
        RectTransform box = SceneKit.Box(name, panel, Vector2.Zero, size);
        Place(box, new Vector2(0, y));
        return box;
    }

    /// <summary>
    /// Hangs a box from the top centre of its parent, so y is negative going down and refers to the
    /// box's pivot. The upgrade button, 72 high and placed at -465, covers -429 to -501 with a
    /// centred pivot.
    /// </summary>
    private static void Place(RectTransform box, Vector2 fromTop)
    {
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 1f);
        box.AnchoredPosition = fromTop;
    }

    /// <summary>
    /// Makes an empty centred label hung from the top edge, so texts keep their distance to the
    /// ribbon when the panel changes height.
    /// </summary>
    private static Text TopLabel(RectTransform panel, string name, float y, Vector2 size, float fontSize)
    {
        Text label = SceneKit.Label(name, panel, Vector2.Zero, size, "", fontSize, Palette.Cocoa);
        Place(label.RectTransform, new Vector2(0, y));
        return label;
    }

    private static CSparkles Sparkles(GameEngine engine, RectTransform around)
    {
        Sprite? starSprite = SceneKit.UiSprite(engine, "star.png");
        var sparkles = around.GameObject.AddComponent<CSparkles>();
        // Offsets from the picture's centre. The picture reaches 90 sideways and 117 up, so the
        // stars sit near its edges and the last one just above it.
        Vector2[] places = [new(-85, 90), new(88, 70), new(-80, -70), new(82, -90), new(0, 125)];
        foreach (Vector2 place in places)
        {
            RectTransform star = SceneKit.Box("Sparkle", around, place, new Vector2(28, 28));
            Image image = SceneKit.Picture(star, starSprite, Palette.Butter);
            // Only the alpha is cleared and the colour is kept, so raising the alpha is enough to
            // make a star appear.
            image.Color = image.Color.WithAlpha(0);
            // A star must not take clicks, even while it is invisible.
            image.RaycastTarget = false;
            sparkles.stars.Add(image);
        }
        return sparkles;
    }
}
