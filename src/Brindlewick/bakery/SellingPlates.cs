/*
 * Runs the sale of stored food from plates, with DPlayerData as the source that refreshPlates and
 * refreshFoodPlacement paint from. A released tap enters at plateMouseUp, which sets chosenPlate,
 * updates the description box, fills the bar and slides it in. initQtyDialog then takes a food's
 * list position and opens the dialog, whose buttons change qtyDialogDisplayQty, and
 * qtyDialogSubmit moves units from storage to the plate, saves and repaints. The scene must fill
 * the arrays and widget references before any of this, and holdFrame must be called once a frame
 * for held buttons to repeat.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Particles;
using Brindlewick.Kitchen;

namespace Brindlewick.Bakery;

/// <summary>
/// The plate side of a bakery scene, the same in both bakeries but for the few differences its
/// <see cref="big"/> flag names: the plates and their markers, the description boxes, the food bar
/// of stored foods, the quantity dialog with hold-to-repeat, and the camera move to a tapped plate.
/// Its timed parts run on <see cref="host"/>, the scene controller.
/// </summary>
public sealed class SellingPlates
{
    public const string PlateMaxKey = "PLATE_MAX_DISPLAY";
    public const string UnitKey = "brindlewick.bakery.125";
    public const string MaxKey = "brindlewick.bakery.136", OkKey = "brindlewick.bakery.137", OwnedKey = "brindlewick.bakery.138";
    public const string FullTitleKey = "brindlewick.bakery.39", FullTextKey = "brindlewick.bakery.139";
    public const int MinimumCells = 11;
    /// <summary>
    /// The smallest row is 75 * 11 + 1 = 826 units wide, more than the 776 in view, so the scroll
    /// limit in movePlacementItemToFirst cannot become positive.
    /// </summary>
    public const float CellPitch = 75f, RowViewWidth = 776f;
    /// <summary>
    /// Speeds are shares of the whole way per second, so 5 means a move of about a fifth of a
    /// second whatever the distance. PlateZoom is an orthographic size.
    /// </summary>
    public const float BarShownY = 90f, BarHiddenY = -263f, SlideSpeed = 5f, CameraSpeed = 5f, PlateZoom = 3.6f;
    public const float HoldSeconds = 1f, RepeatSeconds = 0.1f;

    // A countdown within this of zero has run out: frame times summed in floats fall short of a tenth by a hair.
    private const float RepeatTolerance = 1e-5f;
    public const int RepeatStep = 3;
    /// <summary>
    /// One way takes 1 / 2 = 0.5 s, so a full rise and fall lasts about a second.
    /// </summary>
    public const float RefillBounceSpeed = 2f;

    /// <summary>The refill marker's bounce, in the plate canvas's units.</summary>
    public const float RefillBounceHeight = 12f;

    public static readonly Color Greyed = new(97, 97, 97);

    /// <summary>
    /// Gives the per-plate arrays the same length, so one plate index fits them all.
    /// </summary>
    public SellingPlates(Component host, bool big, int plateCount)
    {
        this.host = host;
        this.big = big;
        plateSprites = new SpriteRenderer[plateCount];
        plateFoodSprites = new SpriteRenderer[plateCount];
        refillImage = new Image[plateCount];
        refillText = new Text[plateCount];
        particle = new ParticleEffect?[plateCount];
        isRefillShown = new bool[plateCount];
        readyFoodAnimationEnum = new Routine?[plateCount];
        descBox = new GameObject?[plateCount];
        foodName = new Text?[plateCount];
        foodQty = new Text?[plateCount];
        plateCanvasTransform = new Transform?[plateCount];
        plateHitArea = new Graphic?[plateCount];
    }

    public readonly Component host;
    public readonly bool big;

    // The plates, filled by the scene.
    public readonly SpriteRenderer[] plateSprites;
    public readonly SpriteRenderer[] plateFoodSprites;
    public readonly Image[] refillImage;
    public readonly Text[] refillText;
    public readonly ParticleEffect?[] particle;
    public readonly GameObject?[] descBox;
    public readonly Text?[] foodName, foodQty;
    public readonly Transform?[] plateCanvasTransform;

    /// <summary>Each plate's tap area; a plate not owned takes no taps, so they reach what stands behind it.</summary>
    public readonly Graphic?[] plateHitArea;
    /// <summary>
    /// The small bakery moves this one box to the tapped plate; the big one uses the per-plate
    /// descBox entries instead.
    /// </summary>
    public Image? descBoxImage;
    public Text? descBoxTitle, descBoxQty;
    public RectTransform? descBoxCanvasRect;

    // The bar and the dialog, filled by the scene.
    public RectTransform foodPlacementRect = null!;
    public Camera foodPlacementCamera = null!;
    public RectTransform foodPlacementContainerRect = null!;
    public Transform foodPlacementContainer = null!;
    public Func<Transform, FoodPlacementCell> cellTemplate = null!;
    /// <summary>
    /// Grows to the longest list met and does not shrink. Cell k shows stored food k, and surplus
    /// cells are hidden.
    /// </summary>
    public readonly List<FoodPlacementCell> cells = [];
    public GameObject qtyDialog = null!;
    public Image qtyDialogImage = null!;
    public Text qtyDialogDisplayNameText = null!, qtyDialogDisplayQtyText = null!, qtyDialogOwnedQtyText = null!;
    public Text qtyDialogMaxButtonText = null!, qtyDialogOKButtonText = null!, qtyDialogOwnedText = null!;
    public AudioSource? foodPlacementAudio, buttonAudio;

    /// <summary>What the bar's slide-in hides and its slide-out shows again, each with the rule of when it applies.</summary>
    public readonly List<(GameObject obj, Func<bool> applies)> hiddenWhileBarOut = [];

    /// <summary>Called before the bar slides in: the kitchen panel closes and an open shop is put away.</summary>
    public Action? beforeBarIn;

    // State.
    public int chosenPlate = -1;
    /// <summary>
    /// Matters in the big bakery, where the box to hide has to be remembered; the small one has a
    /// single box.
    /// </summary>
    public int activeDescBox;
    /// <summary>
    /// True from the start of the slide-in until the slide-out has finished.
    /// </summary>
    public bool foodPlacementShown;
    public Routine? animateFoodPlacement;
    /// <summary>
    /// Both the guard against a second bounce routine on a plate and the condition that keeps the
    /// running one alive.
    /// </summary>
    public readonly bool[] isRefillShown;
    /// <summary>
    /// Non-null while a plate's particle routine runs, so repaints do not add another; the routine
    /// clears its own entry when it ends.
    /// </summary>
    public readonly Routine?[] readyFoodAnimationEnum;
    /// <summary>
    /// A position in the stored foods list, or -1 until a food has been picked.
    /// </summary>
    public int qtyDialogSelectedIndex = -1;
    public int qtyDialogDisplayQty = 1;
    /// <summary>
    /// A copy of the entry's quantity taken when the dialog opens. It limits the buttons, while
    /// qtyDialogSubmit reads the entry itself.
    /// </summary>
    public int qtyDialogOwnedQty = 1;
    public bool isQtyDialogPlusPressed, isQtyDialogMinusPressed;
    public float qtyDialogPlusMinusHoldTime;
    /// <summary>
    /// Time left until the next repeat; zero means the first repeat of this hold has not come yet.
    /// </summary>
    public float qtyDialogPlusMinusAddQtyDuration;

    /// <summary>The storage entry the dialog serves: held by id, so a change of the list while it is open cannot swap the food.</summary>
    public int qtyDialogEntryId = -1;

    private static DPlayerData data => CPlayerDataHandler.instance.data;
    private static int plateMax => DConstants.get(PlateMaxKey);
    private int plateCount => plateSprites.Length;
    /// <summary>
    /// A scroll takes about one second in the big bakery and a quarter of a second in the small
    /// one.
    /// </summary>
    private float scrollSpeed => big ? 1f : 4f;

    // ---- Plates

    public void refreshPlates()
    {
        for (int i = 0; i < plateCount; i++)
        {
            if (plateHitArea[i] is Graphic hit) hit.RaycastTarget = data.ownedPlates[i] == 1;
            if (data.ownedPlates[i] != 1)
            {
                plateSprites[i].Enabled = false;
                continue;
            }
            plateSprites[i].Enabled = true;
            // -1 marks a plate without food. It shows the refill marker, and the bounce is started
            // once however often this method runs.
            if (data.placedFood[i] == -1)
            {
                refillImage[i].GameObject.SetActive(true);
                refillText[i].GameObject.SetActive(true);
                if (!isRefillShown[i])
                {
                    isRefillShown[i] = true;
                    host.StartRoutine(refillBouncing(i));
                }
                plateFoodSprites[i].Enabled = false;
            }
            else
            {
                refillImage[i].GameObject.SetActive(false);
                refillText[i].GameObject.SetActive(false);
                // Lets the loop in refillBouncing end at its next check.
                isRefillShown[i] = false;
                plateFoodSprites[i].Sprite = foodSprite(data.placedFood[i]);
                plateFoodSprites[i].Enabled = true;
                if (readyFoodAnimationEnum[i] == null) readyFoodAnimationEnum[i] = host.StartRoutine(readyFoodAnimation(i));
            }
        }
    }

    public IEnumerator<object?> readyFoodAnimation(int i)
    {
        // The wait is drawn once per run, as 2, 3 or 4 seconds, so plates filled together need not
        // play their particles together.
        int seconds = Engine.Engine.Current.Platform.Random.Range(2, 5);
        while (true)
        {
            yield return new WaitForSeconds(seconds);
            // Checked after the wait, so a plate emptied and filled again in the meantime keeps
            // this routine. Clearing the entry on the way out lets refreshPlates start a new one
            // at the next filling.
            if (data.placedFoodQty[i] < 1)
            {
                readyFoodAnimationEnum[i] = null;
                yield break;
            }
            particle[i]?.Play();
        }
    }

    public IEnumerator<object?> refillBouncing(int i)
    {
        float value = 0, speed = RefillBounceSpeed;
        RectTransform marker = refillImage[i].RectTransform;
        while (isRefillShown[i])
        {
            // The value may overshoot either end by part of a frame: 1.03 is drawn as 1, at height
            // 12, and reverses the direction on the next pass.
            if (value >= 1) speed = -RefillBounceSpeed;
            else if (value <= 0) speed = RefillBounceSpeed;
            value += speed * Time.deltaTime;
            marker.AnchoredPosition = new Vector2(0, RefillBounceHeight * Math.Clamp(value, 0, 1));
            yield return null;
        }
    }

    /// <summary>The units on a plate with their counting word, in the language loaded.</summary>
    public static string quantityText(int qty) =>
        GameLanguage.Counted(qty, DLanguage.getText(UnitKey), CGame.instance?.language ?? GameLanguage.English);

    public void refreshDescBox(int index)
    {
        // An id missing from the dictionary leaves the box with its former text.
        if (!DFoodsDictionary.foods.TryGetValue(data.placedFood[index], out DMasterFoods? food)) return;
        string name = DLanguage.getText(food.name);
        string qty = quantityText(data.placedFoodQty[index]);
        if (big)
        {
            if (foodName[index] is Text n) n.Content = name;
            if (foodQty[index] is Text q) q.Content = qty;
        }
        else
        {
            if (descBoxTitle != null) descBoxTitle.Content = name;
            if (descBoxQty != null) descBoxQty.Content = qty;
        }
    }

    /// <summary>Closes the description box of a plate; the small bakery's one box whichever plate it shows.</summary>
    public void hideDescBox(int plate)
    {
        // In the big bakery a plate number out of range is ignored, so a caller may pass -1 for no
        // plate.
        if (big)
        {
            if (plate >= 0 && plate < plateCount) descBox[plate]?.SetActive(false);
        }
        else showSmallBox(false);
    }

    private void showSmallBox(bool shown)
    {
        if (descBoxImage != null) descBoxImage.Enabled = shown;
        if (descBoxTitle != null) descBoxTitle.Enabled = shown;
        if (descBoxQty != null) descBoxQty.Enabled = shown;
    }

    private void showDescBoxOf(int plate)
    {
        if (big)
        {
            activeDescBox = plate;
            descBox[plate]?.SetActive(true);
            refreshDescBox(plate);
            return;
        }
        showSmallBox(true);
        if (descBoxCanvasRect != null && plateCanvasTransform[plate] is Transform anchor) descBoxCanvasRect.Position = anchor.Position;
        refreshDescBox(plate);
    }

    private void hideActiveDescBox() => hideDescBox(big ? activeDescBox : 0);

    // ---- The food bar

    public void refreshFoodPlacement(int foodId, bool refreshContainerRect)
    {
        // A foodId of -1, from an empty plate, offers all stored foods; another id offers that
        // food alone, because a plate holds a single kind. With refreshContainerRect the row goes
        // back to its start and then scrolls to the matching food.
        List<CStorageItem> foods = StoredFoods.list(data);
        int n = foods.Count;
        if (refreshContainerRect)
            foodPlacementContainerRect.AnchoredPosition = new Vector2(0, foodPlacementContainerRect.AnchoredPosition.Y);
        // Slots left empty below are not tinted again, so grey from an earlier call is removed
        // here.
        foreach (FoodPlacementCell cell in cells) cell.tint(Color.White);
        // With no stored food at all the row still gets its 11 slots.
        while (cells.Count < Math.Max(n, MinimumCells))
        {
            FoodPlacementCell cell = cellTemplate(foodPlacementContainer);
            cell.owner = this;
            cells.Add(cell);
        }
        // The row takes its new width before a scroll to the chosen food starts, which measures against it.
        foodPlacementContainerRect.SizeDelta = new Vector2(CellPitch * Math.Max(n, MinimumCells) + 1, foodPlacementContainerRect.SizeDelta.Y);
        for (int k = 0; k < n; k++)
        {
            FoodPlacementCell cell = cells[k];
            CStorageItem entry = foods[k];
            cell.GameObject.SetActive(true);
            cell.index = k;
            cell.rectTransform.LocalScale = Vector3.One;
            cell.fill(foodSprite(entry.itemId), entry.qty);
            cell.owner = this;
            cell.setButtonListener();
            bool offered = foodId == -1 || entry.itemId == foodId;
            cell.tint(offered ? Color.White : Greyed);
            cell.itemButton.Interactable = offered;
            if (foodId != -1 && offered && refreshContainerRect) host.StartRoutine(movePlacementItemToFirst(k));
        }
        // Up to eleven cells stay in the row as empty slots; a tap on one opens nothing.
        for (int k = n; k < cells.Count; k++)
        {
            FoodPlacementCell cell = cells[k];
            cell.GameObject.SetActive(k < MinimumCells);
            cell.empty();
            cell.index = -1;
            cell.itemButton.Interactable = false;
        }
    }

    public IEnumerator<object?> movePlacementItemToFirst(int k)
    {
        Vector2 start = foodPlacementContainerRect.AnchoredPosition;
        // The row moves left by the cells before k, but not past its right end. With 14 foods it
        // is 1051 wide and the limit is 776 - 1051 = -275: food 2 scrolls to -150, food 10 stops
        // at -275 instead of -750.
        var target = new Vector2(Math.Max(-CellPitch * k, RowViewWidth - foodPlacementContainerRect.SizeDelta.X), start.Y);
        float value = 0;
        while (value < 1)
        {
            value += scrollSpeed * Time.deltaTime;
            foodPlacementContainerRect.AnchoredPosition = start + (target - start) * Math.Clamp(value, 0, 1);
            yield return null;
        }
    }

    /// <summary>
    /// Not an iterator itself: the camera, the hiding and the flag take effect at the call, and
    /// just the returned slide is spread over frames. A second tap during the slide thus already
    /// finds foodPlacementShown true.
    /// </summary>
    public IEnumerator<object?> foodPlacementIn()
    {
        var target = new Vector2(foodPlacementRect.AnchoredPosition.X, BarShownY);
        foodPlacementCamera.Enabled = true;
        foreach ((GameObject obj, Func<bool> applies) in hiddenWhileBarOut) if (applies()) obj.SetActive(false);
        foodPlacementShown = true;
        return slide(target, null);
    }

    public IEnumerator<object?> foodPlacementOut()
    {
        if (qtyDialog.ActiveSelf) closeQtyDialog();
        var target = new Vector2(foodPlacementRect.AnchoredPosition.X, BarHiddenY);
        if (big) foreach (GameObject? box in descBox) box?.SetActive(false);
        else showSmallBox(false);
        // The dialog and boxes above close at the call, but these steps wait for the end of the
        // slide, since the bar's camera has to go on drawing it until it has left.
        return slide(target, () =>
        {
            foodPlacementCamera.Enabled = false;
            // The rule is asked again here, so what reappears depends on the present state and not
            // on what the slide-in hid.
            foreach ((GameObject obj, Func<bool> applies) in hiddenWhileBarOut) if (applies()) obj.SetActive(true);
            foodPlacementShown = false;
        });
    }

    private IEnumerator<object?> slide(Vector2 target, Action? atEnd)
    {
        Vector2 start = foodPlacementRect.AnchoredPosition;
        float value = 0;
        while (value < 1)
        {
            // The last step may pass 1 and is clamped, so the bar stops exactly on its target.
            // atEnd runs on the pass after that step; a slide stopped earlier does not run it.
            value += SlideSpeed * Time.deltaTime;
            foodPlacementRect.AnchoredPosition = start + (target - start) * Math.Clamp(value, 0, 1);
            yield return null;
        }
        atEnd?.Invoke();
        animateFoodPlacement = null;
    }

    private void startSlide(IEnumerator<object?> slide)
    {
        // Two slides at once would both write the bar's position, so the earlier one is stopped.
        host.StopRoutine(animateFoodPlacement);
        animateFoodPlacement = host.StartRoutine(slide);
    }

    // ---- Plate taps

    public void plateMouseDown(int i)
    {
        // Handles a press on a plate not owned while the bar is out, which puts the bar away.
        // Owned plates are handled on release, in plateMouseUp.
        if (data.ownedPlates[i] == 1 || !foodPlacementShown) return;
        hideActiveDescBox();
        startSlide(foodPlacementOut());
    }

    public void plateMouseUp(int i)
    {
        if (i < 0 || i >= plateCount || data.ownedPlates[i] == 0) return;
        // An open dialog belongs to the plate chosen before. It is closed before chosenPlate
        // changes, or a submit would put its food on the new plate.
        if (qtyDialog.ActiveSelf) closeQtyDialog();
        chosenPlate = i;
        if (big)
        {
            for (int j = 0; j < plateCount; j++) descBox[j]?.SetActive(false);
            if (data.placedFood[i] != -1) showDescBoxOf(i);
        }
        else if (data.placedFood[i] == -1) showSmallBox(false);
        else showDescBoxOf(i);
        SoundEffects.Play(foodPlacementAudio);
        refreshFoodPlacement(data.placedFood[i], true);
        // With the bar already out, choosing another plate changes its contents without a new
        // slide.
        if (!foodPlacementShown)
        {
            beforeBarIn?.Invoke();
            startSlide(foodPlacementIn());
        }
        // In the small bakery the camera stays still until the tutorial is finished. The plate's
        // parent is the target, or its own transform if it has no parent.
        if (big || TutorialPhase.isFinished(data.tutorialState)) centerAndZoomObject(plateSprites[i].Transform.Parent ?? plateSprites[i].Transform);
    }

    // ---- Camera

    public void centerAndZoomObject(Transform target)
    {
        // Both routines run side by side at the same speed, so the zoom and the move end together.
        host.StartRoutine(zoomCamera());
        host.StartRoutine(centerObject(target));
    }

    public IEnumerator<object?> zoomCamera()
    {
        Camera? main = Camera.Main;
        if (main == null) yield break;
        float start = main.OrthographicSize, value = 0;
        while (value < 1)
        {
            value += CameraSpeed * Time.deltaTime;
            main.OrthographicSize = start + (PlateZoom - start) * Math.Clamp(value, 0, 1);
            yield return null;
        }
    }

    public IEnumerator<object?> centerObject(Transform target)
    {
        Camera? main = Camera.Main;
        if (main == null) yield break;
        // The target's position is read once at the start; later movement of it is not followed.
        Vector2 start = main.Position2, end = new(target.Position.X, target.Position.Y);
        float value = 0;
        while (value < 1)
        {
            value += CameraSpeed * Time.deltaTime;
            main.Transform.Position = new Vector3(Vector2.Lerp(start, end, Math.Clamp(value, 0, 1)), 0);
            yield return null;
        }
    }

    // ---- The quantity dialog

    public void initQtyDialog(int index)
    {
        // No plate chosen, or an empty slot of the bar: nothing opens and nothing changes.
        if (chosenPlate < 0) return;
        List<CStorageItem> foods = StoredFoods.list(data);
        if (index < 0 || index >= foods.Count) return;
        // Position and id are both kept: submit looks the food up by id and falls back on the
        // position.
        CStorageItem entry = foods[index];
        qtyDialogSelectedIndex = index;
        qtyDialogEntryId = entry.id;
        qtyDialogMaxButtonText.Content = DLanguage.getText(MaxKey);
        qtyDialogOKButtonText.Content = DLanguage.getText(OkKey);
        qtyDialogOwnedText.Content = DLanguage.getText(OwnedKey);
        qtyDialogImage.Sprite = foodSprite(entry.itemId);
        NaturalSize.Apply(qtyDialogImage);
        qtyDialogDisplayNameText.Content = foodNameOf(entry.itemId);
        qtyDialogDisplayQty = 1;
        qtyDialogDisplayQtyText.Content = "1";
        qtyDialogOwnedQty = entry.qty;
        qtyDialogOwnedQtyText.Content = entry.qty.ToString(CultureInfo.InvariantCulture);
        // A full plate gets a message instead of the dialog, although the dialog's fields have
        // been filled by then.
        if (data.placedFoodQty[chosenPlate] < plateMax) qtyDialog.SetActive(true);
        else
        {
            SDialogBox? ok = SDialog.instance?.okDialog;
            if (ok == null) return;
            ok.isHavePrice = false;
            ok.isOKWithAction = false;
            ok.setTitleText(DLanguage.getText(FullTitleKey));
            ok.setDialogText(DLanguage.getText(FullTextKey));
            host.StartRoutine(ok.showDialogWait(0.1f));
        }
    }

    /// <summary>
    /// Resets the amounts and the hold state but keeps the selected position and entry id.
    /// </summary>
    public void closeQtyDialog()
    {
        qtyDialogDisplayNameText.Content = "";
        qtyDialogDisplayQtyText.Content = "";
        qtyDialogDisplayQty = 1;
        qtyDialogOwnedQty = 1;
        // A held button whose release never comes (the dialog closed under it) must not go on stepping.
        isQtyDialogPlusPressed = isQtyDialogMinusPressed = false;
        qtyDialogPlusMinusHoldTime = qtyDialogPlusMinusAddQtyDuration = 0;
        qtyDialog.SetActive(false);
    }

    public void qtyDialogPlusPressed(int qty, bool withSound)
    {
        if (withSound) SoundEffects.Click(buttonAudio);
        if (qtyDialogSelectedIndex == -1 || chosenPlate < 0) return;
        // The stock, the units already on the plate and the plate's limit all bear on the new
        // amount. qty is 1 for a press and RepeatStep for a held button, whose repeats come
        // without sound.
        qtyDialogDisplayQty = QuantityLimits.plus(qtyDialogDisplayQty, qty, qtyDialogOwnedQty, data.placedFoodQty[chosenPlate], plateMax);
        showDisplayQty();
    }

    public void qtyDialogMinusPressed(int qty, bool withSound)
    {
        if (withSound) SoundEffects.Click(buttonAudio);
        // Lowering needs no chosen plate, since it does not depend on the room left there.
        if (qtyDialogSelectedIndex == -1) return;
        qtyDialogDisplayQty = QuantityLimits.minus(qtyDialogDisplayQty, qty);
        showDisplayQty();
    }

    public void qtyDialogMaxPress()
    {
        SoundEffects.Click(buttonAudio);
        if (qtyDialogSelectedIndex == -1 || chosenPlate < 0) return;
        qtyDialogDisplayQty = QuantityLimits.max(qtyDialogOwnedQty, data.placedFoodQty[chosenPlate], plateMax);
        showDisplayQty();
    }

    private void showDisplayQty() => qtyDialogDisplayQtyText.Content = qtyDialogDisplayQty.ToString(CultureInfo.InvariantCulture);

    public void qtyDialogPlusPointerDown() => pointerDown(plus: true);

    public void qtyDialogMinusPointerDown() => pointerDown(plus: false);

    /// <summary>
    /// Steps by 1 at once, so a short tap works without holdFrame. Setting one flag clears the
    /// other, which keeps a single direction active.
    /// </summary>
    private void pointerDown(bool plus)
    {
        isQtyDialogPlusPressed = plus;
        isQtyDialogMinusPressed = !plus;
        qtyDialogPlusMinusHoldTime = 0;
        qtyDialogPlusMinusAddQtyDuration = 0;
        if (plus) qtyDialogPlusPressed(1, true);
        else qtyDialogMinusPressed(1, true);
    }

    public void qtyDialogPlusPointerUp() => pointerUp(ref isQtyDialogPlusPressed);

    public void qtyDialogMinusPointerUp() => pointerUp(ref isQtyDialogMinusPressed);

    private void pointerUp(ref bool flag)
    {
        flag = false;
        // Repeats are silent, so a release after more than HoldSeconds gives a closing click; a
        // short tap had its click at the press.
        if (qtyDialogPlusMinusHoldTime > HoldSeconds) SoundEffects.Click(buttonAudio);
        qtyDialogPlusMinusHoldTime = 0;
        qtyDialogPlusMinusAddQtyDuration = 0;
    }

    /// <summary>The per-frame step of a held plus or minus: after a second, steps of three every tenth of a second.</summary>
    public void holdFrame(float deltaTime)
    {
        if (!isQtyDialogPlusPressed && !isQtyDialogMinusPressed) return;
        qtyDialogPlusMinusHoldTime += deltaTime;
        if (qtyDialogPlusMinusHoldTime <= HoldSeconds) return;
        // The countdown keeps what a frame overran, so the steps keep a tenth-of-a-second beat
        // (6 or 7 frames at 60 a second) instead of losing a frame each time; one step a frame at most.
        if (qtyDialogPlusMinusAddQtyDuration <= 0) qtyDialogPlusMinusAddQtyDuration = RepeatSeconds; // the first repeat
        else
        {
            // At 60 frames a second, six frames bring the countdown from 0.1 to about 0, within
            // the tolerance, and a step follows.
            qtyDialogPlusMinusAddQtyDuration -= deltaTime;
            if (qtyDialogPlusMinusAddQtyDuration > RepeatTolerance) return;
            // An overrun of 0.01 s makes the next wait 0.09 s. After a long frame of 0.25 s the
            // sum would be -0.05, so the floor keeps it just above zero; otherwise the next frame
            // would be taken for the first repeat.
            qtyDialogPlusMinusAddQtyDuration = Math.Max(qtyDialogPlusMinusAddQtyDuration + RepeatSeconds, RepeatTolerance * 2);
        }
        if (isQtyDialogPlusPressed) qtyDialogPlusPressed(RepeatStep, false);
        else qtyDialogMinusPressed(RepeatStep, false);
    }

    /// <summary>
    /// Puts the dialog's quantity on the chosen plate: no more than is held and fits, and only
    /// the food the plate already holds; anything else places nothing.
    /// </summary>
    public void qtyDialogSubmit()
    {
        if (chosenPlate < 0) return;
        CStorageItem? item = data.storageItem.GetValueOrDefault(qtyDialogEntryId);
        if (item == null || item.itemType != ItemType.Food)
        {
            // The tutorial picks its food by list position and never opened the dialog by a cell.
            List<CStorageItem> foods = StoredFoods.list(data);
            item = qtyDialogSelectedIndex >= 0 && qtyDialogSelectedIndex < foods.Count ? foods[qtyDialogSelectedIndex] : null;
        }
        int p = chosenPlate;
        // An empty plate takes any food, a filled one more of the same kind.
        if (item == null || (data.placedFood[p] != -1 && data.placedFood[p] != item.itemId))
        {
            closeQtyDialog();
            return;
        }
        // Uses the entry's present quantity, not the copy made when the dialog opened, so a stock
        // that changed in between still limits the amount.
        int placed = QuantityLimits.placeable(qtyDialogDisplayQty, item.qty, data.placedFoodQty[p], plateMax);
        if (placed <= 0)
        {
            closeQtyDialog();
            return;
        }
        // Units move one for one: placing 4 out of 10 leaves 6 in the entry and adds 4 to the
        // plate.
        data.placedFood[p] = item.itemId;
        data.placedFoodQty[p] += placed;
        item.qty -= placed;
        if (item.qty <= 0)
        {
            // With the entry used up there is no more of it to add, so the box and the bar go
            // away. foodPlacementOut also closes an open dialog; the close at the end then repeats
            // the same reset.
            hideActiveDescBox();
            startSlide(foodPlacementOut());
        }
        else if (big)
        {
            activeDescBox = p;
            if (foodName[p] is Text n) n.Content = foodNameOf(item.itemId).Replace("<br>", "\n", StringComparison.Ordinal);
            if (foodQty[p] is Text q) q.Content = quantityText(data.placedFoodQty[p]);
            descBox[p]?.SetActive(true);
        }
        else showDescBoxOf(p);
        refreshPlates();
        // The plate now holds this food, so the others are greyed; false keeps the row where the
        // player scrolled it.
        refreshFoodPlacement(item.itemId, false);
        SoundEffects.Play(foodPlacementAudio);
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.on_sale_now, 1);
        CPlayerDataHandler.instance.Save();
        closeQtyDialog();
    }

    private static Sprite? foodSprite(int foodId)
    {
        List<Sprite?>? foods = SSprite.instance?.foods;
        // Food ids count from 1, so id 1 takes foods[0]; -1 and ids past the end give no sprite.
        return foods != null && foodId >= 1 && foodId <= foods.Count ? foods[foodId - 1] : null;
    }

    private static string foodNameOf(int foodId) =>
        DFoodsDictionary.foods.TryGetValue(foodId, out DMasterFoods? food) ? DLanguage.getText(food.name) : "";
}
