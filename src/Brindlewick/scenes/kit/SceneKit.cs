using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>Small builders the scene builders share: cameras, canvases, panels, labels and buttons.</summary>
public static class SceneKit
{
    public const float TextOutlineWidth = 2f;

    /// <summary>
    /// A camera at <paramref name="depth"/>. Only cameras at the world's depth draw the world's sprites; the
    /// ones above it draw their canvases alone, so panels and overlays never paint the world over the scene's UI.
    /// </summary>
    public static Camera Camera(string name, float depth, Color? background = null, Transform? parent = null)
    {
        Camera camera = new GameObject(name, parent).AddComponent<Camera>();
        camera.Depth = depth;
        if (depth > CameraDepths.World) camera.CullingMask = 0;
        if (background is Color color)
        {
            camera.Clear = CameraClear.SolidColor;
            camera.BackgroundColor = color;
        }
        return camera;
    }

    /// <summary>A screen canvas drawn by <paramref name="camera"/>; with a raycaster when it takes taps.</summary>
    public static Canvas Canvas(string name, Camera camera, bool takesInput, Transform? parent = null)
    {
        Canvas canvas = new GameObject(name, parent, ui: true).AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        if (takesInput) canvas.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        RectTransform rt = new GameObject(name, parent, ui: true).RectTransform!;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A box stretched over its whole parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        RectTransform rt = new GameObject(name, parent, ui: true).RectTransform!;
        rt.Stretch();
        return rt;
    }

    /// <summary>A picture stretched over the whole canvas behind everything else on it.</summary>
    public static Image Background(GameEngine engine, Canvas canvas, string file)
    {
        Image image = Fill(canvas.Name + " Background", canvas.Transform).GameObject.AddComponent<Image>();
        image.Sprite = UiSprite(engine, file);
        image.RaycastTarget = false;
        if (image.Sprite == null) image.Color = Palette.Cream;
        return image;
    }

    /// <summary>A picture when the sprite is there, else a rounded panel in the fallback colours.</summary>
    public static Image Picture(RectTransform box, Sprite? sprite, Color fallbackFill, Color? fallbackBorder = null)
    {
        Image image = box.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        if (sprite == null)
        {
            // The fallback is a stand-in: a sprite set later is drawn untinted.
            Rounded(image, fallbackFill, fallbackBorder ?? Darker(fallbackFill));
            image.Placeholder = fallbackFill;
            image.Color = Color.White;
        }
        return image;
    }

    /// <summary>A picture place that the code fills later (an item, a portrait): drawn as its sprite is, taking no taps.</summary>
    public static Image Holder(RectTransform box)
    {
        Image image = box.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded rectangle with a border a shade darker, as every panel and button is drawn.</summary>
    public static void Rounded(Image image, Color fill, Color border)
    {
        Vector2 size = image.RectTransform.Size;
        image.Color = fill;
        image.CornerRadius = 0.12f * Math.Min(size.X, size.Y);
        image.BorderColor = border;
        image.BorderWidth = 3f;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string content, float fontSize, Color color)
    {
        Text text = Box(name, parent, position, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.AutoSize = true;
        return text;
    }

    /// <summary>A button with a picture (or a rounded panel) and a centred label.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color fallback,
        Action onClick, out Text label)
    {
        RectTransform box = Box(name, parent, position, size);
        Picture(box, sprite, fallback);
        Button button = box.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        label = Label(name + " Label", box, Vector2.Zero, size * new Vector2(0.85f, 0.7f), "", 36, Palette.Flour);
        label.Outline = new TextOutline(Palette.Cocoa, TextOutlineWidth);
        return button;
    }

    public static Sprite? UiSprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/ui/" + file);

    /// <summary>A nine-sliced panel picture, corners kept at their pixel size.</summary>
    public static Sprite? SlicedSprite(GameEngine engine, string file, float border) =>
        engine.Assets.Sprite("sprites/ui/" + file, border: new Vector4(border));

    private static Color Darker(Color c) => new((byte)(c.R * 0.75f), (byte)(c.G * 0.75f), (byte)(c.B * 0.75f), c.A);
}
