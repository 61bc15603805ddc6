using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Farm;

/// <summary>The selection highlight's glow: the sprite's alpha swings between dim and full while the component is on.</summary>
public sealed class SBlinkAnimation : Component
{
    public const float Period = 0.8f, LowAlpha = 0.35f;

    public SpriteRenderer target = null!;
    private float t;

    protected override void OnEnable() => t = 0;

    protected override void Update()
    {
        t += Time.deltaTime;
        float wave = 0.5f + 0.5f * MathF.Cos(t * MathF.Tau / Period);
        float alpha = LowAlpha + (1f - LowAlpha) * wave;
        target.Color = target.Color with { A = (byte)Math.Round(alpha * 255) };
    }
}
