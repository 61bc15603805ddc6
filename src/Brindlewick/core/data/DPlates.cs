namespace Brindlewick.Core.Data;

/// <summary>The customer rules of "Plates", keyed by their first cell as text, in file order.</summary>
public static class DPlates
{
    public static OrderedDictionary<string, DMasterPlates> plates { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => plates = TableFill.Keyed(rows, r => r.Text(0), DMasterPlates.FromRow);
}
