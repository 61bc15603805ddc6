using System.Globalization;
using Brindlewick.Core.Save;

namespace Brindlewick.Core.Data;

/// <summary>The customer rules of "Plates", keyed by their first cell as text, in file order.</summary>
public static class DPlates
{
    public static OrderedDictionary<string, DMasterPlates> plates { get; private set; } = new();

    /// <summary>
    /// Customers look a row up for every count of filled plates and divide by its interval, so a
    /// table that lacks a count or has an interval of 0 or less is refused here, not mid-game.
    /// </summary>
    public static void populateData(IReadOnlyList<TableRow> rows)
    {
        foreach (TableRow row in rows)
            if (row.Int(3) <= 0) throw row.Error("the interval must be above 0");
        var filled = TableFill.Keyed(rows, r => r.Text(0), DMasterPlates.FromRow);
        for (int count = 0; count <= DPlayerData.PlateCount; count++)
            if (!filled.ContainsKey(count.ToString(CultureInfo.InvariantCulture)))
                throw new DataTableException("Plates", $"there is no row for {count} plates with food");
        plates = filled;
    }
}
