using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Kitchen;

/// <summary>One slot's button on the delivery board; filled by the scene.</summary>
public sealed class SOrderButton : Component
{
    public Text moneyText = null!;
    public Image characterImage = null!;
    public Image checkmark = null!;
    public Image waitPanel = null!;
    public Image clockImage = null!;
}
