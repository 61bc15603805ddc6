using Brindlewick.Core.Data;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core.Save;

/// <summary>One cooking slot of a kitchen appliance.</summary>
public sealed class DKitchenSlot
{
    public DKitchenSlot() : this(GameEngine.Current.Platform.Clock.Now)
    {
    }

    /// <summary>An idle slot whose <see cref="cookingStart"/> is <paramref name="now"/>.</summary>
    public DKitchenSlot(DateTime now)
    {
        cookingStart = now;
    }

    public bool isCooking { get; set; }

    /// <summary>A full copy of the recipe being cooked; absent until a recipe is queued.</summary>
    public DMasterFoods? food { get; set; }

    public DateTime? cookingStart { get; set; }
}
