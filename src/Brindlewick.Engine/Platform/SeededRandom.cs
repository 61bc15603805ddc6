namespace Brindlewick.Engine.Platform;

/// <summary>The random source over System.Random; a seed makes it repeatable.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom() => random = new Random();

    public SeededRandom(int seed) => random = new Random(seed);

    // Inclusive of 1, as the game's draws expect: NextDouble never returns 1, so stretch by a hair.
    public float Value() => (float)Math.Min(1.0, random.NextDouble() * (1.0 + 1e-7));

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
