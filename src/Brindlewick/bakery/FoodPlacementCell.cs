using System.Globalization;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Bakery;

/// <summary>A cell of the food bar: one stored food with its units; a tap opens the quantity dialog for it.</summary>
public abstract class FoodPlacementCell : Component
{
    public int index = -1;
    public RectTransform rectTransform = null!;
    public Image bgImage = null!;
    public Image qtyPanelImage = null!;
    public Image foodImage = null!;
    public Text qty = null!;
    public Button itemButton = null!;
    public bool hasListener;
    public SellingPlates? owner;

    /// <summary>Binds the tap once; it reads the cell's index when tapped, so a refill of the bar needs no new binding.</summary>
    public void setButtonListener()
    {
        if (hasListener) return;
        hasListener = true;
        itemButton.OnClick.AddListener(() => owner?.initQtyDialog(index));
    }

    public void onClick(int i) => owner?.initQtyDialog(i);

    internal void tint(Color color)
    {
        bgImage.Color = color;
        qtyPanelImage.Color = color;
        foodImage.Color = color;
        qty.Color = color == Color.White ? qtyColor : color;
    }

    internal void fill(Sprite? picture, int units)
    {
        foodImage.Sprite = picture;
        NaturalSize.Apply(foodImage);
        foodImage.GameObject.SetActive(true);
        qty.Content = units.ToString(CultureInfo.InvariantCulture);
        qty.GameObject.SetActive(true);
        qtyPanelImage.GameObject.SetActive(true);
    }

    internal void empty()
    {
        foodImage.GameObject.SetActive(false);
        qty.GameObject.SetActive(false);
        qtyPanelImage.GameObject.SetActive(false);
    }

    /// <summary>The units' colour when not greyed (white text on the panel reads poorly, so the scene may set its own).</summary>
    public Color qtyColor = Color.White;
}

/// <summary>A food bar cell of the big bakery.</summary>
public sealed class SFoodPlacementItem : FoodPlacementCell
{
}

/// <summary>A food bar cell of the small bakery.</summary>
public sealed class SSmallBakeryFoodPlacementItem : FoodPlacementCell
{
}
