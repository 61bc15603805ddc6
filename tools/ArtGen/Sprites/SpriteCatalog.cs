namespace Brindlewick.ArtGen.Sprites;

/// <summary>Every sprite the game ships, in the order the contact sheet shows them.</summary>
public static class SpriteCatalog
{
    public static IEnumerable<SpriteEntry> All() =>
        LogoArt.All()
            .Concat(DialogArt.All())
            .Concat(IconArt.All())
            .Concat(BadgeArt.All())
            .Concat(MascotSprites.All())
            .Concat(SplashBackground.All())
            .Concat(TitleBackground.All())
            .Concat(LoadingBackground.All())
            .Concat(LoadingBarArt.All())
            .Concat(SignArt.All());
}
