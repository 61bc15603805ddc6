namespace Brindlewick.Engine.Rendering;

/// <summary>Finds image files by asset path and tells their size.</summary>
public interface ITextureSource
{
    /// <summary>The texture at <paramref name="path"/> (relative to the assets folder), or null when missing.</summary>
    Texture? Load(string path);
}
