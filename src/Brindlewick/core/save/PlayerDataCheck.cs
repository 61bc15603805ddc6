using Brindlewick.Core.Save.Format;

namespace Brindlewick.Core.Save;

/// <summary>
/// Decides whether a record read from a file can be played at all. Everything else that is
/// missing or out of range is mended (<see cref="PlayerDataRepair"/>); a farm grid that is not a
/// square of tiles cannot be, and a file that has one is treated like an unreadable one.
/// </summary>
public static class PlayerDataCheck
{
    /// <summary>
    /// What is wrong with the farm grid, or null. Checked before migrating too, since the
    /// migration builds templates the size of the grid.
    /// </summary>
    public static string? FarmProblem(DPlayerData data)
    {
        int side = data.farmTile?.Length ?? 0;
        if (data.farmTile == null || side > SaveLimits.MaxFarmSide
            || Array.Exists(data.farmTile, row => row == null || row.Length != side || Array.Exists(row, t => t == null)))
            return "the farm grid is missing, too wide, not square or has holes";
        return null;
    }
}
