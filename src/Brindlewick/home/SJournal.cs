/*
 * Fills and shows a two-tab window over the home screen. showJournal dims the screen, turns the
 * journal's camera and raycaster on and lets switchTab write the current tab; hideJournal reverses
 * this but keeps the tab and the customer, so reopening returns to them. The shown numbers are
 * those of the last load and change only when a tab or customer is loaded again.
 */
using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Home;

/// <summary>
/// The journal: the running totals of the game on one tab and the seventeen customers' profiles
/// on the other, paged round. It only reads the save.
/// </summary>
public sealed class SJournal : Component
{
    public const int CustomerCount = 17, HeartCount = 5;
    public const float PanelBaseHeight = 440f, PanelRowHeight = 150f;
    public const int FavouritesPerRow = 6;

    public Sprite? buttonOn, buttonOff, heartOn, heartOff;
    public List<Sprite?> customerSprite = [];
    public Image statisticButton = null!, customerButton = null!;
    public Image customerPortrait = null!;
    public List<Image> foodImage = [];
    public List<Text> foodText = [];
    public List<GameObject> foodPanel = [];
    public Image[] customerHearts = new Image[HeartCount];
    public Text customerName = null!, customerDescription = null!;
    /// <summary>
    /// Filled by position in loadStatistics, so the labels must be assigned in that order, total
    /// earnings first and the customer total last.
    /// </summary>
    public Text[] statisticText = new Text[7];
    public Camera statisticCamera = null!, customerCamera = null!, journalCamera = null!;
    public GraphicRaycaster statisticRaycast = null!, customerRaycast = null!, journalRaycast = null!;
    public RectTransform customerPanel = null!;
    public int currentTab;
    /// <summary>
    /// Zero-based, 0 to 16; the character table is looked up with this number plus one.
    /// </summary>
    public int currentCustomer;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    protected override void Start()
    {
        currentTab = 0;
        currentCustomer = 0;
    }

    public void showJournal()
    {
        StartRoutine(CScreenFader.instance!.fadeIn(SHome.WindowDimSpeed, SHome.WindowDimOpacity));
        journalCamera.Enabled = true;
        journalRaycast.Enabled = true;
        switchTab(currentTab);
    }

    public void hideJournal()
    {
        foreach (Camera c in new[] { journalCamera, statisticCamera, customerCamera }) c.Enabled = false;
        foreach (GraphicRaycaster r in new[] { journalRaycast, statisticRaycast, customerRaycast }) r.Enabled = false;
        StartRoutine(CScreenFader.instance!.fadeOut(SHome.WindowDimSpeed, SHome.WindowDimOpacity));
    }

    public bool isOpen => journalCamera.Enabled;

    /// <summary>After a language change the open tab is written again in the new language.</summary>
    public void refreshShown()
    {
        // A closed journal needs nothing, since showJournal writes the tab anew.
        if (isOpen) switchTab(currentTab);
    }

    public void switchTab(int index)
    {
        if (index == 1)
        {
            loadCustomer(currentCustomer);
            statisticButton.Sprite = buttonOff;
            customerButton.Sprite = buttonOn;
            setTab(statisticCamera, statisticRaycast, false);
            setTab(customerCamera, customerRaycast, true);
        }
        else if (index == 0)
        {
            loadStatistics();
            statisticButton.Sprite = buttonOn;
            customerButton.Sprite = buttonOff;
            setTab(statisticCamera, statisticRaycast, true);
            setTab(customerCamera, customerRaycast, false);
        }
        currentTab = index;
    }

    /// <summary>
    /// Camera and raycaster go together: a hidden tab whose raycaster stayed on could still take
    /// presses.
    /// </summary>
    private static void setTab(Camera camera, GraphicRaycaster raycaster, bool on)
    {
        camera.Enabled = on;
        raycaster.Enabled = on;
    }

    public void loadStatistics()
    {
        DPlayerData d = data;
        int[] values = [d.totalEarnings, d.totalExpense, d.totalHarvest, d.totalCooked, ordersDelivered(d), ownedKnownDecorations(d), d.totalCustomer];
        // The invariant culture groups with commas whatever the system's settings: 12345 becomes
        // 12,345.
        for (int i = 0; i < values.Length; i++) statisticText[i].Content = values[i].ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Decorations and plates owned that this build's tables hold; ids of a later build's items are kept but not counted.</summary>
    public static int ownedKnownDecorations(DPlayerData d) => d.ownedDecorations.Count(DDecorationDictionary.decorations.ContainsKey);

    /// <summary>The delivery requests of the first six characters; the later characters' requests are not counted here.</summary>
    public static int ordersDelivered(DPlayerData d)
    {
        int sum = 0;
        // Achievement ids start at 1 and the array at 0, hence id - 1. Ids beyond the end of a
        // shorter array are skipped and add nothing.
        for (int id = CAchievementUtil.bao_bao_requests; id <= CAchievementUtil.marie_requests; id++)
            if (id - 1 < d.achievement.Length) sum += d.achievement[id - 1].progress;
        return sum;
    }

    /// <summary>The achievement that counts the delivery requests of customer index k.</summary>
    public static int requestAchievementOf(int k) => k < 6 ? k + CAchievementUtil.bao_bao_requests : k + CAchievementUtil.mothy_request - 6;

    /// <summary>
    /// One heart per ten requests: 9 gives 0, 10 gives 1, 50 gives 5. From 60 on the result is held
    /// at HeartCount, since the division would give 6.
    /// </summary>
    public static int heartsFor(int progress) => progress < 60 ? progress / 10 : HeartCount;

    /// <summary>
    /// Integer division adds a row after each full six: 1 to 6 favourites give 440, 7 give 590, 13
    /// give 740. Zero also gives 440, because -1 / 6 rounds towards zero.
    /// </summary>
    public static float panelHeightFor(int favourites) => PanelBaseHeight + PanelRowHeight * ((favourites - 1) / FavouritesPerRow);

    public void nextCustomer()
    {
        currentCustomer = currentCustomer >= CustomerCount - 1 ? 0 : currentCustomer + 1;
        loadCustomer(currentCustomer);
    }

    public void prevCustomer()
    {
        currentCustomer = currentCustomer <= 0 ? CustomerCount - 1 : currentCustomer - 1;
        loadCustomer(currentCustomer);
    }

    public void loadCustomer(int k)
    {
        // An id the table lacks ends the load before anything on the panel is changed.
        if (!DCharacterDictionary.characters.TryGetValue(k + 1, out DMasterCharacter? c)) return;
        customerName.Content = DLanguage.getText(c.name);
        customerPortrait.Sprite = k < customerSprite.Count ? customerSprite[k] : null;
        customerDescription.Content = DLanguage.getText(c.description).Replace("<br>", "\n", StringComparison.Ordinal);

        int achievementId = requestAchievementOf(k);
        // An achievement beyond the end of the array counts as zero requests, so no heart is lit.
        int progress = achievementId - 1 < data.achievement.Length ? data.achievement[achievementId - 1].progress : 0;
        int lit = heartsFor(progress);
        for (int j = 0; j < HeartCount; j++) customerHearts[j].Sprite = j < lit ? heartOn : heartOff;

        // A food is a favourite when its entry for this customer is 1; an array too short to have
        // that entry counts as no.
        List<DMasterFoods> favourites = [.. DFoodsDictionary.foods.Values.Where(f => k < f.preferredByCustomer.Length && f.preferredByCustomer[k] == 1)];
        List<Sprite?> foods = SSprite.instance?.foods ?? [];
        // Runs over the panels, not the favourites, so panels left from a customer with more
        // favourites are switched off. foodImage and foodText are read at the same index and must
        // line up with foodPanel.
        for (int j = 0; j < foodPanel.Count; j++)
        {
            bool shown = j < favourites.Count;
            foodPanel[j].SetActive(shown);
            if (!shown) continue;
            DMasterFoods food = favourites[j];
            // Food ids start at 1; one outside the sprite list gives no sprite instead of
            // throwing.
            foodImage[j].Sprite = food.id >= 1 && food.id <= foods.Count ? foods[food.id - 1] : null;
            foodText[j].Content = DLanguage.getText(food.name);
        }
        customerPanel.SizeDelta = customerPanel.SizeDelta with { Y = panelHeightFor(favourites.Count) };
    }
}
