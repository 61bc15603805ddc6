using System.Globalization;
using System.Numerics;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>
/// The currency overlay of the whole run: money's bookkeeping, the bar with the gold and candy
/// amounts, its pulses, the gold fly-in, and the candy exchange and candy machine panels. The
/// operations do not save; their callers do.
/// </summary>
public sealed partial class SMoney : Component
{
    public static SMoney? instance;

    /// <summary>The bar's draw depth: above the scenes' own interface, under the fader's dim of a panel.</summary>
    public const float BarDepth = 1.5f;

    public const float BarTwitchScale = 1.1f, BarTwitchSpeed = 5f;
    public const float FlyInPopSpeed = 5f, FlyInPopScale = 1.2f, FlyInHoldSeconds = 1f, FlyInSpeed = 3f, FlyInStopsAt = 0.9f;

    /// <summary>How far the reward rises before it flies: one world unit at the standard zoom.</summary>
    public const float FlyInRise = 100f;

    public static readonly Vector2 FlyInRestPosition = new(0, 86);

    /// <summary>Scenes that show no bar: the start-up, the title, the story and the loading screen.</summary>
    /// <summary>
    /// Scenes without the bar: the logo and language choice before any record is shown, the
    /// full-screen story, and "Loading", which draws over everything anyway. The title shows it.
    /// </summary>
    public static readonly string[] ScenesWithoutBar = [SceneNames.Splash, SceneNames.StoryNew, SceneNames.Story, SceneNames.Loading];

    public Text coinText = null!;
    public Text candyText = null!;
    public Image[] moneyAnimationImage = [];
    public AudioSource? paymentAudio;
    public AudioSource? getCoinAudio;
    public AudioSource? buttonAudio;
    public AudioSource? getCandyAudio;
    public Camera moneyBarCamera = null!;
    public RectTransform moneyBarRect = null!;
    public RectTransform candyBarRect = null!;
    public Text[] moneyRewardText = [];
    public Text[] moneyRewardTextShadow = [];
    public int moneyAnimationCounter;

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, ref instance)) return;
        GameEngine.Current.Scenes.SceneLoaded += showBarFor;
    }

    protected override void OnDestroy()
    {
        if (instance == this) GameObject.Engine.Scenes.SceneLoaded -= showBarFor;
        SingleInstance.Release(this, ref instance);
    }

    protected override void Start()
    {
        // A start stopped by damaged tables has no record to show; the message is said already.
        if (CPlayerDataHandler.instance.data == null) return;
        loadTextAsset();
        refreshMoneyPanel();
        updateMoney();
    }

    protected override void Update()
    {
        if (isCandyMachineOpen) refreshCandyMachineTime();
    }

    // Each place shows the record as it is now: a cloud copy or a new game may have replaced it since the bar was drawn.
    private void showBarFor(string scene)
    {
        moneyBarCamera.Enabled = Array.IndexOf(ScenesWithoutBar, scene) < 0;
        if (CPlayerDataHandler.instance.data != null) updateMoney();
    }

    public void addMoney(int total)
    {
        data.money = Saturating.add(data.money, total);
        data.totalEarnings = Saturating.add(data.totalEarnings, total);
    }

    /// <summary>Takes the gold without checking the balance: callers compare the price with the money first.</summary>
    public void subtractMoney(int total)
    {
        data.money = Saturating.subtract(data.money, total);
        data.totalExpense = Saturating.add(data.totalExpense, total);
    }

    public void updateMoney()
    {
        coinText.Content = data.money.ToString("N0", CultureInfo.InvariantCulture);
        candyText.Content = data.candy.ToString("N0", CultureInfo.InvariantCulture);
    }

    public IEnumerator<object?> moneyBarTwitch() => barTwitch(moneyBarRect, getCoinAudio);

    public IEnumerator<object?> candyBarTwitch() => barTwitch(candyBarRect, getCandyAudio);

    /// <summary>The bar swells and shrinks back; at the top it sounds and shows the new amounts.</summary>
    private IEnumerator<object?> barTwitch(RectTransform bar, AudioSource? sound)
    {
        Vector3 start = Vector3.One, target = new(BarTwitchScale, BarTwitchScale, 1f);
        float lerp = 0f;
        while (lerp < 1f)
        {
            lerp += BarTwitchSpeed * Time.deltaTime;
            bar.LocalScale = Vector3.Lerp(start, target, Math.Clamp(lerp, 0f, 1f));
            yield return null;
        }
        SoundEffects.Play(sound);
        updateMoney();
        do
        {
            lerp -= BarTwitchSpeed * Time.deltaTime;
            bar.LocalScale = Vector3.Lerp(start, target, Math.Clamp(lerp, 0f, 1f));
            yield return null;
        }
        while (lerp > 0f);
    }

    /// <summary>
    /// The gold fly-in from a point of the scene's world ((0, 0): where the scene placed the
    /// image). Start it on the overlay so a scene change does not stop it; its first step books
    /// and saves the gold.
    /// </summary>
    public IEnumerator<object?> takeMoneyAnimation(int amount, float x, float y)
    {
        Vector2? start = null;
        var world = new Vector2(x, y);
        Camera? main = Camera.Main;
        if (world.LengthSquared() >= 1e-10f && main != null)
        {
            Vector3 screen = main.WorldToScreenPoint(new Vector3(world, 0));
            start = flyInCanvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
        return flyIn(amount, start);
    }

    /// <summary>The gold fly-in from a UI element, such as the picture of an exchange offer.</summary>
    public IEnumerator<object?> takeMoneyAnimation(int amount, RectTransform from) =>
        flyIn(amount, new Vector2(from.Position.X, from.Position.Y));

    private Canvas flyInCanvas => moneyAnimationImage[0].GetComponentInParent<Canvas>()!;

    /// <summary>The next image of the fly-in pool, used in turn.</summary>
    private int takeFlyInImage()
    {
        int k = moneyAnimationCounter;
        moneyAnimationCounter = moneyAnimationCounter + 1 > moneyAnimationImage.Length - 1 ? 0 : moneyAnimationCounter + 1;
        return k;
    }

    private IEnumerator<object?> flyIn(int amount, Vector2? startAt)
    {
        int k = takeFlyInImage();
        Image image = moneyAnimationImage[k];
        Transform image3d = image.Transform;
        if (startAt is Vector2 at) image3d.Position = new Vector3(at, 0);
        Transform? parent = image3d.Parent;
        image3d.SetAsLastSibling();

        Vector2 start = new(image3d.Position.X, image3d.Position.Y), end = start + new Vector2(0, FlyInRise);
        Vector3 fullScale = new(FlyInPopScale, FlyInPopScale, 1f);
        string label = amount.ToString("N0", CultureInfo.InvariantCulture);
        if (k < moneyRewardText.Length) moneyRewardText[k].Content = label;
        if (k < moneyRewardTextShadow.Length) moneyRewardTextShadow[k].Content = label;
        NaturalSize.Apply(image);
        image3d.LocalScale = Vector3.Zero;
        image.GameObject.SetActive(true);

        addMoney(amount);
        CPlayerDataHandler.instance.Save();

        float lerp = 0f;
        while (lerp < 1f)
        {
            lerp += FlyInPopSpeed * Time.deltaTime;
            float t = Math.Clamp(lerp, 0f, 1f);
            image3d.Position = new Vector3(Vector2.Lerp(start, end, t), 0);
            image3d.LocalScale = Vector3.Lerp(Vector3.Zero, fullScale, t);
            yield return null;
        }
        yield return new WaitForSeconds(FlyInHoldSeconds);

        Vector2 from = new(image3d.Position.X, image3d.Position.Y), to = new(moneyBarRect.Position.X, moneyBarRect.Position.Y);
        lerp = 0f;
        while (lerp < FlyInStopsAt)
        {
            lerp += FlyInSpeed * Time.deltaTime;
            image3d.Position = new Vector3(Vector2.Lerp(from, to, Math.Clamp(lerp, 0f, 1f)), 0);
            image3d.LocalScale = Vector3.Lerp(fullScale, Vector3.Zero, Math.Clamp(lerp * 0.5f, 0f, 1f));
            yield return null;
        }

        image3d.SetParent(parent);
        image.GameObject.SetActive(false);
        if (image.GameObject.RectTransform is RectTransform rt) rt.AnchoredPosition = FlyInRestPosition;
        updateMoney();
        StartRoutine(moneyBarTwitch());
    }
}
