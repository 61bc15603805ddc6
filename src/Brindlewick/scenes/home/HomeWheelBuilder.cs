/*
 * Builds the prize wheel window in one pass and returns the SSpin component that everything is
 * wired to. SSpin is added to the panel first, because the close, stop, receive and OK handlers
 * are bound to that instance. The wheel body then has to exist before the pegs, which link it to
 * the pointer body. References go two ways: spin gets the moving parts, images and buttons, while
 * home gets the texts. Siblings are created back to front, so the dim disc, light, caption, prize
 * and buttons stack over the wheel in that order.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Physics2D;
using Brindlewick.Home;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes.Home;

/// <summary>The prize wheel's window: the wheel with its eight prizes and pegs, the sprung pointer, the prize view and the buttons.</summary>
internal static class HomeWheelBuilder
{
    public const float WheelRadius = 215, PrizeRadius = 140;
    /// <summary>
    /// The wheel's top edge is at y = 12 + 215 = 227, 11 units under the pointer's mount at 238, so
    /// the pointer hangs over the rim. Moving or resizing the wheel means moving the mount too.
    /// </summary>
    public static readonly Vector2 WheelCentre = new(0, 12), PointerMount = new(0, 238);
    /// <summary>
    /// The prize is centred at y = 12 - 30 = -18, so its top is at 87, 10 units under the caption,
    /// whose lower edge is at 97.
    /// </summary>
    public static readonly Vector2 RewardOffset = new(0, -30), RewardSize = new(210, 210);
    // The window sits 10 units low, so its buttons land on the walk-through's mark at (0, -260).
    public static readonly Vector2 ButtonPosition = new(0, -250), ButtonSize = new(130, 50);

    public static SSpin Build(GameEngine engine, SHome home, GameObject badge, SMoney? money)
    {
        (Camera camera, GraphicRaycaster input, RectTransform panel) = HomeKit.Window(engine, "Spin Window", HomeScene.WindowDepth, new Vector2(620, 680),
            new Vector2(0, -10));
        var spin = panel.GameObject.AddComponent<SSpin>();
        spin.spinCamera = camera;
        spin.spinGraphicRaycaster = input;
        spin.notification = badge;
        spin.home = home;
        // Without an SDialog instance this stores null; the ! only quiets the nullable check. The
        // ingredient sprites fall back to an empty array instead.
        spin.sDialogBox = SDialog.instance?.okDialog!;
        spin.ingredientsSprite = SSprite.instance?.ingredients ?? [];
        if (money != null) (spin.moneyBarRect, spin.candyBarRect) = (money.moneyBarRect, money.candyBarRect);

        home.spinTitle = HomeKit.Title(engine, panel, "Spin Title");
        home.luckySpinDesc = SceneKit.Label("Spin Description", panel, new Vector2(0, 278), new Vector2(540, 36), "", 24, Palette.Cocoa);
        HomeKit.Close(engine, panel, "Spin Close Button", spin.spinClosePressed);

        RectTransform wheel = SceneKit.Box("Spin Wheel", panel, WheelCentre, new Vector2(2 * WheelRadius, 2 * WheelRadius));
        SceneKit.Picture(wheel, HomeKit.Art(engine, "wheel.png"), Palette.Butter).RaycastTarget = false;
        spin.spinRect = wheel;
        spin.spinRigid = wheel.GameObject.AddComponent<Body2D>();
        spin.spinRigid.AngularDrag = 0.8f;
        spin.spinRigid.SleepVelocity = 2f;
        Sprite? candy = SceneKit.UiSprite(engine, MoneyOverlayBuilder.CandyIcon), gold = SceneKit.UiSprite(engine, MoneyOverlayBuilder.GoldIcon);
        // The index ties a picture to its segment: itemImage[k] must be the slot drawn in segment
        // k. The extra half segment centres the slot: k = 0 gives 90 - 22.5 = 67.5 degrees, about
        // (54, 129) from the hub, and higher k goes clockwise.
        for (int k = 0; k < SSpin.SegmentCount; k++)
        {
            // Segment k is under the pointer (at the top) while the wheel has turned by 45k to 45k + 45 degrees.
            float angle = (90f - SSpin.SegmentDegrees * k - SSpin.SegmentDegrees / 2) * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * PrizeRadius;
            // Slot 1 shows candy, slots 3, 5 and 7 show gold, and the even slots start with no
            // picture.
            Sprite? picture = k == 1 ? candy : k % 2 == 1 ? gold : null;
            Image prize = HomeKit.Slot(wheel, "Spin Item " + k, at, new Vector2(64, 64));
            prize.Sprite = picture;
            spin.itemImage[k] = prize;
        }
        // The disc is a child of the panel, not of the wheel, so it covers the wheel without
        // turning with it.
        spin.spinDarkened = HomeKit.Picture(wheel.Parent!, "Spin Darkened", WheelCentre, new Vector2(2 * WheelRadius, 2 * WheelRadius), null,
            Color.Black.WithAlpha(0.45f));
        spin.spinDarkened.Color = Color.Black.WithAlpha(0.45f);
        // A corner radius of half the 430 unit side turns the square into a circle that matches
        // the wheel.
        spin.spinDarkened.CornerRadius = WheelRadius;
        spin.spinDarkened.BorderWidth = 0;
        spin.spinDarkened.GameObject.SetActive(false);

        RectTransform mount = SceneKit.Box("Spin Pointer Mount", panel, PointerMount, new Vector2(60, 80));
        RectTransform pointer = SceneKit.Box("Spin Pointer", mount, Vector2.Zero, new Vector2(60, 80));
        // The pivot lies three quarters of the way up the 80 unit box, so the pointer swings about
        // a point near its top, with 60 units below it.
        pointer.Pivot = new Vector2(0.5f, 0.75f);
        SceneKit.Picture(pointer, HomeKit.Art(engine, "wheel_pointer.png"), Palette.Berry).RaycastTarget = false;
        spin.pointerRect = pointer;
        spin.pointerRigid = pointer.GameObject.AddComponent<Body2D>();
        spin.pointerRigid.SpringStiffness = 900f;
        spin.pointerRigid.AngularDrag = 12f;
        // The pointer starts with its rotation frozen and its SSpinPointer disabled, so nothing
        // built here sets it swinging.
        spin.pointerRigid.FreezeRotation = true;
        PegRing2D pegs = pointer.GameObject.AddComponent<PegRing2D>();
        pegs.Ring = spin.spinRigid;
        pegs.Flap = spin.pointerRigid;
        spin.pointer = pointer.GameObject.AddComponent<SSpinPointer>();
        spin.pointer.spin = spin;
        spin.pointer.Enabled = false;

        RectTransform light = SceneKit.Box("Spin Light", panel, WheelCentre, new Vector2(360, 360));
        SceneKit.Picture(light, HomeKit.Art(engine, "wheel_light.png"), Palette.Butter.WithAlpha(0.5f)).RaycastTarget = false;
        light.GameObject.SetActive(false);
        spin.light = light;
        RectTransform caption = SceneKit.Box("Spin Your Reward", panel, WheelCentre + new Vector2(0, 110), new Vector2(320, 50));
        home.luckySpinReward = caption.GameObject.AddComponent<Text>();
        home.luckySpinReward.FontSize = 36;
        home.luckySpinReward.Color = Palette.Flour;
        home.luckySpinReward.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        // One object, two holders: home keeps its Text for the wording and spin keeps the object
        // for showing and hiding it.
        spin.yourReward = caption.GameObject;
        spin.yourReward.SetActive(false);
        // The prize stands large under its caption, over the dimmed wheel, rather than small on the hub.
        spin.rewardImage = HomeKit.Slot(panel, "Spin Reward Image", WheelCentre + RewardOffset, RewardSize);
        spin.rewardImage.GameObject.SetActive(false);
        spin.countdownText = SceneKit.Label("Spin Countdown", panel, WheelCentre, new Vector2(300, 70), "", 56, Palette.Flour);
        spin.countdownText.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        spin.countdownText.GameObject.SetActive(false);

        // The three buttons share one position and size, so no more than one should be active at a
        // time; all start hidden. The out argument hands back the caption, so home.spinStopButton
        // is a Text and not the button.
        Button stop = HomeKit.Action(engine, panel, "Spin Stop Button", ButtonPosition, ButtonSize, spin.stopPressed, out home.spinStopButton,
            "button_yes.png", Palette.Mint);
        spin.stopBtn = stop.GameObject;
        spin.stopBtnImage = stop.GetComponent<Image>()!;
        spin.stopBtnText = home.spinStopButton;
        spin.receiveBtn = HomeKit.Action(engine, panel, "Spin Receive Button", ButtonPosition, ButtonSize, spin.receivePressed, out home.spinReceiveButton,
            "button_yes.png", Palette.Mint).GameObject;
        spin.okayBtn = HomeKit.Action(engine, panel, "Spin OK Button", ButtonPosition, ButtonSize, spin.okPressed, out home.spinOkayButton,
            "button_ok.png").GameObject;
        foreach (GameObject button in new[] { spin.stopBtn, spin.receiveBtn, spin.okayBtn }) button.SetActive(false);
        return spin;
    }
}
