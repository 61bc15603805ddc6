namespace Brindlewick.Engine.Rendering;

/// <summary>Everything one frame draws, in order, in window pixels.</summary>
public sealed class RenderList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }

    /// <summary>The scene this frame shows.</summary>
    public string Scene { get; set; } = "";

    /// <summary>The scene a load behind the loading screen heads for; null when none is under way.</summary>
    public string? NextScene { get; set; }

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>The object whose drawing is being added; each command keeps it, so a test can tell what is seen where.</summary>
    internal GameObject? Owner { get; set; }

    internal void ClearOwners() => Owner = null;

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref DrawCommand c = ref items[Count++];
        c = default;
        c.Kind = kind;
        c.Owner = Owner;
        return ref c;
    }
}
