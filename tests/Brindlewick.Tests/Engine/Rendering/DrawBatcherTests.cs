/*
 * Checks the order in which DrawBatcher draws a render list. It brings commands with the same
 * texture together to save texture changes, but must not alter the picture, so overlapping sprites
 * and clip commands limit what may move. The expected arrays hold indexes into the list.
 */
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Tests.Engine.Rendering;

public class DrawBatcherTests
{
    private static readonly Texture Soil = new("soil.png", 10, 10), Crop = new("crop.png", 10, 10);

    private static void Sprite(RenderList list, Texture texture, float x, float y, float size = 10)
    {
        // Add returns a reference to the command inside the list, so the assignments below fill it
        // in place; a plain copy would lose them.
        ref DrawCommand c = ref list.Add(DrawKind.Sprite);
        c.Texture = texture;
        c.Destination = new RectF(x, y, size, size);
    }

    private static int[] Order(RenderList list) =>
        new DrawBatcher().Order(list, static (in DrawCommand c) => c.Texture).ToArray();

    [Fact]
    public void Plots_apart_draw_all_their_soil_then_all_their_crops()
    {
        var list = new RenderList();
        // Plots are 100 apart and sprites 10 wide, so only the soil and crop of one plot overlap.
        // Soil has the even indexes, crops the odd ones.
        for (int plot = 0; plot < 3; plot++)
        {
            Sprite(list, Soil, plot * 100, 0);
            Sprite(list, Crop, plot * 100, 0);
        }

        Assert.Equal([0, 2, 4, 1, 3, 5], Order(list));
    }

    [Fact]
    public void A_picture_never_moves_under_one_it_overlaps_nor_past_a_clip()
    {
        var list = new RenderList();
        Sprite(list, Soil, 0, 0);
        Sprite(list, Crop, 0, 0);
        Sprite(list, Soil, 5, 5); // overlaps the crop: stays above it
        list.Add(DrawKind.PushClip).Clip = new RectF(0, 0, 1000, 1000);
        Sprite(list, Soil, 500, 500); // apart, but a clip lies between
        list.Add(DrawKind.PopClip);

        // Clip commands count as entries too, at indexes 3 and 5, and keep their places.
        Assert.Equal([0, 1, 2, 3, 4, 5], Order(list));
    }

    [Fact]
    public void A_turned_picture_counts_its_turned_corners()
    {
        var list = new RenderList();
        Sprite(list, Soil, 0, 0);
        ref DrawCommand bar = ref list.Add(DrawKind.Sprite);
        bar.Texture = Crop;
        bar.Destination = new RectF(20, 0, 40, 2);
        bar.Rotation = 90; // turned about its left end, it hangs down over x = 20 only
        Sprite(list, Soil, 18, 30, 4); // touches the turned bar, not the upright one

        // Unturned, the bar would end at y = 2 and the last soil, at y 30 to 34, could join the
        // first as [0, 2, 1]. Turned, it reaches y = 40 and holds the soil above it.
        Assert.Equal([0, 1, 2], Order(list));
    }
}
