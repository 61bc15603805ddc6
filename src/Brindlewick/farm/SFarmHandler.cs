/*
 * Builds one plot object for each saved record inside the grid limit and keeps the same
 * [row][column] indices for both, so a tap found by tileAt leads to the plot's object and its
 * state. Update works in a fixed order: info panel, open boxes, leaving the scene, touch, badges.
 * Panels, boxes and fly-outs run as routines, with flags such as isInfoOpened and autoReapRunning
 * telling the other methods what is in progress. Leaving takes two steps: navigate sets
 * destination and darkens the screen, and Update changes the scene once the dark is complete.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Iso;
using Brindlewick.GameScenes;
using Brindlewick.Tutorial;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Farm;

/// <summary>
/// The farm scene's controller: hands over to the tutorial while it runs, builds the plots from
/// the save, turns each finished tap into one action on one plot, runs the crop info panel, the
/// way out by the place buttons, the badges of the other places and the harvest's fly-out.
/// </summary>
public sealed partial class SFarmHandler : Component, IPlaceButtons
{
    public const string ObjectName = "SFarmHandler";
    public const int TUTORIAL_FINISHED = TutorialPhase.TUTORIAL_FINISHED;
    public const int FarmMusic = CMusicController.FarmClip;
    /// <summary>
    /// Both panels travel between these x positions; at speed 8 a slide takes about an eighth of a
    /// second.
    /// </summary>
    public const float PanelSlideSpeed = 8f, PanelShownX = -99f, PanelHiddenX = 99f;
    public const float FlyRiseSpeed = 5f, FlyRiseScale = 1.2f, FlySpeed = 2f, FlyRise = 2f, FlyOutStagger = 0.3f;
    public const float PantryTwitchSpeed = 5f, PantryTwitchGrowth = 0.125f;

    // State.
    public int maxFarmTiles;
    public float spinDuration;
    /// <summary>
    /// Square, and with no more rows than the saved grid; indexed like data.farmTile, row first.
    /// </summary>
    public SFarmTile[][] farmTile = [];
    /// <summary>
    /// X is the row and Y the column of the last tap; after a tap outside the grid it holds a pair
    /// that no plot has.
    /// </summary>
    public Vector2 selectedTileIndex;
    public int infoTileX;
    public int infoTileY;
    /// <summary>
    /// The plot whose glow removeBlink must put out next; -1 means none.
    /// </summary>
    public int previousTileX = -1;
    public int previousTileY = -1;
    /// <summary>
    /// 0 while the player stays; above 0, the place to leave for, which Update acts on once the
    /// screen is dark.
    /// </summary>
    public int destination;

    // A place button was pressed while a shared box was open.
    private bool darkenAfterDialog;
    public bool isInfoOpened;
    /// <summary>
    /// Taken when the finger goes down and kept until it lifts, so a tap that began on a control
    /// does nothing to the farm.
    /// </summary>
    public bool isTapOverUI;
    public bool isAlreadyScrolled;
    public bool autoReapRunning;
    public bool isHomeButtonTwitch;
    /// <summary>
    /// Slot of the fly-out pictures that the next harvest takes, going round the pool.
    /// </summary>
    public int plantPool;

    // Scene objects.
    public IsoWorld isoWorld = null!;
    public Transform tileGroup = null!;
    public Func<Transform?, GameObject> tileTemplate = null!;
    public Sprite? farmTileEmpty;
    public Sprite? farmTileLocked;
    public CScrollController? scrollController;
    public Camera? mainCamera;
    public Camera infoCamera = null!;
    public RectTransform infoPanelRect = null!;
    public Image infoCarrotImage = null!;
    public Text infoCarrotName = null!;
    public Text infoCarrotQty = null!;
    public Text infoCarrotDesc = null!;
    public Image[] infoCarrotStars = [];
    public Sprite? starOn;
    public Sprite? starOff;
    public Text infoDurationText = null!;
    public Image infoDurationImage = null!;
    public Button doubleGrowthBtn = null!;
    public Button instantGrowthBtn = null!;
    public Button discardBtn = null!;
    public GameObject doubleGrowthDarken = null!;
    public GameObject instantGrowthDarken = null!;
    public GameObject discardDarken = null!;
    public NavigationBar navigation = null!;
    public Text seedText = null!;
    public Text cropText = null!;
    public Image[] reapedPlantImage = [];
    public Text[] reapedPlantQtyText = [];
    public Text[] reapedPlantQtyShadowText = [];
    public Canvas flyOutCanvas = null!;
    public GameObject additionalMenu = null!;
    public GameObject additionalMenuHelpIcon = null!;
    public GameObject additionalMenuCharacter = null!;
    public AudioSource farmTileAudio = null!;
    public AudioClip? idleClip;
    public AudioClip? wateringClip;
    public AudioClip? harvestClip;
    public AudioClip? seedSowClip;
    public AudioSource? buttonAudio;
    public SNoticeHandler noticeAutoFarm = null!;
    public SAutoPlantHandler autoPlantDialog = null!;

    /// <summary>
    /// Frame in which the full-storage question was last asked; -1 before the first.
    /// </summary>
    private long storageFullShownFrame = -1;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    public GameObject? homeNotification => navigation.badges.homeNotification;
    public GameObject? marketNotification => navigation.badges.marketNotification;
    public GameObject? bakeryNotification => navigation.badges.bakeryNotification;
    public RectTransform? pantryButtonRect => navigation.button(SceneNames.Pantry)?.RectTransform;
    public RectTransform? homeButtonRect => navigation.button(SceneNames.Home)?.RectTransform;

    protected override void Awake()
    {
        DPlayerData d = data;
        // Lightening is left out when Start is about to open the notice.
        if (!(TutorialPhase.isFinished(d.tutorialState) && d.noticeAutoFarmShow)) SceneChange.lighten(this);
        if (TutorialPhase.isRunning(d.tutorialState))
        {
            STutorial.instance?.showTutorial();
            STutorial.instance?.loadState();
            // The helper keeps out of the tutorial's way for as long as the tutorial runs on.
            if (TutorialPhase.isRunning(d.tutorialState)) additionalMenuCharacter.SetActive(false);
            TutorialRepairs.stageFarmTiles(d, GameEngine.Current.Platform.Clock.Now);
        }
        CMusicController? music = CMusicController.instance;
        // A farm tune that is already set is left alone, so it does not start over.
        if (music != null && music.isMusicOn() && music.musicNo != FarmMusic)
        {
            music.setMusicClip(FarmMusic);
            music.playMusic();
        }
    }

    protected override void Start()
    {
        previousTileX = previousTileY = -1;
        destination = 0;
        refreshLanguage();
        // buildGrid reads this limit, so it comes first.
        maxFarmTiles = DConstants.get(FarmKeys.MaximumFarmTiles);
        spinDuration = DConstants.get(FarmKeys.SpinDuration);
        buildGrid();
        navigation.badges.start(this);
        SMoney.instance?.updateMoney();
        // The same test as in Awake, which skipped the lightening for the sake of this notice.
        if (TutorialPhase.isFinished(data.tutorialState) && data.noticeAutoFarmShow) noticeAutoFarm.showNotice();
    }

    private void buildGrid()
    {
        CFarmTile[][] records = data.farmTile;
        // A grid smaller than the constant says is built as far as the save reaches, never beyond it.
        int side = Math.Min(maxFarmTiles, records.Length);
        // With a limit of 8 and 6 saved rows the grid is 6 by 6; each of those rows must hold at
        // least 6 records.
        farmTile = new SFarmTile[side][];
        for (int i = 0; i < side; i++)
        {
            farmTile[i] = new SFarmTile[side];
            for (int j = 0; j < side; j++)
            {
                CFarmTile record = records[i][j];
                GameObject tile = GameObject.Engine.Instantiate(tileTemplate, tileGroup);
                tile.Name = FormattableString.Invariant($"Farm Tile {i} {j}");
                tile.GetComponent<IsoObject>()!.Position = new Vector3(record.isoPositionX, record.isoPositionY, 0);
                SFarmTile component = tile.GetComponent<SFarmTile>()!;
                // tileAt answers a hit on the drawn plot with these two indices.
                component.tileIndexRow = i;
                component.tileIndexCol = j;
                tile.GetComponent<SpriteRenderer>()!.Sprite = record.isLocked ? farmTileLocked : farmTileEmpty;
                component.doubleGrowthSymbolImage.Enabled = record.isDoubleGrowth;
                farmTile[i][j] = component;
            }
        }
    }

    public void refreshLanguage()
    {
        navigation.refreshTexts();
        seedText.Content = DLanguage.getText(FarmKeys.Seeds);
        cropText.Content = DLanguage.getText(FarmKeys.Crops);
    }

    protected override void Update()
    {
        // Runs before the box test below, so a crop that ripens under an open boost offer is
        // noticed and the offer withdrawn.
        if (isInfoOpened && data.tutorialState != 12) refreshInfoGrowthBar();

        SDialog? dialogs = SDialog.instance;
        // An open box stops the rest of the frame: no scene change, no tap on a plot and no badge
        // update.
        if (dialogs != null && (dialogs.yesNoDialog.dialogOpen || dialogs.okDialog.dialogOpen))
        {
            if (CGame.instance != null) CGame.instance.scrollable = false;
            darkenAfterDialog |= destination > 0;
            return;
        }

        // A place pressed under an open box leaves once it closes: the box's own lightening has
        // taken the dark away, so the way out darkens again.
        if (darkenAfterDialog)
        {
            // Cleared before the test, so the darkening is started once.
            darkenAfterDialog = false;
            if (destination > 0 && !CScreenFader.instance!.fadedIn) SceneChange.darken(this);
        }

        // navigate has started the fade; the scene changes only when it is complete, with both
        // scene names set first.
        if (destination > 0 && CScreenFader.instance!.fadedIn)
        {
            if (STutorial.instance?.toviBackground is SpriteRenderer tovi) tovi.Enabled = false;
            CGame game = CGame.instance!;
            game.prevScene = SceneNames.Farm;
            game.nextScene = Destination.sceneOf(destination, data.bakeryLevel);
            game.changeScene();
        }

        if (GameInput.touchCount > 0 && TutorialPhase.isFinished(data.tutorialState)) readTouch(GameInput.GetTouch(0));

        navigation.badges.update(this);
    }

    private void readTouch(Touch touch)
    {
        // The strip under the seed shop never pans the farm; its width is in canvas units, the touch in pixels.
        float stripPixels = farmShopScript.RectTransform.SizeDelta.X * GameObject.Engine.Input.Mapping.CanvasScale;
        // A strip 100 units wide at a scale of 1.5 covers 150 pixels, so on a 1280-pixel screen
        // the farm pans from touches left of 1130.
        if (CGame.instance != null) CGame.instance.scrollable = touch.position.X < Screen.width - stripPixels;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                isTapOverUI = CUITouchDetector.IsPointerOverUIObject();
                break;
            case TouchPhase.Moved when scrollController?.isScrolling == true:
                isAlreadyScrolled = true;
                break;
            case TouchPhase.Ended:
                // A touch counts as a tap only if it neither scrolled nor began on a control; the
                // scroll mark is then cleared for the next touch.
                if (!isAlreadyScrolled && !isTapOverUI) handleTap(touch.position);
                isAlreadyScrolled = false;
                break;
        }
    }

    /// <summary>The row and column of the plot under a screen point, or null outside the grid.</summary>
    public (int row, int column)? tileAt(Vector2 screen)
    {
        // The plot drawn on top under the tap, its crop included; bare ground goes by the cell under it.
        if (isoWorld.Raycast(screen)?.GameObject.GetComponent<SFarmTile>() is SFarmTile drawn)
        {
            selectedTileIndex = new Vector2(drawn.tileIndexRow, drawn.tileIndexCol);
            return (drawn.tileIndexRow, drawn.tileIndexCol);
        }
        // This path stores the selection even when it misses, which removeBlink needs in order to
        // see that the selection has moved. The negation turns iso (-2, -5) into row 2, column 5.
        Vector3 v = isoWorld.TouchToTile(screen, 0);
        selectedTileIndex = new Vector2(-v.X, -v.Y);
        return gridCell(v, maxFarmTiles);
    }

    /// <summary>The grid cell of a floored iso point: tile [i][j] lies at (−i, −j).</summary>
    public static (int row, int column)? gridCell(Vector3 floored, int side)
    {
        // With side 8, (-2, -5) gives (2, 5), while (1, -5) and (-8, 0) give null.
        if (floored.X <= 0 && -floored.X < side && floored.Y <= 0 && -floored.Y < side) return ((int)-floored.X, (int)-floored.Y);
        return null;
    }

    public void handleTap(Vector2 screen)
    {
        // Plot menus close before anything else; a tap on a growing crop opens its own again
        // below.
        foreach (SFarmTile[] row in farmTile)
            foreach (SFarmTile t in row) t.hideMenu();
        hideAdditionalMenu();

        // maxFarmTiles can exceed the built grid, so the lengths are checked as well as the null.
        if (tileAt(screen) is not (int r, int c) || r >= farmTile.Length || c >= farmTile[r].Length)
        {
            if (isShopOpened) { removeBlink(false); StartRoutine(animateShopOut()); }
            if (isInfoOpened) { removeBlink(false); StartRoutine(animateInfoOut()); }
            return;
        }

        SFarmTile tile = farmTile[r][c];
        CFarmTile record = data.farmTile[r][c];
        // A planted plot has three cases: growing and unripe opens the info panel, growing and
        // ready is harvested, and a crop that is not growing is watered.
        if (record.isOccupied && record.plant is CFarmPlant plant)
        {
            if (plant.isGrowing && !plant.isReady)
            {
                removeBlink(true);
                tile.blinkOn();
                // refreshInfo reads these two, so they are set first.
                infoTileX = r;
                infoTileY = c;
                refreshInfo();
                playEffect(idleClip);
                if (!isInfoOpened) StartRoutine(animateInfoIn());
                if (isShopOpened) StartRoutine(animateShopOut());
                tile.showMenu();
            }
            else if (plant.isGrowing)
            {
                tile.reapPlant();
                removeBlink(true);
                closePanels();
            }
            else
            {
                tile.waterPlant();
                removeBlink(true);
                closePanels();
            }
        }
        else if (record.isLocked)
        {
            if (isShopOpened) StartRoutine(animateShopOut());
            // Whichever locked plot is tapped, the offer is the next ring around the owned square.
            showExpandDialog();
            playEffect(idleClip);
            removeBlink(true);
        }
        else
        {
            tile.blinkOn();
            playEffect(idleClip);
            if (!isShopOpened) StartRoutine(animateShopIn());
            if (isInfoOpened) StartRoutine(animateInfoOut());
            removeBlink(true);
        }
    }

    private void closePanels()
    {
        // The flags are tested because a slide out starts from the shown position wherever the
        // panel stands.
        if (isInfoOpened) StartRoutine(animateInfoOut());
        if (isShopOpened) StartRoutine(animateShopOut());
    }

    /// <summary>Plays a farm effect on the farm's player while sounds are on.</summary>
    public void playEffect(AudioClip? clip)
    {
        farmTileAudio.Clip = clip;
        if (CGame.isSoundOn) farmTileAudio.Play();
    }

    // The info panel.

    public void refreshInfo()
    {
        CFarmTile tile = data.farmTile[infoTileX][infoTileY];
        if (tile.plant == null || !DPlantDictionary.plants.TryGetValue(tile.plant.id, out DMasterPlant? row)) return;
        int id = row.id;
        List<Sprite?> pictures = SSprite.instance?.carrots ?? [];
        infoCarrotImage.Sprite = id - 1 < pictures.Count ? pictures[id - 1] : null;
        infoCarrotName.Content = DLanguage.getText(row.name);
        infoCarrotQty.Content = "x" + row.reapQty.ToString(System.Globalization.CultureInfo.InvariantCulture);
        infoCarrotDesc.Content = FarmKeys.LineBreaks(DLanguage.getText(row.desc));
        // A crop with star 3 lights the first three pictures.
        for (int k = 0; k < infoCarrotStars.Length; k++) infoCarrotStars[k].Sprite = k < row.star ? starOn : starOff;
        refreshInfoGrowthBar();
        // A doubled crop shows twice its yield: reapQty 10 reads x20.
        if (tile.isDoubleGrowth)
        {
            infoCarrotQty.Content = "x" + (2 * row.reapQty).ToString(System.Globalization.CultureInfo.InvariantCulture);
            doubleGrowthDarken.SetActive(true);
            doubleGrowthBtn.Interactable = false;
        }
    }

    public void refreshInfoGrowthBar()
    {
        CFarmTile tile = data.farmTile[infoTileX][infoTileY];
        if (tile.plant == null || !DPlantDictionary.plants.TryGetValue(tile.plant.id, out DMasterPlant? row)) return;
        float growTime = row.growTime;
        // A crop without a start time counts as started now, so its whole growing time is still to
        // go.
        DateTime start = tile.plant.plantTime ?? GameEngine.Current.Platform.Clock.Now;
        float elapsed = CTimeUtil.subtractCurrentTimeToSeconds(start);
        // The tutorial holds the countdown at the full growing time, and a crop ripened for candy
        // has nothing left to wait.
        float remaining = TutorialPhase.isRunning(data.tutorialState) ? growTime : growTime - elapsed;
        float shown = tile.isInstantGrowth ? 0 : remaining;
        // A clock set back leaves more than the whole time to go: the text and the fill stay in range.
        infoDurationText.Content = CTimeUtil.convertTohmsFormat(Math.Max(0f, shown));
        // With 600 s to grow and 150 elapsed, 450 are left and the bar stands at a quarter; a
        // growing time of 0 fills it.
        infoDurationImage.FillAmount = growTime > 0 ? Math.Clamp(1 - shown / growTime, 0f, 1f) : 1f;
        bool ripe = shown <= 0;
        doubleGrowthDarken.SetActive(ripe);
        instantGrowthDarken.SetActive(ripe);
        discardDarken.SetActive(ripe);
        doubleGrowthBtn.Interactable = instantGrowthBtn.Interactable = discardBtn.Interactable = !ripe;
        if (!ripe) return;
        infoDurationText.Content = DLanguage.getText(FarmKeys.ReadyToHarvest);
        if (infoTileX < farmTile.Length && infoTileY < farmTile[infoTileX].Length) farmTile[infoTileX][infoTileY].hideMenu();
        // Reached on every refresh of a ripe crop, but clearing dialogYes there makes later calls
        // do nothing.
        withdrawBoostPrompt();
    }

    /// <summary>A boost offer still open on a crop that has ripened is taken back and the player told, once.</summary>
    private void withdrawBoostPrompt()
    {
        SDialogBox? box = SDialog.instance?.yesNoDialog;
        if (box == null || !asksBoost(box.dialogYes)) return;
        box.dialogYes = null;
        // Ends the loop that rewrites the candy price every second.
        isInstantGrowthPrompt = false;
        // The message is asked for first, so the question's close leaves the dim for it.
        showOK(FarmKeys.RipenedWhilePrompting);
        box.closeNow();
    }

    /// <summary>Whether the box's Yes is one of the info plot's boost answers: the question is told by its answer.</summary>
    private bool asksBoost(SDialogBox.DialogYes? yes) =>
        yes != null && (yes.Equals((SDialogBox.DialogYes)doubleGrowth) || yes.Equals((SDialogBox.DialogYes)instantGrowth)
            || yes.Equals((SDialogBox.DialogYes)discardPlant));

    public IEnumerator<object?> animateInfoIn()
    {
        // Runs on the call, not on the first step: the flag is up at once, so Update refreshes the
        // panel from the start of the slide.
        infoCamera.Enabled = true;
        isInfoOpened = true;
        return slide(infoPanelRect, PanelHiddenX, PanelShownX, null);
    }

    public IEnumerator<object?> animateInfoOut() => slide(infoPanelRect, PanelShownX, PanelHiddenX, () =>
    {
        // Runs after the panel's last step; until then Update still treats the panel as open.
        infoCamera.Enabled = false;
        isInfoOpened = false;
    });

    /// <summary>A panel's slide along x; <paramref name="atEnd"/> runs on the step after it arrived.</summary>
    private static IEnumerator<object?> slide(RectTransform panel, float from, float to, Action? atEnd)
    {
        float t = 0;
        while (true)
        {
            // Tested before the step, so the end position is shown for a frame before atEnd runs.
            // Steps of 0.05 s move a panel sliding in from 99 to 19.8, -59.4 and -99.
            if (t >= 1)
            {
                atEnd?.Invoke();
                yield break;
            }
            t += PanelSlideSpeed * Time.deltaTime;
            panel.AnchoredPosition = new Vector2(from + (to - from) * Math.Clamp(t, 0f, 1f), 0);
            yield return null;
        }
    }

    public void showOKDialog() => StartRoutine(SDialog.instance!.okDialog.showDialogWait(0.1f));

    /// <summary>The OK box with the farm's title and the text of <paramref name="textKey"/>, after 0.1 s.</summary>
    public void showOK(string textKey)
    {
        // One OK box is shared, so a second message replaces the text of the first.
        SDialogBox ok = SDialog.instance!.okDialog;
        ok.setTitleText(DLanguage.getText(FarmKeys.Oops));
        ok.setDialogText(FarmKeys.LineBreaks(DLanguage.getText(textKey)));
        showOKDialog();
    }

    /// <summary>The crop shelves are full: offer the pantry. Several refused plots in one frame ask once.</summary>
    public void showStorageFullDialog()
    {
        SDialogBox box = SDialog.instance!.yesNoDialog;
        // The frame number catches the second refused plot of a harvest-all even if the box has
        // not yet reported itself open.
        if (storageFullShownFrame == Time.frameCount || box.dialogOpen) return;
        storageFullShownFrame = Time.frameCount;
        box.setTitleText(DLanguage.getText(FarmKeys.Oops));
        box.setDialogText(FarmKeys.LineBreaks(DLanguage.getText(FarmKeys.StorageFull)));
        // Yes leads to the pantry through navigate; No is not offered, so dialogNo keeps its last
        // value.
        box.dialogYes = pantryPressed;
        box.isNoAvailable = false;
        box.isHavePrice = false;
        StartRoutine(box.showDialog(2));
    }

    public void dialogNo()
    {
        // Lowering the flag stops refreshInstantGrowthPrice at its next step.
        if (isInstantGrowthPrompt) isInstantGrowthPrompt = false;
    }

    public void hideAdditionalMenu()
    {
        additionalMenu.SetActive(false);
        additionalMenuHelpIcon.SetActive(true);
    }

    // Navigation.

    public void homePressed() => navigate(Destination.Home, SoundOn());

    public void pantryPressed() => navigate(Destination.Pantry, SoundOn());

    /// <summary>
    /// Before the tutorial is finished the button still leaves for the bakery, but without the
    /// click.
    /// </summary>
    public void bakeryPressed() => navigate(Destination.Bakery, SoundOn() && TutorialPhase.isFinished(data.tutorialState));

    public void marketPressed() => navigate(Destination.Market, SoundOn());

    private static bool SoundOn() => CGame.isSoundOn;

    private void navigate(int code, bool click)
    {
        // A harvest-all holds the player here until its routine ends.
        if (autoReapRunning) return;
        destination = code;
        if (click) buttonAudio?.Play();
        SceneChange.darken(this);
    }

    // Badges and pulses.

    public IEnumerator<object?> homeNotificationTwitch() => CNotificationUtil.notificationTwitch(homeNotification!);

    public IEnumerator<object?> marketNotificationTwitch() => CNotificationUtil.notificationTwitch(marketNotification!);

    public IEnumerator<object?> bakeryNotificationTwitch() => CNotificationUtil.notificationTwitch(bakeryNotification!);

    /// <summary>One pulse of the pantry button, a little larger and back.</summary>
    public IEnumerator<object?> pantryTwitch()
    {
        RectTransform? rect = pantryButtonRect;
        if (rect == null) yield break;
        float t = 0;
        // Grows to 1.125 and back, about 0.2 s each way; the call after the loops sets exactly 1,
        // which their last step can miss.
        for (; t < 1; t += PantryTwitchSpeed * Time.deltaTime) { scaleBy(rect, t); yield return null; }
        for (t = 1; t > 0; t -= PantryTwitchSpeed * Time.deltaTime) { scaleBy(rect, t); yield return null; }
        scaleBy(rect, 0);
    }

    private static void scaleBy(RectTransform rect, float t)
    {
        float s = 1 + PantryTwitchGrowth * Math.Clamp(t, 0f, 1f);
        rect.LocalScale = new Vector3(s, s, 1);
    }

    public IEnumerator<object?> homeButtonTwitch()
    {
        RectTransform? rect = homeButtonRect;
        float t = 0, speed = CNotificationUtil.TwitchSpeed;
        while (isHomeButtonTwitch && rect != null)
        {
            t += speed * Time.deltaTime;
            // t is put on the bound before the turn, so an overshoot does not carry into the way
            // back.
            if (t >= 1) { t = 1; speed = -speed; }
            else if (t <= 0) { t = 0; speed = -speed; }
            float s = 1 + 0.1f * t;
            rect.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
    }

    // The harvest's fly-out.

    /// <summary>Canvas units per world unit of the farm camera at its current zoom.</summary>
    private float canvasPerWorld => ScreenMapping.CanvasHeight / (2f * (mainCamera?.OrthographicSize ?? 3.6f));

    /// <summary>While a harvest-all reaps: how many crops it reaps and which of them is being reaped; -1 outside one.</summary>
    private int flyOutBatchSize, flyOutBatchIndex = -1;

    /// <summary>
    /// The fly-out of a harvested crop. A harvest-all shows one for crops spread evenly through the field, at most
    /// one a picture, leaving one after another, so they neither stack their labels nor reach the pantry as a clump.
    /// </summary>
    public void startFlyOut(Transform crop, int tileIndexRow, int tileIndexCol)
    {
        // At least 1, so an empty picture list causes no division by zero here or in the turn of
        // plantPool.
        int pool = Math.Max(1, reapedPlantImage.Length);
        float delay = 0;
        if (flyOutBatchIndex >= 0)
        {
            // Rounds up the share of crops per picture. With 20 crops and 6 pictures every is 4,
            // so crops 0, 4, 8, 12 and 16 fly, delayed by 0 to 1.2 s.
            int j = flyOutBatchIndex++, every = (flyOutBatchSize + pool - 1) / pool;
            if (j % every != 0) return;
            delay = j / every * FlyOutStagger;
        }
        StartRoutine(reapPlantAnimation(crop, tileIndexRow, tileIndexCol, delay));
        // Moves on after the start, because the routine takes its slot from plantPool in its first
        // step, which StartRoutine is relied on to run at once.
        plantPool = (plantPool + 1) % pool;
    }

    public IEnumerator<object?> reapPlantAnimation(Transform crop, int tileIndexRow, int tileIndexCol, float delay = 0)
    {
        // Slot, crop and position are read before the first wait, because the plot may be cleared
        // or sown anew during the delay.
        int slot = plantPool;
        if (slot >= reapedPlantImage.Length) yield break;
        CFarmTile tile = data.farmTile[tileIndexRow][tileIndexCol];
        int id = tile.plant!.id;
        DMasterPlant row = DPlantDictionary.plants[id];
        int yield = tile.isDoubleGrowth ? 2 * row.reapQty : row.reapQty;

        Vector2 camera = mainCamera?.Position2 ?? Vector2.Zero;
        Vector3 cropWorld = crop.Position;
        // The camera's size is half its height in world units: a canvas 720 units high over a size
        // of 3.6 gives a scale of 100.
        float scale = canvasPerWorld;
        // World offset from the camera turned into canvas units; the picture rises 2 world units
        // from there, and the tutorial lowers both ends by 1.
        Vector2 start = (new Vector2(cropWorld.X, cropWorld.Y) - camera) * scale;
        Vector2 target = start + new Vector2(0, FlyRise * scale);
        if (TutorialPhase.isRunning(data.tutorialState)) { start.Y -= scale; target.Y -= scale; }

        if (delay > 0) yield return new WaitForSeconds(delay);
        Image image = reapedPlantImage[slot];
        Text qty = reapedPlantQtyText[slot], shadow = reapedPlantQtyShadowText[slot];
        List<Sprite?> pictures = SSprite.instance?.carrots ?? [];
        image.Sprite = id - 1 < pictures.Count ? pictures[id - 1] : null;
        image.GameObject.SetActive(true);
        string count = yield.ToString(System.Globalization.CultureInfo.InvariantCulture);
        qty.Content = shadow.Content = count;
        qty.GameObject.SetActive(true);
        shadow.GameObject.SetActive(true);

        RectTransform rect = image.RectTransform;
        for (float t = 0; t < 1;)
        {
            // The picture grows from nothing to 1.2 times its size as it rises, in about 0.2 s.
            t += FlyRiseSpeed * Time.deltaTime;
            float k = Math.Clamp(t, 0f, 1f);
            rect.AnchoredPosition = Vector2.Lerp(start, target, k);
            rect.LocalScale = new Vector3(FlyRiseScale * k, FlyRiseScale * k, 1);
            yield return null;
        }
        yield return new WaitForSeconds(1f);
        Vector2 from = rect.AnchoredPosition;
        // Without a pantry button the picture stays where it rose to and then disappears.
        Vector2 to = pantryButtonRect is RectTransform pantry ? new Vector2(pantry.Position.X, pantry.Position.Y) : from;
        for (float t = 0; t < 1;)
        {
            t += FlySpeed * Time.deltaTime;
            rect.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        image.GameObject.SetActive(false);
        qty.GameObject.SetActive(false);
        shadow.GameObject.SetActive(false);
        // The button pulses as the picture reaches it.
        StartRoutine(pantryTwitch());
        yield return new WaitForSeconds(1f);
    }

    public IEnumerator<object?> centerCameraToTile(Transform target)
    {
        if (mainCamera == null) yield break;
        Vector2 start = mainCamera.Position2;
        // Aims one unit above the target; the move takes about 0.2 s, and without a camera nothing
        // happens.
        var end = new Vector2(target.Position.X, target.Position.Y + 1);
        for (float t = 0; ;)
        {
            if (t >= 1) yield break;
            t += 5 * Time.deltaTime;
            mainCamera.Transform.Position = new Vector3(Vector2.Lerp(start, end, Math.Clamp(t, 0f, 1f)), 0);
            yield return null;
        }
    }
}
