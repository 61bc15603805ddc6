/*
 * Creates the run-wide objects in a fixed order: the game controller first, then fonts, sprites,
 * music, fader, dialogs, core services and the tutorial overlay. Each private builder makes a root
 * object, adds its components and assigns the references the controller needs. The fader starts
 * switched off, and both dialogs share one click source. SplashScene.Build calls this before
 * making its own labels and uses the returned font holder for the language names.
 */
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// The controllers that serve the whole run, placed in "Splash". <see cref="CGame"/> comes first
/// so that its start step (tables, save) runs before the start steps of the others.
/// </summary>
public static class ProcessWideObjects
{
    /// <summary>
    /// Set on the cover image's object, not on the root, although the root is named "Screen Fader"
    /// too.
    /// </summary>
    public const string ScreenFaderTag = "Screen Fader";
    public const string ClickSound = "audio/click.wav";
    /// <summary>
    /// The clips are added to CMusicController in this order, so a track's position here is its
    /// index there.
    /// </summary>
    public static readonly string[] MusicFiles = ["audio/music_title.qoa", "audio/music_farm.qoa", "audio/music_bakery.qoa", "audio/music_story.qoa"];

    public const string EnglishFontPath = "fonts/Quicksand-Bold.ttf";
    public const string ChineseFontPath = "fonts/wqy-microhei.ttf";

    /// <summary>Builds them; returns the font holder, whose fonts the scene's own labels may need before it wakes.</summary>
    public static STextAsset Build(GameEngine engine)
    {
        // Must stay the first object created, so that its start step precedes those of the others.
        new GameObject("CGame").AddComponent<CGame>();
        STextAsset fonts = BuildTextAsset(engine);
        new GameObject("SSprite").AddComponent<SSprite>();
        BuildMusic(engine);
        BuildFader();
        BuildDialogs(engine);
        CoreServiceObjects.Build(engine);
        TutorialOverlayBuilder.Build(engine);
        return fonts;
    }

    private static STextAsset BuildTextAsset(GameEngine engine)
    {
        var holder = new GameObject("STextAsset").AddComponent<STextAsset>();
        holder.englishFont = engine.Assets.Font("Quicksand Bold", EnglishFontPath);
        holder.chineseFont = engine.Assets.Font("WenQuanYi Micro Hei", ChineseFontPath);
        // Runs once both fonts are assigned, as it receives the holder that carries them.
        TextStyles.Fill(holder);
        return holder;
    }

    private static void BuildMusic(GameEngine engine)
    {
        var root = new GameObject("CMusicController");
        var player = root.AddComponent<AudioSource>();
        player.Loop = true;
        var music = root.AddComponent<CMusicController>();
        music.audioSource = player;
        // Streamed, so the long tracks need not be held fully decoded.
        foreach (string file in MusicFiles) music.music.Add(engine.Assets.Clip(file, streamed: true));
    }

    private static void BuildFader()
    {
        var root = new GameObject("Screen Fader");
        Camera camera = SceneKit.Camera("Screen Fader Camera", CScreenFader.RestingDepth, parent: root.Transform);
        // Camera and raycaster both start disabled: an enabled raycaster would let the full-screen
        // cover catch presses even while transparent.
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas("Screen Fader Canvas", camera, takesInput: true, parent: root.Transform);
        RectTransform cover = SceneKit.Fill("Screen Fader Image", canvas.Transform);
        cover.GameObject.Tag = ScreenFaderTag;
        Image image = cover.GameObject.AddComponent<Image>();
        // Black at zero alpha, so a fade only has to change the alpha.
        image.Color = Color.Black.WithAlpha(0);

        var fader = root.AddComponent<CScreenFader>();
        fader.camera = camera;
        fader.graphicRaycaster = canvas.GetComponent<GraphicRaycaster>()!;
        fader.graphicRaycaster.Enabled = false;
        fader.screenFaderImage = image;
    }

    private static void BuildDialogs(GameEngine engine)
    {
        var root = new GameObject("SDialog");
        var click = root.AddComponent<AudioSource>();
        // One source serves both dialogs, so the sound is set up once on their common root.
        click.Clip = engine.Assets.Clip(ClickSound);
        var dialogs = root.AddComponent<SDialog>();
        dialogs.yesNoDialog = DialogBoxBuilder.Build(engine, root.Transform, "Yes No Dialog", isOKDialog: false, click);
        dialogs.okDialog = DialogBoxBuilder.Build(engine, root.Transform, "OK Dialog", isOKDialog: true, click);
    }
}
