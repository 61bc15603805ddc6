/*
 * Checks a ScrollSnap of 800-wide pages with simulated drags and direct page requests. Build sets
 * up the view, the pages and a listener that collects page changes. The tests then drag or call
 * GoToPage, and advance time so that the glide can finish.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tests.Engine.UI;

public class ScrollSnapTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, as both tests do with using.
    /// </summary>
    private static (HeadlessHost host, ScrollSnap snap, List<int> changes) Build(int pageCount)
    {
        var host = new HeadlessHost();
        Canvas canvas = UiFixture.CanvasOn("C", 0);
        Image view = UiFixture.Box("View", canvas.Transform, Vector2.Zero, new Vector2(800, 400));
        ScrollSnap snap = view.GameObject.AddComponent<ScrollSnap>();
        var content = new GameObject("Pages", view.Transform).RectTransform!;
        // Anchored and pivoted at the left middle, so page n rests at x = -n * 800.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        snap.Content = content;
        snap.PageWidth = 800;
        for (int i = 0; i < pageCount; i++) snap.AddPage(new GameObject("Page " + i, ui: true));
        var changes = new List<int>();
        snap.OnPageChanged.AddListener(changes.Add);
        host.Step();
        return (host, snap, changes);
    }

    [Fact]
    public void A_swipe_turns_one_page_a_short_one_snaps_back_and_the_change_is_told_once_settled()
    {
        var (host, snap, changes) = Build(3);
        using (host)
        {
            // 300 of 800 pixels to the left is enough to turn the page. CurrentPage changes at
            // release, the event comes after the glide.
            host.Drag(new Vector2(1000, 360), new Vector2(700, 360));
            Assert.Equal(1, snap.CurrentPage);
            Assert.Empty(changes);
            host.Advance(1);
            Assert.Equal([1], changes);
            Assert.Equal(-800, snap.Content!.AnchoredPosition.X, 1);

            // 60 pixels is too short a swipe, so page 1 stays and no second event comes.
            host.Drag(new Vector2(700, 360), new Vector2(760, 360));
            host.Advance(1);
            Assert.Equal(1, snap.CurrentPage);
            Assert.Equal([1], changes);
        }
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void Going_to_a_page_stays_within_the_pages(int asked, int shown)
    {
        var (host, snap, _) = Build(3);
        using (host)
        {
            // The request is clamped to 0..2 for three pages: -1 gives 0 and 9 gives 2.
            snap.GoToPage(asked);
            host.Advance(1);
            Assert.Equal(shown, snap.CurrentPage);
        }
    }
}
