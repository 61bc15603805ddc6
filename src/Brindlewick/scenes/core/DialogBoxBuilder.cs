/*
 * Creates a dialog that exists from the start but is neither drawn nor clickable, and returns the
 * SDialogBox that controls it. The camera, raycaster, texts and price row are stored in its
 * fields, and its clickYes and clickNo methods are attached to the buttons. The isOKDialog flag
 * decides between a single OK button and a Yes and No pair.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>Builds one shared box: its own camera and canvas, a panel with title, body, price row and buttons.</summary>
public static class DialogBoxBuilder
{
    private static readonly Vector2 PanelSize = new(640, 380);
    /// <summary>
    /// With widths of 150, Yes spans -151 to -1 and No spans 9 to 159, which leaves a gap of 10.
    /// </summary>
    public static readonly Vector2 YesPosition = new(-76, -118), NoPosition = new(84, -118), YesNoSize = new(150, 60);

    public static SDialogBox Build(GameEngine engine, Transform parent, string name, bool isOKDialog, AudioSource buttonAudio)
    {
        Camera camera = SceneKit.Camera(name + " Camera", SDialogBox.CameraDepth, parent: parent);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true, parent: parent);
        GraphicRaycaster raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        // The camera and the raycaster are both off, so opening the box takes both: the camera
        // alone would show buttons that ignore clicks.
        raycaster.Enabled = false;

        var box = canvas.GameObject.AddComponent<SDialogBox>();
        box.dialogCamera = camera;
        box.expandCanvasRaycaster = raycaster;
        box.isOKDialog = isOKDialog;
        box.buttonAudio = buttonAudio;
        box.coinSprite = SceneKit.UiSprite(engine, "icon_gold.png");
        box.candySprite = SceneKit.UiSprite(engine, "icon_candy.png");

        RectTransform panel = PanelKit.Panel(engine, canvas.Transform, name, Vector2.Zero, PanelSize);

        box.titleText = SceneKit.Label(name + " Title", panel, new Vector2(0, 140), new Vector2(560, 60), "", 40, Palette.Cocoa);
        box.dialogText = SceneKit.Label(name + " Text", panel, new Vector2(0, 35), new Vector2(560, 130), "", 30, Palette.Cocoa);

        RectTransform priceRow = SceneKit.Box(name + " Price", panel, new Vector2(0, -55), new Vector2(320, 48));
        // The icon and the amount are children of this row, so switching priceTag hides both at
        // once. The layout group arranges them, which is why they are created at zero.
        box.priceTag = priceRow.GameObject;
        box.priceLayoutGroup = priceRow.GameObject.AddComponent<LayoutGroup>();
        box.priceLayoutGroup.Spacing = 10;
        RectTransform coin = SceneKit.Box(name + " Price Icon", priceRow, Vector2.Zero, new Vector2(44, 44));
        box.coinImage = SceneKit.Picture(coin, box.coinSprite, Palette.Butter);
        box.price = SceneKit.Label(name + " Price Text", priceRow, Vector2.Zero, new Vector2(220, 44), "", 32, Palette.Cocoa);
        box.price.Alignment = TextAlignment.Left;

        var buttonSize = new Vector2(200, 72);
        // The OK button also calls clickYes and fills yesText. noText stays unassigned in this
        // case, so code that writes it must check isOKDialog first.
        if (isOKDialog)
        {
            SceneKit.Button("OK Button", panel, new Vector2(0, -125), buttonSize, SceneKit.UiSprite(engine, "button_ok.png"), Palette.Caramel,
                box.clickYes, out Text okLabel);
            box.yesText = okLabel;
        }
        else
        {
            // Yes stands where the walk-through lights it when it accepts a prompt for the player.
            SceneKit.Button("Yes Button", panel, YesPosition, YesNoSize, SceneKit.UiSprite(engine, "button_yes.png"), Palette.Mint,
                box.clickYes, out Text yesLabel);
            SceneKit.Button("No Button", panel, NoPosition, YesNoSize, SceneKit.UiSprite(engine, "button_no.png"), Palette.Strawberry,
                box.clickNo, out Text noLabel);
            box.yesText = yesLabel;
            box.noText = noLabel;
        }
        return box;
    }
}
