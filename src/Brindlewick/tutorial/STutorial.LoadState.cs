using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using GameEngine = Brindlewick.Engine.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Farm;
using Brindlewick.Home;
using Brindlewick.Kitchen;

namespace Brindlewick.Tutorial;

/// <summary>Resuming a state in the place being created: its first line, the place's controllers, the save put back, the cameras set.</summary>
public sealed partial class STutorial
{
    public const string HomeObject = "Home", FarmTileCameraObject = "Farm Tile Camera", FarmObject = "SFarmHandler";
    public const string MarketObject = "SMarket", SmallBakeryObject = "SSmallBakery", KitchenDetailsObject = "Kitchen Details Canvas";
    public const string CustomersObject = "Customers", BakeryObject = "SBakery";
    public static readonly Vector2 KitchenPanelPlace = new(35, -100);
    public const float BakeryZoom = 3.6f;

    public SHome? home;
    public SFarmHandler? farmHandler;
    public SSmallBakery? smallBakery;
    public SKitchenDetails? kitchenDetails;
    public SMarket? market;
    public SCustomerHandler? customerHandler;
    public SBakery? bakery;

    /// <summary>
    /// Starts the saved state again from its first line in the place being created. A state the script does
    /// not walk through yet is handed over finished, so a new player is never left facing a line with nothing to press.
    /// </summary>
    public void loadState()
    {
        DPlayerData? record = data;
        if (record == null) return;
        int s = TutorialPhase.clampSaved(record.tutorialState);
        if (!TutorialPhase.isRunning(s))
        {
            // A state past the last one is a finished walk-through; the save says so from now on.
            record.tutorialState = s;
            CPlayerDataHandler.instance.Save();
            hideTutorial();
            return;
        }
        record.tutorialState = s;
        if (!isScripted(s))
        {
            handOverFinished(record);
            return;
        }
        StopAllRoutines();
        StartRoutine(animateCharacter());
        resetPieces();
        loadSubstate(tutorialStates[s]);
        DateTime now = GameEngine.Current.Platform.Clock.Now;
        switch (TutorialPhase.placeOf(s))
        {
            case SceneNames.Home:
                home = find<SHome>(HomeObject);
                TutorialRepairs.repair(record, s, now);
                break;
            case SceneNames.Farm:
                farmTileCamera = find<Camera>(FarmTileCameraObject);
                farmHandler = find<SFarmHandler>(FarmObject);
                Camera? main = Camera.Main;
                nudge(main, new Vector3(0, 0.5f, 0));
                if (farmTileCamera != main) nudge(farmTileCamera, new Vector3(0, 0.5f, 0));
                TutorialRepairs.repair(record, s, now);
                farmHandler?.farmShopScript?.tutorialMode();
                break;
            case SceneNames.Market:
                market = find<SMarket>(MarketObject);
                TutorialRepairs.repair(record, s, now);
                break;
            case SceneNames.SmallBakery:
                setUpSmallBakery(record, s, now);
                break;
            case SceneNames.Bakery:
                bakery = find<SBakery>(BakeryObject);
                customerHandler = find<SCustomerHandler>(CustomersObject);
                if (bakery?.toviCashierSprite != null) bakery.toviCashierSprite.Enabled = false;
                nudge(Camera.Main, new Vector3(0.1f, 0.5f, 0));
                TutorialRepairs.repair(record, s, now);
                break;
        }
        SMoney.instance?.updateMoney();
        refreshBackgroundTovi();
    }

    private void setUpSmallBakery(DPlayerData record, int s, DateTime now)
    {
        smallBakery = find<SSmallBakery>(SmallBakeryObject);
        kitchenDetails = find<SKitchenDetails>(KitchenDetailsObject);
        customerHandler = find<SCustomerHandler>(CustomersObject);
        TutorialRepairs.repair(record, s, now);
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
        if (smallBakery == null) return;
        smallBakery.refreshUtensils();
        // The appliances drew their bubbles from the save before the repair put the kitchen back.
        foreach (Kitchen.SKitchenAppliances? appliance in smallBakery.kitchen?.appliances ?? []) appliance?.refreshBubbles();
        smallBakery.refreshPlates();
        smallBakery.sSmallBakeryShop?.generateBakeryShop(true);
        refreshBackgroundTovi();
        if (smallBakery.kitchen?.kitchenPanel is RectTransform panel) panel.AnchoredPosition = KitchenPanelPlace;
        // The room opens with its camera one to the right already, where the marks of these lines expect it.
        if (Camera.Main is Camera main) main.OrthographicSize = BakeryZoom;
    }

    /// <summary>The walk-through ends here for now: finished, with the welcome gifts a new player would have had.</summary>
    private void handOverFinished(DPlayerData record)
    {
        if (record.tutorialState == 0)
        {
            record.money = Saturating.add(record.money, OpeningGold);
            record.candy = Saturating.add(record.candy, OpeningCandy);
        }
        record.tutorialState = TUTORIAL_FINISHED;
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
        hideTutorial();
    }

    /// <summary>Whether the script walks through <paramref name="state"/>; the rest are handed over finished.</summary>
    public static bool isScripted(int state)
    {
        bool early = state is >= 0 and <= 11 && (state != 9 || platesScripted);
        return early || scriptedLaterState(state);
    }

    /// <summary>
    /// A fresh run has no earlier line to have dimmed the place or shown the balloon, so every state starts
    /// from the same look: dimmed with the dim's button on, the big balloon shown, nothing else out.
    /// </summary>
    private void resetPieces()
    {
        clickableArea.GameObject.SetActive(false);
        clickAreaButton.Enabled = true;
        dragArea.GameObject.SetActive(false);
        blockedArea.GameObject.SetActive(false);
        homeCoinBubble.GameObject.SetActive(false);
        hideAnimationPanel();
        dragOn = false;
        tutorialEvent = null;
        currentCharacter = 0;
        arrowContainer.LocalRotation = 0;
        tutorialCamera.Depth = RestingDepth;
        switchToBigBalloon();
        showBalloon();
        showBalloonPointerLeft();
        characterImage.GameObject.SetActive(true);
        characterImage.RectTransform.AnchoredPosition = portraitRest;
        StartRoutine(fadeInBackground(100, 0.5f));
    }

    private T? find<T>(string objectName) where T : class =>
        GameObject.Engine.Objects.Find(objectName)?.GetComponent<T>();

    private static void nudge(Camera? camera, Vector3 by)
    {
        if (camera != null) camera.Transform.Position += by;
    }
}
