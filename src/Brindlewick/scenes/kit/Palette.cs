using Brindlewick.Engine.Rendering;

namespace Brindlewick.GameScenes;

/// <summary>The warm bakery colours every scene draws with.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Flour = Color.FromHex("#FFFDF7");
    public static readonly Color Caramel = Color.FromHex("#E8A25C");
    public static readonly Color Crust = Color.FromHex("#B86B34");
    public static readonly Color Cocoa = Color.FromHex("#5A3A22");
    public static readonly Color Strawberry = Color.FromHex("#F07A94");
    public static readonly Color Mint = Color.FromHex("#7FCBA4");
    public static readonly Color Sky = Color.FromHex("#78BEE0");

    /// <summary>Sky a shade deeper, for outlines that must stand out on caramel buttons.</summary>
    public static readonly Color SkyDeep = Color.FromHex("#3F8FC0");

    /// <summary>Mint a shade deeper, for the same reason: pale mint letters on caramel are hard to read.</summary>
    public static readonly Color MintDeep = Color.FromHex("#3E9468");
    public static readonly Color Butter = Color.FromHex("#F6D365");
    public static readonly Color Berry = Color.FromHex("#D9485F");
}
