/*
 * Shows the candy machine's level, counts down to its next batch and raises the level up to
 * TopMachineLevel. Opening the panel runs refreshCandyMachineDialog, which lays it out for the
 * level and writes its texts; while it stays open, SMoney's Update calls refreshCandyMachineTime
 * to keep the countdown moving. The level and the due time live in the player's record, and an
 * upgrade saves it before redrawing. This panel and the exchange replace each other and share the
 * fader, with exchangeKeepsMachineDim telling whose dim it is.
 */
using System.Globalization;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

// The candy machine panel: the machine's level, the time to its next batch and its upgrade.
public sealed partial class SMoney
{
    public const int TopMachineLevel = 4;
    public const float MachinePanelHeight = 555f, TopLevelPanelHeight = 285f;

    /// <summary>Hours between two batches, as the level texts state it.</summary>
    public const string BatchHours = "2";

    public const string NextCandyKey = "brindlewick.start.10";
    public const string ThankYouKey = "brindlewick.start.11";
    public const string UpgradeKey = "brindlewick.home.78";
    public const string ExchangeHeadingKey = "brindlewick.start.8";
    public const string LevelDescriptionKey = "brindlewick.home.76";
    public const string NextLevelKey = "brindlewick.start.9";

    public static readonly Color ChineseTitleColor = new(85, 34, 0);

    public Text candyMachineTimeText = null!;
    public Text candyMachineDescription = null!;
    public Text candyMachineThankYouText = null!;
    public Text upgradeCandyMachineLevelText = null!;
    public Text upgradeCandyMachineDescription = null!;
    public Text nextCandyText = null!;
    public Image candyMachineLevel = null!;
    public Image candyMachine = null!;
    public Camera candyMachineCamera = null!;
    public GraphicRaycaster candyMachineRaycast = null!;
    public RectTransform candyMachineRect = null!;
    public List<Sprite?> candyMachineSprite = [];
    public Button upgradeButton = null!;
    public CSparkles? particles;
    public Text candyMachineTitleText = null!;
    public Text upgradeButtonText = null!;

    public bool isCandyMachineOpen => candyMachineCamera.Enabled;

    public void showCandyMachineDialog()
    {
        switchPanel(candyMachineCamera, candyMachineRaycast, true);
        CScreenFader fader = CScreenFader.instance!;
        fader.changeCameraDepth(PanelFaderDepth);
        if (isMoneyPanelOpen)
        {
            // The exchange gives way without a second click, and the mark is dropped because any
            // dim it kept is this panel's to lift again.
            setPanel(moneyCamera, moneyRaycast, false);
            exchangeKeepsMachineDim = false;
        }
        else StartRoutine(fader.fadeIn(ExchangeDimSpeed, PanelOpacity));
        refreshCandyMachineDialog();
    }

    public void hideCandyMachineDialog()
    {
        switchPanel(candyMachineCamera, candyMachineRaycast, false);
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeOut(PanelLightenSpeed, PanelOpacity));
        fader.changeCameraDepth(CScreenFader.RestingDepth);
        clearParticles();
    }

    /// <summary>Minutes from one batch to the next, and so the longest a wait can be.</summary>
    public const string WaitTimeKey = "CANDY_MACHINE_WAIT_TIME";

    /// <summary>
    /// The record's candyMachine is the moment the next batch is due. The wait constant is in
    /// minutes, so 120 would be passed on as 7200 seconds; the adjusted time goes back into the
    /// record but is not saved here.
    /// </summary>
    public void refreshCandyMachineTime()
    {
        DateTime now = GameEngine.Current.Platform.Clock.Now;
        // A clock set back while the game runs leaves a wait longer than a batch takes.
        data.candyMachine = CTimeUtil.dueWithin(data.candyMachine, now, 60.0 * DConstants.get(WaitTimeKey));
        TimeSpan remaining = data.candyMachine - now;
        candyMachineTimeText.Content = countdown(remaining);
    }

    /// <summary>"H:MM:SS" with every hour counted, whole days included; a time passed reads 0:00:00.</summary>
    public static string countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        // TotalHours counts whole days too, where Hours would drop them: 1 day, 2 hours, 3 minutes
        // and 5.9 seconds gives 26:03:05, the fraction of a second being cut off.
        long hours = (long)Math.Floor(remaining.TotalHours);
        return string.Create(CultureInfo.InvariantCulture, $"{hours}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }

    public void refreshCandyMachineDialog()
    {
        refreshCandyMachineTime();
        int level = data.candyMachineLevel;
        string levelText = DLanguage.getText(LevelDescriptionKey);
        // One text serves both levels: here it is filled with the current level, below with the
        // next.
        candyMachineDescription.Content = AmountText.Fill(levelText, number(level), BatchHours);

        // Below the top level the tall panel shows the upgrade; at level 4 the upgrade's parts are
        // hidden, the panel shrinks from 555 to 285 and the thank-you takes their place.
        bool upgradable = level < TopMachineLevel;
        candyMachineRect.SizeDelta = candyMachineRect.SizeDelta with { Y = upgradable ? MachinePanelHeight : TopLevelPanelHeight };
        candyMachineLevel.GameObject.SetActive(upgradable);
        candyMachine.GameObject.SetActive(upgradable);
        upgradeCandyMachineDescription.GameObject.SetActive(upgradable);
        upgradeCandyMachineLevelText.GameObject.SetActive(upgradable);
        upgradeButton.GameObject.SetActive(upgradable);
        candyMachineThankYouText.GameObject.SetActive(!upgradable);
        if (upgradable)
        {
            particles?.Play();
            int sprite = level - 1;
            // Level 1 takes sprite 0; a level with no sprite in the list, such as 0, clears the
            // picture instead of failing on the index.
            candyMachine.Sprite = sprite >= 0 && sprite < candyMachineSprite.Count ? candyMachineSprite[sprite] : null;
        }
        else clearParticles();

        loadTextAsset();
        // At the top level this line and the next write level 5 into labels hidden above, so
        // nothing of it is seen.
        upgradeCandyMachineLevelText.Content = machineTitle(level + 1);
        upgradeCandyMachineDescription.Content = AmountText.Fill(levelText, number(level + 1), BatchHours);
    }

    /// <summary>The upgrade control, shown below the top level.</summary>
    public void upgradeCandyMachine()
    {
        // Stops a press at the top level, so the level cannot pass 4 here.
        if (data.candyMachineLevel >= TopMachineLevel) return;
        data.candyMachineLevel++;
        CPlayerDataHandler.instance.Save();
        SoundEffects.Play(getCandyAudio);
        // A closed panel needs no redraw, since showCandyMachineDialog refreshes it on opening.
        if (isCandyMachineOpen) refreshCandyMachineDialog();
    }

    /// <summary>
    /// "Candy Machine (Level 2)", "糖果机（等级2）": the title and the next level's line are one text of the
    /// table, so the two read alike in each language.
    /// </summary>
    public static string machineTitle(int level) =>
        DLanguage.getText(NextLevelKey).Replace(AmountText.Marker, number(level), StringComparison.Ordinal);

    /// <summary>The panels' fixed texts in the language now loaded.</summary>
    public void loadTextAsset()
    {
        STextAsset? fonts = STextAsset.instance;
        int language = CGame.instance?.language ?? GameLanguage.English;
        nextCandyText.Content = DLanguage.getText(NextCandyKey);
        candyMachineThankYouText.Content = DLanguage.getText(ThankYouKey).Replace("<br>", "\n", StringComparison.Ordinal);
        upgradeButtonText.Content = DLanguage.getText(UpgradeKey);
        goldText.Content = DLanguage.getText(ExchangeHeadingKey);
        candyMachineTitleText.Content = machineTitle(data.candyMachineLevel);
        // The texts are already set by now, so without the font component just the styling is
        // skipped.
        if (fonts == null) return;
        foreach (Text label in new[] { nextCandyText, candyMachineThankYouText }) label.Font = fonts.fontFor(language);
        fonts.styleText(upgradeButtonText, language, fonts.englishMaterialGreenBorder, fonts.chineseMaterialGreenBorder);
        fonts.styleText(goldText, language, fonts.englishMaterialBrownFill, fonts.chineseMaterialBrownFill);
        // Both branches set material and colour, because the same label may still carry the other
        // language's look after a switch.
        if (language == GameLanguage.Chinese)
        {
            fonts.styleText(candyMachineTitleText, language, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
            candyMachineTitleText.Color = ChineseTitleColor;
        }
        else
        {
            fonts.styleText(candyMachineTitleText, language, fonts.englishMaterialBrownFill, fonts.chineseMaterialBrownFill);
            candyMachineTitleText.Color = Color.White;
        }
    }

    private void clearParticles()
    {
        particles?.Clear();
        particles?.Stop();
    }

    /// <summary>
    /// Plain digits without grouping, unlike the N0 of the gold and candy amounts.
    /// </summary>
    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
