/*
 * Shows the achievements with their progress and pays reached levels one at a time. Opening the
 * window refills the rows from the master table and the player's save, then scrolls to a payable
 * one; a claim books the reward, saves, refreshes its row and looks for the next payable one. Two
 * orders are in play: window rows follow sortNo while the save array follows id, so a row index
 * goes through rowAt before the save is read. An achievement is payable while its rewardClaimed is
 * below its level, and badge, button and scroll rest on that.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Home;

/// <summary>
/// The achievements window: a row per achievement in its display order with the level worked on,
/// its requirement, progress and reward, and the Receive button that pays a reached level.
/// </summary>
public sealed class SAchievement : Component
{
    /// <summary>
    /// Scroll distance between neighbouring rows: bringing up row 3 moves the container to 3 * 140
    /// = 420.
    /// </summary>
    public const float RowPitch = 140f;
    public const int FlyingRewards = 3;
    /// <summary>
    /// The two speeds are fractions of the way per second: the scroll at 5 takes 0.2 seconds, the
    /// flight at 2 takes half a second after its delay.
    /// </summary>
    public const float ScrollSpeed = 5f, FlightDelay = 0.5f, FlightSpeed = 2f;

    public Camera achievementCamera = null!;
    public GraphicRaycaster achievementGraphicRaycaster = null!;
    public List<Image> achievementsNumberIcon = [], achievementsIcon = [], achievementsRewardIcon = [];
    /// <summary>
    /// Unlike the per-row lists around them, these are looked up by level index and by achievement
    /// id minus 1.
    /// </summary>
    public List<Sprite?> achievementsNumberSprite = [], achievementsSprite = [];
    public List<Text> achievementsTitle = [], achievementsDesc = [], achievementsReward = [], achievementsProgress = [];
    public List<Image> achievementsProgressBar = [];
    public List<GameObject> progressBar = [], receiveButton = [], completedButton = [];
    public GameObject[] achievementRewardObjPool = new GameObject[FlyingRewards];
    public GameObject notification = null!;
    public Sprite? moneyIcon, candyIcon;
    public RectTransform containerRect = null!;
    public RectTransform moneyBarRect = null!, candyBarRect = null!;
    public SHome home = null!;
    public Image[] achievementRewardIconPool = new Image[FlyingRewards];
    public Sprite? achievementRewardMoneySprite, achievementRewardCandySprite;
    public Text[] achievementRewardTextPool = new Text[FlyingRewards], achievementRewardShadowPool = new Text[FlyingRewards];
    public int totalAchievements;
    /// <summary>
    /// A window row, not an index into the save; -1 means that nothing is payable.
    /// </summary>
    public int claimableAchievementIndex = -1;
    /// <summary>
    /// Next slot of the reward pools, kept within 0 to FlyingRewards - 1, so that claims in quick
    /// succession use different objects.
    /// </summary>
    public int achievementRewardIndex;
    public Routine? notificationTwitchRoutine;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    protected override void Start() => checkNotification();

    public void achievementPressed()
    {
        SoundEffects.Click(home.windowAudio);
        // Filled anew at each opening, since progress can change while the window is closed.
        for (int i = 0; i < rowCount; i++) generateAchievementsData(i);
        StartRoutine(CScreenFader.instance!.fadeIn(SHome.WindowDimSpeed, SHome.WindowDimOpacity));
        achievementCamera.Enabled = true;
        achievementGraphicRaycaster.Enabled = true;
        notification.SetActive(false);
        StopRoutine(notificationTwitchRoutine);
        notificationTwitchRoutine = null;
        claimableAchievementIndex = getClaimableAchievementIndex();
        if (claimableAchievementIndex != -1) StartRoutine(showClaimableAchievement());
    }

    public void achievementClosePressed()
    {
        SoundEffects.Click(home.buttonAudio);
        StartRoutine(CScreenFader.instance!.fadeOut(SHome.WindowDimSpeed, SHome.WindowDimOpacity));
        achievementCamera.Enabled = false;
        achievementGraphicRaycaster.Enabled = false;
        // Opening hid the badge, so it has to be brought back while some reward is still unpaid.
        if (isNotificationExist()) restartBadge();
    }

    public void showAchievements()
    {
        SoundEffects.Click(home.buttonAudio);
        var services = Brindlewick.Engine.Engine.Current.Platform.GameServices;
        if (services == null) return;
        if (services.IsInitialised) services.ShowAchievements();
        else services.Init();
    }

    /// <summary>
    /// Only switches the badge on; achievementPressed is what hides it. Besides Start, the candy
    /// machine calls this after counting a collection, as that may have reached a level.
    /// </summary>
    public void checkNotification()
    {
        if (isNotificationExist()) restartBadge();
    }

    private void restartBadge()
    {
        notification.SetActive(true);
        // The running twitch is stopped first so that two routines don't animate the same badge.
        StopRoutine(notificationTwitchRoutine);
        notificationTwitchRoutine = StartRoutine(CNotificationUtil.notificationTwitch(notification));
    }

    public bool isNotificationExist()
    {
        totalAchievements = DAchievement.achievement.Count;
        // The table and the save array can differ in length, so the shorter one ends the search.
        for (int i = 0; i < totalAchievements && i < data.achievement.Length; i++)
            if (data.achievement[i].rewardClaimed < data.achievement[i].level) return true;
        return false;
    }

    /// <summary>The window row of the first payable achievement in id order, or -1.</summary>
    public int getClaimableAchievementIndex()
    {
        totalAchievements = DAchievement.achievement.Count;
        for (int i = 0; i < totalAchievements && i < data.achievement.Length; i++)
        {
            CAchievement p = data.achievement[i];
            if (p.rewardClaimed >= p.level) continue;
            // Save slot i belongs to id i + 1. The result is a window row instead: an achievement
            // in slot 4 with sortNo 2 gives 1.
            DMasterAchievement? row = rowWithId(i + 1);
            return row == null ? -1 : row.sortNo - 1;
        }
        return -1;
    }

    private int rowCount => Math.Min(DAchievement.achievement.Count, achievementsTitle.Count);

    private static DMasterAchievement? rowWithId(int id) => DAchievement.achievement.Values.FirstOrDefault(r => r.id == id);

    /// <summary>
    /// Window rows count from 0 and sortNo from 1. Without a matching sortNo this is null, and the
    /// callers then leave the row alone.
    /// </summary>
    private static DMasterAchievement? rowAt(int i) => DAchievement.achievement.Values.FirstOrDefault(r => r.sortNo == i + 1);

    /// <summary>The key of an achievement's text for a requirement of one thing, where its general text would read "1 times".</summary>
    public static string SingularKey(int id) => "brindlewick.achievementone." + number(id);

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void generateAchievementsData(int i)
    {
        DMasterAchievement? row = rowAt(i);
        if (row == null || row.id < 1 || row.id > data.achievement.Length) return;
        CAchievement p = data.achievement[row.id - 1];
        // The number of levels already paid is also the index of the next one: with 1 paid, req[1]
        // and reward[1] are shown.
        int c = p.rewardClaimed;
        achievementsIcon[i].Sprite = row.id - 1 < achievementsSprite.Count ? achievementsSprite[row.id - 1] : null;
        achievementsRewardIcon[i].Sprite = row.rewardType == 1 ? moneyIcon : candyIcon;
        achievementsTitle[i].Content = DLanguage.getText(row.title);
        if (c < row.maxLv)
        {
            achievementsNumberIcon[i].Sprite = numberSprite(c);
            achievementsDesc[i].Content = AmountText.Counted(row.desc, SingularKey(row.id), row.req[c]);
            achievementsReward[i].Content = number(row.reward[c]);
            achievementsProgress[i].Content = number(p.progress) + "/" + number(row.req[c]);
            // A progress of 30 out of 50 fills the bar to 0.6. A requirement of 0 counts as full,
            // which avoids dividing by it.
            achievementsProgressBar[i].FillAmount = row.req[c] > 0 ? (float)p.progress / row.req[c] : 1f;
            bool payable = c < p.level;
            progressBar[i].SetActive(!payable);
            receiveButton[i].SetActive(payable);
        }
        else
        {
            // With all levels paid the last one stays on display: 3 paid gives index 2. The cap at
            // 2 below keeps the reads within the first three entries of req and reward.
            int last = Math.Max(0, c - 1);
            progressBar[i].SetActive(false);
            receiveButton[i].SetActive(false);
            completedButton[i].SetActive(true);
            achievementsNumberIcon[i].Sprite = numberSprite(last);
            achievementsDesc[i].Content = AmountText.Counted(row.desc, SingularKey(row.id), row.req[Math.Min(last, 2)]);
            achievementsReward[i].Content = number(row.reward[Math.Min(last, 2)]);
        }
    }

    private Sprite? numberSprite(int index) => index >= 0 && index < achievementsNumberSprite.Count ? achievementsNumberSprite[index] : null;

    /// <summary>Pays the next level of window row i, only when that level is reached and not yet paid.</summary>
    public void achievementRewardClaimed(int i)
    {
        DMasterAchievement? row = rowAt(i);
        if (row == null || row.id < 1 || row.id > data.achievement.Length) return;
        CAchievement p = data.achievement[row.id - 1];
        // Checked again here and not left to the button's visibility: a further press on a paid
        // level pays nothing, and the index into reward stays below maxLv.
        if (p.rewardClaimed >= p.level || p.rewardClaimed >= row.maxLv) return;
        // Read before rewardClaimed goes up, because that counter selects the level being paid.
        int amount = row.reward[p.rewardClaimed];
        int k = achievementRewardIndex;
        bool money = row.rewardType == 1;
        if (money) SMoney.instance?.addMoney(amount);
        else data.candy += amount;
        achievementRewardIconPool[k].Sprite = money ? achievementRewardMoneySprite : achievementRewardCandySprite;
        p.rewardClaimed++;
        // Saved before the flight starts, so the animation has no part in the booking and may be
        // cut short.
        CPlayerDataHandler.instance.Save();
        NaturalSize.Apply(achievementRewardIconPool[k]);
        string text = amount.ToString("N0", CultureInfo.InvariantCulture);
        achievementRewardTextPool[k].Content = text;
        achievementRewardShadowPool[k].Content = text;
        StartRoutine(achievementRewardAnimation(k, row.rewardType));
        achievementRewardIndex = k + 1 >= FlyingRewards ? 0 : k + 1;
        SoundEffects.Click(home.rewardAudio);
        generateAchievementsData(i);
        claimableAchievementIndex = getClaimableAchievementIndex();
        if (claimableAchievementIndex != -1) StartRoutine(showClaimableAchievement());
    }

    public IEnumerator<object?> showClaimableAchievement()
    {
        // Both ends are fixed here, so claimableAchievementIndex must be set, and not be -1,
        // before this routine starts.
        Vector2 start = containerRect.AnchoredPosition, target = new(0, claimableAchievementIndex * RowPitch);
        float t = 0f;
        while (true)
        {
            if (t >= 1f) yield break;
            t += ScrollSpeed * Time.deltaTime;
            containerRect.AnchoredPosition = start + (target - start) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
    }

    /// <summary>Only a candy reward (any type but gold) flies to the candy bar, the bar it was paid into.</summary>
    public IEnumerator<object?> achievementRewardAnimation(int index, int rewardType)
    {
        GameObject flying = achievementRewardObjPool[index];
        flying.SetActive(true);
        yield return new WaitForSeconds(FlightDelay);
        bool candy = rewardType != 1;
        Vector2 start = new(flying.Transform.Position.X, flying.Transform.Position.Y);
        RectTransform bar = candy ? candyBarRect : moneyBarRect;
        Vector2 end = new(bar.Position.X, bar.Position.Y);
        float t = 0f;
        while (true)
        {
            // Tested before the step, so the object is seen at the bar for a frame before it is
            // put back.
            if (t >= 1f) break;
            t += FlightSpeed * Time.deltaTime;
            flying.Transform.Position = new Vector3(Vector2.Lerp(start, end, Math.Clamp(t, 0f, 1f)), 0);
            yield return null;
        }
        // Returned to its starting place because the next use of this slot reads its start from
        // the object's position.
        flying.Transform.Position = new Vector3(start, 0);
        flying.SetActive(false);
        StartRoutine(SSpin.barTwitch(bar, 1f, 1.1f, redraw: true));
    }

    public IEnumerator<object?> moneyBarTwitch() => SSpin.barTwitch(moneyBarRect, 1f, 1.1f, redraw: true);

    public IEnumerator<object?> candyBarTwitch() => SSpin.barTwitch(candyBarRect, 1f, 1.1f, redraw: true);
}
