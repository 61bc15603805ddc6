using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;

namespace Brindlewick.Tutorial;

/// <summary>
/// The guided tutorial's overlay, one for the whole run. Until the guided walk-through is in the game,
/// a place that hands over to it gets the welcome gifts at once and the walk-through counts as done, so a
/// new player can play every place freely instead of finding taps ignored while a tutorial runs.
/// </summary>
public sealed class STutorial : Component
{
    public const int TUTORIAL_FINISHED = 100;
    public const int OpeningGold = 5000, OpeningCandy = 30;

    public static STutorial? instance;

    /// <summary>The mascot figure some lines stand in the scene; scenes switch its renderer off as they leave.</summary>
    public SpriteRenderer? toviBackground;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>Puts the overlay above the scene; it has nothing to show yet.</summary>
    public void showTutorial()
    {
    }

    /// <summary>Resumes the saved state in the scene being created: for now, finishes the walk-through with its gifts.</summary>
    public void loadState()
    {
        DPlayerData? data = CPlayerDataHandler.instance.data;
        if (data == null || data.tutorialState >= TUTORIAL_FINISHED - 1) return;
        data.money = SaturatingAdd(data.money, OpeningGold);
        data.candy = SaturatingAdd(data.candy, OpeningCandy);
        data.tutorialState = TUTORIAL_FINISHED;
        CPlayerDataHandler.instance.Save();
        SMoney.instance?.updateMoney();
    }

    public void hideTutorial()
    {
        if (toviBackground != null) toviBackground.Enabled = false;
    }

    private static int SaturatingAdd(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
