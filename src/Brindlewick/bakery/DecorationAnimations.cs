namespace Brindlewick.Bakery;

/// <summary>The decorations that move: each animated id plays the animation its animator knows by "item_id".</summary>
public static class DecorationAnimations
{
    public const string ItemIdParameter = "item_id";

    private static readonly Dictionary<int, int> ItemIds = new()
    {
        [278] = 277,
        [310] = 309, [312] = 311, [313] = 312,
        [327] = 326, [328] = 327,
        [342] = 341, [343] = 342,
        [364] = 363,
        [398] = 397,
    };

    /// <summary>The categories whose pieces have an animator.</summary>
    public static bool isAnimatedCategory(string category) => category is "Vase" or "Window" or "Drawer" or "Rack" or "Shelf" or "Sign";

    /// <summary>The "item_id" an animated id sets, null for a still one.</summary>
    public static int? itemIdOf(int decorationId) => ItemIds.TryGetValue(decorationId, out int value) ? value : null;

    /// <summary>Switches the animators on for an animated id (with its "item_id"), off for any other or for none.</summary>
    public static void apply(IReadOnlyList<IItemIdAnimator> animators, int? decorationId)
    {
        int? itemId = decorationId is int id ? itemIdOf(id) : null;
        foreach (IItemIdAnimator animator in animators)
        {
            animator.Enabled = itemId != null;
            if (itemId is int value) animator.SetInteger(ItemIdParameter, value);
        }
    }
}
