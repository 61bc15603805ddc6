using Brindlewick.Core.Data;
using Brindlewick.Core.Save;

namespace Brindlewick.Benchmarks;

/// <summary>The farm at its full 8 x 8 with a crop growing on every plot, as the farm's frame figures measure it.</summary>
internal static class FullFarm
{
    public const int Side = 8;

    public static void Plant(DPlayerData d, DateTime now)
    {
        d.noticeAutoFarmShow = false;
        d.ownedFarmTiles = Side;
        for (int i = 0; i < Side; i++)
            for (int j = 0; j < Side; j++)
            {
                // Long crops, half of them past half time so their looks loop, none ripening during the run.
                int crop = 7 + (i + j) % 2;
                double ago = (i * Side + j) % 2 == 0 ? 60 : 3500;
                d.farmTile[i][j] = new CFarmTile(false, true, -i, -j, crop, now.AddSeconds(-ago), true, false);
            }
    }
}
