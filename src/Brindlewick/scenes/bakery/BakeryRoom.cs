using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Kitchen;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// What a bakery scene's builder has made, handed to the builders of the plates, the shop and the
/// delivery board so each adds its part in one call: the controller, the room camera and its iso
/// world, the scene's interface canvas and the kitchen.
/// </summary>
public sealed class BakeryRoom
{
    public required GameEngine engine { get; init; }
    public required SBakeryBase controller { get; init; }
    public required bool small { get; init; }

    /// <summary>The room's camera: orthographic size 3.6, 100 canvas units to a world unit.</summary>
    public required Camera camera { get; init; }

    public required IsoWorld isoWorld { get; init; }

    /// <summary>Where the room's objects hang.</summary>
    public required Transform roomRoot { get; init; }

    /// <summary>The scene's buttons, navigation and badges (origin at the centre, y up, 720 high).</summary>
    public required Canvas ui { get; init; }

    public required SKitchen kitchen { get; init; }

    /// <summary>The width of <see cref="ui"/> in canvas units.</summary>
    public float canvasWidth => ui.GameObject.RectTransform!.Size.X;

    /// <summary>The world point drawn at a point of the interface canvas (camera as the scene starts).</summary>
    public Vector2 worldAt(Vector2 canvasPoint) => new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y) + canvasPoint / 100f;
}
