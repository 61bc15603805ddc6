namespace Brindlewick.Core.Data;

/// <summary>Builds the holders' containers from parsed rows, in file order.</summary>
internal static class TableFill
{
    public static OrderedDictionary<TKey, TValue> Keyed<TKey, TValue>(
        IReadOnlyList<TableRow> rows, Func<TableRow, TKey> key, Func<TableRow, TValue> value)
        where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, TValue>(rows.Count);
        foreach (TableRow row in rows)
        {
            TKey k = key(row);
            if (!map.TryAdd(k, value(row))) throw row.Error($"the key \"{k}\" occurs twice");
        }
        return map;
    }

    /// <summary>Rows keyed by their position in the file, from 0, whatever their first cell holds.</summary>
    public static OrderedDictionary<int, TValue> ByPosition<TValue>(IReadOnlyList<TableRow> rows, Func<TableRow, TValue> value)
    {
        var map = new OrderedDictionary<int, TValue>(rows.Count);
        for (int i = 0; i < rows.Count; i++) map.Add(i, value(rows[i]));
        return map;
    }

    public static List<TValue> Listed<TValue>(IReadOnlyList<TableRow> rows, Func<TableRow, TValue> value)
    {
        var list = new List<TValue>(rows.Count);
        foreach (TableRow row in rows) list.Add(value(row));
        return list;
    }
}
