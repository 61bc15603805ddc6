namespace Brindlewick.Core.Save;

/// <summary>The prize wheel's state.</summary>
public sealed class DSpin
{
    public bool spinIngredientsRandomed { get; set; }
    public bool todaySpinDone { get; set; }
    public bool rewardPending { get; set; }
    public float spinRotation { get; set; }

    /// <summary>Time of the last spin; absent before the first.</summary>
    public DateTime? spinTime { get; set; }

    public List<int> ingredientsIDSpin = [];
}
