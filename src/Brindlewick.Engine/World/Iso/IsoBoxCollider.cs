using System.Numerics;

namespace Brindlewick.Engine.World.Iso;

/// <summary>
/// A box in iso space that <see cref="IsoWorld.Raycast"/> can hit: from the object's iso position
/// plus <see cref="Offset"/>, spanning <see cref="Size"/>. Switch it off (Enabled) to let rays pass.
/// </summary>
public sealed class IsoBoxCollider : Component
{
    public Vector3 Offset { get; set; }

    public Vector3 Size { get; set; } = new(1, 1, 0);

    /// <summary>The box's lowest corner in iso space.</summary>
    public Vector3 Min => (GetComponent<IsoObject>()?.Position ?? Vector3.Zero) + Offset;

    protected internal override void OnEnable() => IsoWorld.For(this)?.Add(this);

    protected internal override void OnDisable() => IsoWorld.For(this)?.Remove(this);
}

/// <summary>What an iso raycast hit: the object, its tag, the collider and where the ray entered its box.</summary>
public readonly record struct IsoRaycastHit(GameObject GameObject, string Tag, IsoBoxCollider Collider, Vector3 Point);
