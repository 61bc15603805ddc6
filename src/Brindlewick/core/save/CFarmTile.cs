namespace Brindlewick.Core.Save;

/// <summary>One tile of the farm grid.</summary>
public sealed class CFarmTile
{
    /// <summary>The crop arguments are used only for an occupied tile; an empty tile has no plant.</summary>
    public CFarmTile(bool isLocked, bool isOccupied, float isoPositionX, float isoPositionY,
        int plantId, DateTime? plantTime, bool isGrowing, bool isReady)
    {
        this.isLocked = isLocked;
        this.isOccupied = isOccupied;
        this.isoPositionX = isoPositionX;
        this.isoPositionY = isoPositionY;
        if (isOccupied) plant = new CFarmPlant(plantId, plantTime, isGrowing, isReady);
    }

    public bool isLocked { get; set; }
    public bool isOccupied { get; set; }
    public float isoPositionX { get; set; }
    public float isoPositionY { get; set; }
    public CFarmPlant? plant { get; set; }
    public bool isDoubleGrowth { get; set; }
    public bool isInstantGrowth { get; set; }
}
