/*
 * Checks how TableParser.Parse splits text into rows and how a TableRow turns its cells into
 * values. Each test passes literal text whose first non-blank line is the header, then looks at
 * the cells or reads one by its zero-based index. A number that cannot be read, or a cell past the
 * end of the row, must raise DataTableException, which carries the table, row and line.
 */
using System.Globalization;
using Brindlewick.Core.Data;

namespace Brindlewick.Tests.Core.Data;

public class TableParserTests
{
    /// <summary>
    /// The same two rows come with \n, \r\n and a lone \r as line ends, and with blank lines around
    /// them. Row counts data rows from 1 and leaves out the header and blank lines, so it is 1 and
    /// 2 in all four cases.
    /// </summary>
    [Theory]
    [InlineData("head\na|b\nc|d")]
    [InlineData("head\r\na|b\r\n\r\nc|d\r\n")]
    [InlineData("head\n\n\na|b\n\nc|d\n\n")]
    [InlineData("head\ra|b\rc|d\r")]
    public void Line_ends_and_blank_lines_do_not_change_the_rows(string text)
    {
        IReadOnlyList<TableRow> rows = TableParser.Parse("T", text);

        Assert.Equal([["a", "b"], ["c", "d"]], rows.Select(r => r.cells));
        Assert.Equal([1, 2], rows.Select(r => r.Row));
    }

    /// <summary>
    /// The third text has blank lines before "head", which must still be taken as the header and
    /// not as a row. Empty text has no header at all and gives no rows instead of an error.
    /// </summary>
    [Theory]
    [InlineData("head")]
    [InlineData("head\r\n")]
    [InlineData("\r\n\nhead\n\n")]
    [InlineData("")]
    public void A_table_of_only_a_header_has_no_rows(string text) => Assert.Empty(TableParser.Parse("T", text));

    /// <summary>
    /// Three bars make four cells, the last one empty because the line ends in a bar. Parse does
    /// not trim, so blanks around a number are left for Int and Float to accept.
    /// </summary>
    [Fact]
    public void Cells_keep_their_blanks_and_empty_cells_are_kept()
    {
        TableRow row = Assert.Single(TableParser.Parse("T", "head\n a || b |"));

        Assert.Equal([" a ", "", " b ", ""], row.cells);
    }

    /// <summary>
    /// A null expectation means the read must throw. 99999999999 fails because it is above the int
    /// limit of 2147483647. Bool does not throw for any cell here: the exact text TRUE is true, and
    /// the other cells, even with one blank added, are false.
    /// </summary>
    public static TheoryData<string, string, object?> Cells => new()
    {
        { "int", "12", 12 },
        { "int", " 12 ", 12 },
        { "int", "-4", -4 },
        { "int", "+3", 3 },
        { "int", "1.5", null },
        { "int", "1,000", null },
        { "int", "", null },
        { "int", "abc", null },
        { "int", "99999999999", null },
        { "float", "1.5", 1.5f },
        { "float", " 2.25 ", 2.25f },
        { "float", "-0.5", -0.5f },
        { "float", "3", 3f },
        { "float", "1,5", null },
        { "float", "NaN", null },
        { "float", "", null },
        { "bool", "TRUE", true },
        { "bool", "true", false },
        { "bool", " TRUE", false },
        { "bool", "TRUE ", false },
        { "bool", "FALSE", false },
        { "bool", "", false },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Cells_follow_the_number_and_boolean_rules(string kind, string cell, object? expected)
    {
        // The leading "key" cell keeps the line from being blank when the tested cell is empty; a
        // blank line would be skipped and there would be no row to read. It also puts the tested
        // cell at index 1.
        TableRow row = Assert.Single(TableParser.Parse("T", "head\nkey|" + cell));
        Func<object> read = kind switch
        {
            "int" => () => row.Int(1),
            "float" => () => row.Float(1),
            _ => () => row.Bool(1),
        };

        if (expected == null) Assert.Throws<DataTableException>(read);
        else Assert.Equal(expected, read());
    }

    [Fact]
    public void Decimal_points_read_the_same_under_a_culture_that_writes_commas()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is changed. With the two separators swapped, a
        // read that followed the current culture would take the dot in "1.5" as a group mark
        // instead of a decimal point.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            TableRow row = Assert.Single(TableParser.Parse("T", "head\n1.5|2.000"));

            Assert.Equal(1.5f, row.Float(0));
            Assert.Throws<DataTableException>(() => row.Int(1));
        }
        finally
        {
            // Restored even when an assertion fails, so the swapped separators do not reach later
            // code on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_bad_cell_names_the_table_row_and_line()
    {
        TableRow row = TableParser.Parse("MasterFoods", "head\r\n\r\n1|2\n3|x")[1];

        var error = Assert.Throws<DataTableException>(() => row.Int(1));

        Assert.Equal(("MasterFoods", 2, 4), (error.Table, error.Row, error.Line));
        Assert.Contains("\"x\"", error.Message, StringComparison.Ordinal);
        // The row has cells 0 and 1, so index 2 lies past its end; even a plain text read must
        // report that as a table error.
        Assert.Throws<DataTableException>(() => row.Text(2));
    }
}
