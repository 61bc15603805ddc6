namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>
/// The picture of one table row: its main part and, where the main part alone would be mistaken for another
/// item, a small round badge showing what sets it apart (the carrot of a carrot cake).
/// </summary>
public sealed record ItemPicture(int Id, string EnglishName, IconPart Main, IconPart? Badge = null)
{
    public string Key => Badge == null ? Main.Key : $"{Main.Key}+{Badge.Key}";
}
