using System.Numerics;
using Brindlewick.Engine.UI;

namespace Brindlewick.Engine.World.Iso;

/// <summary>
/// UI that stands on a tile in the world (bubbles, bars, menus): a world-space canvas under the
/// tile's object, laid out in the same units as screen canvases (100 a world unit), drawn by the
/// world camera above the world's sprites. Its raycaster makes a hit on it count as a hit on the UI.
/// </summary>
public static class IsoTileCanvas
{
    public const float UnitsPerWorldUnit = 100f;

    public static Canvas Create(string name, Transform tile, Camera camera, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(tile.GameObject.Engine, name, tile, ui: true);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        go.AddComponent<GraphicRaycaster>();
        RectTransform rt = go.RectTransform!;
        rt.FixedSize = null; // laid out by its own size, not the screen's
        rt.SizeDelta = size;
        rt.LocalScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f);
        rt.LocalPosition = new Vector3(offset / UnitsPerWorldUnit, 0);
        return canvas;
    }
}
