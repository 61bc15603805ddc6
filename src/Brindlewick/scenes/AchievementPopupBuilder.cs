/*
 * Assembles the pop-up's object tree in code and hands back the one component that drives it.
 * Build makes a root object, hangs a camera and a canvas under it, fills a panel with picture and
 * text boxes, and stores each in a field of CAchievementUtil. Titles, texts and pictures start
 * empty; the sprites they can show are loaded up front into two lists. Nothing is shown or played
 * here.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The achievement pop-up: a panel under the bottom edge that its service slides up, on a camera above the scenes.</summary>
public static class AchievementPopupBuilder
{
    public const float PopupDepth = 15;
    public const int AchievementCount = 40, LevelCount = 3;

    public static CAchievementUtil Build(GameEngine engine)
    {
        var root = new GameObject("CAchievementUtil");
        var achievements = root.AddComponent<CAchievementUtil>();
        Camera camera = SceneKit.Camera("Achievement Camera", PopupDepth, parent: root.Transform);
        // The camera starts disabled, and the service gets a reference to it so that it can be
        // switched on.
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas("Achievement Canvas", camera, takesInput: false, parent: root.Transform);
        achievements.camera = camera;

        // The panel starts at the service's own HiddenPosition, so both agree on where it rests;
        // the icon, level and texts are its children and move with it.
        RectTransform panel = SceneKit.Box("Achievement Popup", canvas.Transform, CAchievementUtil.HiddenPosition, new Vector2(560, 170));
        SceneKit.Picture(panel, null, Palette.Cream, Palette.Crust);
        achievements.achievementRect = panel;
        achievements.icon = SceneKit.Picture(SceneKit.Box("Achievement Icon", panel, new Vector2(-200, 0), new Vector2(120, 120)), null, Palette.Butter);
        achievements.number = SceneKit.Picture(SceneKit.Box("Achievement Level", panel, new Vector2(-150, -48), new Vector2(56, 56)), null, Palette.Caramel);
        achievements.numberFallback = SceneKit.Label("Achievement Level Text", achievements.number.Transform, Vector2.Zero, new Vector2(52, 44),
            "", 30, Palette.Flour);
        achievements.title = SceneKit.Label("Achievement Title", panel, new Vector2(60, 40), new Vector2(380, 50), "", 34, Palette.Cocoa);
        achievements.desc = SceneKit.Label("Achievement Name", panel, new Vector2(60, -28), new Vector2(380, 64), "", 30, Palette.Cocoa);

        // File numbers start at 1 while list places start at 0, so achievement_1.png is added
        // first and achievement_40.png lands 39 places after it.
        for (int id = 1; id <= AchievementCount; id++)
            achievements.iconSprite.Add(engine.Assets.Sprite(string.Create(CultureInfo.InvariantCulture, $"sprites/achievements/achievement_{id}.png")));
        for (int level = 1; level <= LevelCount; level++)
            achievements.numberSprite.Add(engine.Assets.Sprite(string.Create(CultureInfo.InvariantCulture, $"sprites/achievements/level_{level}.png")));

        achievements.popupSound = root.AddComponent<AudioSource>();
        achievements.popupSound.Clip = engine.Assets.Clip("audio/popup.wav");
        return achievements;
    }
}
