/*
 * Checks the words of the credits, achievement and journal windows against the shipped table in
 * both languages. The first test puts a tagged copy of each text into DLanguage.language, fills
 * the windows and reads the tags back from the labels that InWindow accepts. The second sets how
 * many rewards are claimed, which decides the amount an achievement asks for, and compares the
 * whole sentence.
 */
using System.Text.RegularExpressions;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class WindowTextKeysTests
{
    /// <summary>
    /// Object names; InWindow takes a label as part of a window when it lies anywhere below one of
    /// these.
    /// </summary>
    private static readonly string[] Windows = ["Achievement Window", "Credits Panel", "Journal Window"];

    /// <summary>
    /// Every text of the table is tagged with its key before the windows fill, so each label shows which key
    /// it came from; a label with words and no tag was written in code and would not follow the language.
    /// The credits' proper names (fonts, libraries and their licences) are the only lines meant that way.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Chinese)]
    public void Every_text_of_the_credits_achievements_and_journal_is_a_key_of_both_languages_shown_in_the_chosen_one(int language)
    {
        IReadOnlyDictionary<string, LocalisedText> table = ShippedTables.Instance.Texts;
        using GameRun run = HomeRun.Open(language: language);
        SHome home = run.Home();
        // A copy is needed twice: the loop changes the live dictionary while it reads this one,
        // and the finally block restores the plain texts from it for later tests.
        var shown = DLanguage.language.ToDictionary();
        foreach ((string key, string text) in shown)
        {
            Assert.Equal(language == GameLanguage.English ? table[key].english : table[key].chinese, text);
            DLanguage.language[key] = $"‹{key}›{text}";
        }
        try
        {
            // Labels filled when Home opened still hold untagged texts, so they are refreshed
            // before the windows are opened.
            home.refreshLanguage();
            home.achievement.achievementPressed();
            home.creditsPressed();
            home.journal!.showJournal();
            // Both tabs are loaded explicitly, so the labels of the tab that is not showing are
            // filled as well.
            home.journal!.loadStatistics();
            home.journal!.loadCustomer(0);
            run.Host.Step(2);

            var keys = new HashSet<string>();
            // Hidden labels are included; those without any letter, such as plain numbers, need no
            // key.
            foreach (Text label in run.Host.Engine.Objects.FindAll<Text>(includeInactive: true).Where(t => InWindow(t) && t.Content.Any(char.IsLetter)))
            {
                // One label may be put together from several texts, so every tag in it is
                // collected.
                MatchCollection tags = Regex.Matches(label.Content, "‹([^›]+)›");
                // Untagged words are accepted only in labels whose names end in " Line" or "
                // Name", where proper names stand.
                if (tags.Count == 0) Assert.True(label.Name.EndsWith(" Line", StringComparison.Ordinal) || label.Name.EndsWith(" Name", StringComparison.Ordinal),
                    $"{label.Name} shows \"{label.Content}\", which is no text of the table");
                keys.UnionWith(tags.Select(m => m.Groups[1].Value));
            }
            // These two keys must turn up, so the check below cannot pass on an empty set.
            Assert.Contains("brindlewick.home.65", keys);
            Assert.Contains(SAchievement.SingularKey(4), keys);
            Assert.All(keys, k => Assert.True(table.TryGetValue(k, out LocalisedText? t) && t.english.Length > 0 && t.chinese.Length > 0, $"{k} lacks a language"));
        }
        finally { foreach ((string key, string text) in shown) DLanguage.language[key] = text; }
    }

    private static bool InWindow(Text label)
    {
        // The walk starts at the label itself and goes up to the root, where the parent is null.
        for (Brindlewick.Engine.Transform? t = label.Transform; t != null; t = t.Parent)
            if (Windows.Contains(t.GameObject.Name)) return true;
        return false;
    }

    /// <summary>A count of one reads as one thing in each language; any other count keeps the general form.</summary>
    [Theory]
    [InlineData(GameLanguage.English, 4, 0, "Expand your farm once.")]
    [InlineData(GameLanguage.English, 4, 1, "Expand your farm 3 times.")]
    [InlineData(GameLanguage.English, 21, 0, "Buy an appliance.")]
    [InlineData(GameLanguage.English, 21, 1, "Buy 4 appliances.")]
    [InlineData(GameLanguage.English, 24, 0, "Buy a plate.")]
    [InlineData(GameLanguage.English, 26, 2, "Buy 8 extra cooking slots.")]
    [InlineData(GameLanguage.Chinese, 4, 0, "扩建农场一次。")]
    [InlineData(GameLanguage.Chinese, 4, 1, "扩建农场3次。")]
    [InlineData(GameLanguage.Chinese, 21, 0, "购买一件厨具。")]
    public void An_achievement_asking_for_one_thing_words_it_as_one(int language, int id, int claimed, string expected)
    {
        using GameRun run = HomeRun.Open(d => d.achievement[id - 1].rewardClaimed = claimed, language: language);
        SAchievement window = run.Home().achievement;
        // With no reward claimed, achievement 4 asks for one expansion and takes the singular
        // text; with one claimed it asks for 3 and takes the general text.
        window.achievementPressed();
        // Rows on screen follow sortNo, which counts from one, while the record is indexed by id;
        // the two orders must not be mixed.
        int row = DAchievement.achievement.Values.First(r => r.id == id).sortNo - 1;
        Assert.Equal(expected, window.achievementsDesc[row].Content);
    }
}
