/*
 * Opens a bakery room in a test game, tries on a decoration through its shop and checks what the
 * screen then shows. Both tests follow one order: open the shop, choose the decoration tab, then
 * the sub-category, then click a row. They step frames between these stages, so that positions are
 * read after the shop and camera have had time to move. The first test checks the camera, the
 * second compares screen rectangles made by Rect.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.World;
using Brindlewick.Tests.Core.Data;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

/// <summary>Trying on a piece shows it: the camera goes to a piece that is drawn and never past the room's edges.</summary>
public class TryOnCameraTests
{
    [Theory]
    [InlineData(2, "Display Table", 2)]
    [InlineData(2, "Floor", 3)]
    [InlineData(3, "Display Table", 1)]
    [InlineData(1, "Fence", 1)]
    [InlineData(1, "Floor", 2)]
    public void A_try_on_centres_on_a_drawn_piece_and_keeps_the_view_inside_the_room(int level, string category, int row)
    {
        // Only later plates are owned, so the first table of the room is not drawn.
        using GameRun run = BakeryRun.Open(level, d =>
        {
            d.money = 1_000_000;
            // Overwrites the whole array: plates 3, 4 and 5 become owned and the others not,
            // whatever the opened record held.
            for (int p = 0; p < d.ownedPlates.Length; p++) d.ownedPlates[p] = p is >= 3 and <= 5 ? 1 : 0;
        });
        run.Host.Step(2);
        SShop shop = run.Host.Engine.Objects.FindAll<SShop>()[0];
        shop.toggleShop();
        run.Host.Step(120);
        Assert.True(shop.shopShown);
        shop.changeCategoryByTab(DecorationCatalog.Decoration);
        shop.selectSubCategory(category);
        run.Host.Step(30);
        shop.shopItemClicked(row);
        run.Host.Step(60);

        // The target is looked up by the index of the category's name, not by the clicked row.
        Transform? target = shop.objectToCenter[shop.Twin.categoryIndexer(category)];
        Assert.NotNull(target);
        SpriteRenderer? piece = target!.GameObject.GetComponent<SpriteRenderer>();
        Assert.True(piece != null && piece.Enabled && piece.GameObject.ActiveInHierarchy && piece.Sprite != null, "the camera looks at a drawn piece");
        Camera camera = Camera.Main!;
        CScrollController edges = camera.GameObject.GetComponent<CScrollController>()!;
        // Clamping leaves a position inside the edges unchanged, so a distance near zero proves
        // the view was already within them.
        Vector3 clamped = edges.ClampToEdge(camera.Transform.Position);
        Assert.True(Vector2.Distance(new(clamped.X, clamped.Y), camera.Position2) < 0.01f, $"the view at {camera.Position2} runs past the room's edges");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_tap_again_bubble_and_its_mascot_stay_inside_their_row_clear_of_its_picture_and_the_close_mark(int level)
    {
        using GameRun run = BakeryRun.Open(level, d => d.money = 1_000_000);
        run.Host.Step(2);
        SShop shop = run.Host.Engine.Objects.FindAll<SShop>()[0];
        shop.toggleShop();
        run.Host.Step(120);
        shop.changeCategoryByTab(DecorationCatalog.Decoration);
        shop.selectSubCategory("Floor");
        run.Host.Step(30);
        const int last = 1;
        shop.shopItemClicked(last);
        run.Host.Step(90);
        SShopRow row = shop.rows[last];
        Assert.True(row.confirmationTap.ActiveSelf);
        RectF card = Rect(row.RectTransform), picture = Rect(row.itemImages.RectTransform), close = Rect(shop.shopIconRect!);
        foreach (RectTransform part in new[] { row.confirmationTapBg, row.confirmationTapTovi })
        {
            RectF r = Rect(part);
            string what = part.GameObject.Name;
            Assert.True(r.X >= card.X - 1 && r.XMax <= card.XMax + 1 && r.Y >= card.Y - 1 && r.YMax <= card.YMax + 1, $"{what} {r} leaves its row {card}");
            // Two rectangles overlap only if they do so on both axes; the strict comparisons let
            // them touch along an edge.
            Assert.False(r.X < close.XMax && close.X < r.XMax && r.Y < close.YMax && close.Y < r.YMax, $"{what} lies under the close mark");
            Vector2 middle = new(picture.X + picture.Width / 2, picture.Y + picture.Height / 2);
            // Only the centre point has to stay free, so a part may cover the picture's border.
            Assert.False(middle.X > r.X && middle.X < r.XMax && middle.Y > r.Y && middle.Y < r.YMax, $"{what} covers the picture's middle");
        }
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites. Taking the minimum and maximum per axis gives a
    /// proper rectangle whichever comes first: (5, 1) and (2, 4) give X 2 to 5 and Y 1 to 4.
    /// </summary>
    private static RectF Rect(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        return RectF.FromMinMax(Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }
}
