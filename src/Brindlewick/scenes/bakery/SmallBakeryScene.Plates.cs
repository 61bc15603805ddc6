/*
 * Implements the small bakery's addPlates step by passing the room to BakeryFloorBuilder.
 */
namespace Brindlewick.GameScenes;

public static partial class SmallBakeryScene
{
    static partial void addPlates(BakeryRoom room) => BakeryFloorBuilder.Build(room);
}
