namespace Brindlewick.Engine;

/// <summary>
/// The rule of process-wide controllers: the first one claims the slot and lives across scene
/// loads; a later copy (arriving with another scene) switches its object off at once, so none of
/// its start or per-frame steps run, and removes it.
/// </summary>
public static class SingleInstance
{
    /// <summary>True when <paramref name="self"/> is (now) the one instance; false when it removed itself.</summary>
    public static bool Claim<T>(T self, ref T? slot) where T : Component
    {
        if (slot != null && !ReferenceEquals(slot, self) && !slot.IsDestroyed)
        {
            self.GameObject.SetActive(false);
            GameObject.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        GameObject root = self.GameObject;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        GameObject.DontDestroyOnLoad(root);
        return true;
    }

    /// <summary>Frees the slot when its holder goes (the engine shutting down), so a new run starts clean.</summary>
    public static void Release<T>(T self, ref T? slot) where T : Component
    {
        if (ReferenceEquals(slot, self)) slot = null;
    }
}
