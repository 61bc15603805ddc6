using Brindlewick.Engine;

namespace Brindlewick.Bakery;

/// <summary>
/// The camera of the shop's floating preview: it sees what the room's camera sees, but draws above the shop's dim,
/// so the tried piece stands out over the darkened room.
/// </summary>
public sealed class SPreviewCamera : Component
{
    public Camera room = null!;

    protected override void LateUpdate()
    {
        Camera own = GetComponent<Camera>()!;
        own.Transform.Position = room.Transform.Position;
        own.OrthographicSize = room.OrthographicSize;
    }
}
