using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

public class TutorialNoticeTests
{
    /// <summary>
    /// Corners 0 and 2 are diagonal; Min and Max put them in order again in case the canvas
    /// transform flips an axis.
    /// </summary>
    private static RectF WindowRect(RectTransform box)
    {
        Canvas canvas = box.GameObject.GetComponentInParent<Canvas>()!;
        Span<Vector2> c = stackalloc Vector2[4];
        box.GetWorldCorners(c);
        Matrix3x2 m = canvas.CanvasToWindow;
        Vector2 a = Vector2.Transform(c[0], m), b = Vector2.Transform(c[2], m);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one ending at x 10 and another starting at x 10 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void An_achievement_reached_during_the_first_recipe_drag_never_covers_the_lit_tile_or_the_drop_zone_and_the_drag_goes_on()
    {
        using var run = new GameRun();
        var p = TutorialPlayer.OpenedAt(run, 4);
        p.tapPanelOk();
        p.tapArea();
        Assert.Equal(18, p.line);
        CAchievementUtil popups = CAchievementUtil.instance!;
        popups.increaseAchievementByValue(CAchievementUtil.master_chef, 1);
        popups.increaseAchievementByValue(CAchievementUtil.plating_master, 1);

        RectTransform[] taken = [p.tutorial.dragArea.RectTransform, p.tutorial.clickableArea.RectTransform,
            run.Host.Engine.Objects.Find("Kitchen Drag Area")!.RectTransform!];
        for (int frame = 0; frame < 300; frame++)
        {
            run.Host.Step();
            if (!popups.camera.Enabled) continue;
            RectF popup = WindowRect(popups.achievementRect);
            foreach (RectTransform box in taken)
                Assert.False(box.GameObject.ActiveInHierarchy && Overlap(popup, WindowRect(box)), $"the pop-up covers {box.GameObject.Name} on frame {frame}");
        }
        p.dragRecipeToKitchen();
        Assert.Equal(19, p.line);
    }
}
