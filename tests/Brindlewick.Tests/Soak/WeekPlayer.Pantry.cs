using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Kitchen;
using Brindlewick.Core.Save;

namespace Brindlewick.Tests.Soak;

/// <summary>The pantry: a shelf bought for a kind of goods whose shelves are full, through the rack's Expand and the box's Yes.</summary>
internal sealed partial class WeekPlayer
{
    private static readonly int[] StoredKinds = [ItemType.Crop, ItemType.Ingredient, ItemType.Food];

    private static int ShelfPrice(int kind) => Data.ownedStorage[kind - 1] * Brindlewick.Core.Data.DConstants.get(SRackContent.BasePriceKey);

    /// <summary>Buys a shelf for every kind that is full, while the gold allows, and goes back where the player was.</summary>
    private void KeepStorageRoom()
    {
        int[] full = [.. StoredKinds.Where(k => CStorageUtil.isStorageFull(k) && Data.money >= ShelfPrice(k) + SeedMoney)];
        if (full.Length == 0) return;
        string from = run.Scene;
        GoTo("Pantry Button", SceneNames.Pantry);
        foreach (int kind in full)
        {
            string rack = kind.ToString(CultureInfo.InvariantCulture);
            Host.Click("Pantry Tab " + rack);
            Host.Step(30);
            int shelves = Data.ownedStorage[kind - 1];
            Host.Click("Pantry Rack " + rack + " Expand");
            if (SayYes() && Data.ownedStorage[kind - 1] == shelves + 1) tally.ShelvesBought++;
        }
        Host.Click("Back Button");
        run.WaitForScene(from);
        Host.Step(60);
        AnswerOpenBox();
    }
}
