using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;
using Brindlewick.Kitchen;
using Brindlewick.Tutorial;

namespace Brindlewick.Bakery;

/// <summary>
/// What the small bakery and the big one share: their life in the scene, the exits, the upgrade
/// offer and its badge, closing windows on pause and the labels. The twins differ only where they
/// override. The plates, the room and the shop fill in the hooks below from their own files.
/// </summary>
public abstract partial class SBakeryBase : Component, IPlaceButtons
{
    public const string UpgradeTitleKey = "brindlewick.bakery.4", UpgradeTextKey = "brindlewick.bakery.35";
    public const string OopsKey = "brindlewick.bakery.39", NotEnoughGoldKey = "brindlewick.bakery.32";
    public const string ShopKey = "brindlewick.bakery.3", OrdersKey = "brindlewick.bakery.1";
    public const string PlacementQuestionKey = "brindlewick.bakery.41", PlacementPantryKey = "brindlewick.bakery.42";
    public const string DefaultOwnedPlatesKey = "DEFAULT_OWNED_PLATES";


    /// <summary>The slots the two upgrades rewrite: the bench and the outside plants of the bigger room.</summary>
    public const int BenchSlot = 16, OutPlantSlot = 17;

    // Scene references.
    public SKitchen? kitchen;
    public SBakeryRequirement? requirementDialog;
    public NavigationBar? navigation;
    public GameObject? homeButton, farmButton, marketButton, pantryButton, bakeryButton, upgradeButton, shopButton;
    public GameObject? upgradeNotification;
    public Text? shopButtonRealText, shopButtonFakeText;
    public Text? placementQuestionText, placementPantryText;
    public AudioSource? buttonAudio { get; set; }
    public AudioSource? foodPlacementAudio { get; set; }
    public AudioSource? equipmentAudio { get; set; }
    public RectTransform? pantryRect { get; set; }
    /// <summary>The gold effects, each a way to play one; the scene fills them.</summary>
    public List<Action> goldEffect = [];

    // State of its own.
    public int destination;
    public int defaultOwnedPlates;
    public int upgradeBakeryCost;
    public float spinDuration;
    public Routine? upgradeNotificationEnum;
    public int goldEffectCount;

    // Set once the scene change has been asked for, so it is asked for only once.
    private bool sceneChangeRequested;

    protected static DPlayerData data => CPlayerDataHandler.instance.data;

    /// <summary>The scene name this controller leaves from.</summary>
    protected abstract string ownScene { get; }

    /// <summary>The scene of the next bakery level.</summary>
    protected abstract string nextLevelScene { get; }

    /// <summary>The upgrade price constant of this room.</summary>
    protected abstract string upgradeCostKey { get; }

    /// <summary>The level this room's upgrade starts from.</summary>
    protected abstract int upgradeFromLevel { get; }

    /// <summary>Home and Market click only once the tutorial is over (the small room, which the tutorial drives).</summary>
    protected virtual bool quietHomeAndMarketDuringTutorial => false;

    // Hooks for the room (utensils, decoration) and the shop; the plates' steps are in SBakeryBase.Plates.cs.

    /// <summary>Shows or hides the utensils by ownership (first frame).</summary>
    protected virtual void dressUtensils() { }

    /// <summary>Dresses the decoration slots (first frame).</summary>
    protected virtual void dressDecoration() { }

    /// <summary>Opens or closes the shop; bound to the shop button.</summary>
    public virtual void shopPressed() { }

    protected override void Awake()
    {
        createPlateArrays();
        SceneChange.lighten(this);
        CMusicController? music = CMusicController.instance;
        if (music != null && music.isMusicOn() && music.musicNo != CMusicController.BakeryClip)
        {
            music.setMusicClip(CMusicController.BakeryClip);
            music.playMusic();
        }
        if (TutorialPhase.isRunning(data.tutorialState) && STutorial.instance is STutorial tutorial)
        {
            tutorial.showTutorial();
            tutorial.loadState();
        }
        awakeExtra();
    }

    /// <summary>The twin's own step at creation, after the tutorial hand-over.</summary>
    protected virtual void awakeExtra() { }

    protected override void Start()
    {
        defaultOwnedPlates = DConstants.get(DefaultOwnedPlatesKey);
        spinDuration = DConstants.get(NavigationBadges.SpinDurationKey);
        upgradeBakeryCost = upgradeFromLevel == data.bakeryLevel ? DConstants.get(upgradeCostKey) : 0;
        dressUtensils();
        dressPlates();
        dressDecoration();
        resetFoodPlacement();
        SMoney.instance?.updateMoney();
        upgradeNotification?.SetActive(false);
        navigation?.badges.start(this);
        if (placementQuestionText != null) placementQuestionText.Content = DLanguage.getText(PlacementQuestionKey);
        if (placementPantryText != null) placementPantryText.Content = DLanguage.getText(PlacementPantryKey);
        loadTextAsset();
    }

    protected override void Update()
    {
        if (destination > Destination.Stay && !sceneChangeRequested && screenIsBlack())
        {
            sceneChangeRequested = true;
            SceneChange.leaveWhenDark(true, ownScene, destinationScene(destination) ?? CGame.instance!.nextScene ?? SceneNames.Home);
        }
        updatePlates();
        navigation?.badges.update(this);
        if (upgradeBadgeEvaluated) updateUpgradeBadge();
    }

    /// <summary>
    /// The fader reports a darkening done, and it is the full black: a dialog's lighter dim that finishes while
    /// the way out of a Yes is still darkening also reports done, and leaving then would cut the fade short.
    /// </summary>
    private static bool screenIsBlack()
    {
        CScreenFader fader = CScreenFader.instance!;
        return fader.fadedIn && fader.screenFaderImage.Color.A == 255;
    }

    /// <summary>Whether the upgrade badge is looked at in this room now.</summary>
    protected virtual bool upgradeBadgeEvaluated => true;

    public string? destinationScene(int code) =>
        code == Destination.NextLevel ? nextLevelScene : Destination.sceneOf(code, data.bakeryLevel);

    private void updateUpgradeBadge()
    {
        if (upgradeNotification == null) return;
        bool affordable = data.money >= upgradeBakeryCost;
        if (affordable && !upgradeNotification.ActiveSelf)
        {
            upgradeNotification.SetActive(true);
            StopRoutine(upgradeNotificationEnum);
            upgradeNotificationEnum = StartRoutine(CNotificationUtil.notificationTwitch(upgradeNotification));
        }
        else if (!affordable && upgradeNotification.ActiveSelf)
        {
            hideUpgradeBadge();
        }
    }

    protected void hideUpgradeBadge()
    {
        upgradeNotification?.SetActive(false);
        StopRoutine(upgradeNotificationEnum);
        upgradeNotificationEnum = null;
    }

    // Exits.

    public void homePressed() => exit(Destination.Home, !quietHomeAndMarketDuringTutorial || TutorialPhase.isFinished(data.tutorialState));

    public void pantryPressed() => exit(Destination.Pantry, true);

    public void farmPressed() => exit(Destination.Farm, true);

    public void marketPressed() => exit(Destination.Market, !quietHomeAndMarketDuringTutorial || TutorialPhase.isFinished(data.tutorialState));

    private void exit(int code, bool click)
    {
        destination = code;
        refreshVisitTime();
        if (click) SoundEffects.Click(buttonAudio);
        SceneChange.darken(this);
    }

    /// <summary>Stamps the player's last visit with now and saves: the reference time of offline sales.</summary>
    public void refreshVisitTime()
    {
        data.lastBakeryVisit = GameObject.Engine.Platform.Clock.Now;
        CPlayerDataHandler.instance.Save();
    }

    // The upgrade offer.

    public void upgradePressed()
    {
        SDialogBox box = SDialog.instance!.yesNoDialog;
        box.setTitleText(DLanguage.getText(UpgradeTitleKey));
        box.setDialogText(DLanguage.getText(UpgradeTextKey));
        box.setPriceText(DConstants.get(upgradeCostKey));
        box.isHavePrice = true;
        box.isCandyIcon = false;
        box.dialogYes = upgradeYesPressed;
        box.dialogNo = upgradeNoPressed;
        box.isNoAvailable = true;
        StartRoutine(box.showDialog(2));
        SoundEffects.Click(buttonAudio);
    }

    public void upgradeNoPressed()
    {
    }

    /// <summary>
    /// Pays for the next level when this room is at the level it upgrades from (a second Yes, or one
    /// at the top level, does nothing), writing the bigger room's slots before the first save so a
    /// save from any moment of the upgrade opens a room that fits it.
    /// </summary>
    public void upgradeYesPressed()
    {
        if (data.bakeryLevel != upgradeFromLevel) return;
        int price = DConstants.get(upgradeCostKey);
        if (data.money < price)
        {
            SDialogBox ok = SDialog.instance!.okDialog;
            ok.setTitleText(DLanguage.getText(OopsKey));
            ok.setDialogText(DLanguage.getText(NotEnoughGoldKey));
            ok.isHavePrice = false;
            StartRoutine(ok.showDialogWait(0.1f));
            return;
        }
        SMoney.instance!.subtractMoney(price);
        SMoney.instance.updateMoney();
        upgrade();
        SMoney.instance.paymentAudio?.Play();
        hideUpgradeBadge();
        afterUpgrade();
    }

    /// <summary>The twin's change of the record, saved at its end.</summary>
    protected abstract void upgrade();

    /// <summary>What follows the payment: the achievement and the tutorial, or the way to the next room.</summary>
    protected abstract void afterUpgrade();

    protected void goToNextLevel()
    {
        destination = Destination.NextLevel;
        SceneChange.darken(this);
    }

    /// <summary>Plays the gold effects in turn; a scene may bind it.</summary>
    public void playGoldEffect()
    {
        if (goldEffect.Count == 0) return;
        if (goldEffectCount >= goldEffect.Count) goldEffectCount = 0;
        goldEffect[goldEffectCount]();
        goldEffectCount++;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        SDialog? dialogs = SDialog.instance;
        if (dialogs != null)
        {
            if (dialogs.yesNoDialog.dialogOpen) dialogs.yesNoDialog.close();
            if (dialogs.okDialog.dialogOpen) dialogs.okDialog.close();
        }
        if (requirementDialog != null && requirementDialog.isOpen) requirementDialog.hideRequirements();
    }

    /// <summary>Fonts, colours and texts of the buttons in the language now loaded.</summary>
    public void loadTextAsset()
    {
        foreach (Text label in buttonLabels()) styleButtonLabel(label);
        if (shopButtonRealText != null) shopButtonRealText.Content = DLanguage.getText(ShopKey);
        if (shopButtonFakeText != null) shopButtonFakeText.Content = DLanguage.getText(ShopKey);
        loadTwinTexts();
        navigation?.refreshTexts();
        loadPlateTexts();
    }

    /// <summary>The twin's own labels besides the shop's.</summary>
    protected abstract void loadTwinTexts();

    protected virtual IEnumerable<Text> buttonLabels()
    {
        if (shopButtonRealText != null) yield return shopButtonRealText;
        if (shopButtonFakeText != null) yield return shopButtonFakeText;
    }

    protected static void styleButtonLabel(Text label)
    {
        int language = CGame.instance?.language ?? GameLanguage.English;
        STextAsset? fonts = STextAsset.instance;
        fonts?.styleText(label, language, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
        label.Color = language == GameLanguage.English ? Color.White : new Color(84, 33, 0, 255);
    }
}
