using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// The first scene: the logo fades in, holds and fades out; a new game then picks its language;
/// then the title screen opens (or the intro, while it has not been seen). Both loads are direct.
/// </summary>
public sealed class SSplash : Component
{
    public const float LogoHoldSeconds = 1f;

    public Image logoImage = null!;
    public Camera languageCamera = null!;
    public GraphicRaycaster languageRaycast = null!;
    public AudioSource? buttonAudio;
    public Image englishImage = null!;
    public Image chineseImage = null!;
    public Sprite? selectedLanguage;
    public bool playAnim;

    private bool languageChosen;

    protected override void Start() => playAnim = false;

    // The engine shows no start-up screen of its own, so the logo starts in the first frame.
    protected override void Update()
    {
        if (playAnim) return;
        playAnim = true;
        StartRoutine(logoSequence());
    }

    private IEnumerator<object?> logoSequence()
    {
        yield return fadeLogo(0f, 1f);
        yield return new WaitForSeconds(LogoHoldSeconds);
        yield return fadeLogo(1f, 0f);
        if (CPlayerDataHandler.instance.data.languageSelected) openFirstScene();
        else
        {
            languageCamera.Enabled = true;
            languageRaycast.Enabled = true;
        }
    }

    private IEnumerator<object?> fadeLogo(float fromAlpha, float toAlpha)
    {
        Color from = Color.White.WithAlpha(fromAlpha), to = Color.White.WithAlpha(toAlpha);
        float t = 0;
        while (t < 1f)
        {
            t += Time.deltaTime;
            logoImage.Color = Color.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }

    /// <summary>The flags: 1 English, 2 Chinese. Only the first choice counts; the scene is about to go.</summary>
    public void selectLanguage(int i)
    {
        if (languageChosen) return;
        languageChosen = true;
        SoundEffects.Click(buttonAudio);
        CGame.StorePreference(CGame.LanguageKey, i);
        CGame.instance!.ReloadLanguage();
        Image chosen = i == GameLanguage.Chinese ? chineseImage : englishImage;
        chosen.Sprite = selectedLanguage;
        chosen.Color = Color.White;
        CPlayerDataHandler.instance.data.languageSelected = true;
        CPlayerDataHandler.instance.Save();
        // The shared boxes took their labels in the language of the first start; give them the chosen one.
        CGame.instance.ReloadMoneyDialog();
        openFirstScene();
    }

    private static void openFirstScene() =>
        Scenes.LoadScene(CGame.instance!.storyPlayed == 1 ? SceneNames.Start : SceneNames.StoryNew);
}
