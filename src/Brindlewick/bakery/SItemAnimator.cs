using Brindlewick.Engine;

namespace Brindlewick.Bakery;

/// <summary>A moving decoration: while on, its piece sways and breathes a little; off, it stands still as drawn.</summary>
public sealed class SItemAnimator : Component, IItemIdAnimator
{
    public const float SwayDegrees = 3f, SwaySpeed = 2.2f, Breath = 0.025f;

    public int itemId;
    private float phase;

    public void SetInteger(string name, int value)
    {
        if (name == DecorationAnimations.ItemIdParameter) itemId = value;
    }

    protected override void Update()
    {
        phase += SwaySpeed * Time.deltaTime;
        // Each item keeps its own beat, so two moving pieces never swing together.
        float wave = MathF.Sin(phase + itemId);
        Transform.LocalRotation = SwayDegrees * wave;
        float s = 1 + Breath * MathF.Sin(2 * phase + itemId);
        Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }

    protected override void OnDisable()
    {
        Transform.LocalRotation = 0;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
