/*
 * Describes the bakery's customers as data: each record combines colours with choices from three
 * enums, and a static table holds one record per character. Code that draws a customer can branch
 * on these values and ask Has about extras, so a new character made of existing features needs
 * just a table row. Rows are in id order starting at 1, so the character with id n is at index n -
 * 1.
 */
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Customers;

/// <summary>
/// None marks animals listed without ears, such as the penguin, kiwi and turtle.
/// </summary>
public enum Ears { None, Round, Pointed, Floppy, Horned, Antennae, Tufted, Big, Crest }

public enum Snout { None, Muzzle, Beak, LongBeak, Pig, Teeth }

/// <summary>
/// None fills the list of a character without extras, so Has(Extra.None) is true for the koala but
/// false for the panda.
/// </summary>
public enum Extra { None, Glasses, HardHat, Scarf, Wings, BushyTail, RingTail, Shell, Spots, Patches, Mask, Cheeks }

/// <summary>What tells one customer from another: fur and belly colours, ears, snout and one or two extras.</summary>
public sealed record CustomerLook(int Id, string Animal, SKColor Fur, SKColor Belly, Ears Ears, Snout Snout, SKColor Accent,
    params Extra[] Extras)
{
    /// <summary>
    /// Six hex digits give an opaque colour. A malformed string throws while the table is being
    /// built, which makes the type's first use fail.
    /// </summary>
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>The seventeen characters, by id.</summary>
    public static readonly CustomerLook[] All =
    [
        new(1, "panda", C("#FBF8F2"), C("#FFFFFF"), Ears.Round, Snout.Muzzle, C("#3A3236"), Extra.Patches),
        new(2, "sheep", C("#FFFDF7"), C("#E9D9C0"), Ears.Floppy, Snout.Muzzle, C("#7FCBA4"), Extra.Scarf),
        new(3, "cat", C("#F2A35E"), C("#FFE9CF"), Ears.Pointed, Snout.Muzzle, C("#5A3A22"), Extra.Glasses),
        new(4, "hamster", C("#E8BE7C"), C("#FFF4E0"), Ears.Round, Snout.Muzzle, C("#F07A94"), Extra.Cheeks),
        new(5, "beaver", C("#A8693F"), C("#D9A577"), Ears.Round, Snout.Teeth, C("#F6D365"), Extra.HardHat),
        new(6, "cow", C("#FFFDF7"), C("#F8C9D2"), Ears.Horned, Snout.Pig, C("#7A4B2E"), Extra.Spots),
        new(7, "moth", C("#C9B8D8"), C("#EFE6F5"), Ears.Antennae, Snout.None, C("#9C84B8"), Extra.Wings),
        new(8, "fox", C("#E9783C"), C("#FFF4E0"), Ears.Pointed, Snout.Muzzle, C("#FFFDF7"), Extra.BushyTail),
        new(9, "parrot", C("#6CC36F"), C("#F6D365"), Ears.Crest, Snout.Beak, C("#D9485F"), Extra.Wings),
        new(10, "puppy", C("#E7C79A"), C("#FFF4E0"), Ears.Floppy, Snout.Muzzle, C("#8A5A36"), Extra.Scarf),
        new(11, "raccoon", C("#9EA3AB"), C("#E4E4E4"), Ears.Pointed, Snout.Muzzle, C("#3F3A3C"), Extra.Mask, Extra.RingTail),
        new(12, "koala", C("#A9ADB5"), C("#E9EAEE"), Ears.Big, Snout.None, C("#4A4448"), Extra.None),
        new(13, "penguin", C("#3D4552"), C("#FFFDF7"), Ears.None, Snout.Beak, C("#F2A33A"), Extra.Scarf),
        new(14, "kiwi", C("#9A6E47"), C("#C49A6C"), Ears.None, Snout.LongBeak, C("#E9D9A6"), Extra.None),
        new(15, "pig", C("#F6B3C0"), C("#FCD6DD"), Ears.Pointed, Snout.Pig, C("#D9485F"), Extra.None),
        new(16, "squirrel", C("#C7773B"), C("#F5D7B0"), Ears.Tufted, Snout.Muzzle, C("#8E4D22"), Extra.BushyTail),
        new(17, "turtle", C("#8CC47A"), C("#E6E3A4"), Ears.None, Snout.None, C("#6B8E3E"), Extra.Shell, Extra.Glasses),
    ];

    /// <summary>
    /// IndexOf gives -1 when the extra is absent, and position does not matter: the raccoon's
    /// RingTail is found at index 1.
    /// </summary>
    public bool Has(Extra e) => Array.IndexOf(Extras, e) >= 0;
}
