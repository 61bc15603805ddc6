using System.Numerics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Draws nothing and keeps the last frame for tests to read. Given the assets folder it measures
/// text with the fonts' own metrics, as the window does; without, as a fixed share of its size
/// per character (wide for CJK), so layouts behave much as they would with a real font. It keeps
/// the pictures a window would have loaded by the window's rule.
/// </summary>
public sealed class NullGraphics(string? assetsFolder = null) : IGraphicsBackend
{
    public RenderList? LastFrame { get; private set; }

    public int FramesRendered { get; private set; }

    /// <summary>The pictures a window would hold loaded now.</summary>
    public PlaceResidency<Texture> Textures { get; } = new();

    public void Render(RenderList list)
    {
        LastFrame = list;
        FramesRendered++;
        foreach (ref readonly DrawCommand c in list.Commands)
            if (c.Kind == DrawKind.Sprite && c.Texture is { Pixels: null } file) Textures.Use(file, list.Scene);
        Textures.EndFrame(list.Scene, list.NextScene, static _ => { });
    }

    public Vector2 MeasureText(FontAsset font, string text, float size)
    {
        if (assetsFolder != null && FontMetrics.For(font, assetsFolder) is FontMetrics metrics)
            return new Vector2(metrics.Measure(text, size), size);
        float width = 0;
        foreach (char ch in text) width += ch >= 0x2E80 ? size : ch == ' ' ? size * 0.3f : size * 0.55f;
        return new Vector2(width, size * 1.2f);
    }
}
