/*
 * Holds the picture lists for the three item kinds and hands them out, paired with their kind,
 * through All. ItemIconArt goes through All twice: first to reject two items with equal picture
 * keys, across all kinds together, then to check each list against its table and turn each row
 * into an icon. Ids and English names must therefore agree with the shipped tables, and a new row
 * needs a combination of glyph, tint and badge that is not taken yet.
 */
using Brindlewick.ArtGen.Drawing;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>
/// Which picture each crop, ingredient and food gets, by the item's English name. Emoji where one fits; drawn
/// by hand where none does (a plain pumpkin, sugar, toast); a tint or a badge where items must share a glyph.
/// </summary>
public static class ItemPictures
{
    /// <summary>
    /// Only records the emoji; the glyph is looked up when the icon is painted, so an emoji the
    /// font lacks fails there and not here.
    /// </summary>
    private static GlyphPart E(string emoji, GlyphTint? tint = null) => new(emoji, tint);

    /// <summary>
    /// The tints must stay above Foods: static fields are initialised in textual order, and Foods
    /// would otherwise pick up null and lose the recolouring. A tint's name, not its colour or
    /// strength, goes into the picture key, as in "🥤~honey+🍯", so each tint needs its own name.
    /// </summary>
    private static readonly GlyphTint HoneyDrink = new("honey", ProduceArt.PumpkinOrange, 0.8f);
    private static readonly GlyphTint PinkDrink = new("pink", Palette.Strawberry, 0.75f);
    private static readonly GlyphTint GoldenFritter = new("golden", Palette.Butter, 0.7f);

    public static readonly IReadOnlyList<ItemPicture> Crops =
    [
        new(1, "Carrot", E("🥕")),
        new(2, "Wheat", E("🌾")),
        new(3, "Strawberry", E("🍓")),
        new(4, "Potato", E("🥔")),
        new(5, "Tomato", E("🍅")),
        new(6, "Corn", E("🌽")),
        // The only pumpkin glyph is a carved lantern.
        new(7, "Pumpkin", DrawnItems.Pumpkin),
        new(8, "Apple", E("🍎")),
    ];

    public static readonly IReadOnlyList<ItemPicture> Ingredients =
    [
        new(1, "Egg", E("🥚")),
        new(2, "Milk", E("🥛")),
        new(3, "Sugar", DrawnItems.SugarCubes),
        new(4, "Salt", E("🧂")),
        new(5, "Lemon", E("🍋")),
        new(6, "Butter", E("🧈")),
        new(7, "Cheese", E("🧀")),
        new(8, "Banana", E("🍌")),
        new(9, "Honey", E("🍯")),
        new(10, "Mushroom", E("🍄")),
        new(11, "Chocolate", E("🍫")),
        new(12, "Bacon", E("🥓")),
        new(13, "Coconut", E("🥥")),
        new(14, "Shrimp", E("🦐")),
        new(15, "Blueberry", E("🫐")),
    ];

    /// <summary>
    /// Names are compared with the table's English text without regard to case. A glyph may repeat
    /// as long as the whole key differs: the plain pizza has no badge and the others each carry
    /// their own.
    /// </summary>
    public static readonly IReadOnlyList<ItemPicture> Foods =
    [
        new(1, "Carrot Juice", E("🍹"), E("🥕")),
        new(2, "Honey Carrot Smoothie", E("🥤", HoneyDrink), E("🍯")),
        new(3, "Strawberry Milkshake", E("🥤", PinkDrink), E("🍓")),
        new(4, "Banana Berry Smoothie", E("🧋"), E("🍌")),
        new(5, "Apple Lemonade", E("🧃"), E("🍋")),
        new(6, "Farmhouse Bread", E("🍞")),
        new(7, "Carrot Cake", E("🧁"), E("🥕")),
        new(8, "Strawberry Tart", E("🍰")),
        new(9, "Pumpkin Pie", E("🥧"), DrawnItems.Pumpkin),
        new(10, "Apple Pie", E("🥧"), E("🍎")),
        new(11, "Carrot Salad", E("🥗"), E("🥕")),
        new(12, "Potato Salad", E("🥗"), E("🥔")),
        new(13, "Strawberry Parfait", E("🍨"), E("🍓")),
        new(14, "Pumpkin Pudding", E("🍮"), DrawnItems.Pumpkin),
        new(15, "Chocolate Berry Mousse", E("🍧"), E("🍫")),
        new(16, "Buttered Toast", DrawnItems.ButteredToast),
        new(17, "Honey Toast", DrawnItems.HoneyToast),
        new(18, "Cheesy Tomato Toast", DrawnItems.CheesyTomatoToast),
        new(19, "Strawberry Jam Toast", DrawnItems.JamToast),
        new(20, "Fluffy Pancakes", E("🥞")),
        new(21, "Potato Fritters", E("🫓"), E("🥔")),
        new(22, "Tomato Omelette", E("🍳"), E("🍅")),
        new(23, "Corn Mushroom Fritters", E("🫓", GoldenFritter), E("🌽")),
        new(24, "Bacon Hash Browns", E("🍟"), E("🥓")),
        new(25, "Buttered Corn", E("🌽"), E("🧈")),
        new(26, "Pumpkin Buns", DrawnItems.PumpkinBuns),
        new(27, "Shrimp Dumplings", E("🥟"), E("🦐")),
        new(28, "Coconut Pumpkin Cake", E("🥮"), E("🥥")),
        new(29, "Fruit Salad", DrawnItems.FruitBowl),
        new(30, "Club Sandwich", E("🥪")),
        new(31, "Apple Cheese Platter", DrawnItems.CheesePlatter),
        new(32, "Tomato Cheese Salad", DrawnItems.CapreseSalad),
        new(33, "Margherita Pizza", E("🍕")),
        new(34, "Mushroom Pizza", E("🍕"), E("🍄")),
        new(35, "Bacon and Corn Pizza", E("🍕"), E("🥓")),
        new(36, "Blueberry Pizza", E("🍕"), E("🫐")),
    ];

    /// <summary>
    /// The kind decides both the table a list is checked against and the file name prefix, so a
    /// list paired with the wrong kind fails the table check.
    /// </summary>
    public static IEnumerable<(ItemKind Kind, IReadOnlyList<ItemPicture> Pictures)> All()
    {
        yield return (ItemKind.Crop, Crops);
        yield return (ItemKind.Ingredient, Ingredients);
        yield return (ItemKind.Food, Foods);
    }
}
