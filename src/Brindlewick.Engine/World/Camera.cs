using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine;

public enum CameraClear { SolidColor, Nothing }

/// <summary>
/// An orthographic camera. Cameras draw in order of depth (higher on top); each draws the world
/// sprites of the layers in its mask and then the canvases bound to it.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 3.6f;

    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Nothing;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Bit mask of the object layers whose sprites this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    public float Aspect => GameObject.Engine.Input.Mapping.Aspect;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera c in Engine.Current.Cameras)
                if (c.IsActiveAndEnabled && c.GameObject.Tag == MainCameraTag) return c;
            return null;
        }
    }

    public Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => GameObject.Engine.Input.Mapping.ScreenHeight / (2f * OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var m = GameObject.Engine.Input.Mapping;
        float ppu = PixelsPerUnit;
        Vector2 p = Position2 + new Vector2((screen.X - m.ScreenWidth / 2f) / ppu, (screen.Y - m.ScreenHeight / 2f) / ppu);
        return new Vector3(p, screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        Vector3 w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var m = GameObject.Engine.Input.Mapping;
        float ppu = PixelsPerUnit;
        Vector2 c = Position2;
        return new Vector3((world.X - c.X) * ppu + m.ScreenWidth / 2f, (world.Y - c.Y) * ppu + m.ScreenHeight / 2f, world.Z);
    }

    /// <summary>Maps world space to window pixels, for drawing.</summary>
    internal Matrix3x2 WorldToWindowMatrix
    {
        get
        {
            var m = GameObject.Engine.Input.Mapping;
            float ppu = PixelsPerUnit;
            Vector2 c = Position2;
            return Matrix3x2.CreateTranslation(-c.X, -c.Y) * new Matrix3x2(ppu, 0, 0, -ppu, m.Viewport.X + m.Viewport.Width / 2f, m.Viewport.Y + m.Viewport.Height / 2f);
        }
    }

    /// <summary>The world area this camera shows.</summary>
    public RectF ViewRect
    {
        get
        {
            float h = OrthographicSize * 2f, w = h * Aspect;
            Vector2 c = Position2;
            return new RectF(c.X - w / 2f, c.Y - h / 2f, w, h);
        }
    }
}
