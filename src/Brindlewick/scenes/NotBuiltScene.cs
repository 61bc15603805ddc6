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
        // The name is read from the engine, not passed in, so the scene must already be active
        // when this runs.
        string place = engine.Scenes.ActiveScene;
        Camera camera = SceneKit.Camera("Not Built Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas canvas = SceneKit.Canvas("Not Built Canvas", camera, takesInput: true);
        var controller = new GameObject("SNotBuilt").AddComponent<SNotBuilt>();
        // Set before the buttons are made, so the controller knows its place before any click can
        // arrive.
        controller.place = place;

        Transform panel = canvas.Transform;
        SceneKit.Picture(SceneKit.Box("Not Built Sign", panel, new Vector2(0, 120), new Vector2(300, 300)),
            SceneKit.UiSprite(engine, "placeholder_sign.png"), Palette.Caramel);
        SceneKit.Label("Not Built Text", panel, new Vector2(0, -80), new Vector2(900, 80), $"\"{place}\" is not built yet.", 44, Palette.Cocoa);
        SceneKit.Button("Back Button", panel, new Vector2(0, -200), new Vector2(360, 108), SceneKit.UiSprite(engine, "button_generic.png"),
            Palette.Caramel, controller.backPressed, out Text backLabel);
        backLabel.Content = "Back to the title";
        // Ends the build early for places without a pantry button.
        if (!SNotBuilt.hasPantryButton(place)) return;
        SceneKit.Button("Pantry Button", panel, new Vector2(0, -320), new Vector2(360, 108), SceneKit.UiSprite(engine, "button_generic.png"),
            Palette.Caramel, controller.pantryPressed, out Text pantryLabel);
        pantryLabel.Content = "Pantry";
        // Reached after the pantry check, so the home scene shows the candy machine button just
        // when hasPantryButton also accepts it.
        if (place != SceneNames.Home) return;
        SceneKit.Button("Candy Machine Button", panel, new Vector2(420, -320), new Vector2(360, 108), SceneKit.UiSprite(engine, "button_generic.png"),
            Palette.Caramel, controller.candyMachinePressed, out Text machineLabel);
        machineLabel.Content = "Candy machine";
    }
}
