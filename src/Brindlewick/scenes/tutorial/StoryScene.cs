using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Tutorial;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>
/// "Story": the picture book. Three full-screen pictures (the bakery, Tovi and his letter, the
/// opening day), one for every three pages, the narration box near the bottom and a tap catcher
/// over everything.
/// </summary>
public static class StoryScene
{
    public const int Pictures = 3;
    public static readonly int[] PictureChanges = [3, 6];

    /// <summary>The page set the scene's controller shows; the shipped scene tells the beginning.</summary>
    public static int PageSet { get; set; }

    public static void Build(GameEngine engine)
    {
        Camera camera = SceneKit.Camera("Story Camera", CameraDepths.World, Palette.Cream);
        camera.GameObject.Tag = Camera.MainCameraTag;
        Canvas canvas = SceneKit.Canvas("Story Canvas", camera, takesInput: true);

        var story = new GameObject("SStory").AddComponent<SStory>();
        story.storyType = PageSet;
        story.changeImage = [.. PictureChanges];
        story.storyImage = new Image[Pictures];
        for (int i = 0; i < Pictures; i++)
        {
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            // The book is 16:9; a wider window shows the cream page around it.
            Image picture = SceneKit.Box("Story Picture " + n, canvas.Transform, Vector2.Zero, new Vector2(1280, 720)).GameObject.AddComponent<Image>();
            picture.Sprite = engine.Assets.Sprite("sprites/story/story_" + n + ".png");
            if (picture.Sprite == null) SceneKit.Rounded(picture, Palette.Flour, Palette.Caramel);
            picture.Color = Color.White.WithAlpha(0);
            picture.RaycastTarget = false;
            picture.Enabled = false;
            story.storyImage[i] = picture;
        }

        RectTransform box = SceneKit.Box("Story Text Box", canvas.Transform, new Vector2(0, -262), new Vector2(1040, 160));
        Image panel = box.GameObject.AddComponent<Image>();
        SceneKit.Rounded(panel, Palette.Flour.WithAlpha(0.94f), Palette.Caramel);
        panel.RaycastTarget = false;
        box.LocalScale = new Vector3(0, 0, 1);
        story.textBoxRect = box;
        story.textBoxText = SceneKit.Label("Story Text", box, Vector2.Zero, new Vector2(960, 128), "", 34, Palette.Cocoa);
        story.audioSource = story.GameObject.AddComponent<Engine.Audio.AudioSource>();
        // Each page has its own soft cue in place of a spoken narration.
        for (int page = 0; page < story.clip.Length; page++)
            story.clip[page] = engine.Assets.Clip("audio/story_page_" + (page + 1).ToString(CultureInfo.InvariantCulture) + ".wav");

        RectTransform catcher = SceneKit.Fill("Story Tap", canvas.Transform);
        catcher.GameObject.AddComponent<Image>().Color = Color.Clear;
        Button tap = catcher.GameObject.AddComponent<Button>();
        tap.PressedTint = Color.White;
        tap.OnClick.AddListener(story.onStoryTap);
    }
}
