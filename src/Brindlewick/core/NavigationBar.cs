using System.Numerics;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// The column of place buttons down the left edge of every place: Home, Farm, Market, Bakery and Pantry, each
/// with its badge. The button of the place that is open stays in the column, dimmed and not pressable, so the
/// column looks the same everywhere. A press hands the place to the controller's place buttons (<see cref="IPlaceButtons"/>), which leave
/// the way that controller does. The scenes' builders lay it out.
/// </summary>
public sealed class NavigationBar : Component
{
    public const float EdgeInset = 85;
    public static readonly Vector2 ButtonSize = new(105, 95);
    public static readonly Vector2 BadgeSize = new(34, 34);

    /// <summary>Top to bottom: the place, its button's y, its caption key and its art.</summary>
    public static readonly (string place, float y, string captionKey, string art)[] Places =
    [
        (SceneNames.Home, 196, "brindlewick.start.2", "nav_home.png"),
        (SceneNames.Farm, 93, "brindlewick.start.3", "nav_farm.png"),
        (SceneNames.Market, -10, "brindlewick.start.4", "nav_market.png"),
        (SceneNames.Bakery, -116, "brindlewick.start.5", "nav_bakery.png"),
        (SceneNames.Pantry, -222, "brindlewick.start.6", "nav_pantry.png"),
    ];

    public readonly NavigationBadges badges = new();
    public readonly Button[] buttons = new Button[Places.Length];
    public readonly Text[] captions = new Text[Places.Length];
    public string currentPlace = "";

    /// <summary>The bakery's three scenes share one button; every other scene is its own place.</summary>
    public static string placeOf(string scene) =>
        scene is SceneNames.SmallBakery or SceneNames.Bakery or SceneNames.BakeryLv3 ? SceneNames.Bakery : scene;

    /// <summary>The scene a place's button opens: the bakery follows the save's bakery level.</summary>
    public static string destinationOf(string place) =>
        place == SceneNames.Bakery ? bakerySceneFor(CPlayerDataHandler.instance?.data?.bakeryLevel ?? 1) : place;

    public static string bakerySceneFor(int bakeryLevel) => bakeryLevel switch
    {
        >= 3 => SceneNames.BakeryLv3,
        2 => SceneNames.Bakery,
        _ => SceneNames.SmallBakery,
    };

    public Button? button(string place)
    {
        int i = Array.FindIndex(Places, p => p.place == placeOf(place));
        return i < 0 ? null : buttons[i];
    }

    protected override void Start() => refreshTexts();

    /// <summary>How much of the open place's caption shows: it reads as "you are here".</summary>
    public const float CurrentPlaceAlpha = 0.392f;

    public static readonly Color ChineseCaptionColor = Color.FromFloats(0.33f, 0.13f, 0f);

    /// <summary>Every scene's column colours its captions by this: white in English, dark brown in Chinese, the open place dimmed.</summary>
    public static Color CaptionColor(int language, bool current)
    {
        Color colour = language == GameLanguage.English ? Color.White : ChineseCaptionColor;
        return current ? colour.WithAlpha(CurrentPlaceAlpha) : colour;
    }

    /// <summary>Captions in the current language; the open place's caption is dimmed.</summary>
    public void refreshTexts()
    {
        STextAsset? fonts = STextAsset.instance;
        int language = CGame.instance?.language ?? GameLanguage.English;
        for (int i = 0; i < Places.Length; i++)
        {
            Text caption = captions[i];
            caption.Content = DLanguage.getText(Places[i].captionKey);
            fonts?.styleText(caption, language, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
            caption.Color = CaptionColor(language, Places[i].place == currentPlace);
        }
    }

    public void setBadge(string place, GameObject badge)
    {
        switch (place)
        {
            case SceneNames.Home: badges.homeNotification = badge; break;
            case SceneNames.Farm: badges.farmNotification = badge; break;
            case SceneNames.Market: badges.marketNotification = badge; break;
            case SceneNames.Bakery: badges.bakeryNotification = badge; break;
        }
    }
}
