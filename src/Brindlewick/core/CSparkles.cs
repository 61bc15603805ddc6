using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>A few twinkling stars around a picture: the sparkle effect of a panel.</summary>
public sealed class CSparkles : Component
{
    public const float TwinkleSpeed = 4f;

    public List<Image> stars = [];

    public bool isPlaying { get; private set; }

    private float time;

    public void Play() => isPlaying = true;

    public void Stop() => isPlaying = false;

    /// <summary>Hides every star at once.</summary>
    public void Clear()
    {
        time = 0;
        foreach (Image star in stars) star.Color = star.Color.WithAlpha(0);
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        time += Time.deltaTime;
        for (int i = 0; i < stars.Count; i++)
        {
            // Each star twinkles a little out of step with the one before it.
            float wave = MathF.Sin(time * TwinkleSpeed + i * 1.7f);
            stars[i].Color = stars[i].Color.WithAlpha(Math.Max(0f, wave));
        }
    }
}
