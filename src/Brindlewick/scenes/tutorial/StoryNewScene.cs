using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.Video;
using Brindlewick.Tutorial;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Story New": the intro film over the whole canvas, the skip label at the top right and the
/// fading controls: slower, play or pause and faster in the middle, clear of the film's
/// subtitles, and the progress bar along the bottom edge. It draws
/// above the fader, which a replay from home leaves black, and under the raised question box.
/// </summary>
public static class StoryNewScene
{
    /// <summary>Above the fader at rest (5), under the fader and box raised for the closing question (10, 11).</summary>
    public const int FilmDepth = 6;

    public const string EnglishFilm = "clips/intro_en.clip", ChineseFilm = "clips/intro_zh.clip", SoundTrack = "audio/music_story.qoa";

    private static readonly Vector2 ControlSize = new(110, 110);
    private const float ControlsY = 0, ControlSpacing = 190, ProgressY = -351, ProgressWidth = 1240;

    /// <summary>Finds a film by asset path; tests put small films in its place.</summary>
    public static Func<GameEngine, string, VideoClip> OpenFilm { get; set; } = DefaultOpenFilm;

    public static VideoClip DefaultOpenFilm(GameEngine engine, string path) => engine.Assets.Video(path, SoundTrack);

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Story New Camera", FilmDepth, Color.Black);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas canvas = SceneKit.Canvas("Story New Canvas", camera, takesInput: true);

        var controller = new GameObject("SVideo").AddComponent<SVideo>();
        controller.video = controller.GameObject.AddComponent<VideoPlayer>();
        controller.video.Clip = OpenFilm(engine, EnglishFilm);
        controller.ChineseVideo = OpenFilm(engine, ChineseFilm);

        // The film is 16:9; a wider window shows black bands at the sides.
        RectTransform screenBox = SceneKit.Box("Video Screen", canvas.Transform, Vector2.Zero, new Vector2(1280, 720));
        controller.screen = screenBox.GameObject.AddComponent<RawImage>();
        Button touch = screenBox.GameObject.AddComponent<Button>();
        touch.PressedTint = Color.White;
        touch.OnClick.AddListener(controller.screenTouch);

        BuildControls(engine, canvas.Transform, controller);

        RectTransform skip = SceneKit.Box("Skip Button", canvas.Transform, new Vector2(-40, -36), new Vector2(200, 64));
        skip.AnchorMin = skip.AnchorMax = skip.Pivot = Vector2.One;
        controller.skipButton = skip.GameObject.AddComponent<Text>();
        controller.skipButton.FontSize = 40;
        controller.skipButton.Alignment = TextAlignment.Right;
        controller.skipButton.RaycastTarget = true;
        skip.GameObject.AddComponent<Button>().OnClick.AddListener(controller.skipVideo);
    }

    private static void BuildControls(GameEngine engine, Transform parent, SVideo controller)
    {
        RectTransform group = SceneKit.Fill("Video Controls", parent);
        controller.videoControls = group.GameObject.AddComponent<CanvasGroup>();
        // Hidden until the first touch on the picture.
        controller.videoControls.Alpha = 0;
        controller.videoControls.Interactable = false;
        controller.videoControls.BlocksRaycasts = false;

        RectTransform track = SceneKit.Box("Progress Track", group, new Vector2(0, ProgressY), new Vector2(ProgressWidth, 10));
        Image trackImage = track.GameObject.AddComponent<Image>();
        SceneKit.Rounded(trackImage, Palette.Cocoa.WithAlpha(0.5f), Palette.Cocoa.WithAlpha(0));
        trackImage.RaycastTarget = false;
        RectTransform fill = SceneKit.Box("Progress Bar", track, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        controller.progressBar = fill.GameObject.AddComponent<Image>();
        controller.progressBar.Color = Palette.Butter;
        controller.progressBar.Type = ImageType.Filled;
        controller.progressBar.FillAmount = 0;
        controller.progressBar.RaycastTarget = false;

        controller.substractSpeedButton = Control(engine, group, "Slower Button", -ControlSpacing, "video_slower.png", "-", controller.playbackSpeedSubstract);
        controller.playButton = Control(engine, group, "Play Button", 0, "video_play.png", ">", controller.playVideo);
        controller.pauseButton = Control(engine, group, "Pause Button", 0, "video_pause.png", "||", controller.pauseVideo);
        controller.addSpeedButton = Control(engine, group, "Faster Button", ControlSpacing, "video_faster.png", "+", controller.playbackSpeedAdd);
        // The film starts playing at its own pace: pause is offered and the slower step is greyed.
        controller.playButton.GameObject.SetActive(false);
        controller.disableButton(controller.substractSpeedButton);
    }

    private static Image Control(GameEngine engine, Transform parent, string name, float x, string art, string fallbackMark, Action onClick)
    {
        RectTransform box = SceneKit.Box(name, parent, new Vector2(x, ControlsY), ControlSize);
        Sprite? sprite = SceneKit.UiSprite(engine, art);
        Image image = SceneKit.Picture(box, sprite, Palette.Caramel);
        Button button = box.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (sprite == null) SceneKit.Label(name + " Mark", box, Vector2.Zero, ControlSize, fallbackMark, 40, Palette.Flour);
        return image;
    }
}
