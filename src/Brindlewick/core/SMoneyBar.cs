/*
 * Shows the player's gold as a grouped number, such as 12,345. Start writes it once, so a later
 * change appears when updateMoney is called again. The record must be loaded before either runs.
 */
using System.Globalization;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>A scene's own gold label, written once when its scene starts.</summary>
public sealed class SMoneyBar : Component
{
    public Text moneyText = null!;
    public AudioSource? paymentAudio;
    public AudioSource? getCoinAudio;
    public AudioSource? getCandyAudio;

    protected override void Start() => updateMoney();

    public void updateMoney() => moneyText.Content = CPlayerDataHandler.instance.data.money.ToString("N0", CultureInfo.InvariantCulture);
}
