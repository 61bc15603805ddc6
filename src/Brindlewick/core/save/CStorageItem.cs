namespace Brindlewick.Core.Save;

/// <summary>One storage entry, kept in <see cref="DPlayerData.storageItem"/> under its id.</summary>
public sealed class CStorageItem
{
    public CStorageItem(int id, int itemType, int itemId, int qty)
    {
        this.id = id;
        this.itemType = itemType;
        this.itemId = itemId;
        this.qty = qty;
    }

    public int id { get; set; }
    public int itemType { get; set; }
    public int itemId { get; set; }
    public int qty { get; set; }
}
