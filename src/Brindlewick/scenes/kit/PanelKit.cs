using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The window every place opens over itself, built one way: the nine-sliced cream panel, the round close
/// control and the title ribbon.
/// </summary>
internal static class PanelKit
{
    /// <summary>How much of the panel picture's edge keeps its pixel size when the panel stretches.</summary>
    public const float Slice = 56;

    public static readonly Vector2 CloseSize = new(64, 64);

    /// <summary>The sliced panel picture on <paramref name="panel"/>; the drawn fallback takes the border colour given.</summary>
    public static Image Back(GameEngine engine, RectTransform panel, Color? border = null)
    {
        Image image = SceneKit.Picture(panel, SceneKit.SlicedSprite(engine, "panel.png", Slice), Palette.Cream, border ?? Palette.Crust);
        image.Type = ImageType.Sliced;
        image.PreserveAspect = false;
        return image;
    }

    public static RectTransform Panel(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size, Color? border = null)
    {
        RectTransform panel = SceneKit.Box(name, parent, position, size);
        Back(engine, panel, border);
        return panel;
    }

    /// <summary>The close control: the round picture, or a drawn cross where the picture is missing.</summary>
    public static Button Close(GameEngine engine, Transform parent, string name, Vector2 position, Action onClick)
    {
        Sprite? picture = SceneKit.UiSprite(engine, "close.png");
        Button close = SceneKit.Button(name, parent, position, CloseSize, picture, Palette.Berry, onClick, out Text cross);
        if (picture == null) cross.Content = "×";
        return close;
    }

    /// <summary>The pink ribbon a panel's title stands on, stretched to <paramref name="size"/>; taps go through it.</summary>
    public static Image Ribbon(GameEngine engine, Transform parent, string name, Vector2 position, Vector2 size)
    {
        Image ribbon = Ribbon(engine, SceneKit.Box(name, parent, position, size), Palette.Strawberry);
        ribbon.RaycastTarget = false;
        return ribbon;
    }

    /// <summary>The title ribbon stretched over <paramref name="box"/>.</summary>
    public static Image Ribbon(GameEngine engine, RectTransform box, Color fallback)
    {
        Image ribbon = SceneKit.Picture(box, SceneKit.UiSprite(engine, "panel_title.png"), fallback);
        ribbon.PreserveAspect = false;
        return ribbon;
    }
}
