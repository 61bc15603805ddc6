using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>One stack on a pantry shelf: the item's picture, its name and the units in the stack.</summary>
public sealed class SRackItem : Component
{
    public Image image = null!;
    public Text itemName = null!;
    public Text qtyText = null!;
}
