/*
 * Pins down the stack arithmetic of CStorageUtil: how many stacks a kind uses, how many its
 * shelves hold, and whether a harvest, a prize unit or a tip still fits. Each record-based test
 * sets MAXIMUM_ITEM_QUANTITY, stores entries by kind, item and quantity, and then asks one rule.
 * Stack sizes matter: the harvest test fills its kind in stacks of the configured size, the prize
 * test in stacks of 100.
 */
using Brindlewick.Core;

namespace Brindlewick.Tests.Core;

public class StorageRuleTests
{
    private static RecordFixture WithStack(int m) => new($"MAXIMUM_ITEM_QUANTITY|{m}\n");

    [Theory]
    [InlineData(new int[0], 100, 0)]
    [InlineData(new[] { 100, 101, 0 }, 100, 3)]
    [InlineData(new[] { 250 }, 100, 3)]
    [InlineData(new[] { 1, 1, 1 }, 100, 3)]
    [InlineData(new[] { 250 }, 20, 13)]
    [InlineData(new[] { -5, 40 }, 20, 2)]
    public void Used_stacks_round_each_entry_up_and_skip_empty_ones(int[] quantities, int stackSize, int used)
    {
        using var f = WithStack(100);
        // Each call adds an entry of its own, even for the same item, so 1, 1, 1 uses three
        // stacks, not one. An entry of 250 in stacks of 20 uses 12 full ones and a part, 13 in
        // all.
        foreach (int qty in quantities) f.Store(1, 1, qty);
        // Another kind's stock, which must not be counted.
        f.Store(2, 1, 500);

        Assert.Equal(used, CStorageUtil.countUsedSlots(1, stackSize));
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(4, 24)]
    public void Capacity_is_six_stacks_a_shelf(int shelves, int capacity)
    {
        using var f = WithStack(100);
        // The array starts at 0 while kinds start at 1, so index 2 holds the shelves of kind 3.
        f.Data.ownedStorage[2] = shelves;
        Assert.Equal(capacity, CStorageUtil.getCapacity(3));
        Assert.Equal(6, CStorageUtil.getCapacity(1));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    public void Storage_is_full_once_the_stacks_of_100_reach_the_capacity(int stacks, bool full)
    {
        using var f = WithStack(100);
        f.FillKind(2, stacks);
        Assert.Equal(full, CStorageUtil.isStorageFull(2));
    }

    // With every stack in use only units that fit the entry's part-filled last stack are taken.
    [Theory]
    [InlineData(100, 195, 5, false)]
    [InlineData(100, 195, 10, true)]
    [InlineData(100, 200, 1, true)]
    [InlineData(20, 35, 5, false)]
    [InlineData(20, 35, 6, true)]
    [InlineData(20, 40, 1, true)]
    public void A_full_kind_takes_a_harvest_only_into_the_last_part_stack(int m, int entryQty, int amount, bool refused)
    {
        using var f = WithStack(m);
        f.Store(1, 1, entryQty);
        while (CStorageUtil.countUsedSlots(1, m) < CStorageUtil.getCapacity(1)) f.Store(1, 9, m);

        // In stacks of 100, 195 leaves room for 5, so 5 fit and 10 do not; 200 leaves no part
        // stack, so even 1 is refused. In stacks of 20, 35 leaves room for 5.
        Assert.Equal(refused, CStorageUtil.isMaxQuantity(1, entryQty, amount));
    }

    [Fact]
    public void A_kind_with_a_free_stack_takes_a_harvest_that_opens_a_new_stack()
    {
        using var f = WithStack(100);
        f.Store(1, 1, 200);
        // Two of six stacks are used, so a free one exists and even 500 is accepted.
        Assert.False(CStorageUtil.isMaxQuantity(1, 200, 500));
    }

    [Theory]
    [InlineData(100, 101, false)]
    [InlineData(100, 199, false)]
    [InlineData(100, 200, true)]
    [InlineData(20, 30, false)]
    [InlineData(20, 40, true)]
    public void A_full_kind_takes_one_prize_unit_onto_a_part_stack(int m, int entryQty, bool refused)
    {
        using var f = WithStack(m);
        f.Store(2, 1, entryQty);
        while (CStorageUtil.countUsedSlots(2, 100) < CStorageUtil.getCapacity(2)) f.Store(2, 9, 100);

        // The part stack is measured in the configured size: with 20, an entry of 30 has room for
        // 10 more and one of 40 has none.
        Assert.Equal(refused, CStorageUtil.isMaxQuantityForOne(2, entryQty));
    }

    [Fact]
    public void A_prize_unit_is_taken_while_a_stack_of_100_is_free()
    {
        using var f = WithStack(20);
        f.Store(2, 1, 40);
        Assert.False(CStorageUtil.isMaxQuantityForOne(2, 40));
    }

    [Theory]
    [InlineData(190, true)]
    [InlineData(191, false)]
    [InlineData(200, false)]
    [InlineData(101, true)]
    public void A_full_kind_admits_a_tip_only_onto_a_stack_of_the_same_item_holding_at_most_90(int entryQty, bool admitted)
    {
        using var f = WithStack(100);
        f.Store(2, 7, entryQty);
        f.FillKind(2, 4);

        // The entry's two stacks and four others use up all six, so only its last stack counts:
        // 190 leaves 90 in it, 191 leaves 91. Item 8 has no entry to join.
        Assert.Equal(admitted, CStorageUtil.hasRoomForItem(2, 7));
        Assert.False(CStorageUtil.hasRoomForItem(2, 8));
    }

    [Fact]
    public void An_emptied_entry_gives_no_room_but_a_free_stack_does()
    {
        using var f = WithStack(100);
        f.Store(3, 7, 0);
        Assert.True(CStorageUtil.hasRoomForItem(3, 7));
        f.FillKind(3, 6);
        // With six stacks taken, the entry of 0 has no part-filled stack to add to.
        Assert.False(CStorageUtil.hasRoomForItem(3, 7));
    }

    /// <summary>
    /// An exact multiple leaves no empty stack at the end, and 0 gives no stacks.
    /// </summary>
    [Theory]
    [InlineData(250, 100, new[] { 100, 100, 50 })]
    [InlineData(200, 100, new[] { 100, 100 })]
    [InlineData(0, 100, new int[0])]
    [InlineData(45, 20, new[] { 20, 20, 5 })]
    [InlineData(7, 20, new[] { 7 })]
    public void Split_gives_full_stacks_then_the_rest(int qty, int stackSize, int[] stacks) =>
        Assert.Equal(stacks, CStorageUtil.splitIntoStacks(qty, stackSize));
}
