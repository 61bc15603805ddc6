using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Bakery;

/// <summary>
/// The room side of a bakery scene: dresses the decoration slots from the save, swaps single pieces for the shop,
/// shows its floating preview and shows or hides the utensils. The scene fills every list.
/// </summary>
public sealed class SDecorationRoom : Component
{
    public ShopTwin twin = ShopTwin.Big;

    /// <summary>The renderers of each slot, all showing the same picture; empty for slots this room lacks.</summary>
    public List<SpriteRenderer>[] slotRenderers = NewLists<SpriteRenderer>();

    /// <summary>The animators of each slot; only animated categories have any.</summary>
    public List<IItemIdAnimator>[] slotAnimators = NewLists<IItemIdAnimator>();

    /// <summary>The left-hand outside plants, which show the picture after the item's.</summary>
    public List<SpriteRenderer> outPlantL = [];

    public Sprite? empty;

    /// <summary>Big room: each utensil is an object shown or hidden whole.</summary>
    public List<GameObject> utensils = [];

    /// <summary>Small room: each utensil keeps its object; its picture and tap area switch.</summary>
    public List<SpriteRenderer> utensilsSprites = [];
    public List<Component?> utensilsColliders = [];

    /// <summary>The display plates' pictures, by plate number.</summary>
    public List<SpriteRenderer> plateSprites = [];

    /// <summary>The shop's floating preview, on a world canvas (100 canvas units to a world unit).</summary>
    public Image? decorationEditImage;

    public const int OutPlantSlot = 17;
    public const int SlotCount = 18;

    private static List<T>[] NewLists<T>() => [.. Enumerable.Range(0, SlotCount).Select(_ => new List<T>())];

    private static DPlayerData data => CPlayerDataHandler.instance.data;

    private static Sprite? decorationPicture(int index)
    {
        List<Sprite?>? list = SSprite.instance?.decoration;
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The room is dressed from the save on its first frame.</summary>
    protected override void Start()
    {
        refreshDecoration();
        refreshUtensils();
    }

    public int getItemIdFromIndex(string currentCategory, int index) => DecorationCatalog.itemIdAt(currentCategory, index) ?? 0;

    /// <summary>Dresses every slot this room knows from the save; a position the category's list lacks shows the slot empty.</summary>
    public void refreshDecoration()
    {
        foreach ((int slot, string category) in twin.decorationSlots())
        {
            int v = slot < data.equippedDecorations.Length ? data.equippedDecorations[slot] : -1;
            int? id = DecorationCatalog.itemIdAt(category, v);
            if (id == null && v != -1)
                GameEngine.Current.Platform.Log.Warn($"Decoration slot {slot} holds position {v}, which \"{category}\" does not have; it is shown empty.");
            showInSlot(slot, id);
        }
    }

    /// <summary>Shows an id in a slot, or the empty picture with the slot's animators off for none.</summary>
    public void showInSlot(int slot, int? itemId)
    {
        Sprite? picture = itemId is int id ? decorationPicture(id - 1) : empty;
        foreach (SpriteRenderer r in slotRenderers[slot]) r.Sprite = picture;
        if (slot == OutPlantSlot && !twin.isSmall)
        {
            Sprite? left = itemId is int leftId ? decorationPicture(leftId) : empty;
            foreach (SpriteRenderer r in outPlantL) r.Sprite = left;
        }
        DecorationAnimations.apply(slotAnimators[slot], itemId);
    }

    public void changeDecoration(string category, int itemId)
    {
        hidePreview();
        int slot = twin.slotOf(category);
        if (slot >= 0)
        {
            showInSlot(slot, itemId);
            return;
        }
        if (category == DecorationCatalog.Plate)
        {
            int plate = DecorationCatalog.plateNumberOfId(itemId, DConstants.get("DEFAULT_OWNED_PLATES"));
            if (plate >= 0 && plate < plateSprites.Count) plateSprites[plate].Enabled = true;
        }
        else if (category == DecorationCatalog.Utensils) showUtensil(twin.utensilIndex(itemId), true);
    }

    /// <summary>Shows the preview of an item at the world position of what it would replace (so it stays on screen wherever the camera is).</summary>
    public void changeDecorationEdit(int itemId, Vector3 position, bool flip = false)
    {
        if (decorationEditImage == null) return;
        Sprite? picture = decorationPicture(itemId - 1);
        decorationEditImage.Sprite = picture;
        decorationEditImage.Enabled = true;
        decorationEditImage.GameObject.SetActive(true);
        RectTransform rect = decorationEditImage.RectTransform;
        if (picture != null)
        {
            decorationEditImage.SetNativeSize();
            rect.Pivot = picture.Pivot;
        }
        rect.Position = position;
        float x = twin.isSmall && flip ? -1 : 1;
        rect.LocalScale = new Vector3(x * PreviewScale, PreviewScale, 1);
    }

    /// <summary>The preview canvas draws pixels: a hundred of them make one world unit.</summary>
    public const float PreviewScale = 0.01f;

    public void hidePreview()
    {
        if (decorationEditImage != null) decorationEditImage.Enabled = false;
    }

    public void refreshUtensils()
    {
        int count = twin.isSmall ? utensilsSprites.Count : utensils.Count;
        for (int k = 0; k < count; k++) showUtensil(k, k < data.ownedUtensils.Length && data.ownedUtensils[k] == 1);
    }

    /// <summary>Shows or hides utensil k; an index this room has no utensil for is passed over.</summary>
    private void showUtensil(int k, bool shown)
    {
        if (!twin.isSmall)
        {
            if (k >= 0 && k < utensils.Count) utensils[k].SetActive(shown);
            return;
        }
        if (k < 0 || k >= utensilsSprites.Count) return;
        utensilsSprites[k].Enabled = shown;
        if (k < utensilsColliders.Count && utensilsColliders[k] is Component collider) collider.Enabled = shown;
    }

    /// <summary>The room renderer the camera centres on for a utensil or plate try, null when the room has none.</summary>
    public Transform? utensilTarget(int itemId)
    {
        int k = twin.utensilIndex(itemId);
        if (twin.isSmall) return k >= 0 && k < utensilsSprites.Count ? utensilsSprites[k].Transform : null;
        return k >= 0 && k < utensils.Count ? utensils[k].Transform : null;
    }

    public Transform? plateTarget(int itemId)
    {
        int plate = DecorationCatalog.plateNumberOfId(itemId, DConstants.get("DEFAULT_OWNED_PLATES"));
        return plate >= 0 && plate < plateSprites.Count ? plateSprites[plate].Transform : null;
    }

    /// <summary>Where the camera looks for a slot's category: its first piece that is drawn (a display table stands only under a plate owned), else its first.</summary>
    public Transform? slotTarget(int slot)
    {
        if (slot < 0 || slot >= SlotCount || slotRenderers[slot].Count == 0) return null;
        foreach (SpriteRenderer r in slotRenderers[slot])
            if (r.Sprite != null && r.GameObject.ActiveInHierarchy && (r.GameObject.GetComponentInParent<PlateTable>()?.plate?.Enabled ?? r.Enabled)) return r.Transform;
        return slotRenderers[slot][0].Transform;
    }
}
