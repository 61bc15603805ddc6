using System.Globalization;

namespace Brindlewick.ArtGen.Sprites.Shop;

/// <summary>One row of the decoration table as the art needs it: its id, category and place in its category's list.</summary>
public sealed record DecorationRow(int Id, string Category, int Position);

public static class DecorationRows
{
    /// <summary>The enabled rows of MasterDecoration.txt, each with its position in its category by sort number.</summary>
    public static List<DecorationRow> Read(string tablesDir)
    {
        var rows = File.ReadAllLines(Path.Combine(tablesDir, "MasterDecoration.txt")).Skip(1)
            .Where(l => l.Trim().Length > 0)
            .Select(l => l.Split('|'))
            .Where(c => c.Length > 8 && c[8].Trim() == "TRUE")
            .Select((c, order) => (id: int.Parse(c[0], CultureInfo.InvariantCulture), category: c[1], sort: int.Parse(c[5], CultureInfo.InvariantCulture), order))
            .ToList();
        return rows.GroupBy(r => r.category)
            .SelectMany(g => g.OrderBy(r => r.sort).ThenBy(r => r.order).Select((r, i) => new DecorationRow(r.id, r.category, i)))
            .OrderBy(r => r.Id)
            .ToList();
    }
}
