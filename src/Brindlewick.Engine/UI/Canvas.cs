using System.Numerics;
using Brindlewick.Engine.Input;

namespace Brindlewick.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Fills the screen, drawn by <see cref="Canvas.WorldCamera"/> at its depth.</summary>
    ScreenSpaceCamera,
    /// <summary>Fills the screen, drawn above every camera.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world by its transform (one canvas unit is one world unit), drawn by its camera.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. A screen canvas is 720 units high and as wide as the screen's shape
/// asks, with its origin at the centre.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceCamera;

    public Camera? WorldCamera { get; set; }

    /// <summary>Among canvases of one camera, higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    public bool IsScreenSpace => RenderMode != CanvasRenderMode.WorldSpace;

    /// <summary>Whether this canvas is drawn this frame.</summary>
    public bool IsVisible => IsActiveAndEnabled && (RenderMode == CanvasRenderMode.ScreenSpaceOverlay || (WorldCamera?.IsActiveAndEnabled ?? false));

    protected internal override void Awake() => FitScreen();

    /// <summary>Keeps a screen canvas the size of the screen.</summary>
    internal void FitScreen()
    {
        if (!IsScreenSpace) { RectTransform.FixedSize = null; return; }
        ScreenMapping m = GameObject.Engine.Input.Mapping;
        RectTransform rt = RectTransform;
        rt.FixedSize = new Vector2(m.CanvasWidth, ScreenMapping.CanvasHeight);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.LocalRotation = 0;
        rt.LocalScale = Vector3.One;
        rt.LocalPosition = Vector3.Zero;
    }

    /// <summary>Maps this canvas's space to window pixels.</summary>
    public Matrix3x2 CanvasToWindow => IsScreenSpace || WorldCamera == null
        ? GameObject.Engine.Input.Mapping.CanvasToWindowMatrix
        : WorldCamera.WorldToWindowMatrix;

    /// <summary>The draw depth: its camera's, or above all cameras for an overlay.</summary>
    public float DrawDepth => RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? float.MaxValue : WorldCamera?.Depth ?? 0;

    /// <summary>
    /// Among canvases of one camera and order: a world canvas standing on an iso object goes by that object's
    /// place in the world's draw order; any other canvas comes after them (the interface above the world).
    /// </summary>
    internal int WorldDepth { get; private set; } = int.MaxValue;

    /// <summary>The iso object this canvas stands on, if it is a world canvas in an iso world.</summary>
    internal World.Iso.IsoObject? StandsOn =>
        RenderMode == CanvasRenderMode.WorldSpace ? GetComponentInParent<World.Iso.IsoObject>() : null;

    internal void TakeWorldDepth() => WorldDepth = StandsOn is World.Iso.IsoObject o && o.IsActiveAndEnabled ? o.DrawIndex : int.MaxValue;

    /// <summary>A point in window pixels in this canvas's space.</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        Matrix3x2.Invert(CanvasToWindow, out Matrix3x2 inv) ? Vector2.Transform(window, inv) : Vector2.Zero;

    /// <summary>A screen point (origin bottom left) in this canvas's space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => WindowToCanvas(GameObject.Engine.Input.Mapping.ScreenToWindow(screen));
}

/// <summary>Lets the pointer hit the graphics of its canvas. While on, a hit on its canvas stops the search below.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>
    /// A window without a dim of its own: while its canvas takes input, a press anywhere stops at it, so what
    /// lies under the window does nothing until it closes.
    /// </summary>
    public bool Modal { get; set; }
}

/// <summary>Fades and blocks a whole UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing and hits of its children to its box.</summary>
public sealed class RectMask2D : Component
{
}
