using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Bakery;

/// <summary>
/// A table stands only while its plate shows (owned, or tried on in the shop), so a new room is not a
/// field of empty tables.
/// </summary>
public sealed class PlateTable : Component
{
    public SpriteRenderer? plate;
    public SpriteRenderer? picture;

    protected override void LateUpdate() => follow();

    public void follow()
    {
        if (plate != null && picture != null) picture.Enabled = plate.Enabled;
    }
}
