using System.Globalization;
using System.Numerics;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// Progress of the forty achievements. A call adds progress and raises at most one level; a
/// level reached slides a pop-up in from the bottom, lights the Home badge and, for the first
/// twenty-eight, is reported to the game services by its English name.
/// </summary>
public sealed class CAchievementUtil : Component
{
    public static CAchievementUtil? instance;

    public const int seed_spreader = 1;
    public const int healthy_crops = 2;
    public const int farming_basics = 3;
    public const int bigger_farm = 4;
    public const int instant_growth = 5;
    public const int double_growth = 6;
    public const int shopping_holic = 7;
    public const int fast_serving = 8;
    public const int cute_decorations = 9;
    public const int bao_bao_requests = 10;
    public const int sherly_requests = 11;
    public const int felix_requests = 12;
    public const int nibble_requests = 13;
    public const int bernard_requests = 14;
    public const int marie_requests = 15;
    public const int millionaire = 16;
    public const int treasure_hunter = 17;
    public const int bigger_warehouse = 18;
    public const int express_delivery = 19;
    public const int on_sale_now = 20;
    public const int master_chef = 21;
    public const int collector = 22;
    public const int candy_holic = 23;
    public const int plating_master = 24;
    public const int foodie = 25;
    public const int bigger_kitchen = 26;
    public const int artistic = 27;
    public const int bigger_bakery = 28;
    public const int mothy_request = 29;
    public const int trixie_request = 30;
    public const int kiki_request = 31;
    public const int borky_request = 32;
    public const int ricky_request = 33;
    public const int bei_bei_request = 34;
    public const int nicko_request = 35;
    public const int kwipi_request = 36;
    public const int ben_request = 37;
    public const int chestnut_request = 38;
    public const int shelly_request = 39;
    public const int story_watched = 40;

    /// <summary>The last achievement the game services are told about.</summary>
    public const int LastReported = bigger_bakery;

    public const string HeadingKey = "brindlewick.start.7";
    public const string NotReportedLog = "achievement report not initiated";

    // The names the game services know, level I; later levels swap the numeral.
    private static readonly string[] ReportedNames =
    [
        "Seed Spreader I", "Healthy Crops I", "Farming Basics I", "Bigger Farm I", "Instant Growth I", "Double Growth I",
        "Shopping-Holic I", "Fast Serving I", "Cute Decorations I", "Bao Bao Requests I", "Sherly Requests I", "Felix Requests I",
        "Nibble Requests I", "Bernard Requests I", "Marie Requests I", "Millionaire I", "Treasure Hunter I", "Bigger Warehouse I",
        "Express Delivery I", "On Sale Now! I", "Master Chef! I", "Collector I", "Candy-Holic I", "Plating Master! I", "Foodie I",
        "Bigger Kitchen I", "Artistic I", "Bigger Bakery!",
    ];

    private static readonly string[] LevelNumerals = [" I", " II", " III"];

    // The panel's anchored places: under the screen, shown, and settled a little lower.
    public static readonly Vector2 HiddenPosition = new(7, -481), ShownPosition = new(7, -249), SettledPosition = new(7, -269);
    public const float SlideSpeed = 3f, SettleSpeed = 9f, HoldSeconds = 3f, GapSeconds = 0.5f;

    public List<int> achievementQueue = [];
    public Routine? achievementPopupRoutine;
    public Camera camera = null!;
    public RectTransform achievementRect = null!;
    public List<Sprite?> iconSprite = [];
    public List<Sprite?> numberSprite = [];
    public Image icon = null!;
    public Image number = null!;
    public Text title = null!;
    public Text desc = null!;
    public AudioSource? popupSound;

    /// <summary>Shown in place of a missing level numeral picture, so the level still reads.</summary>
    public Text? numberFallback;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    public void increaseAchievementByValue(int id, int value)
    {
        DMasterAchievement? row = DAchievement.achievement.GetValueOrDefault(id.ToString(CultureInfo.InvariantCulture));
        if (row == null || id < 1 || id > data.achievement.Length)
        {
            GameEngine.Current.Platform.Log.Warn($"Achievement {id} is not in the tables or the save; its progress is dropped.");
            return;
        }
        CAchievement rec = data.achievement[id - 1];
        if (rec.level >= row.maxLv) return;

        rec.progress += value;
        if (rec.level < row.req.Length && rec.progress >= row.req[rec.level])
        {
            report(id, rec.level);
            rec.level++;
            achievementQueue.Add(id - 1);
            // A routine that ended any other way than its own last step must not block later pop-ups.
            if (achievementPopupRoutine is not { IsRunning: true }) achievementPopupRoutine = StartRoutine(showAchievementPopUp());
            if (CGame.instance != null) CGame.instance.somethingClaimableAtHome = true;
        }
        CPlayerDataHandler.instance.Save();
    }

    private static void report(int id, int levelBefore)
    {
        if (id > LastReported)
        {
            GameEngine.Current.Platform.Log.Info(NotReportedLog);
            return;
        }
        string name = getAchievementId(id, levelBefore);
        if (name.Length > 0) GameEngine.Current.Platform.GameServices?.UnlockAchievement(name);
    }

    /// <summary>A reward waits while some achievement has more levels than rewards collected.</summary>
    public static bool isClaimableAchievementExist()
    {
        int rows = Math.Min(DAchievement.achievement.Count, data.achievement.Length);
        for (int i = 0; i < rows; i++)
            if (data.achievement[i].rewardClaimed < data.achievement[i].level) return true;
        return false;
    }

    /// <summary>The name reported when a level rises from <paramref name="level"/>; empty when none is.</summary>
    public static string getAchievementId(int id, int level)
    {
        if (id < 1 || id > LastReported || level < 0 || level >= LevelNumerals.Length) return "";
        string levelOne = ReportedNames[id - 1];
        if (id == bigger_bakery) return levelOne;
        return levelOne[..^LevelNumerals[0].Length] + LevelNumerals[level];
    }

    /// <summary>
    /// Where a pop-up may show: rising from the bottom edge, else dropping from the top; hidden, shown and settled
    /// places of each. It shows only where it covers nothing that takes a tap (the walk-through's lit spot, a
    /// dialog's buttons, a rack), and waits while both places would.
    /// </summary>
    public static readonly (Vector2 hidden, Vector2 shown, Vector2 settled)[] Places =
    [
        (HiddenPosition, ShownPosition, SettledPosition),
        (HiddenPosition * new Vector2(1, -1), ShownPosition * new Vector2(1, -1), SettledPosition * new Vector2(1, -1)),
    ];

    /// <summary>How often a waiting or shown pop-up looks again at what lies under it.</summary>
    public const int CheckEveryFrames = 10;

    public IEnumerator<object?> showAchievementPopUp()
    {
        camera.Enabled = true;
        while (achievementQueue.Count > 0)
        {
            int k = achievementQueue[0];
            fillPopup(k);
            int place;
            while ((place = freePlace()) < 0)
                for (int f = 0; f < CheckEveryFrames; f++) yield return null;
            (Vector2 hidden, Vector2 shown, Vector2 settled) = Places[place];
            SoundEffects.Play(popupSound);
            yield return slide(hidden, shown, SlideSpeed);
            yield return slide(shown, settled, SettleSpeed);
            yield return holdWhileFree(place);
            yield return slide(settled, shown, SettleSpeed);
            yield return slide(shown, hidden, SlideSpeed);
            achievementQueue.RemoveAt(0);
            yield return new WaitForSeconds(GapSeconds);
        }
        camera.Enabled = false;
        achievementPopupRoutine = null;
    }

    private void fillPopup(int k)
    {
        int level = data.achievement[k].level;
        icon.Sprite = k < iconSprite.Count ? iconSprite[k] : null;
        number.Sprite = level >= 1 && level - 1 < numberSprite.Count ? numberSprite[level - 1] : null;
        NaturalSize.Apply(icon);
        NaturalSize.Apply(number);
        // The card's medal stands in for a picture not drawn yet.
        icon.Enabled = icon.Sprite != null;
        if (numberFallback != null)
            numberFallback.Content = number.Sprite == null && level >= 1 && level <= LevelNumerals.Length ? LevelNumerals[level - 1].Trim() : "";

        title.Content = DLanguage.getText(HeadingKey);
        STextAsset? fonts = STextAsset.instance;
        int language = CGame.instance?.language ?? GameLanguage.English;
        fonts?.styleText(title, language, fonts.englishMaterialBrownBorder, fonts.chineseMaterialBrownBorder);
        DMasterAchievement? row = DAchievement.achievement.GetValueOrDefault((k + 1).ToString(CultureInfo.InvariantCulture));
        desc.Content = row == null ? "" : DLanguage.getText(row.title);
    }

    /// <summary>The first place where the pop-up would cover nothing that takes a tap, or −1.</summary>
    private int freePlace()
    {
        for (int i = 0; i < Places.Length; i++)
            if (!covers(i)) return i;
        return -1;
    }

    /// <summary>Holds the pop-up for its seconds, cut short when something that takes taps comes up under it.</summary>
    private IEnumerator<object?> holdWhileFree(int place)
    {
        float held = 0;
        for (int frame = 1; held < HoldSeconds; frame++)
        {
            yield return null;
            held += Time.deltaTime;
            if (frame % CheckEveryFrames == 0 && covers(place)) yield break;
        }
    }

    /// <summary>Whether the pop-up, anywhere between its shown and settled places, lies over something that takes taps.</summary>
    private bool covers(int place)
    {
        if (achievementRect.GameObject.GetComponentInParent<Canvas>() is not Canvas canvas) return false;
        (_, Vector2 shown, Vector2 settled) = Places[place];
        Vector2 half = achievementRect.SizeDelta / 2;
        Vector2 min = Vector2.Min(shown, settled) - half, max = Vector2.Max(shown, settled) + half;
        Matrix3x2 toWindow = canvas.CanvasToWindow;
        Vector2 a = Vector2.Transform(min, toWindow), b = Vector2.Transform(max, toWindow);
        RectF window = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return Tutorial.STutorial.instance?.lights(window) == true || UIEvents.current.TakesPressIn(window);
    }

    /// <summary>One phase of the panel's move; it ends in the frame after the one that arrived.</summary>
    private IEnumerator<object?> slide(Vector2 from, Vector2 to, float speed)
    {
        float t = 0;
        while (true)
        {
            t += speed * Time.deltaTime;
            achievementRect.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
            if (t >= 1f) yield break;
        }
    }
}
