using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>The title screen: start goes to the scene the tutorial has reached; start over makes a new game.</summary>
public sealed class SStart : Component
{
    public const string StartKey = "brindlewick.start.1";
    public const float LeaveSpeed = 4f;

    public AudioSource? buttonAudio;
    public Text gameStart = null!;

    // The title leaves only after its own start press: the fader may report a darkening that
    // something else left done.
    private bool starting;

    protected override void Awake()
    {
        CMusicController? music = CMusicController.instance;
        if (music == null || !music.isMusicOn()) return;
        music.setMusicClip(CMusicController.TitleAndHomeClip);
        music.playMusic();
    }

    protected override void Start()
    {
        gameStart.Content = DLanguage.getText(StartKey);
        STextAsset fonts = STextAsset.instance!;
        fonts.styleText(gameStart, CGame.instance!.language, fonts.englishMaterialBlueBorder, fonts.chineseMaterialBlueBorder);
    }

    protected override void Update()
    {
        if (starting && CScreenFader.instance!.fadedIn) CGame.instance!.changeScene();
    }

    public void startPressed()
    {
        if (starting) return;
        SoundEffects.Click(buttonAudio);
        CGame game = CGame.instance!;
        game.nextScene = TutorialPhase.placeOf(CPlayerDataHandler.instance.data.tutorialState);
        game.prevScene = SceneNames.Start;
        starting = true;
        StartRoutine(CScreenFader.instance!.fadeIn(LeaveSpeed, 1f));
    }

    /// <summary>Start over: a new game replaces the record at once and is written; the title stays, its bar redrawn.</summary>
    public void sosPressed()
    {
        CPlayerDataHandler.instance.Init();
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
    }
}
