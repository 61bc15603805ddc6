using System.Globalization;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>
/// Reads the ids and English names of the shipped item tables, so the tool refuses to run when a row has no
/// picture or a picture's row now names another item.
/// </summary>
public static class ItemTables
{
    /// <summary>id and English name of every row of the kind's table, in table order.</summary>
    public static IReadOnlyList<(int Id, string English)> Rows(string tablesDir, ItemKind kind)
    {
        Dictionary<string, string> english = English(tablesDir);
        string file = Path.Combine(tablesDir, kind.Table);
        string[] header = File.ReadLines(file).First().TrimEnd('\r').Split('|');
        int idColumn = Column(header, kind, "id"), nameColumn = Column(header, kind, "name");
        var rows = new List<(int, string)>();
        foreach (string[] cells in Cells(file))
        {
            int id = int.Parse(cells[idColumn], NumberStyles.Integer, CultureInfo.InvariantCulture);
            string key = cells[nameColumn];
            if (!english.TryGetValue(key, out string? name)) throw new InvalidDataException($"{kind.Table}: {key} has no English text");
            rows.Add((id, name));
        }
        return rows;
    }

    /// <summary>Checks that the pictures cover the table row for row, under the same English names.</summary>
    public static void Check(string tablesDir, ItemKind kind, IReadOnlyList<ItemPicture> pictures)
    {
        IReadOnlyList<(int Id, string English)> rows = Rows(tablesDir, kind);
        var byId = pictures.ToDictionary(p => p.Id);
        var problems = new List<string>();
        foreach ((int id, string name) in rows)
        {
            if (!byId.TryGetValue(id, out ItemPicture? p)) problems.Add($"{kind.FilePrefix} {id} \"{name}\" has no picture");
            else if (!string.Equals(p.EnglishName, name, StringComparison.OrdinalIgnoreCase))
                problems.Add($"{kind.FilePrefix} {id} is \"{name}\" in the tables but \"{p.EnglishName}\" in the pictures");
        }
        foreach (ItemPicture p in pictures.Where(p => rows.All(r => r.Id != p.Id)))
            problems.Add($"{kind.FilePrefix} {p.Id} \"{p.EnglishName}\" is not in {kind.Table}");
        if (problems.Count > 0) throw new InvalidDataException(string.Join(Environment.NewLine, problems));
    }

    private static int Column(string[] header, ItemKind kind, string name)
    {
        int index = Array.IndexOf(header, name);
        return index >= 0 ? index : throw new InvalidDataException($"{kind.Table} has no column {name}");
    }

    /// <summary>Every localisation key with its English text.</summary>
    public static Dictionary<string, string> English(string tablesDir)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string[] cells in Cells(Path.Combine(tablesDir, "Localization.txt")))
            if (cells.Length >= 2) texts[cells[0]] = cells[1];
        return texts;
    }

    /// <summary>The data rows of a pipe-separated table: the header line and blank lines skipped.</summary>
    public static IEnumerable<string[]> Cells(string file) =>
        File.ReadLines(file).Skip(1).Where(l => l.Trim().Length > 0).Select(l => l.TrimEnd('\r').Split('|'));
}
