/*
 * Opens a bakery at levels 1 to 3 on a headless host and checks where things are drawn. The first
 * two tests turn sprites and canvas rects into boxes in window pixels, sprites through the main
 * camera and canvas rects through their canvas's matrix, so that Overlap can compare the two
 * kinds. Each measures the opening view, wheels the camera out and measures again, collecting its
 * overlaps so that one failure lists them together. The last test works in the walk grid's
 * coordinates instead and holds the door and the cashier against cells.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.SceneFlow;

namespace Brindlewick.Tests.BakeryScenes;

/// <summary>What a player sees of a furnished room: nothing standing in it hides under the buttons at its edges.</summary>
public class RoomLayoutTests
{
    /// <summary>
    /// Matched by exact category name in Standing; a floor or wall slot under another name would be
    /// measured against the buttons like furniture.
    /// </summary>
    private static readonly string[] Backdrops = ["Floor", "WallL", "WallR"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_piece_and_plate_stands_clear_of_the_edge_buttons_at_the_opening_view_and_zoomed_out(int level)
    {
        using GameRun run = BakeryRun.Open(level, d =>
        {
            d.tutorialState = 100;
            // Choice 0 in every slot and every plate owned furnish the room, because a piece that
            // is not shown gets a far-off empty box from OnWindow and passes unmeasured.
            for (int slot = 0; slot < d.equippedDecorations.Length; slot++) d.equippedDecorations[slot] = 0;
            for (int plate = 0; plate < d.ownedPlates.Length; plate++) d.ownedPlates[plate] = 1;
        });
        run.Host.Step(2);
        SBakeryBase controller = BakeryRun.Controller(run);
        SDecorationRoom room = run.Host.Engine.Objects.FindFirst<SDecorationRoom>()!;
        // Only SBakery has an order button, so the cast leaves a null here for other controllers,
        // and the checks below skip it.
        GameObject?[] buttons = [controller.upgradeButton, controller.shopButton, (controller as SBakery)?.orderButton,
            controller.homeButton, controller.farmButton, controller.marketButton, controller.bakeryButton, controller.pantryButton];
        // The overlap loop passes over null and inactive buttons, so this count is what stops a
        // missing button from passing unnoticed.
        Assert.Equal(level == 2 ? 8 : 7, buttons.Count(b => b != null && b.ActiveInHierarchy));

        void AllClear(string view)
        {
            // The boxes are worked out on each call, from the camera as it stands then, which lets
            // the same check serve both views.
            var faults = new List<string>();
            foreach ((SpriteRenderer piece, string what) in Standing(room, controller))
            {
                RectF drawn = OnWindow(run, piece);
                // Edges that only touch give a depth of 0 and pass. A piece across x 100 to 180
                // and a button across 170 to 250 that share 30 px of height are reported as 10 px
                // deep.
                foreach (GameObject? button in buttons)
                    if (button != null && button.ActiveInHierarchy && Overlap(drawn, OnWindow(button.RectTransform!)) is float depth && depth > 0)
                        faults.Add($"{what} reaches {depth:F0} px under {button.Name}");
            }
            Assert.True(faults.Count == 0, view + ": " + string.Join("; ", faults));
        }

        AllClear("opening view");
        for (int i = 0; i < 12; i++) run.Host.Wheel(-4f, new Vector2(640, 360));
        run.Host.Step(30);
        // Makes sure the wheel did widen the view; without it the second check could pass on an
        // unchanged camera.
        Assert.True(Camera.Main!.OrthographicSize > 4.5f);
        AllClear("zoomed out");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Plates_their_labels_and_the_appliances_stand_apart_and_every_walk_cell_lies_on_the_drawn_floor(int level)
    {
        using GameRun run = BakeryRun.Open(level, d =>
        {
            d.tutorialState = 100;
            for (int slot = 0; slot < d.equippedDecorations.Length; slot++) d.equippedDecorations[slot] = 0;
            for (int plate = 0; plate < d.ownedPlates.Length; plate++) d.ownedPlates[plate] = 1;
            for (int plate = 0; plate < d.placedFood.Length; plate++) d.placedFood[plate] = -1;
        });
        run.Host.Step(2);
        SBakeryBase controller = BakeryRun.Controller(run);
        SellingPlates plates = controller.plates;
        SDecorationRoom room = run.Host.Engine.Objects.FindFirst<SDecorationRoom>()!;
        Brindlewick.Kitchen.SKitchen kitchen = BakeryRun.KitchenOf(run);
        // The grid must be the one for this room's size, since its cells are turned into indices
        // of isoTiles below.
        int type = plates.big ? Brindlewick.Kitchen.WalkGrids.Big : Brindlewick.Kitchen.WalkGrids.Small;
        int[][] grid = Brindlewick.Kitchen.WalkGrids.bakeryGrid()[type];

        void AllApart(string view)
        {
            var faults = new List<string>();
            var shownPlates = plates.plateSprites.Where(p => p.Enabled).ToList();
            // A disabled plate has a box of no width, which the division below could not judge, so
            // every plate must be shown first.
            Assert.Equal(plates.plateSprites.Length, shownPlates.Count);
            var dishes = shownPlates.Select(p => (p.Name, OnWindow(run, p))).ToList();
            // A plate is drawn as an oval; its diamond inside the picture's box is what must stay clear of the next one.
            for (int i = 0; i < dishes.Count; i++)
                for (int j = i + 1; j < dishes.Count; j++)
                {
                    RectF a = dishes[i].Item2, b = dishes[j].Item2;
                    float dx = Math.Abs(a.X + a.Width / 2 - (b.X + b.Width / 2)), dy = Math.Abs(a.Y + a.Height / 2 - (b.Y + b.Height / 2));
                    // Two diamonds of one size meet when their centre distances, as shares of
                    // width and height, add up to less than 1. For plates of 100 by 50 px, 60
                    // across and 15 down give 0.9, a fault; 60 across and 25 down give 1.1 and
                    // pass, though the boxes still overlap.
                    if (dx / a.Width + dy / a.Height < 1) faults.Add($"{dishes[i].Name} runs into {dishes[j].Name}");
                }
            var labels = plates.refillText.Select(t => (t.GameObject.Name, OnWindow(t.RectTransform))).ToList();
            var taps = plates.plateHitArea.Select(h => (h!.GameObject.Name, OnWindow(h!.RectTransform))).ToList();
            // Places without a shown appliance are dropped, and the name is taken from the parent
            // object. The inset takes 15% off each side, so a picture 100 px wide counts as 70.
            var appliances = kitchen.applianceSprite.Where(a => a != null && a!.Enabled && a!.GameObject.ActiveInHierarchy)
                .Select(a => (a!.Transform.Parent!.GameObject.Name, Inset(OnWindow(run, a!), 0.15f))).ToList();
            // Things are compared only within their own group, so a label lying on a tap area is
            // no fault. Up to half a pixel of overlap is let through.
            foreach (var group in new[] { labels, taps, appliances })
                for (int i = 0; i < group.Count; i++)
                    for (int j = i + 1; j < group.Count; j++)
                        if (Overlap(group[i].Item2, group[j].Item2) > 0.5f) faults.Add($"{group[i].Item1} overlaps {group[j].Item1}");
            foreach ((string appliance, RectF box) in appliances)
                foreach ((string dish, RectF plate) in dishes)
                    if (Overlap(box, plate) > 0.5f) faults.Add($"{appliance} overlaps {dish}");
            // The way in stays open: no plate or appliance stands on the middle of the doorway, and no edge button covers the door.
            SpriteRenderer door = controller.door!;
            RectF doorway = OnWindow(run, door);
            // A fixed point of the door picture, halfway across and 190 of its 260 rows down: a
            // door drawn 120 by 130 px at (600, 100) has it at (660, 195).
            Vector2 threshold = new(doorway.X + doorway.Width * (120f / 240f), doorway.Y + doorway.Height * (190f / 260f));
            foreach ((string what, RectF r) in appliances.Concat(dishes))
                if (threshold.X > r.X && threshold.X < r.XMax && threshold.Y > r.Y && threshold.Y < r.YMax) faults.Add($"{what} stands in the doorway");
            foreach (GameObject? button in new[] { controller.upgradeButton, controller.shopButton, (controller as SBakery)?.orderButton })
                if (button != null && button.ActiveInHierarchy && Overlap(doorway, OnWindow(button.RectTransform!)) > 0) faults.Add($"the door lies under {button.Name}");
            foreach ((string name, RectF label) in labels)
                Assert.True(label.Width >= 40, $"{name} is {label.Width:F0} px wide");
            Assert.True(faults.Count == 0, view + ": " + string.Join("; ", faults));

            // Every cell a customer can stand on is drawn over the floor piece.
            SpriteRenderer floor = room.slotRenderers[room.twin.slotOf("Floor")][0];
            RectF drawnFloor = OnWindow(run, floor);
            // The grid is indexed row first, and 0 marks a cell to stand on. tileIndex needs the
            // number of rows to find the cell's tile.
            for (int y = 0; y < grid.Length; y++)
                for (int x = 0; x < grid[y].Length; x++)
                    if (grid[y][x] == 0)
                    {
                        Vector2 at = BakeryRun.WindowPointOf(run, controller.isoTiles[Brindlewick.Kitchen.WalkGrids.tileIndex(x, y, grid.Length)].Transform);
                        Assert.True(at.X >= drawnFloor.X && at.X <= drawnFloor.XMax && at.Y >= drawnFloor.Y && at.Y <= drawnFloor.YMax,
                            $"{view}: cell {x},{y} at {at} is off the floor {drawnFloor}");
                    }
        }

        AllApart("opening view");
        for (int i = 0; i < 12; i++) run.Host.Wheel(-4f, new Vector2(640, 360));
        run.Host.Step(30);
        AllApart("zoomed out");
        // Measured afresh because the zoom has moved the door. A door 130 px high with its top at
        // 600 needs 112.5 px and ends at 712.5, so it passes although its whole box reaches 730.
        RectF seen = OnWindow(run, controller.door!);
        // The picture's last rows below the mat are empty.
        Assert.True(seen.X >= 0 && seen.XMax <= 1280 && seen.Y >= 0 && seen.Y + seen.Height * (225f / 260f) <= 720, $"zoomed out, the door {seen} is in view");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_door_stands_in_the_front_wall_at_the_door_cell_and_the_cashier_behind_the_cell_where_customers_pay(int level)
    {
        using GameRun run = BakeryRun.Open(level, d => d.tutorialState = 100);
        run.Host.Step(2);
        SBakeryBase controller = BakeryRun.Controller(run);
        int type = level == 1 ? Brindlewick.Kitchen.WalkGrids.Small : Brindlewick.Kitchen.WalkGrids.Big;
        // More than one iso world may exist; the floor's is picked by its tile width of 1 and an
        // origin away from zero, and First throws when there is none.
        Brindlewick.Engine.World.Iso.IsoProjection floor = run.Host.Engine.Objects.FindAll<Brindlewick.Engine.World.Iso.IsoWorld>()
            .Select(w => w.Projection).First(p => p.TileWidth == 1f && p.Origin != Vector2.Zero);
        Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

        // The doorway's left post stands on the floor's front edge (y 0), the door cell within the two cells it spans.
        int[] door = Brindlewick.Kitchen.WalkGrids.startPosition(type);
        Vector3 post = floor.WorldToIso(At(controller.door!.Transform) + Brindlewick.GameScenes.BakeryFloorBuilder.DoorFootFromMiddle);
        // With the post at x 3.01, rounded to 3, a door cell at x 3 or 4 is accepted and 5 is not.
        Assert.True(Math.Abs(post.Y) < 0.02f && door[0] >= MathF.Round(post.X) && door[0] < MathF.Round(post.X) + 2, $"the door's post stands at {post}");

        if (controller is not SBakery big) return;
        // The cashier's feet are behind the paying cell, a cell back on both axes, where the customer there faces it.
        int[] pay = Brindlewick.Kitchen.WalkGrids.cashierPosition(type);
        Vector3 feet = floor.WorldToIso(At(big.toviCashierSprite!.Transform) - new Vector2(0, Brindlewick.GameScenes.BakeryScene.CashierSize.Y / 2));
        // Adding 1.5 gives the middle of the cell one back: for a paying cell 4,2 that is (5.5,
        // 3.5), and the half-cell tolerance keeps the feet inside cell 5,3.
        Assert.True(Math.Abs(feet.X - (pay[0] + 1.5f)) < 0.5f && Math.Abs(feet.Y - (pay[1] + 1.5f)) < 0.5f, $"the cashier stands at {feet}, paying cell {pay[0]},{pay[1]}");
    }

    /// <summary>The shown pieces of every slot but the floor and walls behind everything, and the plates.</summary>
    private static IEnumerable<(SpriteRenderer, string)> Standing(SDecorationRoom room, SBakeryBase controller)
    {
        // Hidden renderers are handed on too; OnWindow is what takes them out of the comparison.
        foreach ((int slot, string category) in room.twin.decorationSlots())
            if (!Backdrops.Contains(category))
                foreach (SpriteRenderer r in room.slotRenderers[slot])
                    yield return (r, category + " " + r.Name);
        foreach (SpriteRenderer r in room.outPlantL) yield return (r, "OutPlant " + r.Name);
        foreach (SpriteRenderer r in controller.plates.plateSprites) yield return (r, r.Name);
    }

    /// <summary>An appliance's picture leaves a margin round the piece itself; this is the part drawn on.</summary>
    private static RectF Inset(RectF r, float share) =>
        new(r.X + r.Width * share, r.Y + r.Height * share, r.Width * (1 - 2 * share), r.Height * (1 - 2 * share));

    /// <summary>How far the two rectangles run into each other along the shorter way out, in pixels; 0 or less when apart.</summary>
    private static float Overlap(RectF a, RectF b) =>
        Math.Min(Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X), Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));

    private static RectF OnWindow(GameRun run, SpriteRenderer piece)
    {
        // A hidden piece gets an empty box a million pixels away, so Overlap with anything in the
        // window is far below 0.
        if (piece.Sprite == null || !piece.Enabled || !piece.GameObject.ActiveInHierarchy) return new RectF(-1e6f, -1e6f, 0, 0);
        RectF local = piece.LocalBounds;
        Vector2[] corners = [new(local.X, local.Y), new(local.XMax, local.YMax)];
        var window = corners.Select(c =>
        {
            Vector3 screen = Camera.Main!.WorldToScreenPoint(new Vector3(piece.Transform.TransformPoint(c), 0));
            return run.Host.Engine.Input.Mapping.ScreenToWindow(new Vector2(screen.X, screen.Y));
        }).ToArray();
        // The two corners may change order on the way to the window, so the smaller and larger of
        // each coordinate are sorted out again.
        return RectF.FromMinMax(Vector2.Min(window[0], window[1]), Vector2.Max(window[0], window[1]));
    }

    /// <summary>
    /// Corners 0 and 2 are opposite ones, enough for an upright rect. The rect must sit under a
    /// Canvas, whose matrix takes it to window pixels.
    /// </summary>
    private static RectF OnWindow(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        Matrix3x2 toWindow = rect.GameObject.GetComponentInParent<Canvas>()!.CanvasToWindow;
        Vector2 a = Vector2.Transform(corners[0], toWindow), b = Vector2.Transform(corners[2], toWindow);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
