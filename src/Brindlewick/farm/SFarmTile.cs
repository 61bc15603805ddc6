/*
 * Runs one farm plot from sowing through watering and ripening to harvest. The saved record
 * decides the stage: Start restores the matching picture from it, and Update compares the watering
 * stamp with the growing time to start the half-grown and ripe animations. Pictures are drawn by
 * routines that share one sprite renderer, and the loops among them run only while their flag is
 * true, so a change of stage must clear the old flag. Watering and harvest change the record, save
 * it and then adjust the display. plantGrowTime is held here and not in the record, so Start or
 * plantCarrot must set it before the clock means anything.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.Engine.World.Frames;
using Brindlewick.Engine.World.Particles;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Farm;

/// <summary>
/// One plot of the farm: shows its crop as the save describes it, runs the crop's clock, asks for
/// water, waters, harvests into the crop shelves within their room, and carries the plot's
/// highlight and boost menu.
/// </summary>
public sealed class SFarmTile : Component
{
    public const int TUTORIAL_FINISHED = TutorialPhase.TUTORIAL_FINISHED;

    /// <summary>The storage kind of crops.</summary>
    public const float SowFrameTime = 0.06f, HalfLoopFrameTime = 0.12f, RipeFrameTime = 0.06f, WaterCanSeconds = 1.5f;
    /// <summary>
    /// Strokes per second: at 2 the bubble rises in half a second and falls in another half.
    /// </summary>
    public const float BubbleSpeed = 2f;
    public static readonly Vector2 BubbleLow = new(0, 126), BubbleRise = new(0, 30);
    public static readonly Color MenuDoubledTint = Color.FromFloats(0.435f, 0.435f, 0.435f);

    public int tileIndexRow;
    public int tileIndexCol;
    public SFarmHandler farmHandler = null!;
    public float plantGrowTime;
    public float growingBarMaxWidth = 116;
    /// <summary>
    /// Set once the half-grown stage has begun, so that Update does not start its animation again
    /// on each frame.
    /// </summary>
    public bool halfReadyPlayed;
    public bool isHalfReadyAnimationPlaying;
    public bool isReadyAnimationPlaying;
    public Routine? waterPlantRoutine;
    public Routine? bouncingBubbleRoutine;

    public SpriteRenderer growingPlantSprite = null!;
    public List<Sprite> seedSow = [];
    /// <summary>
    /// These four lists hold one entry per crop, found at plant id minus 1, whereas seedSow serves
    /// every crop.
    /// </summary>
    public List<PlantSprite> halfReadyGrowingPlantSprite = [];
    public List<PlantSprite> halfReadyPlantSprite = [];
    public List<PlantSprite> readyGrowingPlantSprite = [];
    public List<PlantSprite> readyPlantSprite = [];
    public ParticleEffect particle = null!;
    public Image notificationBubbleImage = null!;
    public Image notificationImage = null!;
    public Sprite? waterSprite;
    public SpriteRenderer waterCanSprite = null!;
    public ParticleEffect waterParticle = null!;
    public Image timeBarImage = null!;
    public Image timeBarBgImage = null!;
    public Image timeBarFgImage = null!;
    public Text timeText = null!;
    public SpriteRenderer blinkImage = null!;
    public SBlinkAnimation blinkAnim = null!;
    public GameObject menu = null!;
    public Image doubleGrowthImage = null!;
    public Image doubleGrowthSymbolImage = null!;
    public Button doubleGrowthButton = null!;

    /// <summary>
    /// The second the label shows now. long.MinValue matches no real second, so it forces the next
    /// countdown to write the label.
    /// </summary>
    private long shownSecond = long.MinValue;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    /// <summary>
    /// Looked up in the player data at each use, so changes made to the tile elsewhere are seen at
    /// once.
    /// </summary>
    public CFarmTile record => data.farmTile[tileIndexRow][tileIndexCol];

    private DMasterPlant? row => record.plant is CFarmPlant p ? DPlantDictionary.plants.GetValueOrDefault(p.id) : null;

    /// <summary>Seconds of growth left, from the stamp of the watering (now while there is none); computed afresh for every test.</summary>
    public float remaining
    {
        get
        {
            // Without a stamp the elapsed time is 0, so the whole growing time is left. The result
            // goes below zero once the crop is overdue.
            DateTime? start = record.plant?.plantTime;
            float elapsed = start is DateTime t ? CTimeUtil.subtractCurrentTimeToSeconds(t) : 0f;
            return plantGrowTime - elapsed;
        }
    }

    /// <summary>What the bar counts down: the whole time while the walk-through holds growth still (as the info panel shows it), else what is left.</summary>
    private float shownLeft => TutorialPhase.isRunning(data.tutorialState) ? plantGrowTime : Math.Max(0f, remaining);

    /// <summary>
    /// The exact half counts as reached: with a growing time of 60, 30 left is already half grown.
    /// </summary>
    private bool atHalfTime => remaining <= plantGrowTime * 0.5f;

    protected override void Start()
    {
        farmHandler = GameObject.Find(SFarmHandler.ObjectName)!.GetComponent<SFarmHandler>()!;
        CFarmTile tile = record;
        refreshGrowingBar();
        if (!tile.isOccupied || tile.plant == null) return;
        // Must come before the tests of the remaining time below, which would otherwise measure
        // against the field's old value. A plant id without an entry gives 0.
        plantGrowTime = row?.growTime ?? 0;
        growingPlantSprite.Enabled = true;
        CFarmPlant plant = tile.plant;
        int id = plant.id;
        // A sown but unwatered crop has no running clock, so it only shows the end of the sowing
        // and asks for water.
        if (!plant.isGrowing)
        {
            showLastSowFrame();
            demandWater();
        }
        else if (remaining <= 0 || tile.isInstantGrowth)
        {
            // The crop ripened while the farm was closed, or has instant growth. It goes straight
            // to the ripe loop without the transition frames.
            plant.isReady = true;
            CPlayerDataHandler.instance.Save();
            isReadyAnimationPlaying = true;
            StartRoutine(readyPlantAnimation(randomStart(readyPlantSprite, id)));
        }
        else if (atHalfTime)
        {
            // The loop reads its flag as the condition for going on, so the flag is set first.
            // Setting halfReadyPlayed as well keeps Update from playing the transition again.
            halfReadyPlayed = isHalfReadyAnimationPlaying = true;
            StartRoutine(halfReadyPlantAnimation(randomStart(halfReadyPlantSprite, id)));
        }
        else showLastSowFrame();
    }

    /// <summary>A frame from 0 to count − 2, so a restored loop does not always begin in the same pose.</summary>
    private static int randomStart(List<PlantSprite> frames, int id)
    {
        // An id outside the list counts as one frame, which makes the start frame 0.
        int count = id >= 1 && id <= frames.Count ? frames[id - 1].sprite.Count : 1;
        return GameEngine.Current.Platform.Random.Range(0, count - 1);
    }

    protected override void Update()
    {
        CFarmTile tile = record;
        // Free soil, an unwatered crop and a ripe crop need no clock. Since ripening sets isReady,
        // this test also makes each ripening run just once.
        if (!tile.isOccupied || tile.plant is not { isGrowing: true, isReady: false } plant)
        {
            refreshGrowingBar();
            return;
        }
        // Tested before the walk-through check below, so instant growth ripens a crop even while
        // the tutorial holds the clock.
        if (tile.isInstantGrowth)
        {
            plant.isReady = true;
            CPlayerDataHandler.instance.Save();
            isHalfReadyAnimationPlaying = false;
            plantReady();
            refreshGrowingBar();
            return;
        }
        // A crop watered while the farm is open gets its bar at once, not at the next visit.
        refreshGrowingBar();
        // The walk-through holds growth still: the bar shows, nothing ripens.
        if (TutorialPhase.isRunning(data.tutorialState)) return;
        // Read once, so that all branches below judge the same moment.
        float left = remaining;
        if (left <= 0)
        {
            // Clearing the flag ends the half-grown loop, which would otherwise draw on the same
            // renderer as the ripe frames.
            halfReadyPlayed = isHalfReadyAnimationPlaying = false;
            plantReady();
            refreshGrowingBar();
        }
        else if (left <= plantGrowTime * 0.5f && !halfReadyPlayed)
        {
            halfReadyPlayed = isHalfReadyAnimationPlaying = true;
            StartRoutine(halfReadyGrowingPlantAnimation());
        }
        else if (left > plantGrowTime * 0.5f)
        {
            // More than half the time is left, either because the crop is young or because the
            // clock was set back. Clearing the flags lets the half-grown stage play when it comes
            // round again.
            halfReadyPlayed = isHalfReadyAnimationPlaying = isReadyAnimationPlaying = false;
            showLastSowFrame();
        }
    }

    /// <summary>
    /// Needs a plant in the record. It marks the crop ripe and saves, so a reload finds it ripe
    /// without consulting the clock.
    /// </summary>
    public void plantReady()
    {
        StartRoutine(readyGrowingPlantAnimation());
        record.plant!.isReady = true;
        CPlayerDataHandler.instance.Save();
    }

    private void showLastSowFrame()
    {
        if (seedSow.Count > 0) growingPlantSprite.Sprite = seedSow[^1];
    }

    // The bar: shown while the crop grows, so free soil, a crop waiting for water and a ripe crop carry none.
    private void refreshGrowingBar()
    {
        bool growing = record is { isOccupied: true, plant: { isGrowing: true, isReady: false } };
        // Update calls this each frame, so the object is switched only when its state really
        // changes.
        if (timeBarImage.GameObject.ActiveSelf != growing) timeBarImage.GameObject.SetActive(growing);
        if (growing) decreaseGrowingBar();
    }

    /// <summary>The countdown: never below zero, and the bar never longer than full when the clock was set back.</summary>
    public void decreaseGrowingBar()
    {
        float left = shownLeft;
        // The label shows whole seconds: it is written again only when the second it shows changes.
        long second = (long)Math.Round(left, MidpointRounding.ToEven);
        if (second != shownSecond)
        {
            shownSecond = second;
            timeText.Content = CTimeUtil.convertTohmsFormat(left);
        }
        // With 30 of 120 seconds left the share is 0.25, which makes 29 of the full 116 width. A
        // growing time of 0 gives an empty bar and avoids the division.
        float share = plantGrowTime > 0 ? Math.Clamp(left / plantGrowTime, 0f, 1f) : 0f;
        timeBarFgImage.RectTransform.SizeDelta = timeBarFgImage.RectTransform.SizeDelta with { X = share * growingBarMaxWidth };
    }

    public void showGrowingBar()
    {
        timeBarImage.GameObject.SetActive(true);
        timeBarImage.Enabled = timeBarBgImage.Enabled = timeBarFgImage.Enabled = timeText.Enabled = true;
        decreaseGrowingBar();
        // Rounds up, unlike the countdown: 12.2 seconds left go to the formatter as 13. Resetting
        // shownSecond afterwards makes the next countdown write its own value over this one.
        timeText.Content = CTimeUtil.convertTohmsFormat(MathF.Ceiling(shownLeft));
        shownSecond = long.MinValue;
    }

    public void hideGrowingBar() => timeBarImage.GameObject.SetActive(false);

    // Water.

    public void demandWater()
    {
        notificationBubbleImage.GameObject.SetActive(true);
        notificationImage.Enabled = true;
        notificationImage.Sprite = waterSprite;
        // Ends an earlier bounce first, so that two routines do not move the same bubble.
        StopRoutine(bouncingBubbleRoutine);
        bouncingBubbleRoutine = StartRoutine(bubbleBouncing());
    }

    public IEnumerator<object?> bubbleBouncing()
    {
        float t = 0, speed = BubbleSpeed;
        while (true)
        {
            // t may overshoot the ends by part of a frame. At 1.03 the direction turns, while the
            // clamp below still places the bubble at its top, 156. The loop has no end of its own
            // and runs until the routine is stopped.
            if (t >= 1) speed = -BubbleSpeed;
            else if (t <= 0) speed = BubbleSpeed;
            t += speed * Time.deltaTime;
            notificationBubbleImage.RectTransform.AnchoredPosition = BubbleLow + BubbleRise * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
    }

    private void stopBubble()
    {
        notificationBubbleImage.GameObject.SetActive(false);
        StopRoutine(bouncingBubbleRoutine);
        bouncingBubbleRoutine = null;
    }

    public void waterPlant()
    {
        // The routine is held until the can animation ends, so a second press within those 1.5
        // seconds neither restamps the crop nor counts twice for the achievement.
        if (waterPlantRoutine != null) return;
        stopBubble();
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.healthy_crops, 1);
        CFarmPlant plant = record.plant!;
        plant.isGrowing = true;
        // Growth is counted from this stamp. It is saved before the animation starts, so the clock
        // does not depend on the animation finishing.
        plant.plantTime = GameEngine.Current.Platform.Clock.Now;
        CPlayerDataHandler.instance.Save();
        waterPlantRoutine = StartRoutine(waterAnimation());
    }

    public IEnumerator<object?> waterAnimation()
    {
        farmHandler.playEffect(farmHandler.wateringClip);
        waterCanSprite.Enabled = true;
        waterParticle.Play();
        for (float t = 0; t < WaterCanSeconds; t += Time.deltaTime)
        {
            // The can tips over the plot, pours, and lifts again.
            float tilt = Math.Clamp(MathF.Min(t, WaterCanSeconds - t) / 0.3f, 0f, 1f);
            // The tilt grows over the first 0.3 s, stays at 35 degrees, and shrinks over the last
            // 0.3 s. At t = 0.15 the factor is 0.5, which gives 17.5 degrees.
            waterCanSprite.Transform.LocalRotation = 35f * tilt;
            yield return null;
        }
        waterCanSprite.Enabled = false;
        // Lets waterPlant accept a press again.
        waterPlantRoutine = null;
    }

    public void notificationButtonPressed()
    {
        SoundEffects.Click(farmHandler.buttonAudio);
        // isGrowing stays true on a ripe crop until the harvest clears it, so the same button
        // waters first and harvests later.
        if (record.plant?.isGrowing == true) reapPlant();
        else waterPlant();
    }

    // Planting and harvest.

    public void plantCarrot(float growTime)
    {
        // Sets up the display and the clock's length only; the record is not written here. Growth
        // begins with waterPlant.
        demandWater();
        growingPlantSprite.Enabled = true;
        // Cleared before the sowing frames start, so that loops left from an earlier crop stop
        // drawing.
        halfReadyPlayed = isHalfReadyAnimationPlaying = isReadyAnimationPlaying = false;
        StartRoutine(seedSowAnimation());
        plantGrowTime = growTime;
    }

    public void reapPlant()
    {
        CFarmTile tile = record;
        int id = tile.plant!.id;
        DMasterPlant plant = DPlantDictionary.plants[id];
        // Double growth doubles the harvest, not the speed: a yield of 3 becomes 6.
        int yield = tile.isDoubleGrowth ? 2 * plant.reapQty : plant.reapQty;
        CStorageItem? sameItem = null;
        foreach (CStorageItem item in data.storageItem.Values)
            if (item.itemType == ItemType.Crop && item.itemId == id) sameItem = item;

        // An emptied stack counts as no stack, so the harvest then needs room for a new entry.
        // Both refusals return before anything is changed, which leaves the crop on the plot to be
        // harvested later.
        if (sameItem == null || sameItem.qty <= 0)
        {
            if (isStorageFull()) { farmHandler.showStorageFullDialog(); return; }
            farmHandler.playEffect(farmHandler.harvestClip);
            addNewCarrotToStorage(data.storageItemId, id, yield);
        }
        else
        {
            if (isMaxQuantity(sameItem, yield)) { farmHandler.showStorageFullDialog(); return; }
            farmHandler.playEffect(farmHandler.harvestClip);
            // The other branch adds to this total inside addNewCarrotToStorage, so each harvest is
            // counted once.
            data.totalHarvest += yield;
            sameItem.qty += yield;
        }

        isReadyAnimationPlaying = false;
        growingPlantSprite.Enabled = false;
        doubleGrowthSymbolImage.Enabled = false;
        particle.Stop();
        farmHandler.startFlyOut(growingPlantSprite.Transform, tileIndexRow, tileIndexCol);
        StopRoutine(bouncingBubbleRoutine);
        bouncingBubbleRoutine = null;
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.farming_basics, 1);
        // The plant object stays in the record after harvest. isOccupied is what tells a free
        // plot, so a plant that is not null does not prove that a crop stands there.
        tile.isOccupied = false;
        tile.plant.isGrowing = false;
        tile.plant.isReady = false;
        tile.isDoubleGrowth = false;
        tile.isInstantGrowth = false;
        CPlayerDataHandler.instance.Save();
        // Reads the flags just cleared, so it has to follow them in order to hide the bar.
        refreshGrowingBar();
        if (farmHandler.isInfoOpened)
        {
            farmHandler.StartRoutine(farmHandler.animateInfoOut());
            farmHandler.removeBlink();
        }
    }

    public void addNewCarrotToStorage(int storageItemId, int plantId, int reapQty)
    {
        // The caller passes the current storageItemId as the key. The counter then moves on by
        // one, so a crop stored under 7 leaves 8 for the next.
        data.storageItem[storageItemId] = new CStorageItem(storageItemId, ItemType.Crop, plantId, reapQty);
        data.totalHarvest += reapQty;
        data.storageItemId += 1;
    }

    public bool isStorageFull() => CStorageUtil.isStorageFull(ItemType.Crop);

    public bool isMaxQuantity(CStorageItem sameItem, int reapQty) => CStorageUtil.isMaxQuantity(ItemType.Crop, sameItem.qty, reapQty);

    // Highlight and menu.

    public void blinkOn() => blinkImage.Enabled = blinkAnim.Enabled = true;

    public void blinkOff() => blinkImage.Enabled = blinkAnim.Enabled = false;

    public void blinkSwitch()
    {
        if (blinkImage.Enabled) blinkOff();
        else blinkOn();
    }

    public void showMenu()
    {
        // A plot can be doubled once per crop: the button stays locked until the harvest clears
        // the flag.
        bool doubled = record.isDoubleGrowth;
        doubleGrowthImage.Color = doubled ? MenuDoubledTint : Color.White;
        doubleGrowthButton.Interactable = !doubled;
        doubleGrowthSymbolImage.Enabled = doubled;
        menu.SetActive(true);
    }

    public void hideMenu() => menu.SetActive(false);

    /// <summary>
    /// This prompt and the two below change nothing on the plot; they hand the request to the farm
    /// handler.
    /// </summary>
    public void doubleGrowthPrompt() => farmHandler.doubleGrowthPrompt();

    public void instantGrowthPrompt() => farmHandler.instantGrowthPrompt();

    public void discardPlantPrompt() => farmHandler.discardPlantPrompt();

    // Looks.

    private List<Sprite> framesOf(List<PlantSprite> lists)
    {
        int id = record.plant?.id ?? 0;
        // No plant gives id 0, which like an id past the end yields an empty list instead of an
        // index error.
        return id >= 1 && id <= lists.Count ? lists[id - 1].sprite : [];
    }

    public IEnumerator<object?> seedSowAnimation() => SpriteFrames.Once(growingPlantSprite, seedSow, SowFrameTime);

    public IEnumerator<object?> halfReadyGrowingPlantAnimation()
    {
        IEnumerator<object?> frames = SpriteFrames.Once(growingPlantSprite, framesOf(halfReadyGrowingPlantSprite), SowFrameTime);
        while (frames.MoveNext()) yield return frames.Current;
        // The loop starts as a routine of its own once the transition is through. If the stage has
        // ended meanwhile, its flag is already false.
        StartRoutine(halfReadyPlantAnimation(0));
    }

    public IEnumerator<object?> halfReadyPlantAnimation(int startFrame) =>
        SpriteFrames.Bounce(growingPlantSprite, framesOf(halfReadyPlantSprite), HalfLoopFrameTime, () => isHalfReadyAnimationPlaying, startFrame);

    public IEnumerator<object?> readyGrowingPlantAnimation()
    {
        // Set here, when the routine first runs, so that the loop started at the end finds its
        // condition true.
        isReadyAnimationPlaying = true;
        IEnumerator<object?> frames = SpriteFrames.Once(growingPlantSprite, framesOf(readyGrowingPlantSprite), SowFrameTime);
        while (frames.MoveNext()) yield return frames.Current;
        StartRoutine(readyPlantAnimation(0));
    }

    /// <summary>The ripe loop; every few rounds (4 to 11, drawn afresh each time) the crop sparkles.</summary>
    public IEnumerator<object?> readyPlantAnimation(int startFrame)
    {
        var random = GameEngine.Current.Platform.Random;
        int n = random.Range(4, 12);
        return SpriteFrames.Loop(growingPlantSprite, framesOf(readyPlantSprite), RipeFrameTime, () => isReadyAnimationPlaying, startFrame, () =>
        {
            // The counter lives on between rounds. Drawn as 4, it lets three rounds pass, sparkles
            // on the fourth and is drawn again.
            if (--n > 0) return;
            particle.Play();
            n = random.Range(4, 12);
        });
    }
}
