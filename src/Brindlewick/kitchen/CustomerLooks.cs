using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Kitchen;

/// <summary>
/// Picks a customer's picture from its two bool parameters: "Walk" steps through the walk frames,
/// "Front" shows the face rather than the back. A mood (happy, heart-broken) replaces the
/// standing front picture while the figure stands facing us.
/// </summary>
public sealed class CustomerLooks : Component
{
    public const string Walk = "Walk", Front = "Front";
    public const float FramesPerSecond = 6f;

    public enum Mood { Plain, Happy, HeartBroken }

    public Sprite?[] frontWalk = [];
    public Sprite?[] backWalk = [];
    public Sprite? frontIdle, backIdle, happy, heartBroken;
    public SpriteRenderer? target;
    public Mood mood;

    private bool walk, front;
    private float clock;

    public void SetBool(string name, bool value)
    {
        if (name == Walk) walk = value;
        else if (name == Front) front = value;
        Show();
    }

    public bool GetBool(string name) => name == Walk ? walk : name == Front && front;

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (walk) Show();
    }

    private void Show()
    {
        if (target == null) return;
        Sprite?[] frames = front ? frontWalk : backWalk;
        if (walk && frames.Length > 0) target.Sprite = frames[(int)(clock * FramesPerSecond) % frames.Length];
        else if (!front) target.Sprite = backIdle;
        else target.Sprite = mood switch { Mood.Happy => happy ?? frontIdle, Mood.HeartBroken => heartBroken ?? frontIdle, _ => frontIdle };
    }

    public void SetMood(Mood value)
    {
        mood = value;
        Show();
    }
}
