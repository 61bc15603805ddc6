/*
 * Lays out the game's texts in their own boxes and fails on those too small to read or running
 * over the edge. For one language and place, Launch stores a late-game save and starts the game,
 * then Screens yields named actions that open one panel after another. After each action, the
 * texts just drawn are checked with their own content and with other texts the same box could
 * show. Check records faults in a shared dictionary, which is asserted empty at the end.
 * DLanguage.language is static and holds the loaded language, so the key lookup is built after
 * Launch.
 */
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using Brindlewick.Kitchen;
using Xunit.Abstractions;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Core.Save;
using Brindlewick.Tests.Home;

namespace Brindlewick.Tests.Scenes;

/// <summary>
/// Every text of every place, in both languages, laid out with the shipped fonts' own metrics in its
/// box at 1280x720: none is drawn below the readable size and none runs past its box. A box that
/// shows one name of a kind (a food, a decoration, a customer) is also tried with every other name
/// of that kind, since a list shows them all in turn.
/// </summary>
public sealed class TextFitTests(ITestOutputHelper output)
{
    private const float ReadablePixels = Text.ReadableSize;
    /// <summary>
    /// Overflow up to half a unit is tolerated, so rounding in the layout does not count as a
    /// fault.
    /// </summary>
    private const float Slack = 0.5f;

    // Names that one box shows in turn, kind by kind.
    private static readonly string[][] Kinds =
    [
        ["crop"], ["ingredient"], ["food"], ["decor"], ["character"], ["achievement"], ["shop"], ["decoration"],
    ];

    /// <summary>
    /// Two languages by nine places give 18 cases. A scene with panels of its own also needs a case
    /// in Screens; otherwise just the common dialogs are opened there.
    /// </summary>
    public static TheoryData<int, string> Places()
    {
        var data = new TheoryData<int, string>();
        foreach (int language in new[] { GameLanguage.English, GameLanguage.Chinese })
            foreach (string place in new[] { SceneNames.Start, SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.Pantry,
                         SceneNames.SmallBakery, SceneNames.Bakery, SceneNames.Story, SceneNames.StoryNew })
                data.Add(language, place);
        return data;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_text_of_a_place_reads_and_stays_inside_its_box(int language, string place)
    {
        using var run = new GameRun(fontMetrics: true);
        Launch(run, language, place);
        // Keyed by text and box, so the same fault met on several screens is reported once, and
        // sorted so that the report keeps a stable order.
        var faults = new SortedDictionary<string, string>(StringComparer.Ordinal);
        int boxes = 0, tries = 0;
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var keys = KeysByText();
        // Screens is lazy: the code between two yields runs when the next screen is asked for,
        // after the previous one has been opened and checked.
        foreach ((string screen, Action open) in Screens(run, place))
        {
            open();
            run.Host.Step(40);
            // A text counts as shown if it was drawn no earlier than the frame before the current
            // count. With a count of 500, one drawn in frame 499 is checked and one last drawn in
            // 498 is skipped.
            long frame = run.Host.Engine.Time.FrameCount - 1;
            foreach (Text text in run.Host.Engine.Objects.FindAll<Text>())
            {
                if (text.DrawnFrame < frame || text.Content.Trim().Length == 0) continue;
                boxes++;
                tries++;
                shown.Add(text.Content);
                // The scale it was really drawn at is used again for the substitutes below, so
                // they are judged under the same conditions.
                Check(text, text.Content, text.DrawnScale, $"{place} / {screen}", keys, faults);
                // Message boxes can carry any sentence, so they are tried with all of Messages;
                // another box is tried with names from the same area of the table.
                IEnumerable<string> others = IsMessageBox(text) ? Messages() : SameKind(text.Content, keys);
                foreach (string other in others)
                {
                    tries++;
                    Check(text, other, text.DrawnScale, $"{place} / {screen}", keys, faults);
                }
            }
        }
        output.WriteLine($"{(language == GameLanguage.Chinese ? "Chinese" : "English")} {place}: {boxes} boxes drawn showing {shown.Count} different texts, {tries} texts laid out, {faults.Count} faults");
        Assert.True(boxes > 0, "no text was drawn");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Values));
    }

    /// <summary>
    /// Gets the fitted size and the overflow from FitOf, then turns the size into pixels: size 12
    /// at scale 1.5 is 18 px. The two faults have separate keys, so one box can report both, and
    /// TryAdd keeps the first screen where each occurred.
    /// </summary>
    private static void Check(Text text, string content, float scale, string where, Dictionary<string, string> keys, SortedDictionary<string, string> faults)
    {
        (float size, System.Numerics.Vector2 overflow) = text.FitOf(content, scale);
        float pixels = size * scale;
        // Shown texts have real line breaks while the table stores <br>, so they are turned back
        // before the lookup. A text not in the table, such as one put together at run time, is
        // quoted instead of named by key.
        string key = keys.GetValueOrDefault(content.Replace("\n", "<br>", StringComparison.Ordinal)) ?? "built \"" + content.Replace("\n", " ", StringComparison.Ordinal) + "\"";
        var box = text.RectTransform.Rect;
        string name = $"{key} in \"{text.Name}\" ({box.Width:0}x{box.Height:0})";
        if (pixels < ReadablePixels - 0.01f) faults.TryAdd(name + " small", $"{name} at {where}: {pixels:0.#} px, below {ReadablePixels} px");
        if (overflow.X > Slack || overflow.Y > Slack)
            faults.TryAdd(name + " over", $"{name} at {where}: runs {overflow.X:0.#} wide and {overflow.Y:0.#} high past its box at {pixels:0.#} px");
    }

    /// <summary>The texts of the language now loaded, by the text they show, each with its key.</summary>
    private static Dictionary<string, string> KeysByText()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        // Where two keys share one text, the first met is kept, and its area decides which
        // substitutes SameKind offers.
        foreach (var (key, value) in DLanguage.language) keys.TryAdd(value, key);
        return keys;
    }

    /// <summary>
    /// Yields the other names from the same area, which is the second part of the key:
    /// "brindlewick.farm.25" belongs to "farm". That area is not in Kinds, so such a text gets no
    /// substitutes, and neither does one that matches no table entry exactly.
    /// </summary>
    private static IEnumerable<string> SameKind(string content, Dictionary<string, string> keys)
    {
        if (!keys.TryGetValue(content, out string? key)) yield break;
        string area = key.Split('.')[1];
        string[]? kind = Kinds.FirstOrDefault(k => k.Contains(area));
        if (kind == null) yield break;
        foreach (var (other, text) in DLanguage.language)
        {
            if (text != content && kind.Contains(other.Split('.')[1])) yield return text;
        }
    }

    /// <summary>
    /// Compares with the two dialogs' own text objects; while no dialog instance exists the answer
    /// is false.
    /// </summary>
    private static bool IsMessageBox(Text text) =>
        SDialog.instance is SDialog d && (text == d.okDialog.dialogText || text == d.yesNoDialog.dialogText);

    // What the message boxes say: the sentences of the places' texts, their line breaks as their callers show them.
    private static IEnumerable<string> Messages()
    {
        string[] areas = ["bakery", "farm", "market", "home", "pantry", "start"];
        foreach (var (key, text) in DLanguage.language)
        {
            // Words are counted in the English text, because Chinese is written without spaces and
            // would nearly always count as one word. Both languages therefore try the same
            // sentences. A key missing from the shipped tables falls back to the loaded text.
            string english = ShippedTables.Instance.Texts.TryGetValue(key, out var both) ? both.english : text;
            // Five or more words make a sentence; four-word labels are left out, and so are texts
            // containing a bracket.
            if (areas.Contains(key.Split('.')[1]) && english.Split(' ').Length >= 5 && !text.Contains('[', StringComparison.Ordinal))
                yield return text.Replace("<br>", "\n", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Writes the preferences and the save before the game starts, so that the game loads them as a
    /// returning player's. The record replaces handler.data after Init, and Save must follow it, or
    /// the launched game would not find it.
    /// </summary>
    private static void Launch(GameRun run, int language, string place)
    {
        run.Preferences.SetInt(CGame.LanguageKey, language);
        run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
        new CDataLoader(run.Host.Platform).LoadData();
        var handler = new CPlayerDataHandler(run.Host.Platform);
        handler.Init();
        DPlayerData d = LateGameRecord.Create();
        d.candyMachineLevel = 2;
        d.candyMachine = run.Host.Clock.Now.AddHours(2);
        // Taken from the host's clock, which is the game's time here, so no time away has built up
        // on arrival.
        d.lastBakeryVisit = run.Host.Clock.Now;
        d.offlineEarnings = 0;
        // Level 1 is just for the small bakery; all the other places, Bakery included, open at
        // level 3.
        d.bakeryLevel = place == SceneNames.SmallBakery ? 1 : 3;
        foreach (var order in d.deliveryOrders) order.description = "brindlewick.delivery.3";
        handler.data = d;
        handler.Save();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Step(30);
        // The start scene is already open after the wait, so it is not loaded a second time.
        if (place != SceneNames.Start) run.Host.LoadScene(place);
        run.Host.Step(10);
    }

    /// <summary>
    /// The order matters: an action usually closes what an earlier one opened before it opens its
    /// own panel, so moving or removing one can leave a panel covering the next screens.
    /// </summary>
    private static IEnumerable<(string, Action)> Screens(GameRun run, string place)
    {
        yield return ("on arrival", () => { });
        SMoney money = SMoney.instance!;
        yield return ("candy machine panel", money.showCandyMachineDialog);
        yield return ("candy exchange", () => { money.hideCandyMachineDialog(); money.showMoneyPanel(); });
        SDialogBox ok = SDialog.instance!.okDialog, question = SDialog.instance.yesNoDialog;
        yield return ("message box", () =>
        {
            money.hideMoneyPanel();
            ok.setTitleText(DLanguage.getText("brindlewick.bakery.39"));
            ok.setDialogText(DLanguage.getText("brindlewick.bakery.30").Replace("<br>", "\n", StringComparison.Ordinal));
            ok.isHavePrice = false;
            // showDialog is a routine and does nothing unless started; the 40 steps taken by the
            // caller then play it.
            ok.StartRoutine(ok.showDialog(4));
        });
        yield return ("question box", () =>
        {
            ok.closeNow();
            question.setTitleText(DLanguage.getText("brindlewick.farm.25"));
            question.setDialogText(DLanguage.getText("brindlewick.farm.26"));
            question.isHavePrice = true;
            // A five-digit price, so that the price box is tried with a long number.
            question.setPriceText(12_345);
            question.StartRoutine(question.showDialog(4));
        });
        yield return ("after the boxes", question.closeNow);
        switch (place)
        {
            // Pages 2 to 12 are reached by waiting 300 steps each, on top of the caller's 40;
            // nothing is pressed.
            case SceneNames.Story or SceneNames.StoryNew:
                // The book turns its pages by itself.
                for (int page = 2; page <= 12; page++) yield return ($"page {page}", () => run.Host.Step(300));
                break;
            case SceneNames.Home:
                SHome home = run.Home();
                SJournal journal = home.journal!;
                yield return ("journal statistics", () => { money.hideMoneyPanel(); journal.showJournal(); journal.switchTab(0); });
                for (int k = 0; k < 17; k++)
                {
                    // A for loop has one variable shared by all its lambdas. The copy ties each
                    // action to its own customer, even if the actions were collected and run
                    // later.
                    int customer = k;
                    yield return ($"journal profile {customer + 1}", () => { journal.switchTab(1); journal.loadCustomer(customer); });
                }
                yield return ("settings", () => { journal.hideJournal(); home.showSettings(); });
                yield return ("credits", home.creditsPressed);
                break;
            case SceneNames.Pantry:
                SPantry pantry = run.Host.Engine.Objects.FindAll<SPantry>(includeInactive: true).Single();
                for (int rack = 0; rack < 3; rack++)
                {
                    int r = rack;
                    yield return ($"shelves {r + 1}", () => { money.hideMoneyPanel(); pantry.pressRackButton(r); });
                }
                break;
            case SceneNames.Farm:
                var farm = run.Host.Engine.Objects.FindAll<Brindlewick.Farm.SFarmHandler>(includeInactive: true).Single();
                yield return ("seed shop", () => { money.hideMoneyPanel(); farm.StartRoutine(farm.animateShopIn()); });
                // Sends the seed shop out as the menu opens, so that the shop does not stay over
                // it.
                yield return ("helper menu", () => { farm.StartRoutine(farm.animateShopOut()); farm.toggleAdditionalMenu(); });
                yield return ("helper notice", farm.noticeAutoFarmShow);
                yield return ("auto-plant", () => { farm.noticeAutoFarmClose(); farm.autoPlantPrompt(); });
                break;
            case SceneNames.SmallBakery or SceneNames.Bakery:
                SKitchen kitchen = run.Host.Engine.Objects.FindAll<SKitchen>(includeInactive: true).Single();
                // Opens kitchens 1 to 8 in turn without hiding the one before; the last is hidden
                // when the shop opens.
                for (int type = 1; type <= 8; type++)
                {
                    int t = type;
                    yield return ($"kitchen {t}", () => { money.hideMoneyPanel(); kitchen.showKitchenPanel(t); });
                }
                SShop shop = run.Host.Engine.Objects.FindAll<SShop>(includeInactive: true).Single();
                yield return ("shop", () => { kitchen.hideKitchenPanel(); shop.toggleShop(); });
                foreach (string category in new[] { DecorationCatalog.Utensils, DecorationCatalog.Plate, DecorationCatalog.Decoration })
                    yield return ($"shop {category}", () => shop.changeCategoryByTab(category));
                break;
        }
    }
}
