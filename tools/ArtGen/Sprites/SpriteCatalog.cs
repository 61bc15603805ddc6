using Brindlewick.ArtGen.Sprites.Farm;
using Brindlewick.ArtGen.Sprites.Home;
using Brindlewick.ArtGen.Sprites.Items;
using Brindlewick.ArtGen.Sprites.Pantry;
using Brindlewick.ArtGen.Sprites.Selling;
using Brindlewick.ArtGen.Sprites.Shop;
using Brindlewick.ArtGen.Sprites.Delivery;
using Brindlewick.ArtGen.Sprites.Video;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>Every sprite the game ships, in the order the contact sheet shows them.</summary>
public static class SpriteCatalog
{
    /// <param name="tablesDir">The game's data tables, which list the items that need icons.</param>
    public static IEnumerable<SpriteEntry> All(string tablesDir) =>
        LogoArt.All()
            .Concat(DialogArt.All())
            .Concat(IconArt.All())
            .Concat(BadgeArt.All())
            .Concat(MascotSprites.All())
            .Concat(SplashBackground.All())
            .Concat(TitleBackground.All())
            .Concat(LoadingBackground.All())
            .Concat(LoadingBarArt.All())
            .Concat(CurrencyBarArt.All())
            .Concat(CandyMachineArt.All())
            .Concat(NavigationArt.All())
            .Concat(TutorialArt.All())
            .Concat(AchievementArt.All())
            .Concat(PantryBackground.All())
            .Concat(ShelfArt.All())
            .Concat(PantryButtonsArt.All())
            .Concat(VideoControlArt.All())
            .Concat(Market.MarketStreetArt.All())
            .Concat(Market.MarketStallArt.All())
            .Concat(Market.MarketControlsArt.All())
            .Concat(Market.MerchantArt.All())
            .Concat(ItemIconArt.All(tablesDir))
            .Concat(FarmPlotArt.All())
            .Concat(FarmPlantArt.All(Path.Combine(tablesDir, "..", "sprites", "items")))
            .Concat(FarmUiArt.All())
            .Concat(DecorationArt.All(tablesDir)).Concat(ShopPanelArt.All()).Concat(DeliveryArt.All())
            .Concat(HomeSceneArt.All()).Concat(CompanionArt.All()).Concat(WheelArt.All()).Concat(HomeControlsArt.All()).Concat(PortraitArt.All())
            .Concat(HomeMachineArt.All())
            .Concat(SellingArt.All())
            .Concat(Achievements.AchievementPictureArt.All(tablesDir))
            .Concat(Bakery.BakeryRoomArt.All()).Concat(Bakery.KitchenArt.All()).Concat(Bakery.ApplianceArt.All(tablesDir));
}
