using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tutorial;

/// <summary>The action armed for the next tap on the overlay's clickable area.</summary>
public delegate void TutorialEvent();

/// <summary>
/// The guided walk-through's overlay, one for the whole run, drawn by its own camera above whatever place is
/// open: the dim, the speech balloon with its portrait, the arrow and the one area the player may tap.
/// The saved state names where the walk-through stands; the line shown (the substate) is never saved, so a
/// game closed mid-state starts that state again from its first line.
/// </summary>
public sealed partial class STutorial : Component
{
    public const int TUTORIAL_FINISHED = TutorialStates.TUTORIAL_FINISHED;
    public const int OpeningGold = 5000, OpeningCandy = 30;
    public const int RestingDepth = 5, RaisedDepth = 7;

    public static STutorial? instance;

    public RectTransform tutorialCanvas = null!;
    public Camera tutorialCamera = null!;
    public Camera animationCamera = null!;
    public Camera? farmTileCamera;
    public GraphicRaycaster tutorialRaycast = null!;
    public GraphicRaycaster animationRaycast = null!;
    public readonly List<int> tutorialStates = [];
    public RectTransform arrowContainer = null!;
    public RectTransform balloon = null!;
    public RectTransform animationPanel = null!;
    public Image arrowImage = null!;
    public Image characterImage = null!;
    public Image background = null!;
    public Image balloonImage = null!;
    public Text balloonText = null!;
    public Image balloonPointerLeft = null!;
    public Image balloonPointerRight = null!;
    public Image balloonPointerMiddle = null!;
    public Image balloonPointerTopRight = null!;
    public Image dialogNext = null!;
    public Text animationBannerText = null!;
    public Vector2 bigBalloonPosition, bigBalloonSize;
    public Vector2 smallBalloonPositionBakery, smallBalloonPositionSmallBakery, smallBalloonPositionFarm, smallBalloonSize;
    public int currentSubstate;
    public int currentCharacter;
    public Sprite?[] toviSprites = [];
    public Sprite?[] beaverSprites = [];
    public Image clickableArea = null!;
    public Image dragArea = null!;
    public Image blockedArea = null!;
    public TutorialEvent? tutorialEvent;
    public Button backgroundButton = null!;
    public Button clickAreaButton = null!;
    public Image homeCoinBubble = null!;
    public Image homeCoin = null!;
    public Sprite? coinSprite, candySprite;
    /// <summary>The mascot figure some lines stand in the scene; places switch its renderer off as they leave.</summary>
    public SpriteRenderer? toviBackground;
    public bool dragOn;
    public Engine.Audio.AudioSource? buttonAudio;
    public Text okButtonText = null!;
    public int tempArrowIndex;

    /// <summary>Takes the taps that hit none of the overlay's pieces while it is shown, so the place is pressed only through the script.</summary>
    public GameObject? inputShield;

    /// <summary>Lines whose tap on the dim the script handles itself rather than simply going on.</summary>
    public static readonly int[] OwnTapSubstates = [1, 3, 4, 28, 30, 32, 44, 49, 53, 62, 65, 66, 72, 80, 86];

    /// <summary>Plays the animation panel's demonstrations ("Harvest", "Sow", "Cook", "Blank").</summary>
    public TutorialDemo? animationController;

    private int portraitFrame;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    protected override void Start()
    {
        bigBalloonPosition = balloon.AnchoredPosition;
        bigBalloonSize = balloon.SizeDelta;
        portraitRest = characterImage.RectTransform.AnchoredPosition;
        tutorialStates.Clear();
        tutorialStates.AddRange(TutorialStates.FirstSubstates);
        hideTutorial();
        StartRoutine(animateCharacter());
    }

    private static DPlayerData? data => CPlayerDataHandler.instance.data;

    /// <summary>The overlay takes the screen: its camera draws above the place and its raycaster takes the taps.</summary>
    public void showTutorial()
    {
        tutorialCamera.Enabled = true;
        tutorialRaycast.Enabled = true;
        inputShield?.SetActive(true);
    }

    public void hideTutorial()
    {
        if (toviBackground != null) toviBackground.Enabled = false;
        tutorialCamera.Enabled = false;
        tutorialRaycast.Enabled = false;
        inputShield?.SetActive(false);
    }

    /// <summary>Goes to the next line; reaching the first line of the next state saves that state at once.</summary>
    public void nextSubstate(bool loadNext)
    {
        DPlayerData? record = data;
        if (record == null) return;
        if (record.tutorialState >= TutorialStates.LastState)
        {
            record.tutorialState = TUTORIAL_FINISHED;
            return;
        }
        currentSubstate++;
        int? saved = TutorialStates.stateAfter(record.tutorialState, currentSubstate);
        if (saved is int state)
        {
            record.tutorialState = state;
            CPlayerDataHandler.instance.Save();
            if (TutorialPhase.isRunning(state) && !isScripted(state))
            {
                handOverFinished(record);
                return;
            }
        }
        if (loadNext) loadSubstate(currentSubstate);
    }

    /// <summary>Shows line <paramref name="substate"/>: its text, the balloon's pop, the arrow hidden.</summary>
    public void loadSubstate(int substate)
    {
        currentSubstate = substate;
        balloonText.Content = lineText(substate);
        StartRoutine(animateDialogBox());
        arrowImage.GameObject.SetActive(false);
        lineLayout(substate);
    }

    /// <summary>The localised line of a substate, with its line breaks; an unknown line shows nothing.</summary>
    public static string lineText(int substate)
    {
        IReadOnlyList<string> lines = DTutorialList.tutorialText;
        if (substate < 0 || substate >= lines.Count) return "";
        return DLanguage.getText(lines[substate]).Replace("<br>", "\n", StringComparison.Ordinal);
    }

    /// <summary>A tap on the dim; its button is on only while the place is dimmed.</summary>
    public void backgroundTap()
    {
        if (CGame.isSoundOn) buttonAudio?.Play();
        if (Array.IndexOf(OwnTapSubstates, currentSubstate) >= 0)
        {
            ownTap(currentSubstate);
            return;
        }
        nextSubstate(true);
    }

    public void areaClicked()
    {
        clickableArea.GameObject.SetActive(false);
        tutorialEvent?.Invoke();
    }

    /// <summary>Arms the action of event <paramref name="eventIndex"/> for the next tap on the clickable area.</summary>
    public void arm(int eventIndex) => tutorialEvent = () => tutorialEvents(eventIndex);

}
