namespace Brindlewick.Bakery;

/// <summary>The shop of "Small Bakery".</summary>
public sealed class SSmallBakeryShop : SShop
{
    public SSmallBakeryShop() : base(ShopTwin.Small)
    {
    }
}
