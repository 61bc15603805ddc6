using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using Brindlewick.Tests.Bakery;
using Brindlewick.Tests.Farm;

namespace Brindlewick.Tests.Scenes;

/// <summary>
/// Pictures whose sprite arrives after the scene is built (foods, crops, tips) show a stand-in colour until then;
/// once the sprite is there it must be drawn as it is, never in the stand-in's colour.
/// </summary>
public class PlaceholderTintTests
{
    [Fact]
    public void A_picture_given_its_sprite_later_is_drawn_untinted_in_the_bakery_and_on_the_farm()
    {
        using (GameRun bakery = BakeryRun.Open(2))
        {
            bakery.Host.Step(2);
            AssertUntinted(bakery, "bakery");
        }
        using var farm = new FarmRun();
        foreach (SFarmShop shop in farm.Host.Engine.Objects.FindAll<SFarmShop>()) shop.generateFarmShop();
        farm.Host.Step(2);
        AssertUntinted(farm.Run, "farm");
    }

    private static void AssertUntinted(GameRun run, string where)
    {
        Sprite icon = run.Host.Engine.Assets.Sprite("sprites/ui/icon_gold.png")!;
        var faults = new List<string>();
        var standIns = new List<Image>();
        foreach (Image image in run.Host.Engine.Objects.FindAll<Image>(includeInactive: true))
            if (image.Placeholder != null)
            {
                standIns.Add(image);
                image.Sprite ??= icon;
            }
        Assert.True(standIns.Count > 10, where + " builds its item pictures as stand-ins");
        run.Host.Step(1);
        foreach (Image image in standIns)
            if (image.Sprite != null && image.Color.Multiply(image.Tint) is Color drawn && drawn.A > 0 && drawn.R + drawn.G + drawn.B < 3 * 255
                && !TintedByRule(image))
                faults.Add($"{image.Name} {drawn}");
        Assert.True(faults.Count == 0, where + ": " + string.Join("; ", faults));
        // And what reaches the window: no sprite drawn in a stand-in colour.
        HashSet<Color> colours = standIns.Select(i => i.Placeholder!.Value).Where(c => c != Color.White).ToHashSet();
        Assert.DoesNotContain(run.Host.LastFrame.Commands.ToArray(), c => c.Kind == DrawKind.Sprite && colours.Contains(c.Color));
    }

    /// <summary>A recipe short of stock is dimmed on purpose.</summary>
    private static bool TintedByRule(Image image) => image.Name == "Recipe Picture";
}
