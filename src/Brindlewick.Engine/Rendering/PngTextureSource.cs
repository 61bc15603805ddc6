using System.Buffers.Binary;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Textures from PNG files under the assets folder. Only the header is read here, for the size;
/// the backend reads the pixels when it first draws the texture.
/// </summary>
public sealed class PngTextureSource(string assetsFolder) : ITextureSource
{
    private readonly Dictionary<string, Texture?> cache = new(StringComparer.Ordinal);

    public string AssetsFolder { get; } = assetsFolder;

    public Texture? Load(string path)
    {
        if (cache.TryGetValue(path, out Texture? known)) return known;
        Texture? texture = null;
        string full = Path.Combine(AssetsFolder, path);
        if (!path.Contains("..", StringComparison.Ordinal) && File.Exists(full) && TryReadSize(full, out int w, out int h))
        {
            texture = new Texture(path, w, h);
            texture.SetMaskSource(() => AlphaMask.FromPng(full));
        }
        cache[path] = texture;
        return texture;
    }

    /// <summary>Reads width and height from a PNG's IHDR chunk.</summary>
    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using FileStream s = File.OpenRead(file);
        if (s.Read(head) != 24) return false;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        return width > 0 && height > 0;
    }
}
