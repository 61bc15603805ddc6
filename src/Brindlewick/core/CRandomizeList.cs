using Brindlewick.Engine.Platform;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>Shuffles lists in place with the game's one random source.</summary>
public static class CRandomizeList
{
    public static IRandomSource rng => GameEngine.Current.Platform.Random;

    /// <summary>Swaps from the end, so every order is equally likely.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, rng);

    public static void Shuffle<T>(IList<T> list, IRandomSource random)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
