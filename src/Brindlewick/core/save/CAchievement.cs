namespace Brindlewick.Core.Save;

/// <summary>Progress of one achievement, at index id − 1 of <see cref="DPlayerData.achievement"/>.</summary>
public sealed class CAchievement
{
    public int level;
    public int progress;
    public int rewardClaimed;
}
