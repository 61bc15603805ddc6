/*
 * Delivers one prepared order on the delivery board and inspects the board while the goods are in
 * flight. The order is stocked, the board opened and the delivery started, in that order, then
 * frames are stepped into the animation. Drawing order is read from sibling indexes, and the
 * shade's bounds are compared with the panel's in world space.
 */
using System.Numerics;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Kitchen;

namespace Brindlewick.Tests.Kitchen;

/// <summary>Loading the truck is seen: the goods fly over the board's lines and its shade, and the shade stays inside the board.</summary>
public class DeliveryLayersTests
{
    [Fact]
    public void The_goods_flying_to_the_truck_are_drawn_over_the_lines_and_the_shade_which_stays_inside_the_board()
    {
        using var r = new DeliveryRun(d =>
        {
            CDeliveryOrder o = d.deliveryOrders[0];
            o.clientID = 2;
            o.itemID = [1];
            o.itemType = [1];
            o.orderQty = [3];
            o.isActive = true;
            o.reward = 28;
            o.description = "brindlewick.delivery.1";
        });
        SDelivery b = r.Board;
        // Stores 4 units for an order of 3, so the delivery does not use up the entry.
        DeliveryRun.StockFor(0, extra: 1);
        b.openDelivery();
        r.Run.Host.Step(2);
        b.deliverOrder();
        r.Run.Host.Step(20);

        // Single fails unless exactly one item is in flight, so the 20 frames above must land
        // within the animation.
        RectTransform flying = b.deliveryItemObj.Single(i => i.GameObject.ActiveSelf);
        Transform panel = flying.Parent!;
        // Among siblings, a higher index is drawn later and so on top. Only the truck may come
        // after the goods.
        int drawnAt = flying.GetSiblingIndex();
        foreach (Transform other in panel.Children)
            if (other != (Transform)flying && other.GameObject.ActiveSelf && !b.deliveryItemObj.Any(i => i == other))
                Assert.True(other.GetSiblingIndex() < drawnAt || other == b.truck.Transform, $"{other.GameObject.Name} is drawn over the flying goods");

        RectF board = Rect(b.deliveryPanel), shade = Rect(b.deliveredShade.RectTransform);
        // On the right the shade must end at least 20 units before the board's edge; the other
        // sides may touch.
        Assert.True(shade.X >= board.X && shade.XMax <= board.XMax - 20 && shade.Y >= board.Y && shade.YMax <= board.YMax, $"shade {shade} leaves the board {board}");
    }

    private static RectF Rect(RectTransform rt)
    {
        // Corners 0 and 2 are diagonal opposites, enough to span the rectangle.
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        return RectF.FromMinMax(Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }
}
