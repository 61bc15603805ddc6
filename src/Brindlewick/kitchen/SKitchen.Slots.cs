using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine.UI;

namespace Brindlewick.Kitchen;

/// <summary>Extra cooking slots bought with gold, as many as the panel has places for.</summary>
public sealed partial class SKitchen
{
    public const string ExtraSlotTitleKey = "brindlewick.bakery.37", ExtraSlotTextKey = "brindlewick.bakery.33";
    public const int SlotPriceStep = 2000;

    /// <summary>2000 coins per slot the appliance already owns.</summary>
    public static int slotPrice(int owned) => SlotPriceStep * owned;

    /// <summary>The most slots an appliance can own: one cooking now and one per queue panel.</summary>
    public int maxSlots => cookingPanels.Length + 1;

    private int ownedSlots => data.ownedKitchenSlots[applianceType - 1];

    public void showKitchenExpandDialog()
    {
        SoundEffects.Click(controller?.buttonAudio);
        if (ownedSlots >= maxSlots) return;
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.isHavePrice = true;
        box.isCandyIcon = false;
        box.setPriceText(slotPrice(ownedSlots));
        box.setTitleText(DLanguage.getText(ExtraSlotTitleKey));
        box.setDialogText(DLanguage.getText(ExtraSlotTextKey));
        box.dialogYes = expandKitchen;
        box.isNoAvailable = false;
        box.StartRoutine(box.showDialog(2));
    }

    public void expandKitchen()
    {
        if (ownedSlots >= maxSlots) return;
        int price = slotPrice(ownedSlots);
        if (data.money < price)
        {
            SDialogBox ok = SDialog.instance!.okDialog;
            ok.isHavePrice = false;
            ok.setTitleText(DLanguage.getText(SBakeryBase.OopsKey));
            ok.setDialogText(DLanguage.getText(SBakeryBase.NotEnoughGoldKey));
            ok.StartRoutine(ok.showDialogWait(0.1f));
            return;
        }
        SMoney.instance!.subtractMoney(price);
        SMoney.instance.updateMoney();
        if (CGame.isSoundOn) SMoney.instance.paymentAudio?.Play();
        addCookingSlot();
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.bigger_kitchen, 1);
    }

    /// <summary>Adds an idle slot to the open appliance, unless it has as many as the panel can show.</summary>
    public void addCookingSlot()
    {
        SoundEffects.Click(controller?.buttonAudio);
        if (ownedSlots >= maxSlots) return;
        int t = applianceType - 1;
        data.ownedKitchenSlots[t]++;
        data.kitchenSlots[t].Add(new DKitchenSlot(now));
        generateKitchenContent();
        CPlayerDataHandler.instance.Save();
    }
}
