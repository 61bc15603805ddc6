namespace Brindlewick.Core.Data;

/// <summary>The keys of the tutorial lines of "Tutorial" in file order (its first column is not read).</summary>
public static class DTutorialList
{
    public static List<string> tutorialText { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => tutorialText = TableFill.Listed(rows, r => r.Text(1));
}
