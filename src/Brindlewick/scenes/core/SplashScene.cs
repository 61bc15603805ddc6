/*
 * Builds the first scene in two layers: the logo on a canvas without input, and the language
 * choice on a canvas of its own that starts hidden and deaf to presses. The run-wide objects come
 * first because the flag labels need their fonts. SSplash receives the logo, the language camera
 * and raycaster, and the marker images, and its selectLanguage is called by the flag buttons.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>"Splash": the run's controllers, the logo and the language choice of a new game.</summary>
public static class SplashScene
{
    /// <summary>
    /// Centred at -220 and 220, flags of this width leave a gap of 80 between them.
    /// </summary>
    private static readonly Vector2 FlagSize = new(360, 240);

    // The pale band of the flag pictures where the language's own name is written.
    private static readonly Vector2 FlagLabelOffset = new(0, -51), FlagLabelSize = new(268, 50);

    public static void Build(GameEngine engine)
    {
        // Has to precede the language choice, which reads both fonts from the returned holder.
        STextAsset fonts = ProcessWideObjects.Build(engine);
        new GameObject("EventSystem").AddComponent<CAdaptingEventSystemDragThreshold>().eventSystem = engine.Events;

        Camera camera = SceneKit.Camera("Splash Camera", CameraDepths.World, Palette.Flour);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas canvas = SceneKit.Canvas("Splash Canvas", camera, takesInput: false);
        SceneKit.Background(engine, canvas, "splash_background.png");
        Image logo = SceneKit.Picture(SceneKit.Box("Logo", canvas.Transform, Vector2.Zero, new Vector2(720, 360)),
            SceneKit.UiSprite(engine, "logo.png"), Palette.Caramel);
        // Starts fully transparent, keeping the white tint so that raising the alpha alone brings
        // the logo in.
        logo.Color = Color.White.WithAlpha(0);

        var splash = new GameObject("SSplash").AddComponent<SSplash>();
        splash.logoImage = logo;
        splash.buttonAudio = ClickSource(splash.GameObject, engine);
        BuildLanguageChoice(engine, splash, fonts);
    }

    private static void BuildLanguageChoice(GameEngine engine, SSplash splash, STextAsset fonts)
    {
        Camera camera = SceneKit.Camera("Language Camera", CameraDepths.SceneUI, Palette.Cream);
        // Drawing and input are disabled separately; both must be switched on for the choice to be
        // seen and pressed.
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas("Language Canvas", camera, takesInput: true);
        SceneKit.Background(engine, canvas, "splash_background.png");
        GraphicRaycaster raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        raycaster.Enabled = false;
        splash.languageCamera = camera;
        splash.languageRaycast = raycaster;
        // SSplash holds the marker picture, while the marker images below start without one.
        splash.selectedLanguage = SceneKit.UiSprite(engine, "select_marker.png");

        // Each flag gets the font for its own script, whichever language is in use; the Chinese
        // name needs glyphs from the Chinese font.
        splash.englishImage = Flag(engine, canvas.Transform, "English", "English", new Vector2(-220, 0), "flag_en.png", Palette.Sky, fonts.englishFont,
            () => splash.selectLanguage(GameLanguage.English));
        splash.chineseImage = Flag(engine, canvas.Transform, "Chinese", "中文", new Vector2(220, 0), "flag_zh.png", Palette.Strawberry, fonts.chineseFont,
            () => splash.selectLanguage(GameLanguage.Chinese));
    }

    /// <summary>A flag button with the language's own name; returns the marker image laid over it.</summary>
    private static Image Flag(GameEngine engine, Transform parent, string name, string ownName, Vector2 position, string sprite, Color fallback,
        FontAsset font, Action onClick)
    {
        RectTransform box = SceneKit.Box(name, parent, position, FlagSize);
        SceneKit.Picture(box, SceneKit.UiSprite(engine, sprite), fallback);
        box.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        Text label = SceneKit.Label(name + " Label", box, FlagLabelOffset, FlagLabelSize, ownName, 34, Palette.Cocoa);
        // Set on the label directly, in place of whatever font the label helper gave it.
        label.Font = font;
        Image marker = SceneKit.Fill(name + " Marker", box).GameObject.AddComponent<Image>();
        // Clear until chosen, so an image with no sprite does not cover the flag with a flat
        // colour.
        marker.Color = Color.Clear;
        // The marker fills the flag and lies over it, so it must let presses through to the button
        // beneath.
        marker.RaycastTarget = false;
        marker.PreserveAspect = true;
        return marker;
    }

    /// <summary>
    /// Adds a new source to the owner on each call, so it should be called once per controller.
    /// PantryScene uses it too, which keeps the click sound the same in both scenes.
    /// </summary>
    internal static AudioSource ClickSource(GameObject owner, GameEngine engine)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = engine.Assets.Clip(ProcessWideObjects.ClickSound);
        return source;
    }
}
