namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Which of a backend's loaded things (pictures, font atlases) stay loaded. Each one remembers the scenes that
/// drew it. While the loading screen holds before a scene, whatever neither that scene nor the loading screen
/// has drawn is let go, so a session keeps about one place's worth however many places it visits; a thing let
/// go loads again the next time it is drawn.
/// </summary>
public sealed class PlaceResidency<T> where T : class
{
    private sealed class Uses
    {
        public readonly HashSet<string> Scenes = new(StringComparer.Ordinal);
        public string? LastScene;
        public bool Loaded;
    }

    private readonly Dictionary<T, Uses> known = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> loaded = [];
    private string? releasedFor;

    /// <summary>What is loaded now.</summary>
    public IReadOnlyList<T> Loaded => loaded;

    /// <summary>Notes that <paramref name="item"/> is loaded and drawn (or measured) in <paramref name="scene"/>.</summary>
    public void Use(T item, string scene)
    {
        if (!known.TryGetValue(item, out Uses? uses)) known[item] = uses = new Uses();
        if (!uses.Loaded)
        {
            uses.Loaded = true;
            loaded.Add(item);
        }
        if (!ReferenceEquals(uses.LastScene, scene))
        {
            uses.LastScene = scene;
            uses.Scenes.Add(scene);
        }
    }

    /// <summary>Forgets an item the backend let go of for its own reasons.</summary>
    public void Forget(T item)
    {
        if (!known.Remove(item, out Uses? uses) || !uses.Loaded) return;
        loaded.Remove(item);
    }

    /// <summary>
    /// After a frame of <paramref name="scene"/>: in the first frame of a hold before <paramref name="next"/>,
    /// hands every loaded item that neither scene has used to <paramref name="release"/>.
    /// </summary>
    public void EndFrame(string scene, string? next, Action<T> release)
    {
        if (next == null)
        {
            releasedFor = null;
            return;
        }
        if (next == releasedFor) return;
        releasedFor = next;
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            T item = loaded[i];
            Uses uses = known[item];
            if (uses.Scenes.Contains(scene) || uses.Scenes.Contains(next)) continue;
            uses.Loaded = false;
            loaded.RemoveAt(i);
            release(item);
        }
    }
}
