namespace Brindlewick.Core.Data;

/// <summary>
/// The text format shared by every data table: lines end at any carriage return or line feed,
/// empty lines are dropped, the first line is a header, and cells are separated by "|".
/// </summary>
public static class TableParser
{
    public static IReadOnlyList<TableRow> Parse(string table, string text)
    {
        var rows = new List<TableRow>();
        bool headerSeen = false;
        int line = 1;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length;
            char c = end ? '\n' : text[i];
            if (c != '\r' && c != '\n') continue;
            if (i > start)
            {
                if (headerSeen) rows.Add(new TableRow(table, rows.Count + 1, line, text[start..i].Split('|')));
                headerSeen = true;
            }
            // "\r\n" is one line end for the line count; the empty piece between them is dropped anyway.
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            line++;
            start = i + 1;
        }
        return rows;
    }
}
