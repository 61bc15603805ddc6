/*
 * Builds the title screen in one pass: a main camera, a canvas with a background, and a safe area
 * that holds the logo and two buttons. An SStart component takes the presses of both buttons and
 * keeps the start button's label. Nothing is returned, so the scene lives on through the engine's
 * objects and the listeners set here.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>"Start": the title screen with its start and start-over buttons.</summary>
public static class StartScene
{
    public const string StartOverKey = "brindlewick.start.12";

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Start Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas canvas = SceneKit.Canvas("Start Canvas", camera, takesInput: true);
        SceneKit.Background(engine, canvas, "title_background.png");
        RectTransform safe = SceneKit.Fill("Safe Area", canvas.Transform);
        safe.GameObject.AddComponent<CSafeArea>();

        // SStart has to exist before the buttons, because their press handlers are its methods and
        // its gameStart field receives the first label.
        var start = new GameObject("SStart").AddComponent<SStart>();
        start.buttonAudio = SplashScene.ClickSource(start.GameObject, engine);

        SceneKit.Picture(SceneKit.Box("Title Logo", safe, new Vector2(0, 180), new Vector2(600, 300)),
            SceneKit.UiSprite(engine, "logo.png"), Palette.Caramel);
        SceneKit.Button("Start Button", safe, new Vector2(0, -120), new Vector2(400, 125), SceneKit.UiSprite(engine, "button_start.png"),
            Palette.Caramel, start.startPressed, out Text startLabel);
        startLabel.FontSize = 48;
        start.gameStart = startLabel;
        SceneKit.Button("Start Over Button", safe, new Vector2(0, -255), new Vector2(256, 80), SceneKit.UiSprite(engine, "button_restart.png"),
            Palette.Strawberry, start.sosPressed, out Text startOverLabel);
        // The caption is looked up once, while the scene is built; the start button's caption is
        // not set here at all.
        startOverLabel.Content = DLanguage.getText(StartOverKey);
        startOverLabel.FontSize = 30;
    }
}
