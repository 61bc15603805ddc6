using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Tutorial;

/// <summary>
/// The picture book: nine narrated pages over pictures that fade in. A text box pops up with the
/// page's text; a tap once it is up turns the page, cross-fading the picture at the pages listed
/// in <see cref="changeImage"/>. The tap on the last page records the story as seen and goes home.
/// The two controllers differ only in which texts make the pages.
/// </summary>
public abstract class StoryPages : Component
{
    public const int LastPage = 8;
    public const float StoryMusicVolume = 0.5f;

    public int textIndex;
    public int storyIndex;
    public bool textBoxAppeared;
    public bool storyFadedIn;
    public int destination;
    public Image[] storyImage = [];
    public List<string> textBoxString = [];
    public List<int> changeImage = [];
    public RectTransform textBoxRect = null!;
    public Text textBoxText = null!;
    public AudioSource audioSource = null!;
    public AudioClip?[] clip = new AudioClip?[LastPage + 1];

    // The leaving tap starts the darkening and the music fade once; further taps wait for the change.
    private bool leaving;

    /// <summary>The keys of the nine pages, or null for none (no pages, no picture).</summary>
    protected abstract IReadOnlyList<string>? PageKeys { get; }

    protected override void Awake()
    {
        CMusicController? music = CMusicController.instance;
        if (music == null || !music.isMusicOn()) return;
        music.setMusicClip(CMusicController.StoryClip);
        music.audioSource.Volume = StoryMusicVolume;
        music.audioSource.Play();
    }

    protected override void Start()
    {
        IReadOnlyList<string>? keys = PageKeys;
        if (keys == null) return;
        StartRoutine(fadeInImage(textIndex));
        textBoxString = [.. keys.Select(k => DLanguage.getText(k).Replace("<br>", "\n", StringComparison.Ordinal))];
    }

    protected override void Update()
    {
        if (storyFadedIn)
        {
            storyFadedIn = false;
            StartRoutine(animateTextBox());
        }
        if (destination > 0 && CScreenFader.instance!.fadedIn)
        {
            CGame game = CGame.instance!;
            game.prevScene = SceneNames.Story;
            if (destination == 1)
            {
                game.nextScene = SceneNames.Home;
                StoryPlayed = 1;
            }
            game.changeScene();
        }
    }

    protected virtual int storyEnd => LastPage;

    public void onStoryTap()
    {
        if (!textBoxAppeared || leaving) return;
        if (textIndex < storyEnd)
        {
            textIndex++;
            textBoxAppeared = false;
            if (audioSource.IsPlaying) audioSource.Stop();
            if (changeImage.Contains(textIndex))
            {
                textBoxRect.LocalScale = new Vector3(0, 0, 1);
                StartRoutine(fadeOutImage(storyIndex));
                storyIndex++;
                StartRoutine(fadeInImage(storyIndex));
            }
            else StartRoutine(animateTextBox());
            return;
        }
        leaving = true;
        StoryPlayed = 1;
        CGame.instance!.storyPlayed = StoryPlayed;
        StartRoutine(CScreenFader.instance!.fadeIn(SceneChange.Speed, 1f));
        StartRoutine(fadeOutMusic());
        destination = 1;
    }

    private static int StoryPlayed
    {
        get => GameEngine.Current.Platform.Preferences.GetInt(CGame.StoryPlayedKey, 0);
        set => CGame.StorePreference(CGame.StoryPlayedKey, value);
    }

    public IEnumerator<object?> fadeInImage(int i)
    {
        if (i >= storyImage.Length) yield break;
        Image picture = storyImage[i];
        picture.Enabled = true;
        yield return Fade(picture, 0f, 1f);
        storyFadedIn = true;
    }

    public IEnumerator<object?> fadeOutImage(int i)
    {
        if (i >= storyImage.Length) yield break;
        Image picture = storyImage[i];
        yield return Fade(picture, 1f, 0f);
        picture.Enabled = false;
    }

    private static IEnumerator<object?> Fade(Image picture, float from, float to)
    {
        float t = 0;
        while (t < 1f)
        {
            t += Time.deltaTime;
            picture.Color = Color.White.WithAlpha(Math.Clamp(from + (to - from) * t, 0f, 1f));
            yield return null;
        }
    }

    public IEnumerator<object?> animateTextBox()
    {
        textBoxText.Content = textIndex < textBoxString.Count ? textBoxString[textIndex] : "";
        audioSource.Clip = textIndex < clip.Length ? clip[textIndex] : null;
        audioSource.Play();
        yield return Scale(0f, 1.1f, 5f);
        yield return Scale(1.1f, 1f, 10f);
        textBoxAppeared = true;
    }

    private IEnumerator<object?> Scale(float from, float to, float speed)
    {
        float t = 0;
        while (t < 1f)
        {
            t += speed * Time.deltaTime;
            float s = from + (to - from) * Math.Clamp(t, 0f, 1f);
            textBoxRect.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
    }

    /// <summary>
    /// Fades the story music out from where it is (it plays at half volume) and stops it before
    /// giving the player its full volume back, so no loud burst of it plays under the scene change.
    /// </summary>
    public IEnumerator<object?> fadeOutMusic()
    {
        CMusicController? music = CMusicController.instance;
        if (music == null) yield break;
        AudioSource source = music.audioSource;
        float start = source.Volume, t = 0;
        while (t < 1f)
        {
            t += 3f * Time.deltaTime;
            source.Volume = start * (1 - Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        music.stopMusic();
        source.Volume = 1f;
    }
}

/// <summary>"Story" with a choice of two page sets: 0 the bakery's beginning, 1 its first birthday.</summary>
public sealed class SStory : StoryPages
{
    public int storyType;
    public int storyEndIndex;

    /// <summary>
    /// The birthday set opens on its own three lines in place of keys 10 to 12, which hold the
    /// intro film's skip label and closing question, then follows with keys 13 to 18.
    /// </summary>
    public static readonly string[] BirthdayKeys =
        [.. new[] { 19, 20, 21, 13, 14, 15, 16, 17, 18 }.Select(n => "brindlewick.story." + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public static readonly string[] BeginningKeys = SStoryNew.Keys;

    protected override IReadOnlyList<string>? PageKeys => storyType switch
    {
        0 => defaultStory(),
        1 => story_1(),
        _ => null,
    };

    protected override int storyEnd => storyEndIndex;

    public string[] defaultStory()
    {
        storyEndIndex = LastPage;
        return BeginningKeys;
    }

    public string[] story_1()
    {
        storyEndIndex = LastPage;
        return BirthdayKeys;
    }
}

/// <summary>The picture book with the beginning set only.</summary>
public sealed class SStoryNew : StoryPages
{
    public static readonly string[] Keys =
        [.. Enumerable.Range(1, LastPage + 1).Select(n => "brindlewick.story." + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    protected override IReadOnlyList<string>? PageKeys => Keys;
}
