using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Core;

/// <summary>The shared item pictures, filled by the scene; each list is indexed by item id minus 1.</summary>
public sealed class SSprite : Component
{
    public static SSprite? instance;

    public List<Sprite?> carrots = [];
    public List<Sprite?> ingredients = [];
    public List<Sprite?> foods = [];
    public List<Sprite?> decoration = [];
    public List<Sprite?> decorationShop = [];

    /// <summary>The eight utensil pictures of bakery level 3, in the room and in the shop.</summary>
    public List<Sprite?> newUtensils = [];
    public List<Sprite?> newUtensilsShop = [];

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);
}
