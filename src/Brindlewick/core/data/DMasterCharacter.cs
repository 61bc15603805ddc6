/*
 * Turns one row into a character whose name and description are localisation keys; TableCheck.Run
 * refuses a key that "Localization" lacks.
 */
namespace Brindlewick.Core.Data;

/// <summary>A customer character of the "Characters" table.</summary>
public sealed class DMasterCharacter
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string description { get; init; } = "";

    internal static DMasterCharacter FromRow(TableRow row) => new()
    {
        id = row.Int(0),
        name = row.Text(1),
        description = row.Text(2),
    };
}
