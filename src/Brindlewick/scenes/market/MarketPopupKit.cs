using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>What the market's three pop-ups share: a closed camera and canvas of their own, the panel, buttons and held buttons.</summary>
internal static class MarketPopupKit
{
    public static Canvas Canvas(string name, out Camera camera, out GraphicRaycaster input)
    {
        camera = SceneKit.Camera(name + " Camera", MarketScene.PopupDepth);
        Canvas canvas = SceneKit.Canvas(name + " Canvas", camera, takesInput: true);
        input = canvas.GetComponent<GraphicRaycaster>()!;
        camera.Enabled = input.Enabled = false;
        return canvas;
    }

    public static RectTransform Panel(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size)
    {
        return PanelKit.Panel(engine, parent, name, position, size);
    }

    public static void Close(GameEngine engine, Transform parent, string name, Vector2 position, Action onClick)
    {
        PanelKit.Close(engine, parent, name, position, onClick);
    }

    /// <summary>A wide button with a caption, such as Buy or Put on Sale.</summary>
    public static Text Wide(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        SceneKit.Button(name, parent, position, size, SceneKit.UiSprite(engine, "button_generic.png"), Palette.Mint, onClick, out Text caption);
        caption.FontSize = 28;
        return caption;
    }

    /// <summary>A + or − button that steps once on its press and keeps stepping while held.</summary>
    public static void Held(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size, string file, string mark,
        Action down, Action up)
    {
        RectTransform box = SceneKit.Box(name, parent, position, size);
        Engine.Rendering.Sprite? sprite = MarketScene.Sprite(engine, file);
        SceneKit.Picture(box, sprite, Palette.Caramel);
        HoldButton hold = box.GameObject.AddComponent<HoldButton>();
        hold.onDown = down;
        hold.onUp = up;
        if (sprite == null) MarketScene.OutlinedLabel(name + " Mark", box, Vector2.Zero, size, 36, Palette.Flour).Content = mark;
    }

    /// <summary>A number with the coin (or candy) beside it.</summary>
    public static Text Amount(GameEngine engine, Transform parent, string name, Vector2 position, string icon, float width = 120)
    {
        RectTransform row = SceneKit.Box(name + " Row", parent, position, new Vector2(width, 40));
        MarketScene.Icon(engine, name + " Icon", row, new Vector2(-width / 2 + 16, 0), new Vector2(32, 32), icon);
        Text amount = SceneKit.Label(name, row, new Vector2(18, 0), new Vector2(width - 36, 34), "", 28, Palette.Cocoa);
        amount.Alignment = TextAlignment.Left;
        return amount;
    }
}
