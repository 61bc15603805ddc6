using System.Globalization;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// A modal box: the question box (Yes and No) or the message box (OK). Callers fill it, set its
/// switches and actions, and show it; it dims the scene while open and closes on a press. It
/// keeps what the last caller put in, so every showing sets what it relies on.
/// </summary>
public sealed class SDialogBox : Component
{
    public const string YesKey = "brindlewick.farm.19";
    public const string NoKey = "brindlewick.farm.20";
    public const string OkKey = "brindlewick.bakery.40";

    /// <summary>Draws over the scene's cameras and under a raised box.</summary>
    public const int CameraDepth = 4;

    public const float DimSpeed = 10f, DimOpacity = 0.3f;

    public delegate void DialogYes();
    public delegate void DialogNo();

    public Camera dialogCamera = null!;
    public GraphicRaycaster expandCanvasRaycaster = null!;
    public GameObject? priceTag;
    public Text titleText = null!;
    public Text dialogText = null!;
    public Text price = null!;
    public Text? yesText;
    public Text? noText;
    public Image coinImage = null!;
    public LayoutGroup priceLayoutGroup = null!;
    public bool dialogOpen;
    public bool isOKDialog;
    public bool isNoAvailable;
    public bool isOKWithAction;
    public bool isHavePrice;
    public bool isCandyIcon;
    public DialogYes? dialogYes;
    public DialogNo? dialogNo;
    public AudioSource? buttonAudio;
    public Sprite? coinSprite;
    public Sprite? candySprite;
    public bool isNotVideoDialog = true;

    // Set by a press that closes the box and cleared when it has closed: the box stays on screen
    // for a frame after the press, and a second tap then must not run the action again.
    private bool closing;

    /// <summary>Raised each time the box has closed, whatever closed it: an answer, a pause, a caller.</summary>
    public event Action? Hidden;

    /// <summary>A showing was asked for and the box is not open yet (it opens a frame, or a wait, later).</summary>
    public bool opening { get; private set; }

    protected override void Start()
    {
        isNoAvailable = true;
        isOKWithAction = false;
        loadTextAsset();
        isCandyIcon = false;
    }

    public void setTitleText(string text) => titleText.Content = text;

    public void setDialogText(string text) => dialogText.Content = text;

    public void setPriceText(int amount) => price.Content = amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Opens the box one frame later, with the fader's dim at <paramref name="depth"/>. Run it on the caller.</summary>
    public IEnumerator<object?> showDialog(int depth)
    {
        opening = true;
        yield return null;
        opening = false;
        closing = false;
        dialogText.Alignment = isHavePrice ? TextAlignment.Center : TextAlignment.Bottom;
        if (priceTag != null)
        {
            coinImage.GameObject.SetActive(isHavePrice);
            price.GameObject.SetActive(isHavePrice);
        }
        coinImage.Sprite = isCandyIcon ? candySprite : coinSprite;
        // Any change of the spacing makes the row lay itself out anew for the new price.
        priceLayoutGroup.Spacing = priceLayoutGroup.Spacing == 10 ? 11 : 10;
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeIn(DimSpeed, DimOpacity));
        fader.changeCameraDepth(depth);
        expandCanvasRaycaster.Enabled = true;
        dialogCamera.Enabled = true;
        dialogOpen = true;
    }

    /// <summary>Waits, then opens the box at depth 2: for a message that follows the answer to a question.</summary>
    public IEnumerator<object?> showDialogWait(float seconds)
    {
        opening = true;
        yield return new WaitForSeconds(seconds);
        StartRoutine(showDialog(2));
    }

    /// <summary>Closes the box a frame after a press, as an answer does: the way every caller closes it.</summary>
    public void close() => StartRoutine(hideDialog());

    /// <summary>Closes the box one frame later and lifts the dim.</summary>
    public IEnumerator<object?> hideDialog()
    {
        closing = true;
        yield return null;
        closeNow();
    }

    /// <summary>
    /// Closes the box at once, for a question withdrawn under the player's finger: nothing of it stays, and
    /// whoever waits for its close is told.
    /// </summary>
    public void closeNow()
    {
        expandCanvasRaycaster.Enabled = false;
        dialogCamera.Enabled = false;
        dialogOpen = false;
        isOKWithAction = false;
        isHavePrice = false;
        isCandyIcon = false;
        closing = false;
        Hidden?.Invoke();
        // An answer that opened the other box keeps the dim and its depth for that box: lifting
        // it would let taps around the open box reach the scene.
        if (otherBoxShown()) return;
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(DimSpeed, DimOpacity));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
    }

    private bool otherBoxShown()
    {
        SDialog? shared = SDialog.instance;
        if (shared == null) return false;
        SDialogBox other = shared.yesNoDialog == this ? shared.okDialog : shared.yesNoDialog;
        return other != this && other != null && (other.dialogOpen || other.opening);
    }

    /// <summary>The Yes button, or OK on the message box.</summary>
    public void clickYes()
    {
        if (closing) return;
        SoundEffects.Click(buttonAudio);
        if (!isOKDialog || isOKWithAction) dialogYes?.Invoke();
        if (isNotVideoDialog) close();
    }

    public void clickNo()
    {
        if (closing) return;
        SoundEffects.Click(buttonAudio);
        if (!isOKDialog && isNoAvailable) dialogNo?.Invoke();
        close();
    }

    /// <summary>Puts the button labels into the language now loaded.</summary>
    public void loadTextAsset()
    {
        if (yesText != null) yesText.Content = DLanguage.getText(isOKDialog ? OkKey : YesKey);
        if (!isOKDialog && noText != null) noText.Content = DLanguage.getText(NoKey);
        isHavePrice = !isOKDialog;
    }
}
