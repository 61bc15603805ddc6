using System.Globalization;
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World;
using Brindlewick.Engine.World.Iso;

namespace Brindlewick.Kitchen;

/// <summary>
/// An appliance in the room. Its bubble shows the oldest ready food and a marker per further batch;
/// a tap on it with nothing ready opens the kitchen panel for it, with food ready it carries the
/// oldest batch into storage, when the food shelves have room, and the food flies to the pantry.
/// </summary>
public sealed class SKitchenAppliances : Component
{
    public const string FoodProductionKey = "FOOD_PRODUCTION";

    public int itemType;
    public SKitchen kitchen = null!;
    public CScrollController? scrollController;
    public Transform notificationPanel = null!;
    public SpriteRenderer notificationBubbleImage = null!;
    public SpriteRenderer foodReadyImage = null!;
    public SpriteRenderer[] notificationQueueImage = [];

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private Queue<int> ready => data.readyFoods[itemType - 1];

    protected override void Start()
    {
        refreshBubbles();
        StartRoutine(bubbleBouncing());
    }

    protected override void Update()
    {
        if (GameInput.touchCount == 0 || GameInput.GetTouch(0).phase != TouchPhase.Began || CUITouchDetector.IsPointerOverUIObject()) return;
        if (kitchen.isoWorld?.Raycast(GameInput.GetTouch(0).position) is not IsoRaycastHit hit) return;
        if (hit.GameObject != GameObject || !hit.Collider.Enabled || kitchen.isDragging) return;
        tapped();
    }

    /// <summary>What a tap on the appliance does: open its panel when nothing is ready, else collect.</summary>
    public void tapped()
    {
        if (ready.Count == 0)
        {
            StartRoutine(moveCameraToAppliance());
            kitchen.showKitchenPanel(itemType);
        }
        else
        {
            takeFood();
        }
    }

    public void takeFood()
    {
        SoundEffects.Click(kitchen.controller?.buttonAudio);
        if (ready.Count == 0) return;
        if (CStorageUtil.hasRoomForItem(ItemType.Food, ready.Peek()))
        {
            StartRoutine(takeFoodAnimation());
            refreshBubbles();
        }
        else
        {
            kitchen.callStorageFullDialog();
        }
        kitchen.loadPage();
    }

    /// <summary>
    /// Moves the oldest ready batch into storage: onto the first entry of the food that holds units,
    /// else into a new entry. The achievement of a first-ever food counts once the batch is stored,
    /// since its save would otherwise write the batch as gone from both places.
    /// </summary>
    public void addFoodToStorage()
    {
        if (ready.Count == 0) return;
        int food = ready.Dequeue();
        bool firstEver = !KitchenStock.everHeld(ItemType.Food, food);
        int units = DConstants.get(FoodProductionKey);
        data.totalCooked += units;
        CStorageItem? entry = KitchenStock.firstEntry(ItemType.Food, food);
        if (entry != null)
        {
            entry.qty += units;
        }
        else
        {
            data.storageItem[data.storageItemId] = new CStorageItem(data.storageItemId, ItemType.Food, food, units);
            data.storageItemId++;
        }
        if (firstEver) CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.foodie, 1);
        refreshBubbles();
    }

    public void refreshBubbles()
    {
        foreach (SpriteRenderer marker in notificationQueueImage) marker.Enabled = false;
        int n = ready.Count;
        notificationBubbleImage.Enabled = n > 0;
        foodReadyImage.Enabled = n > 0;
        if (n == 0) return;
        foodReadyImage.Sprite = SKitchen.foodPicture(ready.Peek());
        for (int i = 0; i < Math.Min(n - 1, notificationQueueImage.Length); i++) notificationQueueImage[i].Enabled = true;
    }

    /// <summary>The food rises from the bubble, waits a second and flies to the pantry button, which pulses.</summary>
    public IEnumerator<object?> takeFoodAnimation()
    {
        SBakeryBase? owner = kitchen.controller;
        Image? image = null;
        Text? qty = null, shadow = null;
        Vector2 start = Vector2.Zero;
        if (kitchen.takenFoodImage.Length > 0)
        {
            int k = kitchen.nextPoolImage();
            image = kitchen.takenFoodImage[k];
            qty = k < kitchen.takenFoodQtyText.Length ? kitchen.takenFoodQtyText[k] : null;
            shadow = k < kitchen.takenFoodQtyShadowText.Length ? kitchen.takenFoodQtyShadowText[k] : null;
            start = bubbleOnCanvas(image);
            // The pool image keeps the size the scene gave it: the food pictures are drawn far larger than they show.
            image.Sprite = foodReadyImage.Sprite;
            image.PreserveAspect = true;
            image.Enabled = true;
            string units = "x" + DConstants.get(FoodProductionKey).ToString(CultureInfo.InvariantCulture);
            if (qty != null) { qty.Enabled = true; qty.Content = units; }
            if (shadow != null) { shadow.Enabled = true; shadow.Content = units; }
        }
        addFoodToStorage();
        owner?.foodCollected();
        if (image == null) yield break;

        Transform t = image.Transform;
        Vector2 top = start + new Vector2(0, 100);
        float p = 0;
        while (p < 1)
        {
            p = Math.Min(1, p + 5 * Time.deltaTime);
            t.Position = new Vector3(Vector2.Lerp(start, top, p), 0);
            t.LocalScale = new Vector3(1.2f * p, 1.2f * p, 1);
            yield return null;
        }
        yield return new WaitForSeconds(1f);
        Vector2 from = new(t.Position.X, t.Position.Y);
        Vector2 to = owner?.pantryRect is RectTransform pantry ? new Vector2(pantry.Position.X, pantry.Position.Y) : from;
        p = 0;
        while (p < 1)
        {
            p = Math.Min(1, p + 2 * Time.deltaTime);
            t.Position = new Vector3(Vector2.Lerp(from, to, p), 0);
            yield return null;
        }
        image.Enabled = false;
        if (qty != null) qty.Enabled = false;
        if (shadow != null) shadow.Enabled = false;
        image.RectTransform.AnchoredPosition = new Vector2(0, 86);
        if (owner?.pantryRect != null) StartRoutine(pantryTwitch(owner.pantryRect));
    }

    private Vector2 bubbleOnCanvas(Image image)
    {
        Camera? main = Camera.Main;
        Canvas? canvas = image.GetComponentInParent<Canvas>();
        if (main == null || canvas == null) return Vector2.Zero;
        Vector3 screen = main.WorldToScreenPoint(foodReadyImage.Transform.Position);
        return canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }

    public IEnumerator<object?> pantryTwitch(RectTransform pantry)
    {
        // The button rests at its own size here, so the pulse goes from 1 to 1.125 (0.8 to 0.9 scaled) and back.
        Vector3 small = Vector3.One, big = new(1.125f, 1.125f, 1);
        float p = 0;
        while (p < 1)
        {
            p = Math.Min(1, p + 5 * Time.deltaTime);
            pantry.LocalScale = Vector3.Lerp(small, big, p);
            yield return null;
        }
        while (p > 0)
        {
            p = Math.Max(0, p - 5 * Time.deltaTime);
            pantry.LocalScale = Vector3.Lerp(small, big, p);
            yield return null;
        }
    }

    /// <summary>Bobs the bubble up and down around 0.3 above where it stood, for the life of the scene.</summary>
    public IEnumerator<object?> bubbleBouncing()
    {
        float y0 = notificationPanel.LocalPosition.Y;
        float x = notificationPanel.LocalPosition.X;
        float low = y0 + 0.3f - 0.1f, high = y0 + 0.3f + 0.1f;
        float p = 0, speed = 2;
        while (true)
        {
            p += speed * Time.deltaTime;
            if (p >= 1) speed = -Math.Abs(speed);
            else if (p <= 0) speed = Math.Abs(speed);
            notificationPanel.LocalPosition = new Vector3(x, low + (high - low) * Math.Clamp(p, 0, 1), 0);
            yield return null;
        }
    }

    /// <summary>Glides the room's camera to the appliance; the camera's own panning waits meanwhile.</summary>
    public IEnumerator<object?> moveCameraToAppliance()
    {
        Camera? main = Camera.Main;
        if (main == null) yield break;
        if (scrollController != null) scrollController.Enabled = false;
        Vector2 from = main.Position2, to = new(Transform.Position.X, Transform.Position.Y);
        float p = 0;
        while (p < 1)
        {
            p = Math.Min(1, p + 4 * Time.deltaTime);
            var at = new Vector3(Vector2.Lerp(from, to, p), 0);
            main.Transform.Position = scrollController != null ? scrollController.ClampToEdge(at) : at;
            yield return null;
        }
        if (scrollController != null) scrollController.Enabled = true;
    }
}
