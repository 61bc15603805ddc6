/*
 * Builds the loading screen on a camera of its own: a background, a soft ground shape and a mascot
 * image with no sprite yet. SLoading receives that image and the list of walk frames to show in
 * it.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>"Loading": the walking mascot, drawn over the fader's black while the next scene loads.</summary>
public static class LoadingScene
{
    public const int WalkFrames = 8;

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Loading Camera", CameraDepths.Loading, Palette.Cream);
        Canvas canvas = SceneKit.Canvas("Loading Canvas", camera, takesInput: false);
        SceneKit.Background(engine, canvas, "loading_background.png");
        RectTransform ground = SceneKit.Box("Ground", canvas.Transform, new Vector2(0, -150), new Vector2(320, 40));
        Image groundImage = ground.GameObject.AddComponent<Image>();
        // The outline has alpha 0, so only the faint fill is seen. The radius of 20 is half the
        // height, which makes the ends round.
        SceneKit.Rounded(groundImage, Palette.Caramel.WithAlpha(0.35f), Palette.Caramel.WithAlpha(0));
        groundImage.CornerRadius = 20;

        var loading = new GameObject("SLoading").AddComponent<SLoading>();
        loading.toviImage = SceneKit.Box("Tovi", canvas.Transform, new Vector2(0, 0), new Vector2(320, 320)).GameObject.AddComponent<Image>();
        loading.toviImage.PreserveAspect = true;
        // Frames are added in walking order, walk_0 to walk_7, so a frame's list index equals its
        // file number.
        for (int i = 0; i < WalkFrames; i++)
            loading.toviSprite.Add(engine.Assets.Sprite(string.Create(CultureInfo.InvariantCulture, $"sprites/mascot/walk_{i}.png")));
    }
}
