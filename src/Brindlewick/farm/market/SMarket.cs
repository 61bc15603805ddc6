/*
 * Holds the market's shared state and runs its frame loop. Awake settles the offer and hands over
 * to the lesson, Start reads constants and draws the racks, and Update refreshes the countdown,
 * draws a new offer when it runs out, and watches the stalls. Both modes draw on the same rack
 * widgets, kept in parallel arrays with one index per rack, and buyMode decides what a press on a
 * rack does. Leaving takes two steps: a button sets destination and darkens the screen, then
 * Update changes the scene. Coming back from a pause returns the view to buy mode and checks the
 * period again.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;
using Brindlewick.Tutorial;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Farm;

/// <summary>
/// The market: eight racks that show the period's ingredients in buy mode and the player's sale
/// stalls in sell mode, the two mode tabs, the merchant, the restock countdown with its early
/// restock for candy, the buy and sell pop-ups and the way to the other places. It keeps no
/// timer of its own: every decision compares the record's time stamps with the device clock.
/// </summary>
public sealed partial class SMarket : Component, IPlaceButtons
{
    /// <summary>
    /// Tied to the saved record's stall count, because one index serves both the rack widgets and
    /// the record's stall arrays.
    /// </summary>
    public const int RackCount = DPlayerData.MarketStallCount;
    public const string ObjectName = "SMarket";

    /// <summary>
    /// The active tab stands at 422 and the other at 394; at speed 5 a slide lasts 1 / 5 = 0.2
    /// seconds.
    /// </summary>
    public const float TabRestX = 394f, TabOutX = 422f, TabSlideSpeed = 5f;
    public const float MerchantFrameSeconds = 0.06f;
    /// <summary>
    /// One pass of 13 frames at 0.06 seconds lasts 0.78 seconds, so the three idle passes take
    /// about 2.3.
    /// </summary>
    public const int MerchantFrames = 13, MerchantIdleCycles = 3;
    public const float BarPulseScale = 1.1f, BarPulseSpeed = 5f, PantryRestScale = 0.8f, PantryPulseScale = 0.9f;

    public const string CountdownKey = "brindlewick.market.4";
    public const string StockKey = "brindlewick.market.35", NewSaleKey = "brindlewick.market.36", SoldKey = "brindlewick.market.37";
    public const string SoldOutKey = "brindlewick.market.38", TotalKey = "brindlewick.market.39", BuyKey = "brindlewick.market.2";
    public const string SellKey = "brindlewick.market.3", PutOnSaleKey = "brindlewick.market.40", EditSaleKey = "brindlewick.market.41";
    public const string InstantSaleKey = "brindlewick.market.42", MaxKey = "brindlewick.bakery.136";
    public const string RefreshTitleKey = "brindlewick.market.43", RefreshTextKey = "brindlewick.market.44";
    public const string OopsKey = "brindlewick.market.45", NoCandyKey = "brindlewick.market.46";
    public const string NewStallTitleKey = "brindlewick.market.47", NewStallTextKey = "brindlewick.market.48";
    public const string NoGoldKey = "brindlewick.market.49", StorageFullKey = "brindlewick.market.50";
    public const string MarketKey = "brindlewick.start.4", PantryKey = "brindlewick.start.6";

    public static readonly Color LockedTint = Color.FromFloats(0.58f, 0.56f, 0.537f, 0.921f);

    // Controller state.
    public bool buyMode = true;
    /// <summary>
    /// 0 means staying; a positive place makes Update leave once the screen is dark.
    /// </summary>
    public int destination;
    /// <summary>
    /// In seconds and renewed on each frame; the price of an early restock is worked out from it
    /// too.
    /// </summary>
    public float remainingTimeUntilRandomize;
    /// <summary>
    /// True while the restock question is open, which lets showCountdown write the current price
    /// into the shared box.
    /// </summary>
    public bool isGoingToRefreshIngredients;
    public float spinDuration;
    public int sellLimit;
    /// <summary>
    /// The stall an open pop-up works on, or -1 for none; check it before using it as an index.
    /// </summary>
    public int selectedRack = -1;
    /// <summary>
    /// 1 for crops and 2 for ingredients, the same numbers as the item types in storage.
    /// </summary>
    public int marketSellActiveCategory = 1;
    /// <summary>
    /// An index into sMarketSell, or -1 when no row is chosen.
    /// </summary>
    public int marketSellSelectedIndex = -1;

    // The eight racks, in rack order.
    public Text[] itemName = new Text[RackCount];
    public Text[] stockText = new Text[RackCount];
    public Text[] itemStock = new Text[RackCount];
    public Text[] itemPrice = new Text[RackCount];
    public Text[] newSalesText = new Text[RackCount];
    public Text[] soldText = new Text[RackCount];
    public Text[] soldOutText = new Text[RackCount];
    public Text[] buyRackValue = new Text[RackCount];
    public Image[] itemImage = new Image[RackCount];
    /// <summary>
    /// Copies of the rack pictures: these fly to the gold bar when a stall is collected, while the
    /// rack itself is redrawn.
    /// </summary>
    public Image[] itemDupImage = new Image[RackCount];
    public Image[] rackImage = new Image[RackCount];
    public Image[] nameTagImage = new Image[RackCount];
    public Image[] separator = new Image[RackCount];
    public Image[] buyRackImage = new Image[RackCount];
    public Image[] buyRackButton = new Image[RackCount];
    public Image[] buyRackIcon = new Image[RackCount];
    public Text[] itemValue = new Text[RackCount];
    public Text[] itemValueShadow = new Text[RackCount];
    /// <summary>
    /// The amount on the flying copy; filled when a sold stall is drawn, so it is ready before the
    /// flight starts.
    /// </summary>
    public Text[] itemValueDup = new Text[RackCount];
    public Text[] itemValueShadowDup = new Text[RackCount];
    public Button[] rackButton = new Button[RackCount];
    public GameObject[] priceTag = new GameObject[RackCount];

    /// <summary>
    /// The ingredient with id n has its picture at index n - 1.
    /// </summary>
    public List<Sprite?> ingredientsSprite = [];
    public Image monkeyImage = null!;
    public Text merchantDialog = null!;
    public List<Sprite?> monkeyIdleSprite = [];
    public List<Sprite?> monkeyTalkSprite = [];
    /// <summary>
    /// This and the two lines below are language keys, not text; lineOf turns them into the
    /// merchant's words.
    /// </summary>
    public string merchantDialogNormal = "brindlewick.market.5";
    public string merchantDialogSell = "brindlewick.market.6";
    public string merchantDialogSellAfter = "brindlewick.market.7";
    public Image buyModeImage = null!;
    public Image sellModeImage = null!;
    public Sprite? activeModeSprite;
    public Sprite? disabledModeSprite;
    public Text newIngredientsText = null!;
    public GameObject rerandomizeButton = null!;
    public Text rerandomizePriceText = null!;

    // Navigation.
    public Text? homeButton, farmButton, marketButton, bakeryButton, pantryButton;
    public NavigationBar? navigation;
    public NavigationBadges badges = new();
    public RectTransform moneyBarRect = null!;
    public RectTransform pantryBtnRect = null!;
    public AudioSource? buttonAudio;
    public AudioSource? windowAudio;

    /// <summary>Rings when the gold of a sold stall is collected.</summary>
    public AudioSource? soldAudio;

    // Fixed labels.
    public Text? marketTitle, buyText, sellText, buyPopupTotalText, sellPopupTotalText, buyPopupBuyText, buyPopupMaxText;
    public Text? putOnSaleText, pantryText, editSaleText, editSaleTotalText, instantSaleText;

    public Routine? merchantRoutine;

    /// <summary>
    /// Read from the handler at each use, so this class keeps no reference of its own to the
    /// record.
    /// </summary>
    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private static DateTime now => GameEngine.Current.Platform.Clock.Now;

    public bool finishedCookingInBakery => badges.finishedCookingInBakery;

    public bool plantReadyToHarvestInFarm => badges.plantReadyToHarvestInFarm;

    protected override void Awake()
    {
        SceneChange.lighten(this);
        // Runs before the lesson takes over, so that an offer exists by the time the lesson loads
        // its state.
        checkPeriod();
        handOverToTutorial();
    }

    protected override void Start()
    {
        spinDuration = DConstants.get(NavigationBadges.SpinDurationKey);
        sellLimit = DConstants.get(MarketStalls.SellLimitKey);
        refreshLanguage();
        badges.start(this);
        // Comes after refreshLanguage, which writes only the fixed labels; names, stock and prices
        // are filled in here.
        refreshMarketBuy();
        merchantDialog.Content = lineOf(merchantDialogNormal);
        merchantRoutine = StartRoutine(monkeyAnimation());
        SMoney.instance?.updateMoney();
    }

    protected override void Update()
    {
        // Runs on each frame after a navigation button was pressed; a place without a scene leads
        // to Home.
        if (destination > 0) SceneChange.leaveWhenDark(true, SceneNames.Market, Destination.sceneOf(destination, data.bakeryLevel) ?? SceneNames.Home);
        repeatHeldButton();
        remainingTimeUntilRandomize = MarketRestock.remaining(data.lastMarketRandomed, now, MarketRestock.period);
        float shown = remainingTimeUntilRandomize;
        // Passing false starts the new period at this moment and not on the grid, and the next
        // frame counts from there.
        if (remainingTimeUntilRandomize <= 0) randomizeIngredients(false);
        if (buyMode) showCountdown(shown);
        watchStalls();
        // After watchStalls, which may just have closed this pop-up because its sale ended.
        if (isSaleInProgressOpen) refreshInstantSalePrice();
        badges.update(this);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only the return from a pause matters, and a running lesson keeps its view untouched.
        if (paused || TutorialPhase.isRunning(data.tutorialState)) return;
        closeOpenPopups();
        // Must come before the refresh below, because refreshMarketBuy returns at once in sell
        // mode.
        activateBuyMode();
        // The clock ran on during the pause, so whole periods may have passed.
        checkPeriod();
        refreshMarketBuy();
    }

    /// <summary>The lesson takes over while it runs; it finds this controller by its object name.</summary>
    private static void handOverToTutorial()
    {
        // Returns only for a finished lesson; in any other state the lesson is shown and loads its
        // state.
        if (TutorialPhase.isFinished(data.tutorialState)) return;
        STutorial.instance?.showTutorial();
        STutorial.instance?.loadState();
    }

    private void showCountdown(float seconds)
    {
        newIngredientsText.Content = DLanguage.getText(CountdownKey) + countdownText(seconds);
        int price = getRefreshIngredientsPrice();
        rerandomizePriceText.Content = plain(price);
        // The price depends on the remaining time, so an open question is kept up to date;
        // rerandomizeIngredients works it out once more on Yes.
        if (isGoingToRefreshIngredients) SDialog.instance!.yesNoDialog.price.Content = plain(price);
    }

    /// <summary>Hours and minutes from an hour on, minutes and seconds below.</summary>
    public static string countdownText(float seconds) =>
        seconds >= 3600f ? CTimeUtil.convertTohmFormat(seconds) : CTimeUtil.convertTomsFormat(seconds);

    // ---- Navigation -------------------------------------------------------------------------

    public void homePressed() => leave(Destination.Home, TutorialPhase.isFinished(data.tutorialState));

    public void pantryPressed() => leave(Destination.Pantry, true);

    /// <summary>
    /// The click is held back until the lesson is finished, as for Home; Pantry and Farm click
    /// regardless.
    /// </summary>
    public void bakeryPressed() => leave(Destination.Bakery, TutorialPhase.isFinished(data.tutorialState));

    public void farmPressed() => leave(Destination.Farm, true);

    private void leave(int place, bool withClick)
    {
        // A second press before the screen is dark replaces the first choice.
        destination = place;
        SceneChange.darken(this);
        if (withClick) SoundEffects.Click(buttonAudio);
    }

    // ---- Labels, merchant and pulses ------------------------------------------------------------

    public void refreshLanguage()
    {
        int language = CGame.instance?.language ?? GameLanguage.English;
        STextAsset? fonts = STextAsset.instance;
        navigation?.refreshTexts();

        set(marketTitle, MarketKey);
        for (int i = 0; i < RackCount; i++)
        {
            set(stockText[i], StockKey);
            set(newSalesText[i], NewSaleKey);
            set(soldText[i], SoldKey);
            set(soldOutText[i], SoldOutKey);
        }
        set(buyText, BuyKey);
        set(sellText, SellKey);
        set(buyPopupTotalText, TotalKey);
        set(sellPopupTotalText, TotalKey);
        set(buyPopupBuyText, BuyKey);
        set(buyPopupMaxText, MaxKey);
        set(putOnSaleText, PutOnSaleKey);
        set(pantryText, PantryKey);
        set(editSaleText, EditSaleKey);
        set(editSaleTotalText, TotalKey);
        set(instantSaleText, InstantSaleKey);
        set(newIngredientsText, CountdownKey);
    }

    private static void set(Text? label, string key)
    {
        // Labels that the scene does not provide are null and are passed over.
        if (label != null) label.Content = DLanguage.getText(key);
    }

    /// <summary>A localised line with its "&lt;br&gt;" marks as line breaks.</summary>
    public static string lineOf(string key) => DLanguage.getText(key).Replace("<br>", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Digits without grouping under any device culture: 12500 stays "12500", where grouped would
    /// give "12,500".
    /// </summary>
    public static string plain(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The merchant talks through its thirteen frames, idles three times through its others, and talks again.</summary>
    public IEnumerator<object?> monkeyAnimation()
    {
        var frame = new WaitForSeconds(MerchantFrameSeconds);
        // Has no end of its own; it runs until the routine is stopped.
        while (true)
        {
            for (int i = 0; i < MerchantFrames; i++)
            {
                monkeyImage.Sprite = frameOf(monkeyTalkSprite, i);
                yield return frame;
            }
            for (int cycle = 0; cycle < MerchantIdleCycles; cycle++)
                for (int i = 0; i < MerchantFrames; i++)
                {
                    monkeyImage.Sprite = frameOf(monkeyIdleSprite, i);
                    yield return frame;
                }
        }
    }

    /// <summary>
    /// A list shorter than 13 frames is allowed: the missing frames keep the picture now shown, so
    /// the timing stays the same.
    /// </summary>
    private Sprite? frameOf(List<Sprite?> frames, int i) => i < frames.Count ? frames[i] : monkeyImage.Sprite;

    /// <summary>The gold bar swells to 1.1 and back; at the top both amounts are redrawn. Silent.</summary>
    public IEnumerator<object?> moneyBarTwitch() => pulse(moneyBarRect, 1f, BarPulseScale, () => SMoney.instance?.updateMoney());

    /// <summary>
    /// The pantry button swells by an eighth (0.8 to 0.9 of a button drawn at 0.8) and back to the size it rests at,
    /// which the shared column keeps at 1.
    /// </summary>
    public IEnumerator<object?> pantryBtnTwitch()
    {
        // Read when the method is called, so call it while the button is at rest. From a rest of 1
        // the peak is 1 * 0.9 / 0.8 = 1.125.
        float rest = pantryBtnRect.LocalScale.X;
        return pulse(pantryBtnRect, rest, rest * PantryPulseScale / PantryRestScale, null);
    }

    /// <summary>
    /// Scales up to the peak, runs atPeak once, then scales back to from. At speed 5 each way takes
    /// about 0.2 seconds, whatever the frame rate.
    /// </summary>
    private static IEnumerator<object?> pulse(RectTransform rect, float from, float peak, Action? atPeak)
    {
        float t = 0f;
        while (true)
        {
            t += BarPulseSpeed * Time.deltaTime;
            if (t >= 1f) break;
            rect.LocalScale = scaleAt(from, peak, t);
            yield return null;
        }
        // The loop above ends before drawing t = 1, so the exact peak is set here and held for one
        // frame.
        rect.LocalScale = scaleAt(from, peak, 1f);
        atPeak?.Invoke();
        yield return null;
        while (true)
        {
            t -= BarPulseSpeed * Time.deltaTime;
            // Drawn before the end check: t may fall below 0, and the clamp in scaleAt then leaves
            // the size at exactly from.
            rect.LocalScale = scaleAt(from, peak, t);
            if (t <= 0f) yield break;
            yield return null;
        }
    }

    private static Vector3 scaleAt(float from, float peak, float t)
    {
        // From 1 to 1.1, t = 0.5 gives 1.05; values of t outside 0 to 1 stay at the ends.
        float s = from + (peak - from) * Math.Clamp(t, 0f, 1f);
        return new Vector3(s, s, 1f);
    }

    public IEnumerator<object?> homeNotificationTwitch() => CNotificationUtil.notificationTwitch(badges.homeNotification!);

    public IEnumerator<object?> bakeryNotificationTwitch() => CNotificationUtil.notificationTwitch(badges.bakeryNotification!);

    public IEnumerator<object?> farmNotificationTwitch() => CNotificationUtil.notificationTwitch(badges.farmNotification!);

    // ---- Mode tabs ---------------------------------------------------------------------------

    public void rackPressed(int rackNo)
    {
        // The rack numbers are the same in both modes; only the meaning of the press differs.
        if (buyMode) buyItem(rackNo);
        else sellItem(rackNo);
    }

    public void buyPressed()
    {
        SoundEffects.Click(buttonAudio);
        // In buy mode already, the press only clicks and the tabs do not slide again.
        if (!buyMode) activateBuyMode();
    }

    public void activateBuyMode()
    {
        // Set first, because refreshMarketBuy at the end draws nothing while this is false.
        buyMode = true;
        buyModeImage.Sprite = activeModeSprite;
        // Unlike activateSellMode, the tabs slide on every call, even when buy mode was already
        // on, as after a pause.
        StartRoutine(marketModeAnimateIn(buyModeImage.RectTransform));
        sellModeImage.Sprite = disabledModeSprite;
        StartRoutine(marketModeAnimateOut(sellModeImage.RectTransform));
        merchantDialog.Content = lineOf(merchantDialogNormal);
        newIngredientsText.Enabled = true;
        rerandomizeButton.SetActive(true);
        refreshMarketBuy();
    }

    public IEnumerator<object?> marketModeAnimateIn(RectTransform rect) => slide(rect, TabRestX, TabOutX);

    public IEnumerator<object?> marketModeAnimateOut(RectTransform rect) => slide(rect, TabOutX, TabRestX);

    /// <summary>
    /// The slide begins at fromX wherever the tab stands, and keeps its height.
    /// </summary>
    private static IEnumerator<object?> slide(RectTransform rect, float fromX, float toX)
    {
        float y = rect.AnchoredPosition.Y, t = 0f;
        while (true)
        {
            // Drawn before the end check and capped at 1, so the last step lands exactly on toX.
            // From 394 to 422, t = 0.5 gives 408.
            rect.AnchoredPosition = new Vector2(fromX + (toX - fromX) * Math.Min(t, 1f), y);
            if (t >= 1f) yield break;
            t += TabSlideSpeed * Time.deltaTime;
            yield return null;
        }
    }

    /// <summary>Closes whatever pop-up is open without its sounds, before the view under it changes.</summary>
    public void closeOpenPopups()
    {
        if (isBuyPopupOpen) closeBuyPopup();
        if (isSellPopupOpen) closeSellPopup();
        // No redraw is asked for here, since the caller changes the view next.
        if (isSaleInProgressOpen) closeSaleInProgress(false);
        // A button still held down would otherwise go on repeating after its pop-up is gone.
        releaseHeldButtons();
    }
}
