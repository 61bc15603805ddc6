namespace Brindlewick.Core.Data;

/// <summary>The order texts (localisation keys) of "DeliveryDescriptions" by row number from 0.</summary>
public static class DDeliveryDescDictionary
{
    public static OrderedDictionary<int, string> descriptions { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => descriptions = TableFill.ByPosition(rows, r => r.Text(0));
}
