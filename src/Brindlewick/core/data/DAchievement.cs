namespace Brindlewick.Core.Data;

/// <summary>The achievements of "Achievements", keyed by their first cell as text ("01" and "1" differ), in file order.</summary>
public static class DAchievement
{
    public static OrderedDictionary<string, DMasterAchievement> achievement { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => achievement = TableFill.Keyed(rows, r => r.Text(0), DMasterAchievement.FromRow);
}
