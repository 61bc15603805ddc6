using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Kitchen;

/// <summary>One line of the order details; filled by the scene.</summary>
public sealed class SOrderItem : Component
{
    public Image orderImage = null!;
    public Image checkmark = null!;
    public Text amountText = null!;
}
