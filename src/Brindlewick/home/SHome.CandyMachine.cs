/*
 * Runs the candy machine's waiting time, its picture and its collection, the mascot's dialog with
 * a one-time gift, and the flights that carry candy or gold to their bars. The save holds the
 * moment from which the machine is ready; a collection moves that moment forward and starts a
 * flight with the amount for the machine's level. Closing the dialog can start the same flight
 * with the starter gift. Both currencies share flyIn, which books the amount and saves before the
 * first frame of movement, so callers must not add the amount themselves.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Home;

// The candy machine, the mascot's dialog with the starter gift, and the candy and gold fly-ins.
public sealed partial class SHome
{
    public const string WaitTimeKey = "CANDY_MACHINE_WAIT_TIME";
    public const string GiftTextKey = "brindlewick.home.173";
    public const int StarterGift = 21;
    public const float MachineFrameSeconds = 0.045f;
    public const float DialogDimSpeed = 7f, DialogDimOpacity = 0.7f, DialogLightenSpeed = 100f;
    public const int DialogFaderDepth = 2;

    public Image candyMachineImage = null!;
    public List<Sprite?> candyMachineSprite = [], candyMachineSprite2 = [], candyMachineSprite3 = [], candyMachineSprite4 = [];
    public Image candyBubble = null!;
    public Image candyBubbleImage = null!;
    public Image candyAnimationImage = null!;
    public Text candyRewardText = null!, candyRewardTextShadow = null!;
    public Image moneyAnimationImage = null!;
    public Text moneyRewardText = null!, moneyRewardTextShadow = null!;

    public Camera toviDialogCamera = null!;
    public GraphicRaycaster toviDialogRaycast = null!;
    public Image toviDialogTitle = null!, toviDialogTitleSubtext = null!;
    public Text toviDialogUpperText = null!, toviDialogBottomText = null!, toviDialogDescription = null!;
    public GameObject toviDialogUpgradeButton = null!;

    private static DateTime now => GameEngine.Current.Platform.Clock.Now;

    /// <summary>The fixed step: the bubble shows while the machine is ready, once the tutorial is over.</summary>
    public void refreshCandyMachine()
    {
        // The stored time is the moment from which candy can be taken, and that exact moment
        // already counts as ready, matching the test in takeCandyMachine.
        bool ready = data.candyMachine <= now && TutorialPhase.isFinished(tutorialState);
        candyBubble.GameObject.SetActive(ready);
        candyBubbleImage.GameObject.SetActive(ready);
    }

    public void takeCandyMachine()
    {
        // Still waiting: the press opens the machine's dialog instead, and neither the timer nor
        // the candy is touched.
        if (data.candyMachine > now)
        {
            SMoney.instance?.showCandyMachineDialog();
            return;
        }
        SoundEffects.Click(buttonAudio);
        // The next wait starts before the candy is booked, so a second press right away lands in
        // the branch above. The save in flyIn's first step stores the new time along with the
        // candy.
        data.candyMachine = now.AddMinutes(DConstants.get(WaitTimeKey));
        // Hidden at once instead of waiting for the next refreshCandyMachine.
        candyBubble.GameObject.SetActive(false);
        candyBubbleImage.GameObject.SetActive(false);
        CAchievementUtil.instance?.increaseAchievementByValue(CAchievementUtil.candy_holic, 1);
        achievement.checkNotification();
        StartRoutine(takeCandyAnimation(candyPerCollection(data.candyMachineLevel), Vector2.Zero));
    }

    /// <summary>
    /// The candy of one collection at a level: its row's, or, for a level without a row, the highest
    /// row below it (the lowest row when none is below), so a collection that restarted the wait is never lost.
    /// </summary>
    public static int candyPerCollection(int level)
    {
        // With rows for levels 1, 2 and 4, level 3 takes row 2 and level 0 takes row 1. Only an
        // empty table gives 0. The rows may come in any order, as both candidates are compared by
        // level.
        DCandyMachine? best = null, lowest = null;
        foreach (DCandyMachine row in DCandyMachineDictionary.candyMachine.Values)
        {
            if (row.level == level) return row.producePer2Hour;
            if (row.level < level && (best == null || row.level > best.level)) best = row;
            if (lowest == null || row.level < lowest.level) lowest = row;
        }
        return (best ?? lowest)?.producePer2Hour ?? 0;
    }

    /// <summary>
    /// Levels outside 1 to 4 have no frames; the empty list keeps callers free of null checks.
    /// </summary>
    public List<Sprite?> machineFrames(int level) => level switch
    {
        1 => candyMachineSprite,
        2 => candyMachineSprite2,
        3 => candyMachineSprite3,
        4 => candyMachineSprite4,
        _ => [],
    };

    /// <summary>
    /// Endless loop over the frames of the current level; at 0.045 seconds each, 20 frames would
    /// take 0.9 seconds.
    /// </summary>
    public IEnumerator<object?> candyMachineAnimation()
    {
        int index = 0;
        while (true)
        {
            // Read again for each frame, so a level change swaps the pictures without restarting
            // the routine.
            int level = data.candyMachineLevel;
            if (level is >= 1 and <= 4)
            {
                List<Sprite?> frames = machineFrames(level);
                // Wraps at the end of the list and also catches a switch to a level with fewer
                // frames. With an empty list the picture stays as it is.
                if (index >= frames.Count) index = 0;
                if (frames.Count > 0)
                {
                    candyMachineImage.Sprite = frames[index];
                    index++;
                }
            }
            yield return new WaitForSeconds(MachineFrameSeconds);
        }
    }

    // ---- The mascot's dialog --------------------------------------------------------------------

    public void showToviDialog(bool refresh, bool giftText)
    {
        toviDialogCamera.Enabled = true;
        toviDialogRaycast.Enabled = true;
        CScreenFader fader = CScreenFader.instance!;
        fader.changeCameraDepth(DialogFaderDepth);
        StartRoutine(fader.fadeIn(DialogDimSpeed, DialogDimOpacity));
        // Only the gift text is set here; without giftText the label keeps what it had. The text
        // marks its line breaks with <br>, which the label needs as newlines.
        if (giftText) toviDialogUpperText.Content = DLanguage.getText(GiftTextKey).Replace("<br>", "\n", StringComparison.Ordinal);
    }

    public void hideToviDialog(bool removeFader)
    {
        toviDialogCamera.Enabled = false;
        toviDialogRaycast.Enabled = false;
        // With removeFader false the dim and its camera depth stay as they are, for a caller that
        // goes on using them.
        if (removeFader)
        {
            CScreenFader fader = CScreenFader.instance!;
            StartRoutine(fader.fadeOut(DialogLightenSpeed, DialogDimOpacity));
            fader.changeCameraDepth(CScreenFader.RestingDepth);
        }
        SoundEffects.Click(buttonAudio);
        if (!data.tutorialcandyGift) return;
        // Cleared before the flight starts, so closing the dialog again gives no second gift. The
        // save in flyIn stores the cleared flag together with the candy.
        data.tutorialcandyGift = false;
        StartRoutine(takeCandyAnimation(StarterGift, Vector2.Zero));
    }

    /// <summary>The dialog's OK: closes it and lifts its dim.</summary>
    public void toviDialogOkayPressed() => hideToviDialog(true);

    /// <summary>
    /// Strips the dialog down for the tutorial: what stays is the upper text, the one
    /// showToviDialog fills with the gift text.
    /// </summary>
    public void loadTutorialToviDialog()
    {
        toviDialogTitleSubtext.GameObject.SetActive(false);
        toviDialogBottomText.GameObject.SetActive(false);
        toviDialogTitle.GameObject.SetActive(false);
        toviDialogDescription.GameObject.SetActive(false);
        toviDialogUpgradeButton.SetActive(false);
    }

    // ---- Fly-ins --------------------------------------------------------------------------------

    /// <summary>Candy that pops up at a world point ((0, 0): the image's rest place) and flies to the candy bar. The first step books and saves it.</summary>
    public IEnumerator<object?> takeCandyAnimation(int amount, Vector2 start) =>
        flyIn(candyAnimationImage, candyRewardText, candyRewardTextShadow, amount, start, candy: true);

    public IEnumerator<object?> takeMoneyAnimation(int amount, Vector2 start) =>
        flyIn(moneyAnimationImage, moneyRewardText, moneyRewardTextShadow, amount, start, candy: false);

    /// <summary>
    /// Every position of the flight is taken in the canvas's own space: a world start point is first
    /// brought there through the main camera, so the picture starts where the point is seen whatever
    /// the camera's position.
    /// </summary>
    private IEnumerator<object?> flyIn(Image image, Text label, Text shadow, int amount, Vector2 start, bool candy)
    {
        Transform picture = image.Transform;
        Canvas? canvas = image.GetComponentInParent<Canvas>();
        // A start closer to the origin than 0.00001 stands for the image's rest place, so no
        // conversion is done. The same holds without a canvas or a main camera.
        if (start.LengthSquared() >= 1e-10f && canvas != null && Camera.Main is Camera main)
        {
            Vector3 screen = main.WorldToScreenPoint(new Vector3(start, 0));
            picture.Position = new Vector3(canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)), 0);
        }
        Transform? parent = picture.Parent;
        // During the flight the picture hangs directly from the canvas, keeping its world position
        // so that it doesn't jump. Its former parent is remembered for the end.
        if (canvas != null) picture.SetParent(canvas.Transform, worldPositionStays: true);
        Vector2 popStart = new(picture.Position.X, picture.Position.Y), popEnd = popStart + new Vector2(0, SMoney.FlyInRise);
        Vector3 scaleEnd = new(SMoney.FlyInPopScale, SMoney.FlyInPopScale, 1f);
        string text = amount.ToString("N0", CultureInfo.InvariantCulture);
        label.Content = text;
        shadow.Content = text;
        image.GameObject.SetActive(true);
        NaturalSize.Apply(image);
        // Booked and saved ahead of the first yield, so an interrupted flight loses the picture
        // and not the reward.
        if (candy) data.candy += amount;
        else SMoney.instance?.addMoney(amount);
        CPlayerDataHandler.instance.Save();

        float t = 0f;
        while (t < 1f)
        {
            t += SMoney.FlyInPopSpeed * Time.deltaTime;
            // The image can be destroyed during any of the waits, for example with its scene, so
            // each resumption checks before touching it.
            if (image.IsDestroyed) yield break;
            float k = Math.Clamp(t, 0f, 1f);
            picture.Position = new Vector3(Vector2.Lerp(popStart, popEnd, k), 0);
            // Grows from nothing to the pop scale while it rises, both driven by the same k, so
            // they end together.
            picture.LocalScale = Vector3.Lerp(Vector3.Zero, scaleEnd, k);
            yield return null;
        }
        yield return new WaitForSeconds(SMoney.FlyInHoldSeconds);
        if (image.IsDestroyed) yield break;

        SMoney? bar = SMoney.instance;
        Vector2 from = new(picture.Position.X, picture.Position.Y);
        RectTransform? target = candy ? bar?.candyBarRect : bar?.moneyBarRect;
        // Without a bar to fly to, the picture stays where it popped up and the routine still runs
        // to its clean-up.
        Vector2 to = target == null ? from : new Vector2(target.Position.X, target.Position.Y);
        t = 0f;
        while (true)
        {
            t += SMoney.FlyInSpeed * Time.deltaTime;
            if (image.IsDestroyed) yield break;
            picture.Position = new Vector3(Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f)), 0);
            if (t >= SMoney.FlyInStopsAt) break;
            yield return null;
        }

        // The parent goes back first, because the anchored rest position set below is relative to
        // it. Scale and position are reset so that the next flight starts from rest.
        picture.SetParent(parent);
        image.GameObject.SetActive(false);
        picture.LocalScale = Vector3.One;
        image.RectTransform.AnchoredPosition = SMoney.FlyInRestPosition;
        // Started on the bar's own component, so the twitch doesn't depend on this one.
        if (bar != null) bar.StartRoutine(candy ? bar.candyBarTwitch() : bar.moneyBarTwitch());
    }
}
