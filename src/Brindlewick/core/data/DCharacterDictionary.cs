namespace Brindlewick.Core.Data;

/// <summary>The customer characters of "Characters" by id, in file order.</summary>
public static class DCharacterDictionary
{
    public static OrderedDictionary<int, DMasterCharacter> characters { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => characters = TableFill.Keyed(rows, r => r.Int(0), DMasterCharacter.FromRow);
}
