/*
 * Runs a customer's visit as a chain of coroutines over shared per-visit fields, while Update
 * separately times the tip bubbles. spawnCustomer brings the figure in from the street and
 * spawnAtPosition sets it down inside; both can hand over to startWalking, which takes a portion
 * with takeFood and pays through purchaseFood. A visit ends in despawnCustomer or customerGoBack,
 * and both park the figure for reuse. The plates belong to the player data and can change during a
 * walk, so food is checked again before it is taken. The scene must fill the references before a
 * visit starts.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Animation;
using Brindlewick.Engine.World.Iso;
using Brindlewick.Engine.World.Particles;

namespace Brindlewick.Kitchen;

/// <summary>
/// One pooled customer figure and its visit: in through the door, perhaps a look at a decoration,
/// a stop at each target plate, one portion from the last, payment, and out again; or, when it
/// came to empty plates, a heart-broken wait and leave. While inside it may offer a tip bubble.
/// </summary>
public sealed class SCustomer : Component
{
    /// <summary>
    /// The values from 0 up are positions in the icon array of switchBubble, so the two orders must
    /// change together.
    /// </summary>
    public const int NoBubble = -1, HeartBubble = 0, HeartBrokenBubble = 1, WaitBubble = 2, SmileBubble = 3;
    /// <summary>
    /// Ingredient tips use ids from 1 up, so -1 cannot be mistaken for one.
    /// </summary>
    public const int CoinTip = -1;
    public const float ParkedX = -50f;
    public const float PlateStopSeconds = 2f, CashierWaitSeconds = 2f, HeartBrokenWaitSeconds = 6f, TipSeconds = 4f;
    /// <summary>
    /// WanderChance is a lower bound: a draw at or above it wanders, so raising it makes detours
    /// rarer. The other three are upper bounds, and raising them makes their event more frequent.
    /// </summary>
    public const float WanderChance = 0.5f, SpeechChance = 0.4f, TipChance = 0.05f, IngredientTipChance = 0.3f;
    public const string CustomerGoldTapKey = "CUSTOMER_GOLD_TAP";
    public const string WalkParameter = "Walk", FrontParameter = "Front", MoodParameter = "Mood";
    public const int PlainMood = 0, HappyMood = 1, HeartBrokenMood = 2;
    public const string NoRoomTitleKey = "brindlewick.farm.21", NoRoomTextKey = "brindlewick.home.108";

    // Filled by the scene.
    public SCustomerHandler customerHandler = null!;
    public IsoObject isoObject = null!;
    public SpriteRenderer mainSprite = null!;
    public Animator spritesheetAnim = null!;
    public SpriteRenderer bubbleSprite = null!;
    public SpriteRenderer heartSprite = null!, heartbrokenSprite = null!, waitSprite = null!, smileSprite = null!;
    public Image speechBubble = null!;
    public Text speechText = null!;
    public Image itemBubble = null!;
    public Image itemBubbleImage = null!;
    public AudioSource? getCoinAudio;
    public AudioSource? heartBrokenAudio;
    public AudioSource? tipAudio;
    public ParticleEffect? goldEffect;
    public int customerType;

    // State of the visit.
    public bool isActive;
    /// <summary>
    /// Only read in this class, so it must be set before spawnCustomer reaches its check after the
    /// door and the detour; park does not clear it.
    /// </summary>
    public bool heartbroken;
    /// <summary>
    /// The plate takeFood will empty. It is kept apart from targetList, so whoever passes the
    /// targets must also set this to the plate at the last of them; park leaves the old value in
    /// place.
    /// </summary>
    public int plateBought = -1;
    public List<int[]> targetList = [];
    public int[] currentPosition = [0, 0];
    public bool insideBakery;
    /// <summary>
    /// Set when a tip's countdown runs out and cleared by startWalking; while it is true Update
    /// offers no tip.
    /// </summary>
    public bool itemBubbleGet;
    public int itemBubbleID;
    public int boughtFoodID;
    public float timer;
    public int bubbleIndex = NoBubble;

    /// <summary>Seconds the current tip bubble has left; the bubble hides when it runs out.</summary>
    private float tipLeft;

    private static DPlayerData data => CPlayerDataHandler.instance.data;
    private static Engine.Platform.IRandomSource random => Engine.Engine.Current.Platform.Random;
    private ISellingBakery bakery => customerHandler.sellingBakery;
    private bool big => customerHandler.bakeryType == WalkGrids.Big;
    private static bool tutorialOver => TutorialPhase.isFinished(data.tutorialState);

    protected override void Start() => switchBubble(NoBubble);

    protected override void Update()
    {
        // The countdown runs before the once-a-second gate below, so a tip ends on the frame its
        // time is up and not at the next draw.
        if (tipLeft > 0)
        {
            tipLeft -= Time.deltaTime;
            if (tipLeft <= 0)
            {
                hideItemBubble();
                itemBubbleGet = true;
            }
        }
        // Gives one draw per second or slightly more: the timer restarts at 0 and drops the
        // overshoot. With frames of 0.3 s the draw comes at 1.2 s.
        timer += Time.deltaTime;
        if (timer <= 1f) return;
        timer = 0;
        float draw = random.Value();
        // A tip needs a customer without a mood, speech or tip bubble, inside on the buying walk,
        // with the tutorial finished. insideBakery is false during the heart-broken wait, so no
        // tip comes then.
        if (draw <= TipChance && !bubbleSprite.Enabled && !speechBubble.GameObject.ActiveSelf && !itemBubble.GameObject.ActiveSelf
            && insideBakery && !itemBubbleGet && tutorialOver)
            showItemBubble();
    }

    // ---- Visits

    /// <summary>A visit from the spawn point through the door.</summary>
    public IEnumerator<object?> spawnCustomer(List<int[]> targets)
    {
        // insideBakery stays false through the entrance and any detour; startWalking sets it.
        insideBakery = false;
        isActive = true;
        switchBubble(NoBubble);
        targetList = targets;
        face(new Facing(true, false, false));
        isoObject.Position = customerHandler.spawnPosition.Position with { Z = 0 };
        customerHandler.playDoor();
        yield return walkStraight(tilePosition(customerHandler.startPosition));
        currentPosition = customerHandler.startPosition;
        int[]? wanderedTo = null;
        // The small bakery stops at the first test and uses up no random draw.
        if (big && random.Value() >= WanderChance)
        {
            var spots = new List<int>();
            for (int i = 0; i < customerHandler.decorationsOccupied.Length; i++)
                if (!customerHandler.decorationsOccupied[i] && equipped(customerHandler.decorationTypes[i])) spots.Add(i);
            if (spots.Count > 0)
            {
                int spot = spots[random.Range(0, spots.Count)];
                // The spot is reserved before the walk there begins, so another customer choosing
                // meanwhile skips it. It must be released after the stop, or it would stay barred
                // to later visitors.
                customerHandler.decorationsOccupied[spot] = true;
                yield return wandering(spot);
                customerHandler.decorationsOccupied[spot] = false;
                currentPosition = wanderedTo = customerHandler.decorations[spot];
            }
        }
        if (!heartbroken && tutorialOver)
        {
            // Hands the visit to a new routine and ends this one. A null position means no detour
            // was made, and startWalking then begins at the start cell.
            StartRoutine(startWalking(wanderedTo));
            yield break;
        }
        // Reached by heart-broken customers and by the tutorial customer. The result is a
        // snapshot: it may be out of date after the walk below, which is why startWalking tests
        // the plate again.
        int plate = firstPlateWithFood();
        if (tutorialOver)
        {
            // Owned plates may outnumber the plate cells of this bakery, so the smaller count
            // bounds the draw. With 12 owned and 8 cells, the index drawn is 0 to 7.
            int owned = Math.Min(data.ownedPlatesTotal, customerHandler.plates[customerHandler.bakeryType].Length);
            if (owned >= 1)
            {
                int[] cell = customerHandler.plates[customerHandler.bakeryType][random.Range(0, owned)];
                yield return animateWalking(currentPosition, cell, false, true);
                currentPosition = cell;
            }
        }
        else
        {
            spritesheetAnim.SetBool(WalkParameter, false);
            // Tells the handler that the tutorial customer has arrived; the loop below then polls
            // each frame and looks for food only once tutorialContinue is set.
            customerHandler.reachDoor = true;
            // The lesson customer waits for the tutorial, and for food should the plates be bare.
            while (!customerHandler.tutorialContinue || (plate = firstPlateWithFood()) < 0) yield return null;
            plateBought = plate;
            targetList = [customerHandler.plates[customerHandler.bakeryType][plate]];
            StartRoutine(startWalking(null));
            yield break;
        }
        if (plate < 0)
        {
            spritesheetAnim.SetBool(WalkParameter, false);
            switchBubble(WaitBubble);
        }
        float waitStart = Time.realtimeSinceStartup;
        // The elapsed time is cut to whole seconds: 5.9 counts as 5 and goes on, 6.0 ends the
        // wait. Plates are looked at once per frame, so food put down meanwhile turns the visit
        // into a purchase. If there was food at the first look, the loop is skipped.
        while ((int)(Time.realtimeSinceStartup - waitStart) < HeartBrokenWaitSeconds && plate < 0)
        {
            yield return null;
            plate = firstPlateWithFood();
        }
        if (plate < 0)
        {
            StartRoutine(customerGoBack(currentPosition));
            yield break;
        }
        plateBought = plate;
        targetList = [customerHandler.plates[customerHandler.bakeryType][plate]];
        StartRoutine(startWalking(currentPosition));
    }

    /// <summary>A visit that begins on a cell inside the room (the customers already there when the scene opens).</summary>
    public void spawnAtPosition(List<int[]> targets, int[] startPos)
    {
        // Starts the buying walk itself, with no door, detour or heart-broken branch, so the
        // caller has no routine to run. plateBought must already match the last target.
        isActive = true;
        switchBubble(NoBubble);
        targetList = targets;
        face(new Facing(true, false, false));
        isoObject.Position = new Vector3(tilePosition(startPos), 0);
        StartRoutine(startWalking(startPos));
    }

    /// <summary>The buying walk: each target plate in turn, a portion from the last, payment and out.</summary>
    public IEnumerator<object?> startWalking(int[]? currentPos)
    {
        switchBubble(NoBubble);
        // From here Update may offer a tip, and clearing itemBubbleGet gives this visit a fresh
        // chance at one.
        insideBakery = true;
        itemBubbleGet = false;
        currentPosition = currentPos ?? customerHandler.startPosition;
        if (random.Value() <= SpeechChance) showSpeechBubble();
        foreach (int[] target in targetList)
        {
            yield return animateWalking(currentPosition, target, false, true);
            currentPosition = target;
            yield return new WaitForSeconds(PlateStopSeconds);
        }
        // Another customer may have emptied the plate on the way: try another plate nobody is
        // heading for, else leave without buying rather than pay for nothing.
        if (!plateHasFood(plateBought))
        {
            // Gets a negative index when no plate qualifies. Only one replacement is tried: if
            // that one is empty too after the walk and the stop, the customer leaves.
            int other = customerHandler.freePlateWithFood(this);
            if (other < 0)
            {
                insideBakery = false;
                StartRoutine(customerGoBack(currentPosition));
                yield break;
            }
            plateBought = other;
            int[] cell = customerHandler.plates[customerHandler.bakeryType][other];
            yield return animateWalking(currentPosition, cell, false, true);
            currentPosition = cell;
            yield return new WaitForSeconds(PlateStopSeconds);
            if (!plateHasFood(plateBought))
            {
                insideBakery = false;
                StartRoutine(customerGoBack(currentPosition));
                yield break;
            }
        }
        // No yield lies between the last food check and this call, so no other routine can empty
        // the plate in between.
        takeFood();
        // The two bakeries pay at different moments. In the big one animateWalking makes the
        // payment after the wait at the cashier; in the small one it is made here, before the walk
        // to the exit. Each path must call purchaseFood once.
        if (big)
        {
            switchBubble(HeartBubble);
            yield return animateWalking(currentPosition, customerHandler.cashierPosition, true, false);
        }
        else
        {
            purchaseFood();
            switchBubble(SmileBubble);
            yield return animateWalking(currentPosition, customerHandler.smallBakeryDespawn, false, false);
        }
        switchBubble(SmileBubble);
        currentPosition = customerHandler.cashierPosition;
        // Cleared before the walk out, so no new tip appears on a customer who is leaving.
        insideBakery = false;
        yield return despawnCustomer();
        // Set only after the figure has been parked, so the tutorial is told when the whole visit
        // is over.
        if (!tutorialOver) customerHandler.tutorialDone = true;
    }

    /// <summary>A stop at a decoration spot: a heart for the decoration, then on.</summary>
    public IEnumerator<object?> wandering(int selectedDecor)
    {
        // Walks with both flags off, so reaching the spot neither pays nor turns the figure to a
        // table. The caller holds the spot's reservation and releases it.
        yield return animateWalking(currentPosition, customerHandler.decorations[selectedDecor], false, false);
        spritesheetAnim.SetBool(WalkParameter, false);
        spritesheetAnim.SetBool(FrontParameter, false);
        yield return new WaitForSeconds(0.5f);
        switchBubble(HeartBubble);
        yield return new WaitForSeconds(2.5f);
        switchBubble(NoBubble);
    }

    /// <summary>Leaves without buying: back to the door and out to the street.</summary>
    public IEnumerator<object?> customerGoBack(int[]? position)
    {
        switchBubble(HeartBrokenBubble);
        SoundEffects.Play(heartBrokenAudio);
        currentPosition = position ?? customerHandler.startPosition;
        // Follows the grid only as far as backPosition; the rest of the way is off the floor and
        // goes in a straight line.
        yield return animateWalking(currentPosition, customerHandler.backPosition, false, false);
        face(new Facing(true, true, false));
        yield return walkStraight(new Vector2(customerHandler.homePosition.Position.X, customerHandler.homePosition.Position.Y));
        park();
    }

    /// <summary>Leaves after paying.</summary>
    public IEnumerator<object?> despawnCustomer()
    {
        face(new Facing(true, true, big));
        yield return walkStraight(new Vector2(customerHandler.despawnPosition.Position.X, customerHandler.despawnPosition.Position.Y));
        park();
    }

    /// <summary>
    /// Both ways out end here. Only X moves, which puts the figure aside while the object stays for
    /// the next visit. hideItemBubble also stops a running tip countdown, so it cannot carry over.
    /// </summary>
    private void park()
    {
        isActive = false;
        insideBakery = false;
        hideItemBubble();
        hideSpeechBubble();
        switchBubble(NoBubble);
        isoObject.Position = isoObject.Position with { X = ParkedX };
    }

    /// <summary>A walk on the floor grid from cell to cell, turning at the corners.</summary>
    public IEnumerator<object?> animateWalking(int[] start, int[] end, bool isCashier, bool isTable)
    {
        int type = customerHandler.bakeryType;
        List<Vector2> path = new CAstar(customerHandler.bakeryGrid[type], start, end, CAstar.ManhattanMode).result;
        // No way there cannot happen between the floors' cells; should it, the figure stays put.
        if (path.Count == 0) path = [new Vector2(start[0], start[1])];
        // CornerWalk gets tilePosition to turn cells into floor points and face to turn the figure
        // at corners. The walk starts from where the figure stands, not from the start cell's
        // tile.
        var walk = new CornerWalk(path, ground(), tilePosition, face);
        while (!walk.frame(Time.deltaTime))
        {
            isoObject.Position = new Vector3(walk.Position, 0);
            yield return null;
        }
        // The call that ends the loop also moves the walk, but the loop body does not run for it,
        // so the final position is applied here.
        isoObject.Position = new Vector3(walk.Position, 0);
        // isCashier does more than choose a pose: it charges for the portion after the wait, so
        // pass true only for a customer who has taken food. It wins over isTable if both are set.
        if (isCashier)
        {
            face(new Facing(false, false, false));
            yield return new WaitForSeconds(CashierWaitSeconds);
            purchaseFood();
        }
        else if (isTable)
        {
            face(new Facing(false, big, false));
        }
    }

    /// <summary>A walk without a path, straight to a point, at the walking speed.</summary>
    private IEnumerator<object?> walkStraight(Vector2 target)
    {
        // Tested before the first step, so a figure already at the target finishes without waiting
        // a frame.
        while (!CustomerWalk.reached(ground(), target))
        {
            isoObject.Position = new Vector3(CustomerWalk.step(ground(), target, Time.deltaTime), 0);
            yield return null;
        }
    }

    private Vector2 ground() => new(isoObject.Position.X, isoObject.Position.Y);

    private Vector2 tilePosition(int[] cell)
    {
        // The tiles lie column by column, so the row count is needed to find one: with 10 rows,
        // cell (2, 3) is entry 23.
        int rows = customerHandler.bakeryGrid[customerHandler.bakeryType].Length;
        Vector3 p = bakery.isoTiles[WalkGrids.tileIndex(cell[0], cell[1], rows)].Position;
        return new Vector2(p.X, p.Y);
    }

    private void face(Facing f)
    {
        spritesheetAnim.SetBool(WalkParameter, f.Walk);
        spritesheetAnim.SetBool(FrontParameter, f.Front);
        mainSprite.FlipX = f.Mirrored;
    }

    /// <summary>
    /// A slot past the end of the saved array counts as empty, as does a negative entry; an entry
    /// of 0 counts as equipped.
    /// </summary>
    private static bool equipped(int slot) => slot < data.equippedDecorations.Length && data.equippedDecorations[slot] >= 0;

    /// <summary>
    /// Gives the lowest owned plate with food, or -1. It does not look at where other customers are
    /// heading, unlike the search startWalking makes through the handler.
    /// </summary>
    private int firstPlateWithFood()
    {
        int owned = Math.Min(data.ownedPlatesTotal, customerHandler.plates[customerHandler.bakeryType].Length);
        for (int i = 0; i < owned; i++)
            if (plateHasFood(i)) return i;
        return -1;
    }

    /// <summary>
    /// The range test comes first, so -1 for no plate simply gives false. It measures placedFood
    /// alone, so placedFoodQty must be at least as long.
    /// </summary>
    private static bool plateHasFood(int plate) =>
        plate >= 0 && plate < data.placedFood.Length && data.placedFood[plate] > 0 && data.placedFoodQty[plate] > 0;

    // ---- Buying

    /// <summary>Takes one portion from the plate bought from; the payment saves it.</summary>
    public void takeFood()
    {
        int p = plateBought;
        // Remembered before the plate is changed, because the last portion sets the plate's food
        // to -1 and the price is worked out later from this id.
        boughtFoodID = data.placedFood[p];
        data.placedFoodQty[p]--;
        if (data.placedFoodQty[p] < 1)
        {
            data.placedFoodQty[p] = 0;
            data.placedFood[p] = -1;
        }
        bakery.refreshPlates();
        // The description box needs work only when it shows this plate: it is refreshed while food
        // remains, and closed once the last portion is gone.
        if (bakery.chosenPlate != p) return;
        if (data.placedFood[p] > 0) bakery.refreshDescBox(p);
        else
        {
            bakery.refreshFoodPlacement(-1, true);
            bakery.hideDescBox(p);
        }
    }

    /// <summary>
    /// Charges for one unit of boughtFoodID, so takeFood must have run first. It does not look at
    /// the plate, which may be empty or refilled by the time a big bakery customer pays.
    /// </summary>
    public void purchaseFood()
    {
        int price = bakery.countFoodPrice(boughtFoodID, 1);
        SMoney? money = SMoney.instance;
        if (money != null)
        {
            money.addMoney(price);
            money.updateMoney();
        }
        else data.money += price;
        // The count stops at the largest int instead of wrapping to a negative number.
        data.totalCustomer = OfflineEstimate.SaturatingAdd(data.totalCustomer, 1);
        SoundEffects.Play(getCoinAudio);
        goldEffect?.Play();
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.millionaire, price);
        // Saves the money, the customer count and the plate change made earlier by takeFood
        // together.
        CPlayerDataHandler.instance.Save();
    }

    // ---- Bubbles

    public void switchBubble(int index)
    {
        // The order follows the bubble constants: index 2 shows waitSprite. A missing icon is
        // skipped, though the bubble itself still shows.
        SpriteRenderer?[] icons = [heartSprite, heartbrokenSprite, waitSprite, smileSprite];
        if (index == NoBubble)
        {
            bubbleSprite.Enabled = false;
            foreach (SpriteRenderer? icon in icons) if (icon != null) icon.Enabled = false;
        }
        else
        {
            bubbleSprite.Enabled = true;
            for (int i = 0; i < icons.Length; i++) if (icons[i] != null) icons[i]!.Enabled = i == index;
            // The happy bubbles replace speech; the waiting and heart-broken ones leave a speech
            // bubble as it is.
            if (index is HeartBubble or SmileBubble) hideSpeechBubble();
        }
        bubbleIndex = index;
        spritesheetAnim.SetInteger(MoodParameter, index switch
        {
            HeartBubble or SmileBubble => HappyMood,
            HeartBrokenBubble => HeartBrokenMood,
            _ => PlainMood,
        });
    }

    public IEnumerator<object?> switchBubbleForSeconds(int type, float seconds)
    {
        switchBubble(type);
        yield return new WaitForSeconds(seconds);
        switchBubble(NoBubble);
    }

    public void showSpeechBubble()
    {
        List<DMasterSpeech> speeches = DSpeechList.speeches;
        if (speeches.Count == 0) return;
        // The list holds language keys, not the text to show, so the key is looked up and its
        // break marks become line breaks. No timer here closes the bubble.
        string key = speeches[random.Range(0, speeches.Count)].text;
        speechText.Content = DLanguage.getText(key).Replace("<br>", "\n", StringComparison.Ordinal);
        speechBubble.GameObject.SetActive(true);
    }

    public void hideSpeechBubble() => speechBubble.GameObject.SetActive(false);

    /// <summary>Offers a tip for four seconds: an ingredient three times in ten, else coins.</summary>
    public void showItemBubble()
    {
        hideSpeechBubble();
        itemBubble.GameObject.SetActive(true);
        IReadOnlyList<Sprite?> ingredients = SSprite.instance?.ingredients ?? [];
        // The last four ingredient pictures are never offered.
        int offered = ingredients.Count - 4;
        // Needs more than four pictures; with fewer, the tip is coins and no chance is drawn. With
        // 20 pictures, k runs from 0 to 15 and the ids from 1 to 16.
        if (offered > 0 && random.Value() <= IngredientTipChance)
        {
            int k = random.Range(0, offered);
            itemBubbleID = k + 1;
            itemBubbleImage.Sprite = ingredients[k];
        }
        else
        {
            itemBubbleID = CoinTip;
            itemBubbleImage.Sprite = customerHandler.coinImage;
        }
        itemBubbleImage.Enabled = true;
        // A countdown still running from a tapped tip is kept, so a new tip then gets only the
        // time that was left.
        if (tipLeft <= 0) tipLeft = TipSeconds;
    }

    public void hideItemBubble()
    {
        itemBubble.GameObject.SetActive(false);
        itemBubbleImage.Enabled = false;
        // Stopping the countdown also keeps Update from setting itemBubbleGet later, so Update
        // sets that flag itself when a tip expires.
        tipLeft = 0;
    }

    /// <summary>The player tapped the tip bubble.</summary>
    public void getItemBubble()
    {
        // A tap on a bubble that is already closed gives nothing, so one tip cannot be collected
        // twice.
        if (!itemBubble.GameObject.ActiveSelf) return;
        SoundEffects.Click(bakery.buttonAudio);
        Vector3 at = itemBubble.Transform.Position;
        if (itemBubbleID == CoinTip)
        {
            int gold = DConstants.get(CustomerGoldTapKey);
            SoundEffects.Play(tipAudio);
            if (SMoney.instance is SMoney money) money.StartRoutine(money.takeMoneyAnimation(gold, at.X, at.Y));
            else data.money += gold;
        }
        else if (CStorageUtil.hasRoomForItem(ItemType.Ingredient, itemBubbleID))
        {
            SoundEffects.Play(tipAudio);
            storeIngredient(itemBubbleID);
            customerHandler.flyToPantry(itemBubbleImage.Sprite, at);
        }
        else
        {
            SDialogBox? ok = SDialog.instance?.okDialog;
            if (ok != null)
            {
                ok.isHavePrice = false;
                ok.setTitleText(DLanguage.getText(NoRoomTitleKey));
                ok.setDialogText(DLanguage.getText(NoRoomTextKey));
                ok.isNoAvailable = false;
                ok.isOKWithAction = false;
                StartRoutine(ok.showDialog(2));
            }
        }
        CPlayerDataHandler.instance.Save();
        // Hidden here without hideItemBubble, which would zero tipLeft. The countdown runs on, and
        // at its end Update sets itemBubbleGet and bars further tips for this visit.
        itemBubble.GameObject.SetActive(false);
        itemBubbleImage.Enabled = false;
    }


    /// <summary>One unit onto the last entry of the ingredient holding any, else a new entry; the first ever of a kind counts for the collector.</summary>
    public static void storeIngredient(int ingredientId)
    {
        CStorageItem? last = null;
        bool everHeld = false;
        foreach (CStorageItem item in data.storageItem.Values)
        {
            if (item.itemType != ItemType.Ingredient || item.itemId != ingredientId) continue;
            everHeld = true;
            // Emptied entries prove the ingredient was held before but are not refilled. With
            // entries of 3, 5 and 0 units, the second becomes 6.
            if (item.qty > 0) last = item;
        }
        if (!everHeld) CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.collector, 1);
        if (last != null) last.qty++;
        else
        {
            // New entries take the next id and the counter then moves on, so ids keep rising;
            // DeliveryRules.firstHeldEntry relies on that order. Saving is left to the caller.
            int id = data.storageItemId;
            data.storageItem[id] = new CStorageItem(id, ItemType.Ingredient, ingredientId, 1);
            data.storageItemId++;
        }
    }
}
