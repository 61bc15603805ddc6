using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Bakery;

namespace Brindlewick.Kitchen;

/// <summary>The cooking clock, the shown remaining time and the instant finish.</summary>
public sealed partial class SKitchen
{
    public const string FinishNowTitleKey = "brindlewick.bakery.38", FinishNowTextKey = "brindlewick.bakery.36";
    public const string NotEnoughCandyKey = "brindlewick.bakery.34";
    public const float FrameSeconds = 0.05f;

    public Text? cookingText;
    public Text? instantText;
    public GameObject? instantPanel;
    public bool isInstantDialog;

    /// <summary>
    /// On every fixed step: each appliance in the scene animates while its first slot cooks, and that
    /// slot completes once its time has passed: at most one slot per appliance per step, so after a
    /// long absence the queue completes in order over the next steps.
    /// </summary>
    protected override void FixedUpdate()
    {
        refreshTimer += Time.fixedDeltaTime;
        for (int index = 0; index < appliances.Length; index++)
        {
            List<DKitchenSlot> slots = data.kitchenSlots[index];
            DKitchenSlot first = slots[0];
            if (!first.isCooking || first.food == null || appliances[index] == null)
            {
                stopAnimation(index);
                continue;
            }
            if (!animationOn[index])
            {
                appliancesAnimation[index] = StartRoutine(animationSteps[index]!);
                animationOn[index] = true;
            }
            float remaining = clockRemaining(first);
            if (index + 1 == applianceType && refreshTimer >= 1f)
            {
                refreshTimer = 0;
                refreshCookingText();
                if (isInstantDialog) SDialog.instance?.yesNoDialog.setPriceText(instantPrice(clockRemaining(first)));
            }
            if (remaining <= 0)
            {
                foodDoneCooking(index);
                if (isInstantDialog)
                {
                    SDialogBox box = SDialog.instance!.yesNoDialog;
                    box.close();
                    isInstantDialog = false;
                }
            }
        }
    }

    private void stopAnimation(int index)
    {
        if (index >= animationOn.Length) return;
        StopRoutine(appliancesAnimation[index]);
        if (applianceSprite[index] is { } renderer) renderer.Sprite = defaultSprite[index];
        animationOn[index] = false;
    }

    /// <summary>Seconds left of a cooking slot on the device clock.</summary>
    public static float remainingSeconds(DKitchenSlot slot)
    {
        if (slot.food == null) return 0;
        DateTime start = slot.cookingStart ?? now;
        return (float)(start.AddSeconds(slot.food.cookTime) - now).TotalSeconds;
    }

    /// <summary>The remaining time the clock goes by: during the tutorial the whole cook time, so nothing finishes on its own.</summary>
    private static float clockRemaining(DKitchenSlot slot) =>
        TutorialPhase.isRunning(data.tutorialState) ? slot.food?.cookTime ?? 0 : remainingSeconds(slot);

    /// <summary>Candy that buys off <paramref name="seconds"/> of cooking, rounded up; never below 0.</summary>
    public static int instantPrice(float seconds)
    {
        int rate = DConstants.get(CandyToGoldKey);
        if (rate <= 0 || seconds <= 0) return 0;
        return (int)Math.Ceiling(seconds / rate);
    }

    /// <summary>The price of finishing the open appliance's first slot now, from the queue itself.</summary>
    public int currentInstantPrice()
    {
        DKitchenSlot first = data.kitchenSlots[applianceType - 1][0];
        return first.isCooking ? instantPrice(clockRemaining(first)) : 0;
    }

    /// <summary>A remaining time as the panel shows it, hours included; a time already past shows as 0s.</summary>
    public static string remainingText(float seconds) => CTimeUtil.convertTohmsFormat(Math.Max(0, seconds));

    /// <summary>Moves the first slot's food into the appliance's ready queue; the slots behind move up.</summary>
    public void foodDoneCooking(int index)
    {
        List<DKitchenSlot> slots = data.kitchenSlots[index];
        DKitchenSlot done = slots[0];
        if (done.food != null) data.readyFoods[index].Enqueue(done.food.id);
        slots.RemoveAt(0);
        slots.Add(new DKitchenSlot(now));
        kitchenSlotsCheck(applianceType - 1, -1);
        loadPage();
        appliances[index]?.refreshBubbles();
    }

    public void refreshCookingText()
    {
        DKitchenSlot first = data.kitchenSlots[applianceType - 1][0];
        bool cooking = first.isCooking && first.food != null;
        if (cooking)
        {
            float remaining = remainingSeconds(first);
            if (instantText != null) instantText.Content = currentInstantPrice().ToString("N0", CultureInfo.InvariantCulture);
            if (cookingText != null) cookingText.Content = remainingText(remaining);
        }
        else
        {
            if (instantText != null) instantText.Content = "";
            if (cookingText != null) cookingText.Content = "";
        }
        instantPanel?.SetActive(cooking);
    }

    public void showInstantDialog()
    {
        DKitchenSlot first = data.kitchenSlots[applianceType - 1][0];
        if (!first.isCooking) return;
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.isHavePrice = true;
        box.setPriceText(currentInstantPrice());
        box.setTitleText(DLanguage.getText(FinishNowTitleKey));
        box.setDialogText(DLanguage.getText(FinishNowTextKey));
        box.dialogYes = () => instantComplete(false);
        box.dialogNo = hideInstantDialog;
        box.isNoAvailable = true;
        box.isCandyIcon = true;
        box.StartRoutine(box.showDialog(2));
        // However the box closes (an answer, a pause, another caller), the clock stops writing into it.
        box.Hidden -= hideInstantDialog;
        box.Hidden += hideInstantDialog;
        isInstantDialog = true;
    }

    public void hideInstantDialog()
    {
        isInstantDialog = false;
        if (SDialog.instance?.yesNoDialog is SDialogBox box) box.Hidden -= hideInstantDialog;
    }

    protected override void OnDestroy() => hideInstantDialog();

    /// <summary>
    /// Finishes the open appliance's first slot now; the slots behind it move earlier by the time it
    /// had left, so the next one starts now. Paid in candy unless free; an idle slot finishes nothing.
    /// </summary>
    public void instantComplete(bool free)
    {
        int t = applianceType;
        List<DKitchenSlot> slots = data.kitchenSlots[t - 1];
        DKitchenSlot first = slots[0];
        if (!first.isCooking || first.food == null)
        {
            isInstantDialog = false;
            return;
        }
        int price = currentInstantPrice();
        if (!free && data.candy < price)
        {
            SDialogBox ok = SDialog.instance!.okDialog;
            ok.isHavePrice = false;
            ok.setTitleText(DLanguage.getText(SBakeryBase.OopsKey));
            ok.setDialogText(DLanguage.getText(NotEnoughCandyKey));
            ok.StartRoutine(ok.showDialogWait(0.1f));
            isInstantDialog = false;
            return;
        }
        // A slot whose time has already passed moves nothing: the ones behind keep their starts.
        double shift = Math.Max(0, remainingSeconds(first));
        for (int i = 1; i < slots.Count && slots[i].isCooking; i++)
            slots[i].cookingStart = slots[i].cookingStart?.AddSeconds(-shift);
        foodDoneCooking(t - 1);
        refreshCookingText();
        if (!free)
        {
            data.candy -= price;
            CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.fast_serving, 1);
            if (CGame.isSoundOn) SMoney.instance?.getCandyAudio?.Play();
        }
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
        isInstantDialog = false;
    }

    /// <summary>Shows the type's cooking frames on its renderer, one every 0.05 s, round and round; continues where it stopped.</summary>
    public IEnumerator<object?> animateAppliances(int type)
    {
        int frame = 0;
        while (true)
        {
            List<Sprite?> frames = animationOf(type);
            if (frames.Count > 0 && applianceSprite[type - 1] is { } renderer)
            {
                if (frame >= frames.Count) frame = 0;
                renderer.Sprite = frames[frame];
                frame++;
            }
            yield return new WaitForSeconds(FrameSeconds);
        }
    }
}
