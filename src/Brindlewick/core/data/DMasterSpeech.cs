namespace Brindlewick.Core.Data;

/// <summary>One customer speech bubble of the "CustomerSpeech" table.</summary>
public sealed class DMasterSpeech
{
    public string text { get; init; } = "";

    internal static DMasterSpeech FromRow(TableRow row) => new() { text = row.Text(0) };
}
