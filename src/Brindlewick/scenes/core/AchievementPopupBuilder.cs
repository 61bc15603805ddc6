using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The achievement pop-up: a panel beyond the bottom (or top) edge that its service slides in, on a camera above the places and below the dialogs.</summary>
public static class AchievementPopupBuilder
{
    /// <summary>Above the places' own interface, below every dialog (its dim covers the pop-up too).</summary>
    public const float PopupDepth = SDialogBox.CameraDepth - 0.2f;
    public const int AchievementPictures = 40;

    private static Sprite? Art(GameEngine engine, FormattableString file) =>
        engine.Assets.Sprite("sprites/achievements/" + FormattableString.Invariant(file));
    private static readonly Vector2 PopupSize = new(640, 140);

    private static Vector2 FromTopLeft(float x, float y) => new(x - PopupSize.X / 2, PopupSize.Y / 2 - y);

    public static CAchievementUtil Build(GameEngine engine)
    {
        var root = new GameObject("CAchievementUtil");
        var achievements = root.AddComponent<CAchievementUtil>();
        Camera camera = SceneKit.Camera("Achievement Camera", PopupDepth, parent: root.Transform);
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas("Achievement Canvas", camera, takesInput: false, parent: root.Transform);
        achievements.camera = camera;

        RectTransform panel = SceneKit.Box("Achievement Popup", canvas.Transform, CAchievementUtil.HiddenPosition, PopupSize);
        Image card = SceneKit.Picture(panel, SceneKit.UiSprite(engine, "achievement_popup.png"), Palette.Cream, Palette.Crust);
        card.PreserveAspect = false;
        achievements.achievementRect = panel;
        // The card's medal sits at (78, 62) from its top left; the texts fill x 150..610, y 22..114.
        // The level numeral sits on the medal's lower right rim, clear of the picture's middle.
        Vector2 medal = FromTopLeft(78, 62);
        achievements.icon = SceneKit.Picture(SceneKit.Box("Achievement Icon", panel, medal, new Vector2(80, 80)), null, Palette.Butter);
        achievements.icon.Enabled = false;
        achievements.number = SceneKit.Picture(SceneKit.Box("Achievement Level", panel, medal + new Vector2(30, -30), new Vector2(44, 44)), null,
            Palette.Strawberry);
        achievements.numberFallback = SceneKit.Label("Achievement Level Text", achievements.number.Transform, Vector2.Zero, new Vector2(40, 34),
            "", 26, Palette.Flour);
        achievements.title = SceneKit.Label("Achievement Title", panel, FromTopLeft(380, 44), new Vector2(440, 44), "", 32, Palette.Cocoa);
        achievements.desc = SceneKit.Label("Achievement Name", panel, FromTopLeft(380, 90), new Vector2(440, 44), "", 30, Palette.Cocoa);

        // Each achievement has its own picture and each level its numeral; one that fails to load
        // leaves the card's medal, with the numeral written on it.
        achievements.iconSprite = [.. Enumerable.Range(1, AchievementPictures).Select(id => Art(engine, $"achievement_{id}.png"))];
        achievements.numberSprite = [.. Enumerable.Range(1, 3).Select(level => Art(engine, $"level_{level}.png"))];

        achievements.popupSound = root.AddComponent<AudioSource>();
        achievements.popupSound.Clip = engine.Assets.Clip("audio/popup.wav");
        return achievements;
    }
}
