/*
 * Follows a customer's tip from its bubble to the storage or the purse. Offering builds a quiet
 * small bakery and sets the bubble by hand, so nothing depends on a random draw; the tests then
 * tap it through getItemBubble and check data, dialog and save. The caller has to dispose the
 * bench that Offering returns.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Kitchen;

public class TipTests
{
    private const int Honey = 3;

    /// <summary>A customer inside offering a tip, the rest of the room kept quiet.</summary>
    private static (SellingBench bench, SCustomer customer) Offering(int tip, Action<DPlayerData> storage)
    {
        var bench = new SellingBench(WalkGrids.Small, storage);
        // Stops the spawner, whose customers could otherwise change money and storage during the
        // test.
        bench.Customers.StopAllRoutines();
        SCustomer c = bench.Customers.customers[0];
        foreach (SCustomer other in bench.Customers.customers) { other.StopAllRoutines(); other.isActive = false; }
        c.itemBubble.GameObject.SetActive(true);
        c.itemBubbleID = tip;
        return (bench, c);
    }

    /// <summary>
    /// Each call makes a new stack under the next free id, even for an item already held.
    /// </summary>
    private static void Store(DPlayerData d, int type, int item, int qty)
    {
        d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, type, item, qty);
        d.storageItemId++;
    }

    private static int Units(DPlayerData d, int item) =>
        d.storageItem.Values.Where(e => e.itemType == ItemType.Ingredient && e.itemId == item).Sum(e => e.qty);

    /// <summary>
    /// With six other stacks, 90 honey still accepts one more but 91 does not, so a top-up is
    /// refused well before 100. A honey stack of 0 units still counts as held, so that tip is not a
    /// first.
    /// </summary>
    [Theory]
    // Ingredient shelves: 1 shelf = 6 stacks of 100. The stacks already used, the honey held -> stored?, first of its kind?
    [InlineData(0, -1, true, true)]
    [InlineData(5, -1, true, true)]
    [InlineData(6, -1, false, true)]
    [InlineData(6, 90, true, false)]
    [InlineData(6, 91, false, false)]
    [InlineData(5, 0, true, false)]
    public void An_ingredient_tip_is_stored_when_the_shelves_have_room_and_a_first_of_its_kind_counts_for_the_collector(
        int otherStacks, int honeyHeld, bool stored, bool first)
    {
        var (bench, c) = Offering(Honey, d =>
        {
            d.ownedStorage[ItemType.Ingredient - 1] = 1;
            // Ids start at 10, so no filler stack is honey.
            for (int k = 0; k < otherStacks; k++) Store(d, ItemType.Ingredient, 10 + k, 100);
            if (honeyHeld >= 0) Store(d, ItemType.Ingredient, Honey, honeyHeld);
        });
        using (bench)
        {
            DPlayerData d = bench.Data;
            int before = Units(d, Honey), collector = d.achievement[CAchievementUtil.collector - 1].progress;
            c.getItemBubble();
            bench.Step(12);
            Assert.Equal(before + (stored ? 1 : 0), Units(d, Honey));
            Assert.Equal(collector + (stored && first ? 1 : 0), d.achievement[CAchievementUtil.collector - 1].progress);
            Assert.Equal(!stored, SDialog.instance!.okDialog.dialogOpen);
            Assert.False(c.itemBubble.GameObject.ActiveSelf);
            Assert.Equal(Units(d, Honey), bench.Run.SavedRecord().storageItem.Values.Where(e => e.itemType == 2 && e.itemId == Honey).Sum(e => e.qty));
        }
    }

    [Fact]
    public void A_coin_tip_pays_the_constant_at_the_tap_and_a_tip_offered_goes_after_four_seconds()
    {
        var (bench, c) = Offering(SCustomer.CoinTip, _ => { });
        using (bench)
        {
            int money = bench.Data.money;
            c.getItemBubble();
            // Checked without stepping a frame: the coins are paid in the call itself.
            Assert.Equal(money + Brindlewick.Core.Data.DConstants.get(SCustomer.CustomerGoldTapKey), bench.Data.money);

            c.insideBakery = true;
            // Clears the mark of the visit's used chance, so that showItemBubble can offer again.
            c.itemBubbleGet = false;
            c.showItemBubble();
            Assert.True(c.itemBubble.GameObject.ActiveSelf);
            // 3.9 and then 4.1 seconds bracket the four-second life of the bubble.
            bench.Advance(3.9);
            Assert.True(c.itemBubble.GameObject.ActiveSelf);
            bench.Advance(0.2);
            Assert.False(c.itemBubble.GameObject.ActiveSelf);
            Assert.True(c.itemBubbleGet, "one tip chance a visit");
        }
    }
}
