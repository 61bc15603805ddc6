namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>The 128 px icon of every crop, ingredient and food in the shipped tables.</summary>
public static class ItemIconArt
{
    public static IEnumerable<SpriteEntry> All(string tablesDir)
    {
        CheckDistinct();
        foreach ((ItemKind kind, IReadOnlyList<ItemPicture> pictures) in ItemPictures.All())
        {
            ItemTables.Check(tablesDir, kind, pictures);
            foreach (ItemPicture picture in pictures)
                yield return new SpriteEntry(kind.FileName(picture.Id), ItemIconPainter.Size, ItemIconPainter.Size,
                    c => ItemIconPainter.Paint(c, picture));
        }
    }

    /// <summary>Two items with the same picture could not be told apart on a shelf.</summary>
    private static void CheckDistinct()
    {
        string[] clashes = ItemPictures.All()
            .SelectMany(k => k.Pictures.Select(p => (Name: $"{k.Kind.FilePrefix} {p.Id} {p.EnglishName}", p.Key)))
            .GroupBy(p => p.Key)
            .Where(g => g.Count() > 1)
            .Select(g => $"same picture {g.Key}: {string.Join(", ", g.Select(p => p.Name))}")
            .ToArray();
        if (clashes.Length > 0) throw new InvalidDataException(string.Join(Environment.NewLine, clashes));
    }
}
