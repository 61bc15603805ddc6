using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>One row of the sell pop-up's list: a stored crop or ingredient with its units.</summary>
public sealed class SMarketSell : Component
{
    public int index;
    public SMarket market = null!;
    public RectTransform rect = null!;
    public Image icon = null!;
    public Text qty = null!;
    public int itemId;
    public int maxQty;

    public void itemPressed()
    {
        SoundEffects.Click(market.buttonAudio);
        market.marketSellSelectedIndex = index;
        market.marketSellRefreshDetail();
    }
}
