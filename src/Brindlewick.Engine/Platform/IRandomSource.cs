namespace Brindlewick.Engine.Platform;

/// <summary>The one random source of the game.</summary>
public interface IRandomSource
{
    /// <summary>A uniform value in [0, 1].</summary>
    float Value();

    /// <summary>An integer in [min, max); a range with max &lt;= min gives min.</summary>
    int Range(int min, int max);
}
