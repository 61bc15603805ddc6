/*
 * Sells gold for candy from the offers in DMoneyDictionary.convertToMoney, on a panel that shows
 * while its camera and raycaster are on. An offer's button calls buyMoney, which opens one of the
 * two shared boxes; Yes leads to processBuyMoney, which takes the candy and starts the fly-in that
 * books the gold. The panel darkens its own background, but when it replaces the candy machine
 * panel it relies on the dim already on the fader, and hideMoneyPanel must then lift that too.
 */
using System.Globalization;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

// The candy exchange: fixed offers of gold for candy, opened over any scene.
public sealed partial class SMoney
{
    public const float ExchangeDimSpeed = 7f, PanelOpacity = 0.7f, PanelLightenSpeed = 100f;
    public const int PanelFaderDepth = 2, DialogOverPanelDepth = 4;

    public const string NotEnoughTitleKey = "brindlewick.home.73";
    public const string NotEnoughCandyKey = "brindlewick.bakery.34";
    public const string ExchangeTitleKey = "brindlewick.market.2";
    public const string ExchangeQuestionKey = "brindlewick.home.115";

    public Image moneyBackground = null!;
    public Image[] moneyImages = [];
    public Text[] moneyReceivedText = [];
    public Text[] candyNeededText = [];
    public Camera moneyCamera = null!;
    public GraphicRaycaster moneyRaycast = null!;
    public Text goldText = null!;

    // Set while the exchange has replaced the candy machine panel and kept its dim on the fader:
    // that dim is then the exchange's to lift, or the screen would stay dark and taps blocked.
    private bool exchangeKeepsMachineDim;

    public bool isMoneyPanelOpen => moneyCamera.Enabled;

    public void showMoneyPanel()
    {
        switchPanel(moneyCamera, moneyRaycast, true);
        CScreenFader.instance!.changeCameraDepth(PanelFaderDepth);
        if (isCandyMachineOpen)
        {
            // setPanel rather than switchPanel, since the click and the bar's depth were dealt
            // with above; the machine's dim stays on the fader.
            setPanel(candyMachineCamera, candyMachineRaycast, false);
            exchangeKeepsMachineDim = true;
        }
        else StartRoutine(fadeIn(ExchangeDimSpeed, PanelOpacity));
    }

    public void hideMoneyPanel()
    {
        switchPanel(moneyCamera, moneyRaycast, false);
        StartRoutine(fadeOut(PanelLightenSpeed, PanelOpacity));
        CScreenFader fader = CScreenFader.instance!;
        if (exchangeKeepsMachineDim && fader.camera.Enabled) StartRoutine(fader.fadeOut(PanelLightenSpeed, PanelOpacity));
        exchangeKeepsMachineDim = false;
        fader.changeCameraDepth(CScreenFader.RestingDepth);
    }

    /// <summary>Labels of the offers, cheapest first.</summary>
    public void refreshMoneyPanel()
    {
        List<DMoney> offers = [.. DMoneyDictionary.convertToMoney.Values.OrderBy(m => m.moneyReceived)];
        // The shortest of the three sets the count: 4 received labels, 3 needed labels and 5
        // offers fill 3 rows, and no index runs past an end.
        int shown = Math.Min(Math.Min(moneyReceivedText.Length, candyNeededText.Length), offers.Count);
        for (int i = 0; i < shown; i++)
        {
            moneyReceivedText[i].Content = offers[i].moneyReceived.ToString("N0", CultureInfo.InvariantCulture);
            candyNeededText[i].Content = offers[i].candyNeeded.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>An offer's button: asks to confirm, or says there is not enough candy.</summary>
    public void buyMoney(int index)
    {
        if (!DMoneyDictionary.convertToMoney.TryGetValue(index, out DMoney? offer)) return;
        SoundEffects.Click(buttonAudio);
        SDialog dialogs = SDialog.instance!;
        // A balance equal to the price is enough: 50 candies buy an offer of 50.
        if (data.candy < offer.candyNeeded)
        {
            SDialogBox ok = dialogs.okDialog;
            ok.isHavePrice = false;
            ok.isOKWithAction = false;
            ok.setTitleText(DLanguage.getText(NotEnoughTitleKey));
            ok.setDialogText(DLanguage.getText(NotEnoughCandyKey));
            StartRoutine(ok.showDialog(DialogOverPanelDepth));
            return;
        }
        SDialogBox ask = dialogs.yesNoDialog;
        ask.setTitleText(DLanguage.getText(ExchangeTitleKey));
        ask.setDialogText(DLanguage.getText(ExchangeQuestionKey).Replace("<br>", "\n", StringComparison.Ordinal));
        // The box keeps its last caller's dialogNo, so No is barred from running it and merely
        // closes the box.
        ask.isNoAvailable = false;
        ask.isOKWithAction = true;
        // showDialog reads these two a frame later to show the price and pick its icon, and
        // closing the box resets them, so each question sets them again.
        ask.isHavePrice = true;
        ask.isCandyIcon = true;
        ask.setPriceText(offer.candyNeeded);
        ask.dialogYes = () => processBuyMoney(index);
        StartRoutine(ask.showDialog(DialogOverPanelDepth));
    }

    /// <summary>The exchange itself: the candy goes and is saved now, the gold with the fly-in's first step.</summary>
    public void processBuyMoney(int index)
    {
        if (!DMoneyDictionary.convertToMoney.TryGetValue(index, out DMoney? offer)) return;
        SoundEffects.Play(getCandyAudio);
        data.candy = Saturating.subtract(data.candy, offer.candyNeeded);
        CPlayerDataHandler.instance.Save();
        // An index past the last picture uses the last one: with 4 pictures, index 6 takes picture
        // 3.
        Image picture = moneyImages[Math.Min(index, moneyImages.Length - 1)];
        // The sprite goes to the image the counter points at now, because the fly-in's first step
        // takes that image and moves the counter on.
        moneyAnimationImage[moneyAnimationCounter].Sprite = picture.Sprite;
        StartRoutine(takeMoneyAnimation(offer.moneyReceived, picture.RectTransform));
    }

    /// <summary>Every opening and closing of a panel clicks and puts the bar back at its depth.</summary>
    private void switchPanel(Camera camera, GraphicRaycaster raycast, bool open)
    {
        SoundEffects.Click(buttonAudio);
        moneyBarCamera.Depth = BarDepth;
        setPanel(camera, raycast, open);
    }

    private static void setPanel(Camera camera, GraphicRaycaster raycast, bool open)
    {
        camera.Enabled = open;
        raycast.Enabled = open;
    }

    /// <summary>Darkens the exchange's own background.</summary>
    public IEnumerator<object?> fadeIn(float fadeSpeed, float opacity) => fadeBackground(0f, opacity, fadeSpeed);

    public IEnumerator<object?> fadeOut(float fadeSpeed, float opacity) => fadeBackground(opacity, 0f, fadeSpeed);

    /// <summary>
    /// The speed is the share of the fade done per second: at 7 a frame of 0.02 s adds 0.14, so the
    /// fade takes 8 steps, while at 100 the same frame adds 2 and ends it in the first. The clamp
    /// keeps that last step from overshooting toAlpha.
    /// </summary>
    private IEnumerator<object?> fadeBackground(float fromAlpha, float toAlpha, float speed)
    {
        float lerp = 0f;
        while (true)
        {
            lerp += speed * Time.deltaTime;
            moneyBackground.Color = Color.Black.WithAlpha(fromAlpha + (toAlpha - fromAlpha) * Math.Clamp(lerp, 0f, 1f));
            if (lerp >= 1f) yield break;
            yield return null;
        }
    }
}
