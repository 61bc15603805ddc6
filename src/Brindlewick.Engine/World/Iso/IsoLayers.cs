namespace Brindlewick.Engine.World.Iso;

/// <summary>Object layers the iso kit knows of.</summary>
public static class IsoLayers
{
    /// <summary>Objects on this layer are passed over by <see cref="IsoWorld.Raycast"/>.</summary>
    public const int IgnoreRaycast = 2;
}
