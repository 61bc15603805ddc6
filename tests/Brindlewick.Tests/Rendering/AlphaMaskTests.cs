/*
 * Checks on shipped pictures which pixels count as drawn, first through AlphaMask itself and then
 * through a loaded texture's IsDrawnAt.
 */
using Brindlewick.Engine.Rendering;
using Brindlewick.Tests.Data;

namespace Brindlewick.Tests.Rendering;

public class AlphaMaskTests
{
    [Fact]
    public void A_shipped_picture_is_drawn_in_its_middle_and_see_through_in_its_corner_and_one_without_alpha_is_drawn_all_over()
    {
        AlphaMask bubble = AlphaMask.FromPng(Path.Combine(RepositoryAssets.Folder, "sprites/farm/bubble.png"))!;
        Assert.True(bubble.IsDrawn(bubble.Width / 2, bubble.Height / 2));
        Assert.False(bubble.IsDrawn(0, 0));
        // The width is one past the last column: outside the picture the answer is false, not an
        // exception.
        Assert.False(bubble.IsDrawn(bubble.Width, 0));
        Assert.Null(AlphaMask.FromPng(Path.Combine(RepositoryAssets.Folder, "sprites/market/street.png")));

        var texture = new PngTextureSource(RepositoryAssets.Folder).Load("sprites/farm/bubble.png")!;
        Assert.True(texture.IsDrawnAt(texture.Width / 2f, texture.Height / 2f));
        // Half a pixel in lies within the corner pixel.
        Assert.False(texture.IsDrawnAt(0.5f, 0.5f));
    }
}
