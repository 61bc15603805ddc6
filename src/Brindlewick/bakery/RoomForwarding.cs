namespace Brindlewick.Bakery;

/// <summary>What both bakery controllers forward to their room and shop; each twin holds its own shop.</summary>
public static class RoomForwarding
{
    public static void closeShopIfShown(SShop? shop)
    {
        if (shop != null && shop.shopShown) shop.toggleShop();
    }
}
