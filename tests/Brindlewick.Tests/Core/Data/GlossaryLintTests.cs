/*
 * Reads the rows of docs/glossary.md into Term records once and holds the shipped texts against
 * them. The first test checks the glossary itself: enough entries, no thing listed twice, no word
 * that contradicts itself, and no label key the table lacks. The second checks the texts, relying
 * on the first to report unknown keys. Both gather their faults in a list and assert at the end,
 * so one run shows them all.
 */
using System.Text.RegularExpressions;

namespace Brindlewick.Tests.Core.Data;

/// <summary>
/// The glossary in docs/ is the one list of the game's words; the table must use them: each
/// thing's label holds its word, and no text calls the thing by a word the glossary turned down.
/// </summary>
public sealed class GlossaryLintTests
{
    /// <summary>
    /// The fields follow the glossary's six columns. NamedBy holds the keys of the texts that label
    /// the thing, written without the "brindlewick." prefix that the tests add.
    /// </summary>
    private sealed record Term(string Thing, string English, string Chinese, string[] NotEnglish, string[] NotChinese, string[] NamedBy);

    private static readonly Lazy<List<Term>> terms = new(Read);

    private static List<Term> Read()
    {
        // The glossary is looked for in a docs folder beside the assets folder, hence the step up
        // to the parent.
        string file = Path.Combine(Path.GetDirectoryName(RepositoryAssets.Folder)!, "docs", "glossary.md");
        var list = new List<Term>();
        foreach (string line in File.ReadLines(file))
        {
            if (!line.StartsWith("| ", StringComparison.Ordinal)) continue;
            string[] c = line.Trim('|').Split('|').Select(s => s.Trim()).ToArray();
            // Skips the heading row and the rows of any table that does not have six columns.
            if (c.Length != 6 || c[0] == "Thing") continue;
            // A lone "-" means an empty list. Entries are split at a comma with a space, so "a, b"
            // gives two words but "a,b" stays one.
            static string[] List(string cell) => cell == "-" ? [] : cell.Split(", ");
            list.Add(new Term(c[0], c[1], c[2], List(c[3]), List(c[4]), List(c[5])));
        }
        return list;
    }

    [Fact]
    public void The_glossary_names_each_thing_once_with_one_word_in_each_language()
    {
        var faults = new List<string>();
        List<Term> all = terms.Value;
        // If the file's layout changed and few rows were parsed, the loops would have little to
        // check and pass; this floor turns that into a failure.
        if (all.Count < 20) faults.Add($"the glossary lists only {all.Count} things");
        foreach (var group in all.GroupBy(t => t.Thing).Where(g => g.Count() > 1)) faults.Add($"\"{group.Key}\" is listed twice");
        foreach (Term t in all)
        {
            // A turned-down word found inside the chosen one would condemn each correct text:
            // "candy machine" cannot turn down "machine".
            if (t.NotEnglish.Any(n => Has(t.English, n, true)) || t.NotChinese.Any(n => Has(t.Chinese, n, false)))
                faults.Add($"\"{t.Thing}\" turns down its own word");
            foreach (string key in t.NamedBy.Where(k => !ShippedTables.Instance.Texts.ContainsKey("brindlewick." + k)))
                faults.Add($"\"{t.Thing}\" is named by {key}, which the table lacks");
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Every_text_uses_the_glossary_word_for_each_thing()
    {
        var faults = new List<string>();
        var texts = ShippedTables.Instance.Texts;
        foreach (Term t in terms.Value)
        {
            foreach (string key in t.NamedBy)
            {
                // A key the table lacks is already a fault in the test above, so it is passed over
                // here.
                if (!texts.TryGetValue("brindlewick." + key, out var text)) continue;
                if (!Has(text.english, t.English, true)) faults.Add($"{key} \"{text.english}\" names {t.Thing} without \"{t.English}\"");
                if (!Has(text.chinese, t.Chinese, false)) faults.Add($"{key} \"{text.chinese}\" names {t.Thing} without \"{t.Chinese}\"");
            }
            // Turned-down words are searched for in the whole table, not just in the labels, since
            // any text may mention the thing.
            foreach (var text in texts.Values)
            {
                foreach (string not in t.NotEnglish.Where(n => Has(text.english, n, true)))
                    faults.Add($"{text.key} \"{text.english}\" calls {t.Thing} \"{not}\", not \"{t.English}\"");
                foreach (string not in t.NotChinese.Where(n => Has(text.chinese, n, false)))
                    faults.Add($"{text.key} \"{text.chinese}\" calls {t.Thing} \"{not}\", not \"{t.Chinese}\"");
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // English words match whole (and in their plural), whatever their case; Chinese words match anywhere.
    private static bool Has(string text, string word, bool english) => english
        ? Regex.IsMatch(text, @"(?<![A-Za-z])" + Regex.Escape(word) + @"(s|es)?(?![A-Za-z])", RegexOptions.IgnoreCase)
        : text.Contains(word, StringComparison.Ordinal);
}
