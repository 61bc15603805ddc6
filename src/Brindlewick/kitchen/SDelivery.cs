/*
 * Runs the delivery orders from the first fill to the payout. Start fills slots that have no
 * client and picks up a delivery the save says is still out, and Update then turns each finished
 * wait into a new order. A sent order goes from deliverOrder through switchToDeliveryMode, which
 * takes the food and records the slot, to finishDelivery, which pays and refills that slot. The
 * saved deliveringToCustomer links those steps: it holds the slot index while a delivery is out
 * and -1 after collection. The dialogs and the send act on activePanel, so it must name a valid
 * slot.
 */
using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Kitchen;

/// <summary>
/// The big bakery's delivery board: four order slots kept in the save, filled from storage and sent with the truck,
/// deleted into a 15-minute wait that candy can skip, and collected when the truck is back. Its view is the other half.
/// </summary>
public sealed partial class SDelivery : Component
{
    public const string DeleteTitleKey = "brindlewick.bakery.126", DeleteTextKey = "brindlewick.bakery.127";
    public const string SkipTitleKey = "brindlewick.market.43", SkipTextKey = "brindlewick.bakery.135";
    public const string NotEnoughTitleKey = "brindlewick.bakery.39", NotEnoughCandyKey = "brindlewick.bakery.34";
    public const int DialogDepth = 4;
    public const float NotEnoughDelay = 0.1f;

    public int activePanel;
    public int totalButtons = DeliveryRules.SlotCount;
    /// <summary>
    /// Lets deliverOrder send without checking the order, the stock or the truck, keeps
    /// switchToDeliveryMode from taking food, and lets deleteOrder work while a delivery is out.
    /// Start ends by clearing it, so a value set earlier is lost.
    /// </summary>
    public bool cheatMode;

    /// <summary>The bakery's food price, its missing-items popup for a slot and its sounds, filled by the scene.</summary>
    public DeliveryRules.FoodPrice foodPrice = (_, _) => 0;
    public Action<int>? showDeliveryRequirements;
    public AudioSource? buttonAudio;
    public AudioSource? foodPlacementAudio;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private static DateTime now => GameEngine.Current.Platform.Clock.Now;

    /// <summary>
    /// The index is not checked here, so callers must pass 0 to SlotCount - 1.
    /// </summary>
    private CDeliveryOrder order(int index) => data.deliveryOrders[index];

    /// <summary>
    /// Refills the slot and redraws its button but does not save; Start, Update and finishDelivery
    /// each save after calling it.
    /// </summary>
    public void generateOrder(int index, bool isTutorial)
    {
        DeliveryRules.generateOrder(order(index), isTutorial, data.ownedUtensils, GameEngine.Current.Platform.Random, foodPrice);
        refreshButtons(index);
    }

    public int countEarnings(int deliveryID) => DeliveryRules.countEarnings(order(deliveryID), foodPrice);

    public int getCandyResult(int index) => DeliveryRules.getCandyResult(order(index));

    public bool checkFoods(int deliveryID) => DeliveryRules.checkFoods(data, order(deliveryID));

    public bool checkIfDeliveriesReady()
    {
        for (int i = 0; i < DeliveryRules.SlotCount; i++)
            if (order(i).isActive && checkFoods(i)) return true;
        return false;
    }

    /// <summary>
    /// Does not check the stock itself: deliverOrder runs checkFoods first.
    /// </summary>
    public void takeFoods(int deliveryID)
    {
        DeliveryRules.takeFoods(data, order(deliveryID));
        CPlayerDataHandler.instance.Save();
        refreshDetailsPanel(activePanel);
    }

    public bool isDeliveryOut => DeliveryRules.isDeliveryOut(data);

    public void deletePressed()
    {
        // While the truck is out, the board changes no order: the reward collected is the one that was sent.
        if (isDeliveryOut) { SoundEffects.Click(buttonAudio); return; }
        SDialogBox ask = SDialog.instance!.yesNoDialog;
        // The same dialog object also asks the candy question, which turns the price and the candy
        // icon on, so both flags are set again at each opening.
        ask.isHavePrice = false;
        ask.setTitleText(DLanguage.getText(DeleteTitleKey));
        ask.setDialogText(DLanguage.getText(DeleteTextKey));
        // Passing -1 makes deleteOrder look up activePanel when the player answers, not when the
        // question opens.
        ask.dialogYes = () => deleteOrder(-1);
        ask.isNoAvailable = false;
        ask.isCandyIcon = false;
        StartRoutine(ask.showDialog(DialogDepth));
    }

    public void deleteOrder(int index)
    {
        if (index == -1) index = activePanel;
        SoundEffects.Click(buttonAudio);
        // The range is tested before order() indexes the list. An order that is already inactive
        // is left alone, so a repeated delete cannot restart its wait.
        if (index < 0 || index >= DeliveryRules.SlotCount || !order(index).isActive) return;
        if (isDeliveryOut && !cheatMode) return;
        CDeliveryOrder o = order(index);
        o.isActive = false;
        // Stored as an end time rather than a countdown: an order deleted at 10:00 gets 10:15, and
        // the first Update at or after that time replaces it.
        o.WaitDone = now.AddMinutes(DeliveryRules.DeleteWaitMinutes);
        if (index < orderButtons.Length)
        {
            orderButtons[index].waitPanel.Enabled = true;
            orderButtons[index].clockImage.Enabled = true;
        }
        refreshDetailsPanel(index);
        CPlayerDataHandler.instance.Save();
    }

    public int skipPrice(int index) => DeliveryRules.skipPrice(order(index).WaitDone, now);

    public void instantPressed()
    {
        if (isDeliveryOut) { SoundEffects.Click(buttonAudio); return; }
        SDialogBox ask = SDialog.instance!.yesNoDialog;
        ask.isHavePrice = true;
        ask.setTitleText(DLanguage.getText(SkipTitleKey));
        ask.setDialogText(DLanguage.getText(SkipTextKey));
        ask.dialogYes = instantRefresh;
        ask.isNoAvailable = false;
        ask.isCandyIcon = true;
        ask.price.Content = skipPrice(activePanel).ToString(CultureInfo.InvariantCulture);
        StartRoutine(ask.showDialog(DialogDepth));
    }

    public void instantRefresh()
    {
        CDeliveryOrder o = order(activePanel);
        // The wait may run out while the question is open. Update has then made the order active
        // again, and a late yes costs nothing.
        if (o.isActive || isDeliveryOut) return;
        int price = skipPrice(activePanel);
        // The price is worked out again at the answer, from the time left by then. Holding exactly
        // the price is enough: 5 candy against a price of 5 leaves 0.
        if (data.candy < price)
        {
            SDialogBox ok = SDialog.instance!.okDialog;
            ok.isHavePrice = false;
            ok.setTitleText(DLanguage.getText(NotEnoughTitleKey));
            ok.setDialogText(DLanguage.getText(NotEnoughCandyKey));
            ok.isOKWithAction = false;
            StartRoutine(ok.showDialogWait(NotEnoughDelay));
            return;
        }
        // The floor at 0 keeps a negative price from adding candy.
        data.candy -= Math.Max(0, price);
        SMoney? money = SMoney.instance;
        money?.updateMoney();
        if (CGame.isSoundOn) money?.paymentAudio?.Play();
        // The next frame's timer finds the wait over, makes the new order and saves.
        o.WaitDone = now;
    }

    public void deliverOrder()
    {
        SoundEffects.Click(buttonAudio);
        if (cheatMode)
        {
            switchToDeliveryMode();
            return;
        }
        // One delivery at a time: a second would take stock again and lose the first one's reward.
        if (isDeliveryOut) return;
        CDeliveryOrder o = order(activePanel);
        if (!o.isActive) return;
        if (!checkFoods(activePanel))
        {
            showDeliveryRequirements?.Invoke(activePanel);
            return;
        }
        switchToDeliveryMode();
        CAchievementUtil? achievements = CAchievementUtil.instance;
        // The slot still holds the order just sent, because finishDelivery replaces it only on
        // collection. A result of 0 means there is no client achievement to raise.
        int client = DeliveryRules.clientAchievement(o.clientID);
        if (client != 0) achievements?.increaseAchievementByValue(client, 1);
        achievements?.increaseAchievementByValue(CAchievementUtil.express_delivery, 1);
    }

    public void switchToDeliveryMode()
    {
        if (!cheatMode) takeFoods(activePanel);
        showTruckOut();
        // Saved before the animation starts, so that Start can resume the delivery after a
        // restart.
        data.deliveringToCustomer = activePanel;
        CPlayerDataHandler.instance.Save();
        truckRun = StartRoutine(animateFoodDelivery());
    }

    public void finishDelivery()
    {
        int s = data.deliveringToCustomer;
        // With no delivery recorded the value is -1, so a second call pays nothing.
        if (s < 0 || s >= DeliveryRules.SlotCount) return;
        // A collection before the truck is back (the tutorial collects on a timer) ends the run where it is.
        endTruckRun();
        hideCoinBubble();
        truckButton.GameObject.SetActive(false);
        if (CGame.isSoundOn) SMoney.instance?.getCoinAudio?.Play();
        // Both rewards are read from the order, so this must come before generateOrder overwrites
        // the slot.
        int money = countEarnings(s);
        int candy = getCandyResult(s);
        StartRoutine(animateDeliveryCoin(money, candy));
        generateOrder(s, false);
        if (s == activePanel) refreshDetailsPanel(s);
        for (int i = 0; i < totalButtons; i++) refreshButtons(i);
        SMoney.instance?.addMoney(money);
        data.candy += candy;
        SMoney.instance?.updateMoney();
        // Cleared before the save, so the payment, the new order and the end of the delivery are
        // stored together.
        data.deliveringToCustomer = -1;
        CPlayerDataHandler.instance.Save();
    }

    protected override void Start()
    {
        setFixedTexts();
        totalButtons = DeliveryRules.SlotCount;
        for (int i = 0; i < DeliveryRules.SlotCount; i++)
        {
            // A clientID of 0 marks a slot that has not been filled; other slots keep their order
            // or their running wait.
            if (order(i).clientID != 0) refreshButtons(i);
            else generateOrder(i, false);
        }
        CPlayerDataHandler.instance.Save();
        if (data.deliveringToCustomer >= 0) switchToFinishDeliveryMode();
        activePanel = 0;
        refreshDetailsPanel(0);
        StartRoutine(continuousDeliveryCheck());
        StartRoutine(checkmarkTwitch());
        cheatMode = false;
    }

    /// <summary>
    /// The whole second last drawn. A wait that is not over floors to 0 or more, so -1 makes the
    /// first one draw.
    /// </summary>
    private int shownWaitSecond = -1;

    protected override void Update()
    {
        for (int i = 0; i < totalButtons; i++)
        {
            CDeliveryOrder o = order(i);
            if (o.isActive) continue;
            if (i == activePanel) showWait(o);
            // A wait ending exactly now counts as over, which is what lets instantRefresh finish
            // one by setting WaitDone to the current time.
            if (o.WaitDone > now) continue;
            o.isActive = true;
            if (i < orderButtons.Length)
            {
                orderButtons[i].waitPanel.Enabled = false;
                orderButtons[i].clockImage.Enabled = false;
            }
            generateOrder(i, false);
            CPlayerDataHandler.instance.Save();
            if (i == activePanel) refreshDetailsPanel(i);
        }
    }

    /// <summary>The selected slot's wait as minutes and seconds ("14m 5s") and its skip price, redrawn when the second changes.</summary>
    private void showWait(CDeliveryOrder o)
    {
        TimeSpan left = o.WaitDone - now;
        // With 845.9 seconds left this gives 845, shown as "14m 5s", and the texts stay untouched
        // until it becomes 844.
        int second = (int)Math.Floor(left.TotalSeconds);
        if (second == shownWaitSecond) return;
        shownWaitSecond = second;
        waitText.Content = waitTextFor(left);
        instantText.Content = DeliveryRules.skipPrice(o.WaitDone, now).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Minutes is only the part within the hour, so this suits waits under an hour: 75 minutes
    /// would read "15m 0s".
    /// </summary>
    public static string waitTextFor(TimeSpan left) => string.Create(CultureInfo.InvariantCulture, $"{left.Minutes}m {left.Seconds}s");
}
