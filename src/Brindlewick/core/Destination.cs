namespace Brindlewick.Core;

/// <summary>
/// Where a place's controller is headed once the screen is dark: one numbering for every controller, so a
/// number means the same place wherever it is read.
/// </summary>
public static class Destination
{
    public const int Stay = 0, Home = 1, Pantry = 2, Farm = 3, Market = 4, NextLevel = 5, Bakery = 6, Story = 99;

    /// <summary>The destination of a place button's scene; the bakery's three scenes are one place.</summary>
    public static int of(string scene) => NavigationBar.placeOf(scene) switch
    {
        SceneNames.Home => Home,
        SceneNames.Pantry => Pantry,
        SceneNames.Farm => Farm,
        SceneNames.Market => Market,
        SceneNames.Bakery => Bakery,
        _ => Stay,
    };

    /// <summary>The column's press of a place, by scene name, handed to that place's button on the controller.</summary>
    public static void press(IPlaceButtons controller, string scene)
    {
        switch (of(scene))
        {
            case Home: controller.homePressed(); break;
            case Farm: controller.farmPressed(); break;
            case Market: controller.marketPressed(); break;
            case Bakery: controller.bakeryPressed(); break;
            case Pantry: controller.pantryPressed(); break;
        }
    }

    /// <summary>
    /// The scene a destination opens, the bakery by the save's level; null for staying and for the next bakery
    /// level, which only the bakery knows.
    /// </summary>
    public static string? sceneOf(int destination, int bakeryLevel) => destination switch
    {
        Home => SceneNames.Home,
        Pantry => SceneNames.Pantry,
        Farm => SceneNames.Farm,
        Market => SceneNames.Market,
        Bakery => NavigationBar.bakerySceneFor(bakeryLevel),
        Story => SceneNames.StoryNew,
        _ => null,
    };
}
