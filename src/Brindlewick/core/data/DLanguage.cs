namespace Brindlewick.Core.Data;

/// <summary>The localised texts of one language, by key, from the "Localization" table.</summary>
public static class DLanguage
{
    public static OrderedDictionary<string, string> language { get; private set; } = new();

    /// <summary>Keeps only the given column (1 English, 2 Chinese); the other language is not held.</summary>
    public static void populateData(IReadOnlyList<TableRow> rows, int column) =>
        language = TableFill.Keyed(rows, r => r.Text(0), r => r.Text(column));

    /// <summary>The text of the key; a key the table lacks gives an empty text.</summary>
    public static string getText(string key) => language.GetValueOrDefault(key) ?? "";
}
