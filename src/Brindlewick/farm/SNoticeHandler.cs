/*
 * Fills the help pages with translated text once at start, then shows them one at a time on a
 * camera and raycaster of their own. Opening and closing switch those two together and move the
 * shared screen fader's camera depth along with its dim. currentContent holds the index of the
 * open page; displayContent and contentReset change it and then recolour the page buttons from it.
 * Closing goes back to the first page, so showNotice does not have to choose one.
 */
using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>The paged help about the farm's tools, with a do-not-show-again box that starts ticked on every visit.</summary>
public sealed class SNoticeHandler : Component
{
    public int noticeID;
    public Camera noticeCamera = null!;
    public GraphicRaycaster noticeRaycaster = null!;
    public GameObject[] content = [];
    public Text[] contentText = [];
    public int currentContent;
    /// <summary>
    /// Has to agree with whether the sealSprite object is active in the scene, because toggleSeal
    /// flips this value and copies it to the sprite, while Start does not align the two.
    /// </summary>
    public bool sealChecked = true;
    public Image sealSprite = null!;
    /// <summary>
    /// Looked up by noticeID; the value is the key number for contentText[1], and later slots count
    /// on from it.
    /// </summary>
    public int[] noticeTextIndexer = [2];
    public AudioSource? buttonAudio;
    public Text noticeTitleText = null!;
    public RectTransform noticePanel = null!;
    public AudioSource? windowAudio;
    public Text? sealLabel;
    public Image[] pageButtons = [];
    public Color pageColor, openPageColor;

    /// <summary>
    /// The key number a notice's second page starts from, refused when the notice names no entry
    /// of the indexer: a bad scene setting shows the first entry's pages rather than stopping the farm.
    /// </summary>
    public static int firstPageKey(int[] indexer, int noticeID) =>
        indexer.Length == 0 ? 2 : noticeID >= 0 && noticeID < indexer.Length ? indexer[noticeID] : indexer[0];

    protected override void Start()
    {
        STextAsset? fonts = STextAsset.instance;
        noticeTitleText.Content = DLanguage.getText(FarmKeys.NoticeTitle);
        // With no text asset the whole call is skipped, arguments included, so the border
        // materials are not read through null.
        fonts?.styleText(noticeTitleText, CGame.instance?.language ?? GameLanguage.English, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
        if (sealLabel != null) sealLabel.Content = DLanguage.getText(FarmKeys.DoNotShowAgain);
        if (contentText.Length > 0) contentText[0].Content = DLanguage.getText(FarmKeys.NoticePrefix + "1");
        noticeTextLoad(firstPageKey(noticeTextIndexer, noticeID));
        markOpenPage();
    }

    /// <summary>The open page's number stands out, so the row of numbers tells where the reader is.</summary>
    private void markOpenPage()
    {
        for (int p = 0; p < pageButtons.Length; p++) pageButtons[p].Placeholder = p == currentContent ? openPageColor : pageColor;
    }

    public void noticeTextLoad(int textID)
    {
        // Slot 0 is left out because Start gives it key 1. With textID 2, slot 1 takes key 2 and
        // slot 2 takes key 3.
        for (int k = 1; k < contentText.Length; k++)
        {
            string key = FarmKeys.NoticePrefix + (textID + k - 1).ToString(CultureInfo.InvariantCulture);
            contentText[k].Content = FarmKeys.LineBreaks(DLanguage.getText(key));
        }
    }

    public void showNotice()
    {
        SoundEffects.Play(windowAudio);
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeIn(100, 0.3f));
        fader.changeCameraDepth(2);
        noticeRaycaster.Enabled = true;
        noticeCamera.Enabled = true;
        StartRoutine(animateNoticePop());
    }

    public IEnumerator<object?> animateNoticePop() => SAutoPlantHandler.Pop(noticePanel);

    public void displayContent(int contentIndex)
    {
        SoundEffects.Click(buttonAudio);
        // Hiding comes before showing so that choosing the page already open leaves it visible;
        // the other order would hide it.
        content[currentContent].SetActive(false);
        content[contentIndex].SetActive(true);
        currentContent = contentIndex;
        markOpenPage();
    }

    public void toggleSeal()
    {
        SoundEffects.Click(buttonAudio);
        sealChecked = !sealChecked;
        sealSprite.GameObject.SetActive(sealChecked);
    }

    public void closeNotice()
    {
        noticeRaycaster.Enabled = false;
        noticeCamera.Enabled = false;
        contentReset();
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(10, 0.3f));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
    }

    /// <summary>
    /// Hides before it shows, so a reset while page 0 is open still ends with page 0 visible. The
    /// tick of the seal is left as it is.
    /// </summary>
    public void contentReset()
    {
        content[currentContent].SetActive(false);
        content[0].SetActive(true);
        currentContent = 0;
        markOpenPage();
    }
}
