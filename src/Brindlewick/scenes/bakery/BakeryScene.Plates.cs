/*
 * Fills the scene's plates hook by handing the finished room to BakeryFloorBuilder.
 */
namespace Brindlewick.GameScenes;

public static partial class BakeryScene
{
    static partial void addPlates(BakeryRoom room) => BakeryFloorBuilder.Build(room);
}
