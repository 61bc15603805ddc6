/*
 * Paints the delivery board from the order state and plays its animations as routines that step
 * once a frame. Opening the board redraws every button and the details of the active slot, then
 * fades and pops the panel in. A delivery runs animateFoodDelivery, which flies the goods one by
 * one and hands over to animateTruck, ending parked with the coin bubble; animateDeliveryCoin
 * later flies the reward and sends the truck home. Goods and rewards share one pool of flying
 * items through deliveredItemIndex. setFixedTexts must run first, because the parking spots are
 * computed from the truckHomeX it records.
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

namespace Brindlewick.Kitchen;

/// <summary>The board's view: its panel, buttons and details, the ready checkmark, the truck run and the reward flights.</summary>
public sealed partial class SDelivery
{
    public const string TitleKey = "brindlewick.bakery.5", DeliverKey = "brindlewick.bakery.6", NoOrdersKey = "brindlewick.bakery.133";
    public const string MascotNameKey = "brindlewick.bakery.128", MascotTextKey = "brindlewick.bakery.129";
    /// <summary>
    /// How far below its home X the parked truck stands, so a home X of 200 parks it at 145.
    /// </summary>
    public const int TruckOffset = 55;

    /// <summary>How long the truck may wait for its last clip before it rings anyway.</summary>
    public const float TruckWaitTimeout = 3f;

    /// <summary>
    /// The clip position animateTruck waits for before it parks the truck, unless TruckWaitTimeout
    /// runs out first.
    /// </summary>
    public const float ReturnedClipTime = 1.3f;

    public RectTransform deliveryPanel = null!;
    public GameObject detailsMoneyPanel = null!, orderItemsPanel = null!, candyTextPanel = null!;
    public Camera deliveryCamera = null!;
    public GraphicRaycaster deliveryRaycast = null!;
    public SOrderItem[] orderItems = [];
    public SOrderButton[] orderButtons = [];
    public Image characterImage = null!;
    public Text characterName = null!, moneyReward = null!, candyReward = null!, orderDescription = null!;
    public Text waitText = null!, noOrdersText = null!, instantText = null!;
    public Button deliverButton = null!, deleteButton = null!, instantButton = null!, truckButton = null!;
    public Image truck = null!, deliveredShade = null!, deliveryButtonImage = null!;
    public Sprite? coinImage, candyImage;
    /// <summary>
    /// The pool of flying items. This array and the image and two text arrays below are parallel:
    /// slot k of each belongs to the same item, so they must have equal lengths.
    /// </summary>
    public RectTransform[] deliveryItemObj = [];
    public Image[] deliveryItemImage = [];
    public Text[] deliveryItemMainText = [], deliveryItemShadowText = [];
    /// <summary>
    /// The next pool slot to fly. It goes up after each flight and may equal the pool length, so
    /// each flight wraps it to 0 before using it.
    /// </summary>
    public int deliveredItemIndex;
    public STruckAnimator truckAnim = null!;
    public Bakery.SItemAnimator? characterAnim;
    public RectTransform deliveryStartPosition = null!, deliveryEndPosition = null!;
    public AudioSource? truckEngineAudio, truckBellAudio;
    public Text deliverButtonText = null!, deliveryTitle = null!;
    public Button coinBubbleButton = null!;
    public Image coinBubble = null!, coinBubbleContent = null!;
    public Image? buttonCheckmark;
    public Image background = null!;
    public int truckOffset = TruckOffset;
    public Color redColor = new(255, 138, 115, 255);

    /// <summary>Client portraits and full figures by client id - 1, and the mascot shown for a waiting slot.</summary>
    public List<Sprite?> characterPortrait = [], characterFull = [];
    public Sprite? toviIdle;

    private Routine? truckRun;
    /// <summary>
    /// The fades run as routines of their own, so stopping the truck run does not stop them;
    /// endTruckRun needs these handles to do so.
    /// </summary>
    private readonly List<Routine> itemFades = [];

    /// <summary>Where the truck stands when it is not parked after a run.</summary>
    private float truckHomeX;

    /// <summary>
    /// Call this while the truck stands at home, since it records the home X. With home at 200, a
    /// call made while parked would record 145, and the next parking would land at 90.
    /// </summary>
    private void setFixedTexts()
    {
        // Only the font styling needs these two instances; the texts are filled in either way.
        if (STextAsset.instance is STextAsset fonts && CGame.instance is CGame game)
        {
            fonts.styleText(deliverButtonText, game.language, fonts.englishMaterialGreenBorder, fonts.chineseMaterialGreenBorder);
            fonts.styleText(deliveryTitle, game.language, fonts.englishMaterialBrownFill, fonts.chineseMaterialBrownFill);
        }
        deliveryTitle.Content = DLanguage.getText(TitleKey);
        deliverButtonText.Content = DLanguage.getText(DeliverKey);
        noOrdersText.Content = DLanguage.getText(NoOrdersKey);
        redColor = new Color(255, 138, 115, 255);
        truckOffset = TruckOffset;
        truckHomeX = truck.RectTransform.AnchoredPosition.X;
    }

    public void openDelivery()
    {
        // The panel starts at zero size so it is not seen at full size before animateDeliveryPop
        // grows it.
        deliveryPanel.LocalScale = Vector3.Zero;
        deliveryCamera.Enabled = true;
        deliveryRaycast.Enabled = true;
        // Hides items left over from a flight, so none lies on the freshly opened board.
        foreach (RectTransform item in deliveryItemObj) item.GameObject.SetActive(false);
        for (int i = 0; i < totalButtons; i++) refreshButtons(i);
        refreshDetailsPanel(activePanel);
        StartRoutine(fadeIn(1.5f, 0.5f));
        StartRoutine(animateDeliveryPop());
        SoundEffects.Click(foodPlacementAudio);
    }

    public void closeDelivery()
    {
        deliveryCamera.Enabled = false;
        deliveryRaycast.Enabled = false;
        // At speed 100 the fade is over in one step on any frame of 10 ms or longer; the step
        // after that switches off the raycaster and the background.
        StartRoutine(fadeOut(100, 0.5f));
        SoundEffects.Click(foodPlacementAudio);
    }

    public void changeDeliveryPanel(int index)
    {
        SoundEffects.Click(buttonAudio);
        refreshDetailsPanel(index);
    }

    /// <summary>
    /// Ids count from 1 and lists from 0, so callers pass id - 1. An id of 0 or one past the list
    /// gives null, an empty picture, instead of an exception.
    /// </summary>
    private static Sprite? at(List<Sprite?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>
    /// Without a sprite holder the list is empty, which the lookup by index turns into a null
    /// picture.
    /// </summary>
    private static List<Sprite?> itemPictures(int itemType) =>
        (itemType == ItemType.Crop ? SSprite.instance?.carrots : SSprite.instance?.foods) ?? [];

    public void refreshButtons(int index)
    {
        // openDelivery counts up to totalButtons, which need not match the number of buttons wired
        // here, so indexes without a button are ignored.
        if (index < 0 || index >= orderButtons.Length) return;
        SOrderButton b = orderButtons[index];
        CDeliveryOrder o = order(index);
        // A waiting slot keeps its former reward and portrait; just the wait panel, the clock and
        // the checkmark change for it.
        if (o.isActive)
        {
            b.moneyText.Content = o.reward.ToString("N0", CultureInfo.InvariantCulture);
            b.characterImage.Sprite = at(characterPortrait, o.clientID - 1);
        }
        b.waitPanel.Enabled = !o.isActive;
        b.clockImage.Enabled = !o.isActive;
        b.checkmark.Enabled = o.isActive && checkFoods(index);
    }

    /// <summary>
    /// Makes the slot the active one and redraws everything for it. An open order shows the client,
    /// reward and lines; a waiting slot shows the mascot, the wait texts and the instant button.
    /// Both cases reuse the same image and texts, so each must set back whatever the other changed.
    /// </summary>
    public void refreshDetailsPanel(int index)
    {
        activePanel = index;
        shownWaitSecond = -1;
        CDeliveryOrder o = order(index);
        bool open = o.isActive;
        // The order that is out with the truck is shown but cannot be delivered or deleted again.
        bool actionable = open && !(isDeliveryOut && data.deliveringToCustomer == index);
        if (open)
        {
            // The waiting case switches the animator off, so it is enabled again before it gets
            // its character. The parameter counts from 0: client 3 sets 2.
            if (characterAnim != null)
            {
                characterAnim.Enabled = true;
                characterAnim.SetInteger("character", o.clientID - 1);
            }
            detailsMoneyPanel.SetActive(true);
            orderItemsPanel.SetActive(true);
            waitText.GameObject.SetActive(false);
            noOrdersText.GameObject.SetActive(false);
            // The negative X scale mirrors the client figure; the mascot case puts it back to 1 on
            // the same image.
            characterImage.RectTransform.LocalScale = new Vector3(-1, 1, 0);
            characterImage.Sprite = at(characterFull, o.clientID - 1);
            // A client id missing from the dictionary falls back to an empty key instead of
            // throwing.
            characterName.Content = DLanguage.getText(DCharacterDictionary.characters.GetValueOrDefault(o.clientID)?.name ?? "");
            moneyReward.Content = o.reward.ToString("N0", CultureInfo.InvariantCulture);
            int candy = getCandyResult(index);
            candyTextPanel.SetActive(candy >= 1);
            if (candy >= 1) candyReward.Content = candy.ToString(CultureInfo.InvariantCulture);
            orderDescription.Content = DLanguage.getText(o.description ?? "");
            // All rows are visited, not just those the order fills, so showLine can blank rows
            // left from a longer order.
            for (int v = 0; v < orderItems.Length; v++) showLine(orderItems[v], o, v);
        }
        else
        {
            characterName.Content = DLanguage.getText(MascotNameKey);
            characterImage.Sprite = toviIdle;
            characterImage.RectTransform.LocalScale = new Vector3(1, 1, 0);
            if (characterAnim != null) characterAnim.Enabled = false;
            orderDescription.Content = DLanguage.getText(MascotTextKey);
            detailsMoneyPanel.SetActive(false);
            orderItemsPanel.SetActive(false);
            waitText.GameObject.SetActive(true);
            noOrdersText.GameObject.SetActive(true);
        }
        // Deliver and delete have three states: usable for an open order, visible but not
        // clickable while that order is out with the truck, and hidden for a waiting slot.
        deliverButton.Interactable = deleteButton.Interactable = actionable;
        deliverButton.GameObject.SetActive(open);
        deleteButton.GameObject.SetActive(open);
        instantButton.GameObject.SetActive(!open);
        deliveryButtonImage.Color = new Color(255, 255, 255, open ? (byte)255 : (byte)128);
    }

    private void showLine(SOrderItem view, CDeliveryOrder o, int v)
    {
        // Cleared before the early return, so an unused row does not keep the checkmark of the
        // order shown before.
        view.checkmark.Enabled = false;
        bool used = v < o.itemID.Length;
        view.amountText.GameObject.SetActive(used);
        view.orderImage.Enabled = used;
        if (!used) return;
        // The item id, type and quantity arrays are parallel, so index v must exist in all three
        // once it is within itemID.
        int held = DeliveryRules.heldAmount(data, o.itemID[v], o.itemType[v]);
        int needed = o.orderQty[v];
        view.orderImage.Sprite = at(itemPictures(o.itemType[v]), o.itemID[v] - 1);
        view.amountText.Content = amountText(held, needed, redColor);
        view.checkmark.Enabled = held >= needed;
    }

    /// <summary>"held/needed", the held number in the short colour when it is below the need.</summary>
    public static string amountText(int held, int needed, Color short_)
    {
        // Holding 5 of 5 gives plain 5/5. Holding 3 of 5 wraps just the 3 in the colour tag and
        // leaves /5 in the text's own colour.
        string h = held.ToString(CultureInfo.InvariantCulture), n = needed.ToString(CultureInfo.InvariantCulture);
        if (held >= needed) return h + "/" + n;
        // The colour channels are bytes and the converter is given fractions, so 138 becomes about
        // 0.54.
        string hex = CColorConverter.ToRGBHex(new Vector4(short_.R / 255f, short_.G / 255f, short_.B / 255f, short_.A / 255f));
        return "<color=" + hex + ">" + h + "</color>/" + n;
    }

    /// <summary>
    /// fadeSpeed is the share of the fade done per second, so 1.5 takes about 0.67 seconds. The
    /// clamp keeps a long last frame from going past the opacity asked for.
    /// </summary>
    public IEnumerator<object?> fadeIn(float fadeSpeed, float opacity)
    {
        deliveryRaycast.Enabled = true;
        background.Enabled = true;
        float t = 0;
        while (t < 1)
        {
            t += fadeSpeed * Time.deltaTime;
            background.Color = Color.Black.WithAlpha(opacity * Math.Clamp(t, 0, 1));
            yield return null;
        }
    }

    public IEnumerator<object?> fadeOut(float fadeSpeed, float opacity)
    {
        float t = 0;
        while (true)
        {
            // Tested before stepping, so the fully transparent background gets its own frame
            // before it and the raycaster are switched off.
            if (t >= 1)
            {
                deliveryRaycast.Enabled = false;
                background.Enabled = false;
                yield break;
            }
            t += fadeSpeed * Time.deltaTime;
            background.Color = Color.Black.WithAlpha(opacity * (1 - Math.Clamp(t, 0, 1)));
            yield return null;
        }
    }

    /// <summary>
    /// Overshoots to 1.03 and settles at 1, each half taking 0.2 seconds at speed 5. The first
    /// scale ends exactly where the second begins, so there is no jump.
    /// </summary>
    public IEnumerator<object?> animateDeliveryPop()
    {
        yield return scale(Vector3.Zero, new Vector3(1.03f, 1.03f, 1), 5);
        yield return scale(new Vector3(1.03f, 1.03f, 1), Vector3.One, 5);
    }

    private IEnumerator<object?> scale(Vector3 from, Vector3 to, float speed)
    {
        float t = 0;
        while (t < 1)
        {
            t += speed * Time.deltaTime;
            deliveryPanel.LocalScale = Vector3.Lerp(from, to, Math.Clamp(t, 0, 1));
            yield return null;
        }
    }

    /// <summary>
    /// Checks once a second until stopped, so the checkmark can lag the stock by about that long.
    /// It controls visibility alone; checkmarkTwitch changes the size.
    /// </summary>
    public IEnumerator<object?> continuousDeliveryCheck()
    {
        while (true)
        {
            if (buttonCheckmark != null) buttonCheckmark.Enabled = checkIfDeliveriesReady();
            yield return new WaitForSeconds(1f);
        }
    }

    public IEnumerator<object?> checkmarkTwitch()
    {
        while (true)
        {
            // p climbs to 1 in about 0.1 seconds and falls back as fast, swelling the checkmark to
            // 1.2 times its size. Two pulses take about 0.4 seconds, then it rests for two.
            float p = 0, speed = 10;
            int pulses = 0;
            while (pulses < 2)
            {
                // Stepped before the tests because p starts at 0; testing first would count a
                // pulse that had not happened.
                p += speed * Time.deltaTime;
                if (p <= 0) { speed = 10; pulses++; }
                else if (p >= 1) speed = -10;
                float s = 1 + 0.2f * Math.Clamp(p, 0, 1);
                if (buttonCheckmark != null) buttonCheckmark.RectTransform.LocalScale = new Vector3(s, s, 1);
                yield return null;
            }
            yield return new WaitForSeconds(2f);
        }
    }

    // ---- the truck ----

    private void showTruckOut()
    {
        // animateDeliveryCoin leaves the truck hidden and its animator off, so both are switched
        // on before the start trigger. The truck button and coin bubble stay hidden until the
        // truck is parked.
        deliveredShade.Enabled = true;
        truck.GameObject.SetActive(true);
        truckAnim.Enabled = true;
        truckButton.GameObject.SetActive(false);
        truckAnim.SetTrigger(STruckAnimator.Start_);
        hideCoinBubble();
    }

    private void hideCoinBubble()
    {
        coinBubbleButton.GameObject.SetActive(false);
        coinBubble.Enabled = false;
        coinBubbleContent.Enabled = false;
    }

    private void showCoinBubble()
    {
        coinBubbleButton.GameObject.SetActive(true);
        coinBubble.Enabled = true;
        coinBubbleContent.Enabled = true;
    }

    private void placeTruck(Vector2 at) => truck.RectTransform.AnchoredPosition = at;

    public bool truckRunning => truckRun is { IsRunning: true };

    public IEnumerator<object?> animateFoodDelivery()
    {
        yield return new WaitForSeconds(0.2f);
        truckEngineAudio?.Play();
        // The order is looked up after the opening wait, so deliveringToCustomer must already name
        // the slot being served and the order must still be there.
        CDeliveryOrder o = order(data.deliveringToCustomer);
        // Lines fly one after another, about 0.67 seconds each. With an empty pool the flights are
        // skipped and the truck still drives.
        for (int line = 0; line < o.itemID.Length && deliveryItemObj.Length > 0; line++)
        {
            if (deliveredItemIndex >= deliveryItemObj.Length) deliveredItemIndex = 0;
            int k = deliveredItemIndex;
            RectTransform item = deliveryItemObj[k];
            // Over the lines and the shade, so the player sees the goods go into the truck.
            item.SetAsLastSibling();
            Vector2 from = deliveryStartPosition.AnchoredPosition, to = truck.RectTransform.AnchoredPosition;
            item.AnchoredPosition = from;
            deliveryItemImage[k].Sprite = at(itemPictures(o.itemType[line]), o.itemID[line] - 1);
            string qty = o.orderQty[line].ToString(CultureInfo.InvariantCulture);
            deliveryItemMainText[k].Content = deliveryItemShadowText[k].Content = qty;
            item.GameObject.SetActive(true);
            // The fade takes about half a second, less than the flight, so the goods vanish just
            // before reaching the truck and the slot is normally free again for the next line.
            itemFades.Add(StartRoutine(fadeOutFood(k)));
            float t = 0;
            while (t < 1)
            {
                t += 1.5f * Time.deltaTime;
                item.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0, 1));
                yield return null;
            }
            deliveredItemIndex++;
        }
        yield return animateTruck();
    }

    public IEnumerator<object?> fadeOutFood(int k)
    {
        float t = 0;
        while (t < 1)
        {
            t += 2 * Time.deltaTime;
            Color c = Color.White.WithAlpha(1 - Math.Clamp(t, 0, 1));
            deliveryItemImage[k].Color = c;
            deliveryItemMainText[k].Color = c;
            deliveryItemShadowText[k].Color = Color.Black.WithAlpha(0.4f * (1 - Math.Clamp(t, 0, 1)));
            yield return null;
        }
        yield return null;
        deliveryItemObj[k].GameObject.SetActive(false);
        // The goods flight does not set these colours itself, so they are restored here or the
        // slot would come back transparent.
        deliveryItemImage[k].Color = Color.White;
        deliveryItemMainText[k].Color = Color.White;
    }

    public IEnumerator<object?> animateTruck()
    {
        foreach (RectTransform item in deliveryItemObj) item.GameObject.SetActive(false);
        // The run is expected to start from home. It ends at this X less truckOffset, the same
        // spot endTruckRun computes from truckHomeX.
        Vector2 origin = truck.RectTransform.AnchoredPosition;
        yield return moveTruck(origin, deliveryEndPosition.AnchoredPosition, 1f);
        // Clears a start trigger that may still be pending, so it cannot compete with the turn
        // back.
        truckAnim.ResetTrigger(STruckAnimator.Start_);
        truckAnim.SetTrigger(STruckAnimator.Right);
        yield return moveTruck(deliveryEndPosition.AnchoredPosition, new Vector2(origin.X - truckOffset, origin.Y), 1f);
        // The last clip plays out, but a truck whose clip never ends still comes home.
        float waited = 0;
        while (truckAnim.normalizedTime < ReturnedClipTime && waited < TruckWaitTimeout)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        truckParked();
    }

    private void truckParked()
    {
        truckEngineAudio?.Stop();
        truckBellAudio?.Play();
        truckAnim.SetTrigger(STruckAnimator.Idle);
        showCoinBubble();
        truckButton.GameObject.SetActive(true);
    }

    /// <summary>
    /// speed is passes per second, not distance: at 1 each leg takes one second however far apart
    /// the ends are.
    /// </summary>
    private IEnumerator<object?> moveTruck(Vector2 from, Vector2 to, float speed)
    {
        float t = 0;
        while (t < 1)
        {
            t += speed * Time.deltaTime;
            placeTruck(Vector2.Lerp(from, to, Math.Clamp(t, 0, 1)));
            yield return null;
        }
    }

    /// <summary>Stops a run still going and puts the truck where the run would have left it, parked with the reward.</summary>
    private void endTruckRun()
    {
        // A run that finished by itself has already parked the truck, so there is nothing to do.
        // The coin bubble and truck button are not shown here; switchToFinishDeliveryMode does
        // that.
        if (!truckRunning) return;
        StopRoutine(truckRun);
        foreach (Routine fade in itemFades) StopRoutine(fade);
        itemFades.Clear();
        // A stopped fade no longer reaches its own hiding step, so the items are hidden here.
        foreach (RectTransform item in deliveryItemObj) item.GameObject.SetActive(false);
        placeTruck(new Vector2(truckHomeX - truckOffset, truck.RectTransform.AnchoredPosition.Y));
        truckEngineAudio?.Stop();
        truckAnim.SetTrigger(STruckAnimator.Idle);
    }

    /// <summary>
    /// Shows the parked truck and its reward at once, without a drive. The position comes from
    /// truckHomeX, not from where the truck stands, so repeated calls do not shift it further.
    /// </summary>
    public void switchToFinishDeliveryMode()
    {
        truckAnim.SetTrigger(STruckAnimator.Idle);
        truckButton.GameObject.SetActive(true);
        deliveredShade.Enabled = true;
        truckAnim.Enabled = true;
        truck.GameObject.SetActive(true);
        placeTruck(new Vector2(truckHomeX - truckOffset, truck.RectTransform.AnchoredPosition.Y));
        showCoinBubble();
    }

    public IEnumerator<object?> animateDeliveryCoin(int moneyEarnings, int candyEarnings)
    {
        hideCoinBubble();
        // The money always flies; the candy gets a second flight after it when there is at least
        // one, the same limit the details panel uses.
        int flights = candyEarnings >= 1 ? 2 : 1;
        for (int f = 0; f < flights && deliveryItemObj.Length > 0; f++)
        {
            if (deliveredItemIndex >= deliveryItemObj.Length) deliveredItemIndex = 0;
            int k = deliveredItemIndex;
            RectTransform item = deliveryItemObj[k];
            Vector2 start = truck.RectTransform.AnchoredPosition;
            Vector2 end = new(start.X, deliveryStartPosition.AnchoredPosition.Y + 50);
            bool money = f == 0;
            deliveryItemImage[k].Sprite = money ? coinImage : candyImage;
            string text = "+" + (money ? moneyEarnings.ToString("N0", CultureInfo.InvariantCulture) : candyEarnings.ToString(CultureInfo.InvariantCulture));
            deliveryItemMainText[k].Content = deliveryItemShadowText[k].Content = text;
            // An earlier flight or a stopped fade can leave the slot transparent, so it is made
            // opaque before it is shown.
            deliveryItemImage[k].Color = deliveryItemMainText[k].Color = Color.White;
            item.SetAsLastSibling();
            item.AnchoredPosition = start;
            item.GameObject.SetActive(true);
            float t = 0, fade = 0;
            while (t < 1)
            {
                t += Time.deltaTime;
                item.AnchoredPosition = Vector2.Lerp(start, end, Math.Clamp(t, 0, 1));
                // The item stays opaque for the first 0.4 seconds, then fades in half a second, so
                // it is gone at about 0.9, just before the flight ends.
                if (t > 0.4f)
                {
                    fade += 2 * Time.deltaTime;
                    Color c = Color.White.WithAlpha(1 - Math.Clamp(fade, 0, 1));
                    deliveryItemImage[k].Color = deliveryItemMainText[k].Color = c;
                    deliveryItemShadowText[k].Color = Color.Black.WithAlpha(0.4f * (1 - Math.Clamp(fade, 0, 1)));
                }
                yield return null;
            }
            item.GameObject.SetActive(false);
            deliveredItemIndex++;
        }
        deliveredShade.Enabled = false;
        truck.GameObject.SetActive(false);
        truckAnim.Enabled = false;
        truckAnim.SetTrigger(STruckAnimator.Start_);
        // Back to the true home X, because the next run measures its parking spot from where the
        // truck stands; left at 145, it would end at 90.
        placeTruck(new Vector2(truckHomeX, truck.RectTransform.AnchoredPosition.Y));
    }
}
