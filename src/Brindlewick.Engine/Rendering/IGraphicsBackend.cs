using System.Numerics;

namespace Brindlewick.Engine.Rendering;

/// <summary>What the engine needs of the drawing backend.</summary>
public interface IGraphicsBackend
{
    /// <summary>Draws one frame and presents it.</summary>
    void Render(RenderList list);

    /// <summary>Width and height of <paramref name="text"/> (one line, no markup) in pixels at <paramref name="size"/> pixels.</summary>
    Vector2 MeasureText(FontAsset font, string text, float size);
}
