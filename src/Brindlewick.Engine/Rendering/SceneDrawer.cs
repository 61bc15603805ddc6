/*
 * Builds a frame by appending commands to a RenderList, where later commands lie on top. Draw
 * sorts the active cameras and visible root canvases, then for each camera adds its background,
 * its sprites and the canvases bound to it; overlay canvases follow after the last camera. Each
 * canvas is walked depth first by DrawTree, which carries the fade down and brackets masked
 * children with clip commands. The sorted lists are fields refilled on each use, so a list handed
 * out changes at the next call.
 */
using System.Numerics;
using Brindlewick.Engine.UI;

namespace Brindlewick.Engine.Rendering;

/// <summary>Turns the cameras, world sprites and canvases into the frame's draw commands.</summary>
public sealed class SceneDrawer
{
    private readonly Engine engine;
    private readonly List<Canvas> canvasOrder = [];
    private readonly List<Camera> cameraOrder = [];
    private readonly List<SpriteRenderer> sprites = [];

    internal SceneDrawer(Engine engine) => this.engine = engine;

    /// <summary>Cameras that draw, lowest depth first (ties in creation order).</summary>
    public List<Camera> CamerasInDrawOrder()
    {
        cameraOrder.Clear();
        foreach (Camera c in engine.Cameras)
            if (c.IsActiveAndEnabled) cameraOrder.Add(c);
        // List.Sort is not stable, so the comparison itself must settle ties by CreationIndex;
        // otherwise equal cameras could swap places.
        cameraOrder.Sort(CameraOrder);
        return cameraOrder;
    }

    /// <summary>Visible root canvases in the order they draw: by depth, then sorting order, then creation.</summary>
    public List<Canvas> CanvasesInDrawOrder()
    {
        canvasOrder.Clear();
        // The search for an enclosing canvas starts at the parent, so a canvas does not find
        // itself. A nested canvas is left out because DrawTree reaches it through its root, and
        // listing it would draw it twice.
        foreach (Canvas c in engine.Canvases)
            if (c.IsVisible && c.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null)
            {
                // Must run before the sort, since CanvasOrder compares the WorldDepth stored here.
                c.TakeWorldDepth();
                canvasOrder.Add(c);
            }
        canvasOrder.Sort(CanvasOrder);
        return canvasOrder;
    }

    // Ties keep creation order, so what was made later draws on top.
    private static readonly Comparison<Camera> CameraOrder = (a, b) =>
    {
        int d = a.Depth.CompareTo(b.Depth);
        return d != 0 ? d : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    private static readonly Comparison<Canvas> CanvasOrder = (a, b) =>
    {
        int d = a.DrawDepth.CompareTo(b.DrawDepth);
        if (d == 0) d = a.SortingOrder.CompareTo(b.SortingOrder);
        // Canvases standing on iso objects (plates, bubbles) draw back to front as their objects do.
        if (d == 0) d = a.WorldDepth.CompareTo(b.WorldDepth);
        return d != 0 ? d : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    private static readonly Comparison<SpriteRenderer> SpriteOrder = (a, b) =>
    {
        int d = SortingLayers.IndexOf(a.SortingLayer).CompareTo(SortingLayers.IndexOf(b.SortingLayer));
        if (d == 0) d = a.SortingOrder.CompareTo(b.SortingOrder);
        return d != 0 ? d : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>
    /// Appends without emptying the list, so the caller clears it between frames.
    /// </summary>
    internal void Draw(RenderList list)
    {
        list.ClearOwners();
        list.WindowWidth = engine.Input.Mapping.WindowWidth;
        list.WindowHeight = engine.Input.Mapping.WindowHeight;
        List<Camera> cameras = CamerasInDrawOrder();
        List<Canvas> canvases = CanvasesInDrawOrder();
        List<SpriteRenderer> allSprites = engine.SpriteRenderers;
        foreach (Camera camera in cameras)
        {
            if (camera.Clear == CameraClear.SolidColor)
            {
                // The reference points into the list's array, which a later Add may replace by a
                // larger one, so fill the command before adding another.
                ref DrawCommand bg = ref list.Add(DrawKind.Rect);
                bg.Destination = engine.Input.Mapping.Viewport;
                bg.Color = camera.BackgroundColor;
            }
            DrawWorld(list, camera, allSprites);
            foreach (Canvas canvas in canvases)
                if (canvas.WorldCamera == camera && canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay) DrawCanvas(list, canvas);
        }
        foreach (Canvas canvas in canvases)
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay) DrawCanvas(list, canvas);
    }

    private void DrawWorld(RenderList list, Camera camera, List<SpriteRenderer> all)
    {
        sprites.Clear();
        // A layer is one bit of the camera's mask: layer 3 tests 1 << 3 = 8, so a mask of 8 shows
        // that layer alone.
        foreach (SpriteRenderer s in all)
            if (s.IsActiveAndEnabled && s.Sprite != null && (camera.CullingMask & (1 << s.GameObject.Layer)) != 0) sprites.Add(s);
        if (sprites.Count == 0) return;
        sprites.Sort(SpriteOrder);
        List<SpriteRenderer> ordered = sprites;
        Matrix3x2 worldToWindow = camera.WorldToWindowMatrix;
        foreach (SpriteRenderer s in ordered)
        {
            Sprite sprite = s.Sprite!;
            // Row-vector order: the left matrix applies first, taking the sprite to the world and
            // then to the window.
            Matrix3x2 m = s.Transform.WorldMatrix * worldToWindow;
            list.Owner = s.GameObject;
            ref DrawCommand c = ref Graphic.AddQuad(list, DrawKind.Sprite, s.LocalBounds, m, out bool mirrored);
            c.Texture = sprite.Texture;
            RectF src = sprite.Source;
            // A mirrored quad and FlipX cancel each other out. A flip starts at the far edge with
            // a negative size: X 10, Width 20 becomes X 30, Width -20.
            bool flipX = s.FlipX ^ mirrored, flipY = s.FlipY;
            if (flipX) src = src with { X = src.XMax, Width = -src.Width };
            if (flipY) src = src with { Y = src.YMax, Height = -src.Height };
            c.Source = src;
            c.Color = s.Color;
        }
    }

    private void DrawCanvas(RenderList list, Canvas canvas)
    {
        // Sizes and centres the canvas before the walk reads any matrices, so a resized window
        // takes effect in this frame.
        if (canvas.IsScreenSpace) canvas.FitScreen();
        DrawTree(list, canvas.Transform, canvas.CanvasToWindow, 1f);
    }

    private static void DrawTree(RenderList list, Transform t, Matrix3x2 canvasToWindow, float alpha)
    {
        GameObject obj = t.GameObject;
        // ActiveSelf is enough, as the walk never gets below an inactive parent.
        if (!obj.ActiveSelf) return;
        CanvasGroup? group = obj.GetComponent<CanvasGroup>();
        // Nested groups multiply: 0.5 inside 0.5 draws at 0.25. Alpha is passed by value, so
        // siblings are unaffected.
        if (group != null && group.Enabled) alpha *= group.Alpha;
        if (alpha <= 0.001f) return;
        Matrix3x2 toWindow = t.WorldMatrix * canvasToWindow;
        IReadOnlyList<Component> components = obj.Components; // indexed: no enumerator per element
        list.Owner = obj;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.Enabled) g.Draw(list, toWindow, alpha);
        if (t.Children.Count == 0) return;
        RectMask2D? mask = obj.GetComponent<RectMask2D>();
        // Decided once, so that push and pop stay paired. The object's own graphics are already
        // added and remain unclipped.
        bool clip = mask != null && mask.Enabled && obj.RectTransform != null;
        if (clip)
        {
            ref DrawCommand c = ref list.Add(DrawKind.PushClip);
            c.Clip = WindowBounds(obj.RectTransform!.Rect, toWindow);
        }
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(list, children[i], canvasToWindow, alpha);
        if (clip) list.Add(DrawKind.PopClip);
        list.Owner = null;
    }

    private static RectF WindowBounds(RectF r, in Matrix3x2 m)
    {
        // All four corners are needed because rotation can make any of them outermost: a 2 by 2
        // box turned 45 degrees about its centre yields bounds about 2.83 wide.
        Vector2 a = Vector2.Transform(new Vector2(r.X, r.Y), m), b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        Vector2 c = Vector2.Transform(new Vector2(r.X, r.YMax), m), d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }
}
