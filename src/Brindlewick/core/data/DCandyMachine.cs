namespace Brindlewick.Core.Data;

/// <summary>A candy machine level of the "CandyMachine" table.</summary>
public sealed class DCandyMachine
{
    public int level { get; init; }
    public int producePer2Hour { get; init; }

    internal static DCandyMachine FromRow(TableRow row) => new() { level = row.Int(0), producePer2Hour = row.Int(1) };
}
