namespace Brindlewick.Core.Save;

/// <summary>The crop on a farm tile.</summary>
public sealed class CFarmPlant
{
    public CFarmPlant(int id, DateTime? plantTime, bool isGrowing, bool isReady)
    {
        this.id = id;
        this.plantTime = plantTime;
        this.isGrowing = isGrowing;
        this.isReady = isReady;
    }

    public int id { get; set; }

    /// <summary>Start of growth; absent until the crop is watered.</summary>
    public DateTime? plantTime { get; set; }

    public bool isGrowing { get; set; }
    public bool isReady { get; set; }
}
