/*
 * Turns one parsed row into an achievement whose title and desc are localisation keys;
 * DAchievement files it under the first cell's text, not under id.
 */
namespace Brindlewick.Core.Data;

/// <summary>An achievement of the "Achievements" table.</summary>
public sealed class DMasterAchievement
{
    /// <summary>
    /// Also fixes the column layout: req takes columns 4 to 6 and reward 8 to 10, so a 4 here would
    /// run req into rewardType's column 7.
    /// </summary>
    public const int LevelCount = 3;

    public int id { get; init; }
    public string title { get; init; } = "";
    public string desc { get; init; } = "";
    public int maxLv { get; init; }
    public int[] req { get; init; } = new int[LevelCount];
    public int rewardType { get; init; }
    public int[] reward { get; init; } = new int[LevelCount];
    public int sortNo { get; init; }

    internal static DMasterAchievement FromRow(TableRow row) => new()
    {
        id = row.Int(0),
        title = row.Text(1),
        desc = row.Text(2),
        maxLv = row.Int(3),
        req = row.Ints(4, LevelCount),
        rewardType = row.Int(7),
        reward = row.Ints(8, LevelCount),
        sortNo = row.Int(11),
    };
}
