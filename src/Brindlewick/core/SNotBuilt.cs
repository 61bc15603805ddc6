using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>
/// Stands in for a place that is not built yet: it says so, leads back to the title and, for the
/// places that will have one, offers their way into the pantry through the ordinary scene change.
/// </summary>
public sealed class SNotBuilt : Component
{
    /// <summary>The places whose scenes carry a pantry button.</summary>
    public static readonly string[] PlacesWithPantry =
        [SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.SmallBakery, SceneNames.Bakery, SceneNames.BakeryLv3];

    public string place = "";
    private bool toPantry;

    public static bool hasPantryButton(string place) => Array.IndexOf(PlacesWithPantry, place) >= 0;

    // Arrived through "Loading" under a black screen, it lightens it as every game scene does.
    protected override void Awake()
    {
        if (CScreenFader.instance != null) SceneChange.lighten(this);
    }

    protected override void Update()
    {
        if (SceneChange.leaveWhenDark(toPantry, place, SceneNames.Pantry)) toPantry = false;
    }

    public void backPressed() => Scenes.LoadScene(SceneNames.Start);

    /// <summary>The home screen holds the candy machine; its stand-in opens the machine's panel.</summary>
    public void candyMachinePressed() => SMoney.instance?.showCandyMachineDialog();

    public void pantryPressed()
    {
        if (toPantry || CScreenFader.instance == null) return;
        toPantry = true;
        SceneChange.darken(this);
    }
}
