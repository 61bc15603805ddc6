/*
 * Gives the scene names one spelling, since they are stored as plain strings in prevScene and
 * nextScene and matched by value, as when the pantry picks its first tab.
 */
namespace Brindlewick.Core;

/// <summary>The scenes of the game, by the names the scene changes use.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Start = "Start";
    public const string StoryNew = "Story New";
    public const string Loading = "Loading";
    public const string Home = "Home";
    public const string Farm = "Farm";
    public const string Market = "Market";
    public const string Pantry = "Pantry";
    public const string SmallBakery = "Small Bakery";
    public const string Bakery = "Bakery";
    public const string BakeryLv3 = "Bakery Lv3";
    public const string Story = "Story";
}
