/*
 * Binds a fixed name to each drawing routine as a shared part; the name becomes the part's key
 * with a "drawn:" prefix, and the check for duplicate pictures compares those keys, so separate
 * drawings need separate names.
 */
namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>The hand-drawn item pictures under the names the catalogue refers to them by.</summary>
public static class DrawnItems
{
    /// <summary>
    /// ProduceArt.Pumpkin has two overloads; the Action&lt;SKCanvas&gt; parameter picks the one
    /// that takes just a canvas.
    /// </summary>
    public static readonly DrawnPart Pumpkin = new("pumpkin", ProduceArt.Pumpkin);
    public static readonly DrawnPart SugarCubes = new("sugar", ProduceArt.SugarCubes);
    public static readonly DrawnPart ButteredToast = new("toast-butter", ToastArt.Buttered);
    public static readonly DrawnPart HoneyToast = new("toast-honey", ToastArt.Honey);
    public static readonly DrawnPart CheesyTomatoToast = new("toast-cheese-tomato", ToastArt.CheesyTomato);
    public static readonly DrawnPart JamToast = new("toast-jam", ToastArt.StrawberryJam);
    public static readonly DrawnPart PumpkinBuns = new("pumpkin-buns", DishArt.PumpkinBuns);
    public static readonly DrawnPart CapreseSalad = new("caprese", DishArt.CapreseSalad);
    public static readonly DrawnPart FruitBowl = new("fruit-bowl", DishArt.FruitBowl);
    public static readonly DrawnPart CheesePlatter = new("cheese-platter", DishArt.CheesePlatter);
}
