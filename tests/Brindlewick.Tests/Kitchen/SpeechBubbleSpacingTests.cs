/*
 * Places three customers in a real bakery room, makes them all speak, opens a plate's description
 * box and checks the resulting rectangles for overlap. Two customers stand on the cells from
 * Neighbours, the third on the cell of plate 0, where its bubble competes with the box. After one
 * frame for the layout, only bubbles still visible are compared.
 */
using Brindlewick.Bakery;
using Brindlewick.Engine.Rendering;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Bakery;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Kitchen;

/// <summary>What customers say stays readable: no speech bubble lies on another or on the open plate's description box.</summary>
public class SpeechBubbleSpacingTests
{
    /// <summary>
    /// Each row is the bakery level, then x and y of the first customer and x and y of the second.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Neighbours => new()
    {
        { 2, 3, 4, 4, 4 }, // side by side
        { 2, 3, 4, 3, 5 }, // one behind the other
        { 2, 5, 5, 5, 5 }, // on one cell
        { 1, 1, 1, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Bubbles_of_customers_close_together_never_overlap_each_other_or_the_description_box(int level, int x1, int y1, int x2, int y2)
    {
        using GameRun run = BakeryRun.Open(level, d => { for (int p = 0; p < d.ownedPlates.Length; p++) d.ownedPlates[p] = 1; });
        run.Host.Step(2);
        SBakeryBase controller = BakeryRun.Controller(run);
        SCustomerHandler handler = run.Find<SCustomerHandler>(SCustomerHandler.ObjectName);
        // The side length of the floor, which tileIndex needs to turn a cell into a flat index.
        int rows = WalkGrids.bakeryGrid()[handler.bakeryType].Length;
        SCustomer a = handler.customers[0], b = handler.customers[1], c = handler.customers[2];
        int[] plateCell = WalkGrids.plates()[handler.bakeryType][0];
        (SCustomer who, int x, int y)[] placed = [(a, x1, y1), (b, x2, y2), (c, plateCell[0], plateCell[1])];
        foreach ((SCustomer who, int x, int y) in placed)
        {
            who.isoObject.Position = controller.isoTiles[WalkGrids.tileIndex(x, y, rows)].Position;
            who.showSpeechBubble();
        }
        SellingPlates plates = controller.plates;
        // The big bakery has a box for each plate, the small one a single image.
        if (plates.big) plates.descBox[0]!.SetActive(true);
        else plates.descBoxImage!.Enabled = true;
        // The spacing can only take effect in a frame that follows the moves, the bubbles and the
        // open box.
        run.Host.Step(1);

        var shown = new List<(string, RectF)>();
        foreach (SCustomer who in handler.customers)
            if (who.speechBubble.GameObject.ActiveInHierarchy) shown.Add((who.GameObject.Name, SpeechBubbleSpacing.WorldRect(who.speechBubble.RectTransform)));
        // Bubbles may be hidden to make room; without this check, hiding them all would pass.
        Assert.True(shown.Count >= 2, "at least two of the three keep speaking");
        RectF desc = SpeechBubbleSpacing.WorldRect(plates.big ? plates.descBox[0]!.RectTransform! : plates.descBoxImage!.RectTransform);
        for (int i = 0; i < shown.Count; i++)
        {
            Assert.False(SpeechBubbleSpacing.Overlaps(shown[i].Item2, desc), shown[i].Item1 + " covers the description box");
            // Starting at i + 1 compares each pair once and no bubble with itself.
            for (int j = i + 1; j < shown.Count; j++)
                Assert.False(SpeechBubbleSpacing.Overlaps(shown[i].Item2, shown[j].Item2), $"{shown[i].Item1} lies on {shown[j].Item1}");
        }
    }
}
