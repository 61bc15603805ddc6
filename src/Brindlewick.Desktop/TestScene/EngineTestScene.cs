/*
 * Builds a fixed picture that exercises text, sprites, borders, rounded corners and masking
 * without game data. DesktopProgram registers it and loads it in place of the game when the engine
 * test option is set. Register stores a builder that keeps the two fonts, and Build runs when the
 * scene is loaded, creating the camera first, then the world sprite and the canvas. Box, Label and
 * Badge each create one UI child and place it relative to its parent.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Desktop.TestScene;

/// <summary>
/// What the window shows until the game has scenes, built from the engine's own objects: a panel
/// with Latin and Chinese text, sprites on the canvas and in the world, and a bar cut by a mask.
/// The CI smoke test checks its colours and the bands the two texts sit in; keep them.
/// </summary>
public static class EngineTestScene
{
    public const string SceneName = "Engine Test";
    /// <summary>
    /// DesktopProgram also passes this and Welcome to RaylibGraphics, so the constants keep the
    /// labels and that list in step.
    /// </summary>
    public const string Title = "Brindlewick";
    public const string Welcome = "欢迎来到面包坊";
    public const string BadgePath = "engine-test/badge.png";

    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Flour = Color.FromHex("#FFFDF7");
    public static readonly Color Caramel = Color.FromHex("#E8A25C");
    public static readonly Color Crust = Color.FromHex("#B86B34");
    public static readonly Color Cocoa = Color.FromHex("#5A3A22");
    public static readonly Color Mint = Color.FromHex("#7FCBA4");

    /// <summary>
    /// Nothing is created here; the lambda captures the fonts and builds the objects on loading.
    /// </summary>
    public static void Register(Engine.Engine engine, FontAsset latin, FontAsset cjk) =>
        engine.Scenes.Register(SceneName, e => Build(e, latin, cjk));

    private static void Build(Engine.Engine engine, FontAsset latin, FontAsset cjk)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Cream;

        // A missing badge is tolerated: the world sprite and both panel badges are skipped, and
        // the rest of the scene is still built.
        Sprite? badge = engine.Assets.Sprite(BadgePath);
        if (badge != null)
        {
            // A world sprite, mirrored, in the lower left beside the panel.
            var world = new GameObject("World Badge");
            world.Transform.LocalPosition = new Vector3(-5.2f, -2.4f, 0);
            SpriteRenderer sprite = world.AddComponent<SpriteRenderer>();
            sprite.Sprite = badge;
            sprite.FlipX = true;
        }

        var canvasObject = new GameObject("Test Canvas", ui: true);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        // The canvas is tied to the camera made above, so the camera has to exist first.
        canvas.WorldCamera = camera;
        canvasObject.AddComponent<GraphicRaycaster>();

        var panelSize = new Vector2(760, 420);
        // The radius follows the panel's height: 0.12 * 420 = 50.4. Shadow and panel share it so
        // that their corners match.
        float radius = 0.12f * panelSize.Y;
        // Created before the panel and 4 units lower at the same size, so only a strip shows below
        // the panel.
        Box("Panel Shadow", canvasObject.Transform, new Vector2(0, -4), panelSize, Crust.WithAlpha(0.35f), radius);
        Image panel = Box("Panel", canvasObject.Transform, Vector2.Zero, panelSize, Caramel, radius);
        panel.BorderColor = Crust;
        panel.BorderWidth = 3;

        Label("Title", panel.Transform, new Vector2(0, 98), new Vector2(700, 110), Title, latin, 84, Flour, new TextOutline(Cocoa, 1.2f));
        Label("Welcome", panel.Transform, new Vector2(0, -4), new Vector2(700, 70), Welcome, cjk, 48, Cocoa, TextOutline.None);

        // A bar filled to 60%: the fill is the whole pill, cut by a mask, as loading bars do.
        Image bar = Box("Bar", panel.Transform, new Vector2(0, -108), new Vector2(500, 36), Cream, 18);
        bar.BorderColor = Crust;
        bar.BorderWidth = 2;
        var mask = new GameObject("Bar Mask", bar.Transform);
        // Anchors from 0 to 0.6 of the bar's width with a zero SizeDelta make the mask 300 of the
        // 500 units wide and the full 36 high. Changing 0.6 alone moves the fill level.
        mask.RectTransform!.SetAnchors(Vector2.Zero, new Vector2(0.6f, 1));
        mask.RectTransform.SizeDelta = Vector2.Zero;
        mask.AddComponent<RectMask2D>();
        Image fill = Box("Bar Fill", mask.Transform, Vector2.Zero, new Vector2(500, 36), Mint, 18);
        // Anchored and pivoted at the left middle, the 500-wide fill starts at the bar's left end
        // and loses its last 200 units to the mask. Centred in the mask, it would be cut on both
        // sides instead.
        fill.RectTransform.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        fill.BorderColor = Crust;
        fill.BorderWidth = 2;

        if (badge != null)
        {
            // Offsets run from the panel's centre: (-364, 194) here and (364, -194) for the tilted
            // one, each 16 units in from a corner.
            Badge("Badge", panel.Transform, new Vector2(-panelSize.X / 2 + 16, panelSize.Y / 2 - 16), badge, 0);
            Badge("Tilted Badge", panel.Transform, new Vector2(panelSize.X / 2 - 16, -panelSize.Y / 2 + 16), badge, -20);
        }
    }

    /// <summary>
    /// The parent must be a UI object, because the new child is expected to have a RectTransform.
    /// Position is an offset from the child's anchors, which callers may change afterwards, as the
    /// bar fill does.
    /// </summary>
    private static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius)
    {
        var go = new GameObject(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = size;
        Image image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static void Label(string name, Transform parent, Vector2 position, Vector2 size, string content, FontAsset font, float fontSize, Color color, TextOutline outline)
    {
        var go = new GameObject(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = size;
        Text text = go.AddComponent<Text>();
        text.Content = content;
        text.Font = font;
        text.FontSize = fontSize;
        text.Color = color;
        text.Outline = outline;
        // Keeps each text on one line, so the band it occupies does not depend on the width of its
        // box.
        text.Wrap = false;
    }

    private static void Badge(string name, Transform parent, Vector2 position, Sprite sprite, float rotation)
    {
        var go = new GameObject(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = new Vector2(96, 96);
        // Set on the transform, so the image turns with its object; 0 leaves it upright.
        go.Transform.LocalRotation = rotation;
        go.AddComponent<Image>().Sprite = sprite;
    }
}
