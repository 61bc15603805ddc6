/*
 * Creates the walk-through's overlay under one root object and returns the STutorial that runs it,
 * with its fields filled in. Build makes the main camera and canvas, an input shield behind them,
 * then the pieces from back to front; BuildBalloon and BuildAnimationPanel add the two larger
 * groups. Sprites are stored in the STutorial early because later steps read them back from it.
 * Taps are wired to STutorial's methods, and several pieces start switched off until a line of the
 * script calls for them.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Tutorial;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The walk-through's overlay, built once with the other run-wide objects. The canvas's children keep a fixed
/// order because the balloon and the dim swap places between the big and the small balloon: blocked area,
/// dim, clickable area, drag area, balloon, arrow, reward bubble.
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>
    /// The balloon spans x from -340 to 520 and y from -323 to -133, leaving room at its left for
    /// the portrait that hangs over that edge.
    /// </summary>
    public static readonly Vector2 BigBalloonPosition = new(90, -228), BigBalloonSize = new(860, 190);
    /// <summary>
    /// Also sets how far the portrait stands out from the balloon, since BuildBalloon derives its
    /// offset from half this width.
    /// </summary>
    public static readonly Vector2 PortraitSize = new(220, 220);
    private const float BalloonSlice = 48;

    /// <summary>
    /// The order of the steps matters twice over: creation order is drawing order on the canvas,
    /// and BuildBalloon and the coin need sprites stored further up.
    /// </summary>
    public static STutorial Build(GameEngine engine)
    {
        var root = new GameObject("STutorial");
        Camera camera = SceneKit.Camera("Tutorial Camera", STutorial.RestingDepth, parent: root.Transform);
        Canvas canvas = SceneKit.Canvas("Tutorial Canvas", camera, takesInput: true, parent: root.Transform);
        var tutorial = root.AddComponent<STutorial>();
        // Beneath the overlay's pieces: a tap that lands on none of them stops here instead of pressing the place.
        Canvas shield = SceneKit.Canvas("Tutorial Input Shield", camera, takesInput: true, parent: root.Transform);
        // Puts the shield below the main canvas on the shared camera, though it is created later,
        // so the overlay's own buttons are met first and the wall gets what they leave.
        shield.SortingOrder = -1;
        Plain(SceneKit.Fill("Tutorial Input Shield Wall", shield.Transform), Color.Clear);
        tutorial.inputShield = shield.GameObject;
        tutorial.tutorialCamera = camera;
        // Relies on the canvas having been made with takesInput on; the null-forgiving mark only
        // silences the compiler and checks nothing.
        tutorial.tutorialRaycast = canvas.GetComponent<GraphicRaycaster>()!;
        tutorial.tutorialCanvas = canvas.RectTransform;
        tutorial.buttonAudio = SplashScene.ClickSource(root, engine);
        // The spread runs the query at once, so the four idle frames, 0 to 3, are looked up here
        // and not at first use.
        tutorial.toviSprites = [.. Enumerable.Range(0, 4).Select(i => engine.Assets.Sprite($"sprites/mascot/idle_{i}.png"))];
        tutorial.beaverSprites = [engine.Assets.Sprite($"sprites/customers/portrait_{Kitchen.SpawnRules.TutorialCustomerType}.png")];
        tutorial.coinSprite = SceneKit.UiSprite(engine, "icon_gold.png");
        tutorial.candySprite = SceneKit.UiSprite(engine, "icon_candy.png");

        Transform layer = canvas.Transform;
        // Clear and of zero size, so it covers nothing until it is given a place and switched on.
        // As the first child it lies behind the other pieces.
        tutorial.blockedArea = Plain(SceneKit.Box("Tutorial Blocked Area", layer, Vector2.Zero, Vector2.Zero), Color.Clear);
        tutorial.blockedArea.GameObject.SetActive(false);

        RectTransform dim = SceneKit.Fill("Tutorial Background", layer);
        tutorial.background = Plain(dim, Color.Black.WithAlpha(0));
        tutorial.backgroundButton = dim.GameObject.AddComponent<Button>();
        // White tints leave the dim's colour as it is, pressed or disabled. With other tints the
        // whole screen would change shade whenever the button is pressed or turned on or off.
        tutorial.backgroundButton.PressedTint = tutorial.backgroundButton.DisabledTint = Color.White;
        // Off together with the zero alpha above: a fresh overlay neither darkens the place nor
        // takes a tap as a step forward.
        tutorial.backgroundButton.Interactable = false;
        tutorial.backgroundButton.OnClick.AddListener(tutorial.backgroundTap);

        RectTransform area = SceneKit.Box("Tutorial Clickable Area", layer, Vector2.Zero, new Vector2(100, 100));
        tutorial.clickableArea = Glow(engine, area);
        tutorial.clickAreaButton = area.GameObject.AddComponent<Button>();
        // The reward bubble further down calls the same method, so a tap on either counts as the
        // tap the current line waits for.
        tutorial.clickAreaButton.OnClick.AddListener(tutorial.areaClicked);
        area.GameObject.SetActive(false);

        RectTransform drag = SceneKit.Box("Tutorial Drag Area", layer, new Vector2(30, -208), new Vector2(120, 150));
        tutorial.dragArea = Plain(drag, Color.Clear);
        STutorialDrag dragger = drag.GameObject.AddComponent<STutorialDrag>();
        // The drag handler sits on its own object and needs this link back to reach the
        // walk-through.
        dragger.tutorial = tutorial;
        dragger.foodImages = [ItemSprite(engine, "food_1.png"), ItemSprite(engine, "food_2.png")];
        drag.GameObject.SetActive(false);

        BuildBalloon(engine, tutorial, layer);

        // The container stays active and only the image inside is switched off. Resetting the
        // pieces turns the container back to rotation 0, so a turn given to it carries the arrow
        // along without touching the image's own transform.
        tutorial.arrowContainer = SceneKit.Box("Tutorial Arrow Container", layer, Vector2.Zero, new Vector2(96, 120));
        tutorial.arrowImage = SceneKit.Picture(SceneKit.Box("Tutorial Arrow", tutorial.arrowContainer, Vector2.Zero, new Vector2(72, 90)),
            TutorialSprite(engine, "arrow.png"), Palette.Strawberry);
        tutorial.arrowImage.RaycastTarget = false;
        tutorial.arrowImage.GameObject.SetActive(false);

        RectTransform bubble = SceneKit.Box("Tutorial Coin Bubble", layer, new Vector2(377, -40), new Vector2(170, 170));
        tutorial.homeCoinBubble = SceneKit.Picture(bubble, TutorialSprite(engine, "reward_bubble.png"), Palette.Flour);
        bubble.GameObject.AddComponent<Button>().OnClick.AddListener(tutorial.areaClicked);
        tutorial.homeCoin = SceneKit.Picture(SceneKit.Box("Tutorial Coin", bubble, Vector2.Zero, new Vector2(90, 90)), tutorial.coinSprite, Palette.Butter);
        // Lets a tap on the coin reach the bubble's button behind it. The coin is the bubble's
        // child, so switching the bubble off hides both.
        tutorial.homeCoin.RaycastTarget = false;
        bubble.GameObject.SetActive(false);

        BuildAnimationPanel(engine, tutorial, root);
        return tutorial;
    }

    /// <summary>
    /// Everything here is a child of the balloon and anchored to its edges, so the parts follow
    /// when the balloon is moved or resized for the small form.
    /// </summary>
    private static void BuildBalloon(GameEngine engine, STutorial tutorial, Transform layer)
    {
        RectTransform balloon = SceneKit.Box("Tutorial Balloon", layer, BigBalloonPosition, BigBalloonSize);
        tutorial.balloon = balloon;
        // The border of 48 keeps the corners unstretched. A balloon smaller than 96 either way
        // would have no middle left to stretch.
        tutorial.balloonImage = SceneKit.Picture(balloon, engine.Assets.Sprite("sprites/tutorial/balloon.png", border: new Vector4(BalloonSlice)), Palette.Flour, Palette.Cocoa);
        tutorial.balloonImage.Type = ImageType.Sliced;
        tutorial.balloonImage.PreserveAspect = false;
        // Taps on the balloon fall through to the dim behind it, whose button moves the dialogue
        // on; otherwise the balloon would swallow them.
        tutorial.balloonImage.RaycastTarget = false;

        tutorial.balloonText = SceneKit.Label("Tutorial Balloon Text", balloon, Vector2.Zero, Vector2.Zero, "", 30, Palette.Cocoa);
        tutorial.balloonText.RectTransform.Stretch();
        // With stretched anchors the size is a difference from the parent's: the big balloon
        // leaves 800 by 154 for text, a margin of 30 at the sides and 18 above and below.
        tutorial.balloonText.RectTransform.SizeDelta = new Vector2(-60, -36);
        tutorial.balloonText.Alignment = TextAlignment.Left;

        // Anchors are fractions of the balloon's size, so a tail keeps its relative place at any
        // width: 0.12 of 860 is about 103 from the left edge.
        tutorial.balloonPointerLeft = Tail(engine, balloon, "Left", "tail_left.png", new Vector2(0.12f, 0));
        tutorial.balloonPointerRight = Tail(engine, balloon, "Right", "tail_right.png", new Vector2(0.88f, 0));
        tutorial.balloonPointerMiddle = Tail(engine, balloon, "Middle", "tail_middle.png", new Vector2(0.5f, 0));
        tutorial.balloonPointerTopRight = Tail(engine, balloon, "Top Right", "tail_topright.png", new Vector2(0.85f, 1), above: true);

        RectTransform next = SceneKit.Box("Tutorial Next", balloon, Vector2.Zero, new Vector2(36, 30));
        next.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        next.AnchoredPosition = new Vector2(-34, 26);
        tutorial.dialogNext = SceneKit.Picture(next, TutorialSprite(engine, "next.png"), Palette.Caramel);
        tutorial.dialogNext.RaycastTarget = false;

        RectTransform portrait = SceneKit.Box("Tutorial Character", balloon, Vector2.Zero, PortraitSize);
        portrait.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        // Half the width out and 20 back in: the centre lies 90 left of the balloon's edge, so the
        // portrait overlaps the balloon by 20, and it sits 30 above the middle.
        portrait.AnchoredPosition = new Vector2(-PortraitSize.X / 2 + 20, 30);
        tutorial.characterImage = SceneKit.Picture(portrait, tutorial.toviSprites.FirstOrDefault(), Palette.Cream);
        tutorial.characterImage.RaycastTarget = false;
    }

    /// <summary>
    /// Makes one tail, switched off, on the bottom edge, or on the top edge when above is set. The
    /// anchor must name the same edge as above, because only the offset depends on that flag.
    /// </summary>
    private static Image Tail(GameEngine engine, RectTransform balloon, string name, string art, Vector2 anchor, bool above = false)
    {
        RectTransform box = SceneKit.Box("Tutorial Balloon Pointer " + name, balloon, Vector2.Zero, new Vector2(48, 48));
        box.SetAnchors(anchor, anchor);
        // The tail is 48 high, so its half is 24; a centre 22 outside the edge tucks 2 units into
        // the balloon and leaves no gap between them.
        box.AnchoredPosition = new Vector2(0, above ? 22 : -22);
        Image tail = SceneKit.Picture(box, TutorialSprite(engine, art), Palette.Flour);
        tail.RaycastTarget = false;
        box.GameObject.SetActive(false);
        return tail;
    }

    /// <summary>
    /// Builds the demonstration panel on a camera and canvas of its own, so it can be shown and
    /// take input apart from the rest of the overlay.
    /// </summary>
    private static void BuildAnimationPanel(GameEngine engine, STutorial tutorial, GameObject root)
    {
        // One above the raised depth, so the panel draws over the overlay even while the main
        // tutorial camera is raised.
        Camera camera = SceneKit.Camera("Tutorial Animation Camera", STutorial.RaisedDepth + 1, parent: root.Transform);
        Canvas canvas = SceneKit.Canvas("Tutorial Animation Canvas", camera, takesInput: true, parent: root.Transform);
        tutorial.animationCamera = camera;
        tutorial.animationRaycast = canvas.GetComponent<GraphicRaycaster>()!;
        // Camera and raycaster are switched as a pair: with only the camera off, an unseen panel
        // could still take taps.
        camera.Enabled = tutorial.animationRaycast.Enabled = false;

        RectTransform panel = SceneKit.Box("Tutorial Animation Panel", canvas.Transform, new Vector2(0, 20), new Vector2(560, 440));
        tutorial.animationPanel = panel;
        Image face = SceneKit.Picture(panel, engine.Assets.Sprite("sprites/tutorial/animation_panel.png", border: new Vector4(44)), Palette.Cream, Palette.Crust);
        face.Type = ImageType.Sliced;
        face.PreserveAspect = false;
        tutorial.animationBannerText = SceneKit.Label("Tutorial Animation Banner", panel, new Vector2(0, 180), new Vector2(480, 50), "", 34, Palette.Cocoa);
        SceneKit.Button("Tutorial Animation OK", panel, new Vector2(0, -170), new Vector2(200, 64), SceneKit.UiSprite(engine, "button_ok.png"),
            Palette.Mint, tutorial.animationPanelOK, out tutorial.okButtonText);

        Image picture = SceneKit.Picture(SceneKit.Box("Tutorial Animation Picture", panel, new Vector2(0, 10), new Vector2(220, 220)), null, Color.White);
        picture.RaycastTarget = false;
        // Sits on the panel and not on the picture, which starts inactive, so the component does
        // not go inactive along with what it shows.
        TutorialDemo demo = panel.GameObject.AddComponent<TutorialDemo>();
        demo.picture = picture;
        // Clips are found by these exact, case-sensitive names, so a renamed key must be changed
        // wherever the clip is asked for. The sprites are listed in the order of the steps they
        // show.
        demo.clips["Harvest"] = [FarmSprite(engine, "crop_1_ripe_0.png"), FarmSprite(engine, "crop_1_ripe_2.png"), FarmSprite(engine, "tool_harvest.png"), ItemSprite(engine, "crop_1.png")];
        demo.clips["Sow"] = [FarmSprite(engine, "soil.png"), FarmSprite(engine, "sow_0.png"), FarmSprite(engine, "sow_2.png"), FarmSprite(engine, "watering_can.png")];
        demo.clips["Cook"] = [ItemSprite(engine, "crop_1.png"), FarmSprite(engine, "tool_plant.png"), ItemSprite(engine, "food_1.png")];
        STutorialPopup popup = panel.GameObject.AddComponent<STutorialPopup>();
        // Only the clip named Sow sets off the watering; the others start without a call to the
        // popup. The name must match the key above, or the watering silently stops happening.
        demo.started = clip => { if (clip == "Sow") popup.waterPlant(); };
        tutorial.animationController = demo;
        picture.GameObject.SetActive(false);
    }

    private static Sprite? FarmSprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/farm/" + file);

    private static Sprite? ItemSprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/items/" + file);

    /// <summary>
    /// An image without a sprite, in one flat colour. With a clear colour it is an unseen surface
    /// that can still take the pointer, which the shield wall and the blocked and drag areas are
    /// built on.
    /// </summary>
    private static Image Plain(RectTransform box, Color colour)
    {
        Image image = box.GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// Sliced with a border of 30, so the glow's rim keeps its thickness when the area is resized
    /// around different targets.
    /// </summary>
    private static Image Glow(GameEngine engine, RectTransform box)
    {
        Image glow = box.GameObject.AddComponent<Image>();
        glow.Sprite = engine.Assets.Sprite("sprites/tutorial/area_glow.png", border: new Vector4(30));
        glow.Type = ImageType.Sliced;
        // White shows the art in its own colours; without the art a see-through butter patch still
        // marks where to tap.
        glow.Color = glow.Sprite == null ? Palette.Butter.WithAlpha(0.4f) : Color.White;
        return glow;
    }

    private static Sprite? TutorialSprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/tutorial/" + file);
}
