/*
 * Runs a prize wheel from opening to payout, with its progress kept in the saved spin state so
 * that it survives closing the window. spinPressed opens the window and either sets the wheel
 * turning or restores its last resting angle. While it turns, Update drives it until stopPressed,
 * and FixedUpdate waits for rest and calls endSpin, which saves the prize as pending.
 * receivePressed pays the prize and stamps the time from which the cool-down runs; Update later
 * clears the day's flags so a new draw and spin can follow. The segment order is shared by
 * spinPressed, updateRewardImage and receivePressed, so it must change in all of them together.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Physics2D;

namespace Brindlewick.Home;

/// <summary>
/// The prize wheel: eight segments of 45 degrees (four drawn ingredients, candy and three gold
/// prizes), turned by its body until Stop lets it come to rest; the prize under the pointer waits
/// for Receive, and the next spin comes a cool-down after the prize was collected.
/// </summary>
public sealed class SSpin : Component
{
    /// <summary>
    /// The count times SegmentDegrees must stay 360, because segmentOf turns an angle below 360
    /// directly into an index of itemImage.
    /// </summary>
    public const int SegmentCount = 8;
    public const float SegmentDegrees = 45f;
    public const int CandyPrize = 5, GoldPrize = 5000;
    /// <summary>
    /// The negative sign is the driven direction: FixedUpdate decays only positive velocity, so
    /// BackTurnDecay acts when the wheel swings back the other way. StopTimeout is in seconds
    /// counted from the press of Stop.
    /// </summary>
    public const float DriveSpeed = -240f, StartTorque = -10f, BackTurnDecay = 0.93f, StopTimeout = 6f;
    public const float OpenDimSpeed = 100f, PrizeDimSpeed = 200f, DimOpacity = 0.8f;
    public const string FullTitleKey = "brindlewick.farm.21", FullTextKey = "brindlewick.home.116";

    public static readonly Color GreyedStop = Color.FromFloats(0.38f, 0.38f, 0.38f), GreyedStopLabel = Color.FromFloats(1, 1, 1, 0.2f);

    public Camera spinCamera = null!;
    public GraphicRaycaster spinGraphicRaycaster = null!;
    public GameObject notification = null!;
    public Body2D spinRigid = null!;
    public Body2D pointerRigid = null!;
    public RectTransform pointerRect = null!, spinRect = null!;
    /// <summary>
    /// Indexed by segment: 0, 2, 4 and 6 show the drawn ingredients, 1 the candy, and 3, 5 and 7
    /// the gold.
    /// </summary>
    public Image[] itemImage = new Image[SegmentCount];
    /// <summary>
    /// Ordered by ingredient id, which starts at 1, so id 1 is at index 0.
    /// </summary>
    public List<Sprite?> ingredientsSprite = [];
    public Image spinDarkened = null!;
    public Image rewardImage = null!;
    public GameObject yourReward = null!;
    public Image stopBtnImage = null!;
    public Text stopBtnText = null!;
    public GameObject stopBtn = null!, okayBtn = null!, receiveBtn = null!;
    public Text countdownText = null!;
    public RectTransform light = null!;
    public RectTransform moneyBarRect = null!, candyBarRect = null!;
    public SDialogBox sDialogBox = null!;
    public SHome home = null!;
    public SSpinPointer pointer = null!;
    public Routine? notificationTwitchRoutine, lightRoutine, countdownRoutine;
    /// <summary>
    /// stoppingSpin is set only while spinning is true, and endSpin clears both. spinOpened follows
    /// the window, whether or not the wheel turns.
    /// </summary>
    public bool spinOpened, spinning, stoppingSpin;
    public float elapsedStoppingTime;
    public float spinDuration;
    /// <summary>
    /// The combined angle of wheel and pointer, not the wheel's alone. It picks both the picture
    /// shown and the prize paid, so it must be set before either.
    /// </summary>
    public float spinRotation;

    private static DPlayerData data => CPlayerDataHandler.instance.data;
    private static DSpin state => data.spin;

    protected override void Start()
    {
        if (isNotificationExist()) restartBadge();
        spinDuration = DConstants.get(NavigationBadges.SpinDurationKey);
    }

    protected override void Update()
    {
        // A spin is available. If the window is already open and idle, the cool-down ran out while
        // the player watched the countdown, so the countdown is removed and spinPressed runs again
        // to draw and start. With the window closed, only the badge is started, once, as its
        // routine field is then no longer null.
        if (!state.todaySpinDone)
        {
            if (spinOpened && !spinning)
            {
                countdownText.GameObject.SetActive(false);
                spinDarkened.GameObject.SetActive(false);
                StopRoutine(countdownRoutine);
                countdownRoutine = null;
                spinPressed();
            }
            else if (!spinOpened && notificationTwitchRoutine == null) restartBadge();
        }
        else if (SpinClock.secondsLeft(state, spinDuration) <= 0)
        {
            // A null number of seconds compares false with zero, so this reset needs a real value
            // of zero or less. Clearing the draw flag gives the next opening new ingredients, and
            // the branch above acts on todaySpinDone in the next frame.
            state.spinIngredientsRandomed = false;
            state.todaySpinDone = false;
            CPlayerDataHandler.instance.Save();
        }

        if (!spinning) return;
        pointerRect.AnchoredPosition = Vector2.Zero;
        if (!stoppingSpin)
        {
            // endSpin freezes the pointer, so it has to be released again for each spin. Setting
            // the velocity every frame holds the wheel at full speed until Stop is pressed; from
            // then on it is left to the physics and only the time is counted.
            pointerRigid.FreezeRotation = false;
            spinRigid.AngularVelocity = DriveSpeed;
        }
        else elapsedStoppingTime += Time.deltaTime;
    }

    protected override void FixedUpdate()
    {
        if (!spinning) return;
        // Each fixed step keeps 93 percent of a backward turn, so 10 becomes 9.3 and then about
        // 8.65. The decay alone takes long to reach exactly zero, which is why the timeout below
        // can also end the spin.
        if (spinRigid.AngularVelocity > 0) spinRigid.AngularVelocity *= BackTurnDecay;
        if (spinRigid.AngularVelocity != 0 && !(elapsedStoppingTime > StopTimeout)) return;
        endSpin();
    }

    private void endSpin()
    {
        // After a timeout the wheel may still be moving, and it must stand still before its angle
        // is read below.
        spinRigid.AngularVelocity = 0;
        elapsedStoppingTime = 0;
        okayBtn.SetActive(false);
        stopBtn.SetActive(false);
        receiveBtn.SetActive(true);
        spinning = false;
        stoppingSpin = false;
        setStopGreyed(false);
        SoundEffects.Click(home.spinRewardShownAudio);
        pointerRigid.FreezeRotation = true;

        // The angle comes first: updateRewardImage reads this field, and the same value is saved
        // below, so the picture and the later payment agree.
        spinRotation = restingAngle(spinRigid.Rotation, pointerRigid.Rotation);
        updateRewardImage();
        spinDarkened.GameObject.SetActive(true);
        showPrize();

        // Saving the pending prize with its angle before it is collected lets a later opening show
        // and pay the same prize. spinTime stays null until receivePressed sets it, so the
        // cool-down counts from collection and not from the stop.
        state.todaySpinDone = true;
        state.rewardPending = true;
        state.spinRotation = spinRotation;
        state.spinTime = null;
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.treasure_hunter, 1);
        CPlayerDataHandler.instance.Save();
        home.achievement.checkNotification();
    }

    /// <summary>The angle under the pointer: the wheel's and the pointer's angles, each made positive, summed into [0, 360).</summary>
    public static float restingAngle(float wheel, float pointer)
    {
        // Two angles below 360 sum to less than 720, so one subtraction is enough. A wheel at 350
        // with the pointer at 20 gives 370, then 10, which is segment 0.
        float r = Body2D.Normalize(wheel) + Body2D.Normalize(pointer);
        return r >= 360f ? r - 360f : r;
    }

    /// <summary>The segment under the pointer at an angle, or -1 for an angle outside [0, 360).</summary>
    public static int segmentOf(float angle) => angle is >= 0f and < 360f ? (int)MathF.Floor(angle / SegmentDegrees) : -1;

    private void showPrize()
    {
        yourReward.SetActive(true);
        // The prize keeps the large box it was built with: at its natural size it would be a small mark on the hub.
        rewardImage.GameObject.SetActive(true);
        light.GameObject.SetActive(true);
        // Stopping the earlier routine keeps a single one running; two would turn the light twice
        // as fast.
        StopRoutine(lightRoutine);
        lightRoutine = StartRoutine(lightSpinning());
    }

    /// <summary>
    /// Besides the colours this switches off the button's raycast target, so a greyed button takes
    /// no presses. endSpin must undo it for the next spin.
    /// </summary>
    private void setStopGreyed(bool greyed)
    {
        stopBtnImage.Color = greyed ? GreyedStop : Color.White;
        stopBtnText.Color = greyed ? GreyedStopLabel : Color.White;
        stopBtnImage.RaycastTarget = !greyed;
    }

    // ---- Buttons --------------------------------------------------------------------------------

    public void spinPressed()
    {
        // Reached from a press and also from Update when the cool-down ends with the window open,
        // so each step has to work on a window that is already showing.
        SoundEffects.Click(home.windowAudio);
        pointer.Enabled = true;
        CScreenFader fader = CScreenFader.instance!;
        StartRoutine(fader.fadeIn(state.rewardPending ? PrizeDimSpeed : OpenDimSpeed, DimOpacity));
        spinCamera.Enabled = true;
        spinGraphicRaycaster.Enabled = true;
        notification.SetActive(false);
        spinOpened = true;
        if (!state.spinIngredientsRandomed)
        {
            // The flag is set before the draw because randomizeIngredients saves at its end, and
            // both must be stored together. Closing and reopening then shows the same four
            // ingredients instead of drawing again.
            state.spinIngredientsRandomed = true;
            randomizeIngredients();
        }
        for (int j = 0; j < 4; j++)
        {
            // Drawn ingredient j sits on segment 2j, so the third one (j = 2) is on segment 4. A
            // missing id becomes 0, which has no sprite, and the segment's image is switched off.
            Image segment = itemImage[2 * j];
            int id = j < state.ingredientsIDSpin.Count ? state.ingredientsIDSpin[j] : 0;
            segment.Sprite = id >= 1 && id <= ingredientsSprite.Count ? ingredientsSprite[id - 1] : null;
            segment.Enabled = segment.Sprite != null;
            NaturalSize.Apply(segment);
        }
        if (isSpinReady()) startSpin();
        else
        {
            spinDarkened.GameObject.SetActive(true);
            // The saved angle already contains the pointer's share, so the pointer goes back to 0.
            // A wheel that stopped at 350 with the pointer at 20 was saved as 10 and is now shown
            // at 10 with a straight pointer: the same segment.
            spinRigid.Rotation = state.spinRotation;
            pointerRigid.Rotation = 0;
            spinRotation = state.spinRotation;
            if (state.rewardPending)
            {
                updateRewardImage();
                showPrize();
                okayBtn.SetActive(false);
                stopBtn.SetActive(false);
                receiveBtn.SetActive(true);
            }
            else
            {
                countdownText.GameObject.SetActive(true);
                // Starts a countdown only when none is running, which relies on the field being
                // set to null wherever the routine is stopped.
                countdownRoutine ??= StartRoutine(updateCountdown());
                okayBtn.SetActive(true);
                stopBtn.SetActive(false);
                receiveBtn.SetActive(false);
            }
        }
        StopRoutine(notificationTwitchRoutine);
        notificationTwitchRoutine = null;
    }

    /// <summary>Only a turning wheel can be stopped; otherwise the window could never be closed again.</summary>
    public void stopPressed()
    {
        if (!spinning || stoppingSpin) return;
        SoundEffects.Click(home.buttonAudio);
        stoppingSpin = true;
        elapsedStoppingTime = 0;
        setStopGreyed(true);
    }

    public void okPressed() => spinClosePressed();

    public void spinClosePressed()
    {
        SoundEffects.Click(home.buttonAudio);
        // Closing now would clear spinning, and endSpin would not run to record the prize. A wheel
        // still being driven may be closed; todaySpinDone is then still false, so the next opening
        // spins again.
        if (stoppingSpin) return;
        StartRoutine(CScreenFader.instance!.fadeOut(OpenDimSpeed, DimOpacity));
        spinCamera.Enabled = false;
        spinGraphicRaycaster.Enabled = false;
        spinOpened = false;
        pointer.Enabled = false;
        home.spinAudio?.Stop();
        spinRigid.AngularVelocity = 0;
        spinning = false;
        spinDarkened.GameObject.SetActive(false);
        yourReward.SetActive(false);
        rewardImage.GameObject.SetActive(false);
        countdownText.GameObject.SetActive(false);
        light.GameObject.SetActive(false);
        StopRoutine(lightRoutine);
        StopRoutine(countdownRoutine);
        lightRoutine = countdownRoutine = null;
        // An uncollected prize or an unfinished spin brings the badge back. receivePressed clears
        // rewardPending before calling here, so a collected prize does not.
        if (isNotificationExist()) restartBadge();
    }

    public void storageFullOkPressed()
    {
        // Brings back the wheel that refuse hid. The prize is still pending, so Receive can be
        // pressed again once there is room.
        spinCamera.Enabled = true;
        sDialogBox.close();
    }

    /// <summary>
    /// True for a prize not yet collected as well as for an available spin, whereas isSpinReady
    /// needs the earlier prize to be collected first.
    /// </summary>
    public bool isNotificationExist() => !state.todaySpinDone || state.rewardPending;

    public bool isSpinReady() => !state.todaySpinDone && !state.rewardPending;

    public void startSpin()
    {
        spinRigid.AddTorque(StartTorque, ForceMode2D.Impulse);
        okayBtn.SetActive(false);
        stopBtn.SetActive(true);
        receiveBtn.SetActive(false);
        spinning = true;
    }

    private void restartBadge()
    {
        notification.SetActive(true);
        StopRoutine(notificationTwitchRoutine);
        notificationTwitchRoutine = StartRoutine(CNotificationUtil.notificationTwitch(notification));
    }

    // ---- The draw -------------------------------------------------------------------------------

    /// <summary>
    /// Draws the cheap ingredients, then the rest from the medium or the pricy band. A band with too
    /// few rows gives what it has, and the other bands fill up the four places where they can.
    /// </summary>
    public void randomizeIngredients()
    {
        // Each band is a new list, so draw can remove rows from it without touching the ingredient
        // dictionary.
        List<DMasterIngredients> cheap = band("CHEAP_INGREDIENTS_MIN", "CHEAP_INGREDIENTS_MAX");
        List<DMasterIngredients> medium = band("MEDIUM_INGREDIENTS_MIN", "MEDIUM_INGREDIENTS_MAX");
        List<DMasterIngredients> pricy = band("PRICY_INGREDIENTS_MIN", "PRICY_INGREDIENTS_MAX");
        var random = Brindlewick.Engine.Engine.Current.Platform.Random;
        List<int> ids = state.ingredientsIDSpin;
        ids.Clear();
        draw(cheap, DConstants.get("CHEAP_INGREDIENTS_COUNT_SPIN"));
        List<DMasterIngredients> other = random.Range(0, 2) == 0 ? medium : pricy;
        draw(other, DConstants.get("MEDIUM_PRICY_INGREDIENTS_COUNT_SPIN"));
        // Tops up to four, starting with the band just used. If cheap gave two and the other band
        // one, each list is asked for what is still missing until four are found. The chosen band
        // appears twice without effect, since by then it is empty or the places are full.
        foreach (List<DMasterIngredients> rest in new[] { other, medium, pricy, cheap }) draw(rest, 4 - ids.Count);
        CPlayerDataHandler.instance.Save();

        void draw(List<DMasterIngredients> list, int count)
        {
            // A count of zero or less draws nothing. Removing each drawn row keeps a list from
            // giving the same row twice.
            for (int n = 0; n < count && list.Count > 0 && ids.Count < 4; n++)
            {
                int i = random.Range(0, list.Count);
                ids.Add(list[i].id);
                list.RemoveAt(i);
            }
        }
    }

    private static List<DMasterIngredients> band(string minKey, string maxKey)
    {
        int min = DConstants.get(minKey), max = DConstants.get(maxKey);
        // Both limits are inclusive, so a price equal to the end of one band and the start of
        // another belongs to both.
        return [.. DIngredientsDictionary.ingredients.Values.Where(r => r.price >= min && r.price <= max)];
    }

    // ---- Receiving ------------------------------------------------------------------------------

    public bool isStorageFull() => CStorageUtil.countUsedSlots(ItemType.Ingredient, CStorageUtil.CountingStack) >= CStorageUtil.getCapacity(ItemType.Ingredient);

    /// <summary>With storage full, one more unit still fits on a part-filled last stack; without a stack size every stack counts as full.</summary>
    public bool isMaxQuantity(CStorageItem entry)
    {
        if (!isStorageFull()) return false;
        int stack = CStorageUtil.maximumItemQuantity;
        if (stack <= 0) return true;
        // With stacks of 20, a quantity of 40 leaves 0 and is full, while 45 leaves 5 and takes
        // one more. A remainder above 99 also counts as full, which can happen only with stacks
        // larger than 100.
        int rest = entry.qty % stack;
        return rest == 0 || rest > 99;
    }

    public void addNewIngredientToStorage(int storageItemId, int itemId)
    {
        // getItem passes the current storageItemId counter as the key; raising the counter
        // afterwards keeps the next new entry from overwriting this one.
        data.storageItem[storageItemId] = new CStorageItem(storageItemId, ItemType.Ingredient, itemId, 1);
        data.storageItemId++;
    }

    /// <summary>
    /// Returns false only when storage refused the item, and receivePressed then leaves the prize
    /// pending. If several entries hold the same ingredient, the last one enumerated is used.
    /// </summary>
    public bool getItem(int itemId)
    {
        int newId = data.storageItemId;
        CStorageItem? entry = null;
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemId == itemId && item.itemType == ItemType.Ingredient) entry = item;
        // An entry with nothing left is treated like a missing one: it needs a free slot and gets
        // a new entry.
        if (entry == null || entry.qty <= 0)
        {
            if (isStorageFull()) return refuse();
            addNewIngredientToStorage(newId, itemId);
            return true;
        }
        if (isMaxQuantity(entry)) return refuse();
        entry.qty++;
        return true;
    }

    private bool refuse()
    {
        // The wheel's camera stays off while the dialog is up, and storageFullOkPressed, set below
        // as the dialog's action, turns it on again. The false result lets getItem return the
        // refusal directly.
        spinCamera.Enabled = false;
        sDialogBox.titleText.Content = DLanguage.getText(FullTitleKey);
        sDialogBox.dialogText.Content = DLanguage.getText(FullTextKey).Replace("<br>", "\n", StringComparison.Ordinal);
        sDialogBox.isNoAvailable = false;
        sDialogBox.isOKWithAction = true;
        sDialogBox.dialogYes = storageFullOkPressed;
        sDialogBox.StartRoutine(sDialogBox.showDialog(2));
        return false;
    }

    /// <summary>Pays the waiting prize. Without a prize waiting (a call from code in the cool-down) nothing is paid twice.</summary>
    public void receivePressed()
    {
        SoundEffects.Click(home.buttonAudio);
        if (!state.rewardPending) return;
        // Cleared first so that a segment without a picture leaves null here, and the flying
        // animation below is skipped.
        home.spinRewardImage.Sprite = null;
        int k = segmentOf(spinRotation);
        bool given, isMoney = false, isCandy = false;
        switch (k)
        {
            case 0 or 2 or 4 or 6:
                int j = k / 2;
                // A segment left empty by a thin band holds no prize; it is collected as nothing.
                given = j >= state.ingredientsIDSpin.Count || getItem(state.ingredientsIDSpin[j]);
                home.spinRewardImage.Sprite = itemImage[k].Sprite;
                break;
            case 1:
                data.candy += CandyPrize;
                given = true;
                isCandy = true;
                home.spinRewardImage.Sprite = itemImage[1].Sprite;
                break;
            case 3 or 5 or 7:
                SMoney.instance?.addMoney(GoldPrize);
                given = true;
                isMoney = true;
                home.spinRewardImage.Sprite = itemImage[k].Sprite;
                break;
            // An angle outside the circle gives segment -1. It counts as collected with no prize,
            // so the wheel cannot stay stuck on a pending reward.
            default:
                given = true;
                break;
        }
        SoundEffects.Click(home.rewardAudio);
        if (given)
        {
            // Both values are set before the window closes, because spinClosePressed looks at
            // rewardPending to decide on the badge. From this moment Update measures the
            // cool-down.
            state.rewardPending = false;
            state.spinTime = Brindlewick.Engine.Engine.Current.Platform.Clock.Now;
            spinClosePressed();
            if (home.spinRewardImage.Sprite != null)
            {
                home.spinRewardImage.GameObject.SetActive(true);
                NaturalSize.Apply(home.spinRewardImage);
                home.StartRoutine(spinRewardAnimation(isMoney, isCandy));
            }
        }
        CPlayerDataHandler.instance.Save();
    }

    public void updateRewardImage()
    {
        int k = segmentOf(spinRotation);
        // For an angle outside the circle the previous picture stays.
        if (k >= 0) rewardImage.Sprite = itemImage[k].Sprite;
    }

    // ---- Animations -----------------------------------------------------------------------------

    public IEnumerator<object?> lightSpinning()
    {
        while (true)
        {
            light.LocalRotation += 1f;
            yield return null;
        }
    }

    public IEnumerator<object?> updateCountdown()
    {
        while (true)
        {
            // When no remaining time is known, the full duration is shown instead. The loop has no
            // end of its own and runs until its routine is stopped.
            countdownText.Content = CTimeUtil.convertTohmsFormatNoLetter(SpinClock.secondsLeft(state, spinDuration) ?? spinDuration);
            yield return new WaitForSeconds(1f);
        }
    }

    public IEnumerator<object?> spinRewardAnimation(bool isMoney, bool isCandy)
    {
        yield return new WaitForSeconds(0.5f);
        RectTransform picture = home.spinRewardRect;
        Vector2 start = new(picture.Position.X, picture.Position.Y);
        // With neither flag set the prize is an ingredient, so the picture flies to the pantry
        // button.
        RectTransform target = isMoney ? moneyBarRect : isCandy ? candyBarRect : home.pantryButtonRect;
        Vector2 end = new(target.Position.X, target.Position.Y);
        float t = 0f;
        while (true)
        {
            if (t >= 1f) break;
            // Progress grows by 2 per second, so the flight takes about half a second. The clamp
            // makes the last step land exactly on the target, at three quarters of the size.
            t += 2f * Time.deltaTime;
            float k = Math.Clamp(t, 0f, 1f);
            picture.Position = new Vector3(Vector2.Lerp(start, end, k), 0);
            picture.LocalScale = new Vector3(1f - 0.25f * k, 1f - 0.25f * k, 1f);
            yield return null;
        }
        // Position and scale go back before the picture is hidden, because the next flight takes
        // its start from wherever the picture is.
        picture.Position = new Vector3(start, 0);
        picture.LocalScale = Vector3.One;
        home.spinRewardImage.GameObject.SetActive(false);
        if (isMoney) home.StartRoutine(barTwitch(moneyBarRect, 1f, 1.1f, redraw: true));
        else if (isCandy) home.StartRoutine(barTwitch(candyBarRect, 1f, 1.1f, redraw: true));
        else home.StartRoutine(pantryTwitch());
    }

    public IEnumerator<object?> moneyBarTwitch() => barTwitch(moneyBarRect, 1f, 1.1f, redraw: true);

    public IEnumerator<object?> candyBarTwitch() => barTwitch(candyBarRect, 1f, 1.1f, redraw: true);

    /// <summary>The pantry button swells by an eighth of its own scale and back, so it ends at the size it had.</summary>
    public IEnumerator<object?> pantryTwitch()
    {
        // The scale is read when this is called, not at the routine's first step, and serves as
        // the end size too. A button at 0.8 grows to 0.9 and returns to 0.8.
        float own = home.pantryButtonRect.LocalScale.X;
        return barTwitch(home.pantryButtonRect, own, own * PantryTwitchGrowth, redraw: false);
    }

    public const float PantryTwitchGrowth = 0.9f / 0.8f;

    /// <summary>The target swells from its small to its large scale and back; a bar shows its new amounts at the top.</summary>
    public static IEnumerator<object?> barTwitch(RectTransform target, float small, float large, bool redraw)
    {
        float t = 0f;
        while (true)
        {
            if (t >= 1f) break;
            // At 5 per second each direction takes about a fifth of a second. t carries over into
            // the way back, and the clamp there makes the last step exactly the small scale.
            t += 5f * Time.deltaTime;
            float s = small + (large - small) * Math.Clamp(t, 0f, 1f);
            target.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        // Between the two loops the target is at its largest, so the amounts change at the peak of
        // the swell.
        if (redraw) SMoney.instance?.updateMoney();
        while (true)
        {
            if (t <= 0f) break;
            t -= 5f * Time.deltaTime;
            float s = small + (large - small) * Math.Clamp(t, 0f, 1f);
            target.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
    }
}
