using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>
/// The one-instance rule of the controllers that serve the whole run. A copy that arrives with a
/// later scene (a "Splash" shown again after a cloud load) switches its object off at once, so
/// none of its start or per-frame steps run before the engine removes it.
/// </summary>
public static class ProcessWide
{
    public static bool Claim<T>(T self, ref T? slot) where T : Component
    {
        if (SingleInstance.Claim(self, ref slot)) return true;
        self.GameObject.SetActive(false);
        return false;
    }

    /// <summary>Frees the slot when its holder goes (the engine shutting down), so a new run starts clean.</summary>
    public static void Release<T>(T self, ref T? slot) where T : Component
    {
        if (ReferenceEquals(slot, self)) slot = null;
    }
}
