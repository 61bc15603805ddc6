/*
 * Boots the whole game on shipped tables with one deliberate fault and checks that it stops with a
 * single clear message. Shipped copies the tables into memory, Damage or an inline edit alters one
 * of them through EditRows, and StopsWith runs the start and inspects the outcome. A test passes
 * only if the message names the table and place, nothing else is logged as a problem, and no save
 * file appears. The edits touch the in-memory copy alone, so tests do not affect each other.
 */
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.GameScenes;
using Brindlewick.Tests.Core;

namespace Brindlewick.Tests.Core.Data;

public class DamagedDataTests
{
    /// <summary>
    /// Loads each table file under its name without the extension, the name the game asks for. Each
    /// call returns a fresh copy that the caller may change freely.
    /// </summary>
    private static MemoryTextResources Shipped()
    {
        string tables = Path.Combine(AssetsFolder.Find(), "tables");
        var shipped = new FolderTextResources(tables);
        var resources = new MemoryTextResources();
        foreach (string file in Directory.GetFiles(tables, "*.txt"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            resources[name] = shipped.Load(name)!;
        }
        return resources;
    }

    /// <summary>The table's lines with <paramref name="change"/> applied to each line after the header (null drops it).</summary>
    private static void EditRows(MemoryTextResources resources, string table, Func<string, string?> change)
    {
        string[] lines = resources.Load(table)!.Split('\n');
        // OfType drops the nulls, which is how a row gets deleted. The query is lazy and is run
        // once by the join below, so a change function that counts its calls sees the rows in
        // order.
        IEnumerable<string> rows = lines.Skip(1).Select(change).OfType<string>();
        resources[table] = string.Join('\n', [lines[0], .. rows]);
    }

    /// <summary>
    /// The bar is part of the match so that a name which starts another, such as
    /// UPGRADE_BAKERY_COST and UPGRADE_BAKERY_COST_1, hits only its own row. Other lines pass
    /// unchanged, and a null value deletes the row.
    /// </summary>
    private static string? SetConstant(string line, string name, string? value) =>
        !line.StartsWith(name + "|", StringComparison.Ordinal) ? line : value == null ? null : name + "|" + value;

    /// <summary>
    /// Each name is both the test's label and the switch key in Damage, so the two spellings must
    /// match exactly. The array lists fragments that must all occur in the failure message.
    /// </summary>
    public static TheoryData<string, string[]> Damages => new()
    {
        { "a recipe's cook time is not a number", ["\"MasterFoods\", row 2 (line 3)", "\"soon\""] },
        { "a farm of 100000 tiles a side", ["\"Constants\", row 18 (line 19)", "MAXIMUM_FARM_TILES", "100000"] },
        { "a farm wider than a save may hold", ["\"Constants\", row 18", "MAXIMUM_FARM_TILES", "300"] },
        { "a farm narrower than the unlocked square", ["\"STARTING_FARM_TILES\" (3) is above \"MAXIMUM_FARM_TILES\" (2)"] },
        { "a deleted constant", ["\"Constants\"", "\"SPIN_DURATION\"", "missing"] },
        { "an empty exchange table", ["\"BuyMoney\"", "no rows"] },
        { "a header-only candy machine table", ["\"CandyMachine\"", "no rows"] },
        { "a deleted text of the title", ["\"Localization\"", "\"brindlewick.start.1\"", "missing"] },
        { "a text without its Chinese", ["\"Localization\", row", "\"brindlewick.start.12\""] },
        { "a crop naming a text that is not there", ["\"MasterPlant\", row 1", "brindlewick.crop.gone"] },
    };

    private static void Damage(MemoryTextResources r, string damage)
    {
        // The last kind, a crop naming an absent text, has no case of its own and is handled by
        // default. A misspelt name would therefore land there too.
        switch (damage)
        {
            case "a recipe's cook time is not a number":
                // Finds the recipe by its id, 2, and replaces only cell 13, the cook time, leaving
                // the row's width intact.
                EditRows(r, "MasterFoods", line => line.StartsWith("2|", StringComparison.Ordinal)
                    ? string.Join('|', line.Split('|').Select((cell, i) => i == 13 ? "soon" : cell)) : line);
                break;
            case "a farm of 100000 tiles a side": EditRows(r, "Constants", l => SetConstant(l, "MAXIMUM_FARM_TILES", "100000")); break;
            case "a farm wider than a save may hold": EditRows(r, "Constants", l => SetConstant(l, "MAXIMUM_FARM_TILES", "300")); break;
            // Two tiles is below the starting square of 3, a fault that neither constant shows
            // alone.
            case "a farm narrower than the unlocked square": EditRows(r, "Constants", l => SetConstant(l, "MAXIMUM_FARM_TILES", "2")); break;
            case "a deleted constant": EditRows(r, "Constants", l => SetConstant(l, "SPIN_DURATION", null)); break;
            // Empties the table entirely, header included, whereas the next case keeps the header.
            // Both must be reported as having no rows.
            case "an empty exchange table": r["BuyMoney"] = ""; break;
            case "a header-only candy machine table": EditRows(r, "CandyMachine", _ => null); break;
            case "a deleted text of the title": EditRows(r, "Localization", l => l.StartsWith("brindlewick.start.1|", StringComparison.Ordinal) ? null : l); break;
            case "a text without its Chinese":
                // The closing bar keeps three cells with the last one empty, so the row has the
                // right width and only the Chinese text is lacking.
                EditRows(r, "Localization", l => l.StartsWith("brindlewick.start.12|", StringComparison.Ordinal) ? "brindlewick.start.12|Start over|" : l);
                break;
            default:
                EditRows(r, "MasterPlant", l => l.StartsWith("1|", StringComparison.Ordinal)
                    ? string.Join('|', l.Split('|').Select((cell, i) => i == 1 ? "brindlewick.crop.gone" : cell)) : l);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_table_stops_the_start_with_one_message_naming_the_table_and_row(string damage, string[] named)
    {
        MemoryTextResources resources = Shipped();
        Damage(resources, damage);
        StopsWith(resources, named);
    }

    // A market price of -5, a crop that grows in -1 s or gives -2, a recipe of -60 s or needing -3,
    // and prices of land, decorations, customers and rewards below 0: each in the second row of its table.
    public static TheoryData<string, int, string> ImpossibleValues => new()
    {
        { "MasterIngredients", 2, "price" },
        { "MasterPlant", 4, "growTime" },
        { "MasterPlant", 5, "reapQty" },
        { "MasterPlant", 6, "price" },
        { "MasterFoods", 13, "cookTime" },
        { "MasterFoods", 4, "carrotQuantity" },
        { "MasterFoods", 6, "quantity1" },
        { "FarmExpandPrice", 1, "price" },
        { "MasterDecoration", 4, "price" },
        { "Plates", 2, "secondsBetweenArrivals" },
        { "Achievements", 8, "reward1" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_price_time_or_quantity_below_0_stops_the_start_naming_the_table_row_and_column(string table, int column, string name)
    {
        MemoryTextResources resources = Shipped();
        // Counts data rows as EditRows visits them, so the edit lands on the second row whatever
        // its key is.
        int row = 0;
        EditRows(resources, table, line => ++row != 2 ? line : string.Join('|', line.Split('|').Select((cell, i) => i == column ? "-5" : cell)));
        StopsWith(resources, [$"\"{table}\", row 2 (line 3)", $"\"{name}\" is -5"]);
    }

    private static void StopsWith(MemoryTextResources resources, string[] named)
    {
        using var host = new HeadlessHost(textResources: resources);
        // Lets the failure take the game's own route to a quit request and a message, instead of
        // surfacing from Step as an exception in the test.
        host.Engine.RethrowComponentExceptions = false;
        BrindlewickGame.Register(host.Engine);
        host.LoadScene(BrindlewickGame.FirstScene);
        host.Step(3);

        Assert.True(host.Engine.QuitRequested);
        foreach (string part in named) Assert.Contains(part, host.Engine.FailureMessage);
        Assert.StartsWith("The game data is damaged. ", host.Engine.FailureMessage, StringComparison.Ordinal);
        // All log lines other than information must amount to this one error, so the start may not
        // stumble on and report consequences of the same fault.
        Assert.Equal(["E " + host.Engine.FailureMessage], host.Log.Lines.Where(l => !l.StartsWith("I ", StringComparison.Ordinal)));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "PlayerData.dat")), "no new game is written over a player's save when the data is damaged");
    }
}
