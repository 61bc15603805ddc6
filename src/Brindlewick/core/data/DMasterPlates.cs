namespace Brindlewick.Core.Data;

/// <summary>The customer rules of the "Plates" table for one number of plates holding food.</summary>
public sealed class DMasterPlates
{
    public int plate { get; init; }
    public int customer { get; init; }
    public int time { get; init; }
    public int interval { get; init; }

    internal static DMasterPlates FromRow(TableRow row) => new()
    {
        plate = row.Int(0),
        customer = row.Int(1),
        time = row.Int(2),
        interval = row.Int(3),
    };
}
