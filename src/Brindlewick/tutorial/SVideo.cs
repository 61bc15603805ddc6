/*
 * Plays a film with fading on-screen controls, then leads the player to the home scene. Start sets
 * the clip, sound and label and launches startVideo, which waits for the player to be ready before
 * showing the picture. The film's end and the skip button both go through closeVideo, which
 * records the viewing and asks the closing question, while a playback error goes straight to
 * changeScene. changeScene only sets destination and starts the darkening; Update makes the actual
 * switch once the fader reports it is done.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.Video;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Tutorial;

/// <summary>
/// "Story New": the intro film in the player's language, with play, pause, two speed steps,
/// skip and a progress bar. Its controls fade 2 s after the last touch. At the end, or on
/// skip, the story counts as seen and a question offers the video channel; No goes home.
/// </summary>
public sealed class SVideo : Component
{
    /// <summary>
    /// From 1.0 two presses reach the top: 1.0, 1.5, 2.0.
    /// </summary>
    public const float playbackSpeedMin = 1.0f, playbackSpeedMax = 2.0f, playbackIncrement = 0.5f;
    /// <summary>
    /// Opacity lost per second, so a full fade takes 1 / 0.25 = 4 s and the controls are gone about
    /// 6 s after the last touch.
    /// </summary>
    public const float fadeSpeed = 0.25f;
    public const float ControlsHoldSeconds = 2f, PrepareRetrySeconds = 1f;
    public const string SkipKey = "brindlewick.story.10", DialogTitleKey = "brindlewick.story.11", DialogTextKey = "brindlewick.story.12";

    /// <summary>Where the closing question's Yes leads unless the scene was given another address.</summary>
    public const string DefaultChannelAddress = "https://www.youtube.com/@brindlewickbakery";

    public VideoPlayer video = null!;
    public RawImage screen = null!;
    public Image playButton = null!;
    public Image pauseButton = null!;
    public Image addSpeedButton = null!;
    public Image substractSpeedButton = null!;
    public Text skipButton = null!;
    public CanvasGroup videoControls = null!;
    public Image progressBar = null!;
    public bool isSkipped;
    public VideoClip? ChineseVideo;
    /// <summary>
    /// 0 means stay; any value above 0 lets Update leave once the fader is done, and 1 selects
    /// Home.
    /// </summary>
    public int destination;
    public Color block = Color.White;
    public Color transparent = Color.White.WithAlpha(0.5f);
    public Routine? lastRoutine;

    /// <summary>The maker's video channel; a setting of the scene, by default <see cref="DefaultChannelAddress"/>.</summary>
    public string youtubeURL = DefaultChannelAddress;

    /// <summary>
    /// Set by whichever ending comes first, closeVideo or videoFailed, and never cleared, so the
    /// later one does nothing.
    /// </summary>
    private bool closed;

    protected override void Start()
    {
        CGame game = CGame.instance!;
        STextAsset fonts = STextAsset.instance!;
        if (game.language == GameLanguage.Chinese) video.Clip = ChineseVideo;
        fonts.styleText(skipButton, game.language, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
        skipButton.Content = DLanguage.getText(SkipKey);
        // The film's sound follows the music setting: with music off, audio track 0 is muted.
        if (game.musicOn == 0) video.SetDirectAudioMute(0, true);
        // Subscribed before startVideo calls Prepare, so an error during preparation is heard too.
        video.ErrorReceived += videoFailed;
        StartRoutine(startVideo());
    }

    /// <summary>
    /// Checks once per PrepareRetrySeconds, so the film may start up to about a second after it is
    /// ready.
    /// </summary>
    private IEnumerator<object?> startVideo()
    {
        video.Prepare();
        video.LoopPointReached += videoEnded;
        while (true)
        {
            if (video.IsPrepared)
            {
                screen.Texture = video.Texture;
                video.Play();
                yield break;
            }
            yield return new WaitForSeconds(PrepareRetrySeconds);
        }
    }

    protected override void Update()
    {
        // The frame count is 0 until the film is known, hence the guard. The cast keeps the
        // division fractional: frame 300 of 1200 fills 0.25, where whole numbers would give 0.
        if (video.FrameCount > 0) progressBar.FillAmount = (float)video.Frame / video.FrameCount;
        if (video.IsPlaying) screen.Texture = video.Texture;
        if (destination > 0 && CScreenFader.instance!.fadedIn)
        {
            CGame game = CGame.instance!;
            game.prevScene = SceneNames.StoryNew;
            if (destination == 1) game.nextScene = SceneNames.Home;
            game.changeScene();
        }
    }

    public void videoEnded(VideoPlayer player) => closeVideo();

    /// <summary>A film that cannot be read never shows a black screen: the player goes home (the player logged why).</summary>
    private void videoFailed(VideoPlayer player, string reason)
    {
        // An error after closeVideo has run must not pull the player away from the closing
        // question. On this path neither the story preference nor the achievement is touched.
        if (closed) return;
        closed = true;
        hideVideo();
        changeScene();
    }

    /// <summary>
    /// Only resumes a paused film; in any other state the tap just brings the controls back.
    /// </summary>
    public void playVideo()
    {
        if (video.IsPaused)
        {
            video.Play();
            playButton.GameObject.SetActive(false);
            pauseButton.GameObject.SetActive(true);
        }
        showControls();
    }

    public void pauseVideo()
    {
        if (video.IsPlaying)
        {
            video.Pause();
            playButton.GameObject.SetActive(true);
            pauseButton.GameObject.SetActive(false);
        }
        showControls();
    }

    /// <summary>
    /// Any step up leaves the speed above the minimum, so the slower button becomes usable again;
    /// on reaching the maximum this button is dimmed and stops taking taps.
    /// </summary>
    public void playbackSpeedAdd()
    {
        if (video.PlaybackSpeed < playbackSpeedMax)
        {
            video.PlaybackSpeed += playbackIncrement;
            enableButton(substractSpeedButton);
            if (video.PlaybackSpeed >= playbackSpeedMax)
            {
                video.PlaybackSpeed = playbackSpeedMax;
                disableButton(addSpeedButton);
            }
        }
        showControls();
    }

    public void playbackSpeedSubstract()
    {
        if (video.PlaybackSpeed > playbackSpeedMin)
        {
            video.PlaybackSpeed -= playbackIncrement;
            enableButton(addSpeedButton);
            if (video.PlaybackSpeed <= playbackSpeedMin)
            {
                video.PlaybackSpeed = playbackSpeedMin;
                disableButton(substractSpeedButton);
            }
        }
        showControls();
    }

    public void skipVideo()
    {
        isSkipped = true;
        closeVideo();
    }

    public void screenTouch() => showControls();

    public void enableButton(Image image)
    {
        image.Color = block;
        image.RaycastTarget = true;
    }

    public void disableButton(Image image)
    {
        image.Color = transparent;
        image.RaycastTarget = false;
    }

    public void showControls()
    {
        // Without stopping the earlier fade, it would go on lowering the opacity alongside the new
        // one and cut the hold short.
        StopRoutine(lastRoutine);
        videoControls.Alpha = 1;
        videoControls.Interactable = true;
        videoControls.BlocksRaycasts = true;
        lastRoutine = StartRoutine(fadeControls());
    }

    /// <summary>
    /// The controls stay usable while they fade and are switched off only at zero opacity, so that
    /// invisible buttons do not catch taps.
    /// </summary>
    private IEnumerator<object?> fadeControls()
    {
        yield return new WaitForSeconds(ControlsHoldSeconds);
        while (videoControls.Alpha > 0)
        {
            videoControls.Alpha -= fadeSpeed * Time.deltaTime;
            if (videoControls.Alpha <= 0)
            {
                videoControls.Alpha = 0;
                videoControls.Interactable = false;
                videoControls.BlocksRaycasts = false;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>At the end or on skip: the story counts as seen, a full first viewing earns its achievement, and the channel is offered.</summary>
    public void closeVideo()
    {
        // A skip and the end arriving in one frame must not ask twice.
        if (closed) return;
        closed = true;
        hideVideo();
        CGame.StorePreference(CGame.StoryPlayedKey, 1);
        // Achievement numbers start at 1 and the list at 0, hence the minus one.
        CAchievement watched = CPlayerDataHandler.instance.data.achievement[CAchievementUtil.story_watched - 1];
        // Only an unskipped viewing with no progress yet counts, though a skip still marks the
        // story as played above.
        if (!isSkipped && watched.progress <= 0)
        {
            CAchievementUtil.instance!.increaseAchievementByValue(CAchievementUtil.story_watched, 1);
            CPlayerDataHandler.instance.Save();
        }

        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.titleText.Content = DLanguage.getText(DialogTitleKey);
        box.dialogText.Content = DLanguage.getText(DialogTextKey).Replace("<br>", "\n", StringComparison.Ordinal);
        // The higher depth draws later, so the question at 11 appears over the fader at 10.
        CScreenFader.instance!.changeCameraDepth(10);
        box.dialogCamera.Depth = 11;
        box.dialogYes = openYoutubeURL;
        box.dialogNo = dialogNo;
        box.isHavePrice = false;
        box.isNoAvailable = true;
        box.isNotVideoDialog = false;
        StartRoutine(box.showDialog(2));
    }

    /// <summary>
    /// Setting the opacity to 0 also ends a fade still pending, since its loop runs only while the
    /// opacity is above 0.
    /// </summary>
    private void hideVideo()
    {
        screen.Texture = null;
        screen.GameObject.SetActive(false);
        video.Stop();
        videoControls.Alpha = 0;
        videoControls.Interactable = false;
        videoControls.BlocksRaycasts = false;
        skipButton.GameObject.SetActive(false);
    }

    public void openYoutubeURL() => GameEngine.Current.Platform.Browser.OpenUrl(youtubeURL);

    public void dialogNo()
    {
        // With the fader at 5 and the question at 4, the darkening that changeScene starts covers
        // the question as well.
        CScreenFader.instance!.changeCameraDepth(5);
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.dialogCamera.Depth = 4;
        box.isNotVideoDialog = true;
        changeScene();
    }

    public void changeScene()
    {
        destination = 1;
        StartRoutine(CScreenFader.instance!.fadeIn(3, 1));
    }
}
