using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Market": the street behind, the merchant and the speech bubble at the top, eight racks in two rows of four,
/// the buy and sell tabs at the right of the racks, the restock countdown with its button at the bottom and the
/// navigation column at the left; three pop-ups (buy, sell, sale in progress) on cameras of their own above the dim.
/// The racks, tabs and pop-up controls sit where the first lesson points.
/// </summary>
public static class MarketScene
{
    public static readonly Vector2 RackSize = new(175, 170);
    public static readonly float[] RackColumns = [-281, -94, 92, 279];
    public static readonly float[] RackRows = [-42, -223];
    public static readonly Vector2 TabSize = new(110, 65);
    public const float BuyTabY = 137, SellTabY = 57;
    public static readonly Vector2 RefreshButtonPosition = new(126, -339), RefreshButtonSize = new(113, 43);

    /// <summary>Pop-ups draw above the fader's dim, which rests at 5.</summary>
    public const int PopupDepth = 6;

    public static Vector2 RackPosition(int i) => new(RackColumns[i % 4], RackRows[i / 4]);

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Market Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas back = SceneKit.Canvas("Market Background Canvas", camera, takesInput: false);
        Image street = SceneKit.Fill("Market Street", back.Transform).GameObject.AddComponent<Image>();
        street.Sprite = Sprite(engine, "street.png");
        street.RaycastTarget = false;
        if (street.Sprite == null) street.Color = Palette.Cream;

        Camera uiCamera = SceneKit.Camera("Market UI Camera", CameraDepths.SceneUI);
        Canvas ui = SceneKit.Canvas("Market Canvas", uiCamera, takesInput: true);

        // The column is made before the controller, so the controller's start, which styles the captions
        // for the language, comes after the column's own.
        SMarket market = null!;
        NavigationBar bar = NavigationBarBuilder.Build(engine, ui, SceneNames.Market, place => Destination.press(market, place));
        market = new GameObject(SMarket.ObjectName).AddComponent<SMarket>();
        market.buttonAudio = SplashScene.ClickSource(market.GameObject, engine);
        market.windowAudio = Sound(market.GameObject, engine, "audio/popup.wav");
        market.soldAudio = Sound(market.GameObject, engine, "audio/sold.wav");
        market.ingredientsSprite = SSprite.instance?.ingredients ?? [];
        market.coinSprite = SceneKit.UiSprite(engine, "icon_gold.png");
        market.moneyBarRect = SMoney.instance?.moneyBarRect ?? SceneKit.Box("Market Gold Bar", ui.Transform, new Vector2(400, 320), new Vector2(230, 64));

        MarketHeader.Build(engine, ui.Transform, market);
        MarketTabs.Build(engine, ui.Transform, market);
        for (int i = 0; i < SMarket.RackCount; i++) MarketRack.Build(engine, ui.Transform, market, i);
        BuildCountdown(engine, ui.Transform, market);

        market.navigation = bar;
        market.badges = bar.badges;
        market.pantryBtnRect = bar.button(SceneNames.Pantry)!.RectTransform;
        string[] order = [SceneNames.Home, SceneNames.Farm, SceneNames.Market, SceneNames.Bakery, SceneNames.Pantry];
        Text[] captions = [.. order.Select(place => bar.captions[Array.FindIndex(NavigationBar.Places, p => p.place == place)])];
        (market.homeButton, market.farmButton, market.marketButton, market.bakeryButton, market.pantryButton) =
            (captions[0], captions[1], captions[2], captions[3], captions[4]);

        MarketBuyPopup.Build(engine, market);
        MarketSellPopup.Build(engine, market);
        MarketSaleProgressPopup.Build(engine, market);
    }

    internal static Sprite? Sprite(GameEngine engine, string file) => engine.Assets.Sprite("sprites/market/" + file);

    internal static Engine.Audio.AudioSource Sound(GameObject owner, GameEngine engine, string clip)
    {
        var source = owner.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = engine.Assets.Clip(clip);
        return source;
    }

    internal static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A label with the game's outline: light letters edged in cocoa, for text over the street or the wood.</summary>
    internal static Text OutlinedLabel(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        Text text = SceneKit.Label(name, parent, position, size, "", fontSize, colour);
        text.Outline = new TextOutline(Palette.Cocoa, SceneKit.TextOutlineWidth);
        return text;
    }

    /// <summary>A picture in its box; without the file, a rounded panel in the fallback colour.</summary>
    internal static Image Picture(GameEngine engine, string name, Transform parent, Vector2 position, Vector2 size, string file, Color fallback)
    {
        Image image = SceneKit.Picture(SceneKit.Box(name, parent, position, size), Sprite(engine, file), fallback);
        image.PreserveAspect = false;
        return image;
    }

    internal static Image Icon(GameEngine engine, string name, Transform parent, Vector2 position, Vector2 size, string uiFile)
    {
        Image image = SceneKit.Picture(SceneKit.Box(name, parent, position, size), SceneKit.UiSprite(engine, uiFile), Palette.Butter);
        image.RaycastTarget = false;
        return image;
    }

    private static void BuildCountdown(GameEngine engine, Transform parent, SMarket market)
    {
        market.newIngredientsText = OutlinedLabel("New Ingredients Text", parent, new Vector2(-120, -339), new Vector2(380, 40), 26, Palette.Flour);
        market.newIngredientsText.Alignment = TextAlignment.Right;
        Button refresh = SceneKit.Button("Rerandomize Button", parent, RefreshButtonPosition, RefreshButtonSize, Sprite(engine, "refresh_button.png"),
            Palette.Mint, market.refreshIngredients, out Text price);
        market.rerandomizeButton = refresh.GameObject;
        price.RectTransform.AnchoredPosition = new Vector2(16, 0);
        price.RectTransform.SizeDelta = new Vector2(60, 30);
        price.FontSize = 24;
        market.rerandomizePriceText = price;
        Icon(engine, "Rerandomize Candy", refresh.RectTransform, new Vector2(-30, 0), new Vector2(30, 30), "icon_candy.png");
    }
}
