/*
 * Builds the popup that lists missing items, with its camera and raycaster off and its slots
 * hidden, so nothing shows until SBakeryRequirement turns them on. Build creates the component
 * first, then stores each part on it as it is made, and the OK button calls its hideRequirements.
 * The caller's wire callback runs last, just before the popup is returned.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The missing-items popup: title, the line above the slots, five slots in a row and OK, on a camera above the dim.</summary>
public static class RequirementPopupBuilder
{
    /// <summary>
    /// Above the food bar's and quantity dialog's cameras, which are at 1.3 and 1.4.
    /// </summary>
    public const float Depth = 3;
    public const int Slots = 5;
    public static readonly Vector2 OkPosition = new(2, -113), OkSize = new(140, 50);

    /// <summary>
    /// The optional wire callback sees a popup whose parts are all set, so it may use any of them.
    /// </summary>
    public static SBakeryRequirement Build(GameEngine engine, Action<SBakeryRequirement>? wire = null)
    {
        Camera camera = SceneKit.Camera("Requirements Camera", Depth);
        Canvas canvas = SceneKit.Canvas("Requirements Canvas", camera, takesInput: true);
        SBakeryRequirement popup = canvas.GameObject.AddComponent<SBakeryRequirement>();
        popup.requirementsCamera = camera;
        popup.requirementsRaycast = canvas.GetComponent<GraphicRaycaster>()!;
        // Both go off together: the camera so that nothing is drawn, the raycaster so that the
        // unseen canvas takes no taps.
        camera.Enabled = popup.requirementsRaycast.Enabled = false;
        popup.buttonAudio = SplashScene.ClickSource(popup.GameObject, engine);

        RectTransform box = SceneKit.Box("Requirements Panel", canvas.Transform, new Vector2(0, 10), new Vector2(460, 300));
        SceneKit.Picture(box, BakeryArt.Sprite(engine, "requirement_popup.png"), Palette.Cream, Palette.Crust).PreserveAspect = false;
        popup.requirementsTitle = SceneKit.Label("Requirements Title", box, new Vector2(0, 118), new Vector2(300, 44), "", 34, Palette.Flour);
        popup.requirementsTitle.Outline = new Engine.Rendering.TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        popup.requirementsText = SceneKit.Label("Requirements Text", box, new Vector2(0, 66), new Vector2(400, 32), "", 24, Palette.Cocoa);
        // The three arrays run in parallel: index i is the same slot in each.
        popup.itemObjects = new GameObject[Slots];
        popup.itemImages = new Image[Slots];
        popup.itemAmounts = new Text[Slots];
        for (int i = 0; i < Slots; i++)
        {
            // Centres run from -172 to 172 in steps of 86, leaving 10 units between slots of 76.
            // The -172 centres exactly five, so it has to change along with Slots.
            RectTransform slot = SceneKit.Box("Requirement Slot " + (i + 1).ToString(CultureInfo.InvariantCulture), box, new Vector2(-172 + 86 * i, 0), new Vector2(76, 76));
            SceneKit.Picture(slot, BakeryArt.Sprite(engine, "requirement_slot.png"), Palette.Flour, Palette.Caramel).PreserveAspect = false;
            popup.itemObjects[i] = slot.GameObject;
            popup.itemImages[i] = SceneKit.Picture(SceneKit.Box("Requirement Picture", slot, new Vector2(0, 6), new Vector2(56, 56)), null, Palette.Butter);
            popup.itemImages[i].PreserveAspect = true;
            popup.itemAmounts[i] = SceneKit.Label("Requirement Amount", slot, new Vector2(16, -26), new Vector2(50, 26), "", 24, Palette.Berry);
            popup.itemAmounts[i].Outline = new Engine.Rendering.TextOutline(Palette.Flour, SceneKit.TextOutlineWidth);
            slot.GameObject.SetActive(false);
        }
        // A child of the canvas, not of the panel, so OkPosition counts from the canvas centre.
        // The button's lower edge is at -138, just inside the panel's at -140.
        Button ok = SceneKit.Button("Requirements OK", canvas.Transform, OkPosition, OkSize, SceneKit.UiSprite(engine, "button_ok.png"), Palette.Mint,
            popup.hideRequirements, out popup.okText);
        ok.GetComponent<Image>()!.PreserveAspect = false;
        wire?.Invoke(popup);
        return popup;
    }
}
