using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes.Home;

/// <summary>The home screen's pictures and the window frame every home window shares.</summary>
internal static class HomeKit
{
    public static Sprite? Art(GameEngine engine, string file) => engine.Assets.Sprite("sprites/home/" + file);

    public static List<Sprite?> Frames(GameEngine engine, string stem, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Art(engine, $"{stem}_{i}.png"))];

    /// <summary>A window: its camera (off until opened) and modal canvas with input, and a cream panel on it.</summary>
    public static (Camera camera, GraphicRaycaster input, RectTransform panel) Window(GameEngine engine, string name, float depth, Vector2 size,
        Vector2? position = null)
    {
        Camera camera = SceneKit.Camera(name + " Camera", depth);
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true);
        GraphicRaycaster input = canvas.GetComponent<GraphicRaycaster>()!;
        // No dim of its own: while it is open the home screen under it takes no tap.
        input.Modal = true;
        camera.Enabled = input.Enabled = false;
        RectTransform panel = SceneKit.Box(name, canvas.Transform, position ?? Vector2.Zero, size);
        PanelKit.Back(engine, panel);
        return (camera, input, panel);
    }

    /// <summary>A title on the panel's top edge, on the ribbon.</summary>
    public static Text Title(GameEngine engine, RectTransform panel, string name)
    {
        Vector2 size = panel.SizeDelta;
        RectTransform ribbon = SceneKit.Box(name + " Ribbon", panel, new Vector2(0, size.Y / 2 - 8), new Vector2(Math.Min(420, size.X - 80), 76));
        PanelKit.Ribbon(engine, ribbon, Palette.Caramel);
        return SceneKit.Label(name, ribbon, new Vector2(0, 4), new Vector2(380, 52), "", 38, Palette.Flour);
    }

    public static Button Close(GameEngine engine, RectTransform panel, string name, Action onClick)
    {
        Vector2 size = panel.SizeDelta;
        return PanelKit.Close(engine, panel, name, new Vector2(size.X / 2 - 14, size.Y / 2 - 14), onClick);
    }

    /// <summary>A caramel button with a caption in the green-bordered style.</summary>
    public static Button Action(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size, Action onClick, out Text caption,
        string art = "button_generic.png", Color? fallback = null)
    {
        Button button = SceneKit.Button(name, parent, position, size, SceneKit.UiSprite(engine, art), fallback ?? Palette.Caramel, onClick, out caption);
        caption.FontSize = 30;
        if (button.GetComponent<Image>() is Image image) image.PreserveAspect = false;
        return button;
    }

    /// <summary>A round icon button of the home screen with an optional badge on its top right.</summary>
    public static Button Icon(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size, string art, Color fallback,
        Action onClick, out GameObject? badge, bool withBadge)
    {
        RectTransform box = SceneKit.Box(name, parent, position, size);
        SceneKit.Picture(box, Art(engine, art), fallback);
        Button button = box.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        badge = null;
        if (withBadge)
        {
            RectTransform b = SceneKit.Box(name.Replace(" Button", "", StringComparison.Ordinal) + " Notification", box,
                new Vector2(size.X / 2 - 10, size.Y / 2 - 10), new Vector2(34, 34));
            SceneKit.Picture(b, SceneKit.UiSprite(engine, "nav_badge.png"), Palette.Strawberry).RaycastTarget = false;
            badge = b.GameObject;
            badge.SetActive(false);
        }
        return button;
    }

    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Sprite? sprite, Color fallback)
    {
        Image image = SceneKit.Picture(SceneKit.Box(name, parent, position, size), sprite, fallback);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture whose sprite the controller sets later: untinted and without the fallback's frame.</summary>
    public static Image Slot(Transform parent, string name, Vector2 position, Vector2 size)
    {
        Image image = SceneKit.Box(name, parent, position, size).GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Hangs every child of <paramref name="panel"/> from its top edge, so positions count down from the top as the panel grows.</summary>
    public static void HangFromTop(RectTransform panel)
    {
        foreach (Transform child in panel.Children)
            if (child is RectTransform rt) rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
    }
}
