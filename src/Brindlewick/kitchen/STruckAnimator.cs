using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Kitchen;

/// <summary>
/// The delivery truck's animation: "idle" stands still, "start" drives away (wheels bouncing), "right" drives back
/// turned round and then stands. Triggers pick the state; the normalized time counts clip lengths in the state.
/// </summary>
public sealed class STruckAnimator : Component
{
    public const string Idle = "idle", Start_ = "start", Right = "right";
    public const float ClipSeconds = 1f, BounceHeight = 4f, BounceSpeed = 18f;

    public string state = Idle;
    private float stateTime;
    private readonly HashSet<string> triggers = [];

    /// <summary>The truck picture's own offset, moved by the bounce; its rectangle's place is the run's.</summary>
    public Transform? body;

    public float normalizedTime => stateTime / ClipSeconds;

    public void SetTrigger(string name)
    {
        triggers.Add(name);
        apply();
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    private void apply()
    {
        foreach (string next in new[] { Right, Start_, Idle })
        {
            if (!triggers.Remove(next)) continue;
            if (next != state) { state = next; stateTime = 0; }
            return;
        }
    }

    protected override void Update()
    {
        stateTime += Time.deltaTime;
        if (body == null) return;
        bool driving = state == Start_ || (state == Right && normalizedTime < 1);
        float y = driving ? BounceHeight * MathF.Abs(MathF.Sin(BounceSpeed * stateTime)) : 0;
        // Driving back, the truck faces the way it goes.
        float x = state == Right && normalizedTime < 1 ? -1 : 1;
        body.LocalPosition = new Vector3(0, y, 0);
        body.LocalScale = new Vector3(x, 1, 1);
    }
}
