using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>Any scene that has no builder yet: it names the place and offers the way back to the title.</summary>
public static class NotBuiltScene
{
    public static void Build(GameEngine engine)
    {
        string place = engine.Scenes.ActiveScene;
        Camera camera = SceneKit.Camera("Not Built Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas canvas = SceneKit.Canvas("Not Built Canvas", camera, takesInput: true);
        var controller = new GameObject("SNotBuilt").AddComponent<SNotBuilt>();

        RectTransform panel = SceneKit.Box("Not Built Panel", canvas.Transform, Vector2.Zero, new Vector2(720, 360));
        SceneKit.Picture(panel, null, Palette.Flour, Palette.Crust);
        SceneKit.Label("Not Built Text", panel, new Vector2(0, 60), new Vector2(640, 140), $"\"{place}\" is not built yet.", 44, Palette.Cocoa);
        SceneKit.Button("Back Button", panel, new Vector2(0, -100), new Vector2(360, 96), SceneKit.UiSprite(engine, "button_generic.png"),
            Palette.Caramel, controller.backPressed, out Text backLabel);
        backLabel.Content = "Back to the title";
    }
}
