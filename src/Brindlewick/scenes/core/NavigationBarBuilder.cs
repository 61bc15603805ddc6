using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>Lays out the column of place buttons on a place's canvas.</summary>
public static class NavigationBarBuilder
{
    /// <summary>
    /// Builds the column on <paramref name="canvas"/> for the scene <paramref name="currentScene"/>. A press calls
    /// <paramref name="onPlace"/> with "Home", "Farm", "Market", "Pantry" or the bakery scene of the save's level.
    /// </summary>
    public static NavigationBar Build(GameEngine engine, Canvas canvas, string currentScene, Action<string> onPlace)
    {
        RectTransform column = SceneKit.Box("Navigation Bar", canvas.Transform, Vector2.Zero, new Vector2(NavigationBar.ButtonSize.X, 720));
        column.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        column.AnchoredPosition = new Vector2(NavigationBar.EdgeInset, 0);
        NavigationBar bar = column.GameObject.AddComponent<NavigationBar>();
        bar.currentPlace = NavigationBar.placeOf(currentScene);
        Sprite? badgeArt = SceneKit.UiSprite(engine, "nav_badge.png");
        for (int i = 0; i < NavigationBar.Places.Length; i++)
        {
            (string place, float y, _, string art) = NavigationBar.Places[i];
            string name = place + " Button";
            Button button = SceneKit.Button(name, column, new Vector2(0, y), NavigationBar.ButtonSize, SceneKit.UiSprite(engine, art), Palette.Caramel,
                () => onPlace(NavigationBar.destinationOf(place)), out Text caption);
            caption.RectTransform.AnchoredPosition = new Vector2(0, -30);
            caption.RectTransform.SizeDelta = new Vector2(80, 20);
            caption.FontSize = 20;
            bar.buttons[i] = button;
            bar.captions[i] = caption;
            if (place == bar.currentPlace)
            {
                // Greyed but solid: the open place reads as "you are here", not as a hole in the column.
                button.DisabledTint = new Color(196, 196, 196);
                button.Interactable = false;
                continue;
            }
            if (place == SceneNames.Pantry) continue;
            RectTransform badgeBox = SceneKit.Box(place + " Notification", button.RectTransform,
                new Vector2(NavigationBar.ButtonSize.X / 2 - 12, NavigationBar.ButtonSize.Y / 2 - 10), NavigationBar.BadgeSize);
            SceneKit.Picture(badgeBox, badgeArt, Palette.Strawberry);
            bar.setBadge(place, badgeBox.GameObject);
        }
        return bar;
    }
}
