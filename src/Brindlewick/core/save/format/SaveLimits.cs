namespace Brindlewick.Core.Save.Format;

/// <summary>
/// Bounds on what a save file may make the reader hold. A late game takes well under 1 MiB and a
/// few thousand values; the bounds leave room for years of play and stop a damaged or hostile
/// file from exhausting memory.
/// </summary>
public static class SaveLimits
{
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Most entries of any one array, list, queue or map.</summary>
    public const int MaxCollectionLength = 1 << 18;

    /// <summary>Most entries of all collections of one file together.</summary>
    public const long MaxTotalEntries = 1 << 21;

    /// <summary>Widest farm grid a save may hold; the game's grid is a few tiles wide.</summary>
    public const int MaxFarmSide = 256;
}
