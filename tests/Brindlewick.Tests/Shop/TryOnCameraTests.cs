/*
 * Opens a bakery at a given level, drives the shop by direct calls to try on one decoration, then
 * checks where the camera has come to rest. Frames are stepped after each stage, so the checks
 * read the state once those frames have run.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.World;
using Brindlewick.Tests.BakeryScenes;
using Brindlewick.Tests.SceneFlow;

namespace Brindlewick.Tests.Shop;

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
            for (int p = 0; p < d.ownedPlates.Length; p++) d.ownedPlates[p] = p is >= 3 and <= 5 ? 1 : 0;
        });
        run.Host.Step(2);
        SShop shop = run.Host.Engine.Objects.FindAll<SShop>()[0];
        shop.toggleShop();
        run.Host.Step(120);
        Assert.True(shop.shopShown);
        // The tap below passes only a row number, so the tab and sub-category must be selected
        // first to settle which list that row belongs to.
        shop.changeCategoryByTab(DecorationCatalog.Decoration);
        shop.selectSubCategory(category);
        run.Host.Step(30);
        shop.shopItemClicked(row);
        run.Host.Step(60);

        Transform? target = shop.objectToCenter[shop.Twin.categoryIndexer(category)];
        Assert.NotNull(target);
        SpriteRenderer? piece = target!.GameObject.GetComponent<SpriteRenderer>();
        // A target alone is not enough: an inactive object or a disabled or empty renderer still
        // has a position the camera could go to.
        Assert.True(piece != null && piece.Enabled && piece.GameObject.ActiveInHierarchy && piece.Sprite != null, "the camera looks at a drawn piece");
        Camera camera = Camera.Main!;
        CScrollController edges = camera.GameObject.GetComponent<CScrollController>()!;
        // Clamping leaves a position within the limits unchanged, so a gap of 0.01 or more between
        // the clamped and actual points means the view overran an edge.
        Vector3 clamped = edges.ClampToEdge(camera.Transform.Position);
        Assert.True(Vector2.Distance(new(clamped.X, clamped.Y), camera.Position2) < 0.01f, $"the view at {camera.Position2} runs past the room's edges");
    }
}
