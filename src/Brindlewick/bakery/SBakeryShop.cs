namespace Brindlewick.Bakery;

/// <summary>The shop of the big bakery, "Bakery" and "Bakery Lv3".</summary>
public sealed class SBakeryShop : SShop
{
    public SBakeryShop() : base(ShopTwin.Big)
    {
    }
}
