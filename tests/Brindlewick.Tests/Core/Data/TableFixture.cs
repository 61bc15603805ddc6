/*
 * Builds fifteen small pipe-separated tables as text and runs them through the real CDataLoader,
 * so tests work on a few known rows. Load is the way in: it calls Resources, which takes a new
 * dictionary from Texts, lays the caller's replacements over it by table name and copies the
 * result into MemoryTextResources. Load keeps no reference to the loader, so what it reads lives
 * on outside this class, and a later Load works on that same state.
 */
using Brindlewick.Core.Data;
using Brindlewick.Engine.Platform;

namespace Brindlewick.Tests.Core.Data;

/// <summary>Small in-memory versions of the fifteen tables, each replaceable by a test.</summary>
public static class TableFixture
{
    public const string Constants = "name|value\nSTARTING_FARM_TILES|3\nMAXIMUM_FARM_TILES|5\nDEFAULT_OWNED_PLATES|4\nCANDY_MACHINE_WAIT_TIME|120\nCANDY_TO_GOLD|120\n";

    /// <summary>
    /// Returns a new dictionary on each call, so Resources can overwrite entries without changing
    /// what the next caller gets. A header need not name each cell: the MasterFoods row has 14
    /// fixed cells and then 17 preference cells (0, 1, 0 and so on), 31 in all under 15 names.
    /// Plates writes counts 0 and 1 by hand and gets 19 - 2 = 17 more rows from PlateRowsFrom(2).
    /// </summary>
    public static Dictionary<string, string> Texts() => new()
    {
        ["Constants"] = Constants,
        ["Localization"] = "key|english|chinese\nbrindlewick.start.1|Start|开始\nbrindlewick.farm.19|Yes|是\n",
        ["MasterPlant"] = "id|name|desc|star|grow|reap|price|sell|double|instant|market|bakery\n"
            + "1|brindlewick.plant.1|brindlewick.plantdesc.1|2|30.5|10|2|5|50|1.5|3|0.75\n",
        ["MasterIngredients"] = "id|name|price|sell|market\n1|brindlewick.ingredient.1|10|12|15\n",
        ["MasterFoods"] = "id|type|name|crop|cropQty|i1|q1|i2|q2|i3|q3|i4|q4|cook|prefs\n"
            + "1|2|brindlewick.food.1|3|4|4|2|0|9|7|3|0|9|600|" + string.Join("|", Enumerable.Range(0, 17).Select(i => i % 2)) + "\n",
        ["FarmExpandPrice"] = "done|price\n0|100\n1|200\n",
        ["Characters"] = "id|name|profile\n1|brindlewick.character.1|brindlewick.profile.1\n",
        ["DeliveryDescriptions"] = "text\nbrindlewick.delivery.1\nbrindlewick.delivery.2\n",
        ["Achievements"] = "id|title|desc|levels|r1|r2|r3|type|w1|w2|w3|sort\n"
            + "1|brindlewick.ach.1|brindlewick.achdesc.1|3|10|20|30|1|5|10|15|2\n"
            + "2|brindlewick.ach.2|brindlewick.achdesc.2|1|1|0|0|2|3|0|0|1\n"
            + "3|brindlewick.ach.3|brindlewick.achdesc.3|2|5|50|0|1|1|2|0|3\n",
        ["MasterDecoration"] = "id|category|name|priceType|price|sort|level|locked|enabled\n"
            + "1|Wall|brindlewick.decoration.1|1|0|1|1|FALSE|TRUE\n"
            + "2|Wall|brindlewick.decoration.2|1|150|2|1|TRUE|TRUE\n"
            + "3|Utensils|brindlewick.decoration.3|2|-1|1|1|FALSE|TRUE\n"
            + "4|Plate|brindlewick.decoration.4|1|0|1|1|FALSE|FALSE\n",
        ["Plates"] = "plates|customers|time|interval\n0|0|10|5\n1|2|8|6\n" + PlateRowsFrom(2),
        ["CustomerSpeech"] = "text\nbrindlewick.speech.1\n",
        ["BuyMoney"] = "money|candy\n1000|10\n5000|40\n",
        ["CandyMachine"] = "level|candy\n1|5\n2|8\n",
        ["Tutorial"] = "step|text\n0|brindlewick.tutorial.1\n0|brindlewick.tutorial.2\n",
    };

    /// <summary>Rows for the counts of filled plates from <paramref name="first"/> to 18, which every "Plates" table needs.</summary>
    public static string PlateRowsFrom(int first) =>
        string.Concat(Enumerable.Range(first, 19 - first).Select(n => $"{n}|3|5|10\n"));

    /// <summary>
    /// A replacement swaps the whole text of a table, so it must bring its own header and all the
    /// rows the loader needs; nothing is merged row by row. Null leaves the fixture as it is.
    /// </summary>
    public static MemoryTextResources Resources(IReadOnlyDictionary<string, string>? replacements = null)
    {
        var resources = new MemoryTextResources();
        Dictionary<string, string> texts = Texts();
        if (replacements != null)
            foreach ((string name, string text) in replacements) texts[name] = text;
        foreach ((string name, string text) in texts) resources[name] = text;
        return resources;
    }

    /// <summary>Fills every holder from the fixture, with some tables replaced.</summary>
    public static void Load(IReadOnlyDictionary<string, string>? replacements = null, int language = 1) =>
        new CDataLoader(Resources(replacements), () => language).LoadData();
}
