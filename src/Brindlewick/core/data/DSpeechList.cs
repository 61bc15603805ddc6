namespace Brindlewick.Core.Data;

/// <summary>The customer speech bubbles of "CustomerSpeech", in file order.</summary>
public static class DSpeechList
{
    public static List<DMasterSpeech> speeches { get; private set; } = new();

    public static void populateData(IReadOnlyList<TableRow> rows) => speeches = TableFill.Listed(rows, DMasterSpeech.FromRow);
}
