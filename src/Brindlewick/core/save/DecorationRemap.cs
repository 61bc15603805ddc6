namespace Brindlewick.Core.Save;

/// <summary>
/// Where the items of each decoration slot moved when the shop's category lists were reordered:
/// an old position in a slot's list to its new position. Positions not listed kept their place.
/// </summary>
public static class DecorationRemap
{
    private static readonly Dictionary<int, Dictionary<int, int>> Moves = new()
    {
        [0] = Pairs(2, 4, 3, 12, 4, 13),
        [1] = Pairs(5, 7, 6, 8, 7, 19, 8, 20),
        [2] = Pairs(3, 6, 4, 7, 5, 8, 6, 9, 7, 10, 8, 11, 9, 12, 10, 17),
        [3] = Pairs(1, 3, 2, 4, 3, 7, 4, 15, 5, 16, 6, 17, 7, 5, 8, 6, 10, 9, 11, 10, 12, 18, 13, 19),
        [4] = Pairs(5, 7, 6, 8, 7, 9),
        [5] = Pairs(0, 1, 1, 3, 2, 4, 3, 15, 4, 16, 5, 17, 6, 20, 7, 0, 8, 2, 9, 5, 10, 6, 11, 7, 12, 8, 13, 18, 14, 19, 15, 21),
        [6] = Pairs(5, 6, 6, 7, 7, 8, 8, 19, 9, 20, 10, 21),
        [8] = Pairs(0, 12, 1, 3, 2, 14, 3, 15, 4, 17),
        [9] = Pairs(2, 6, 3, 12, 4, 15),
        [10] = Pairs(0, 1, 1, 2, 2, 4, 3, 5, 4, 22),
        [11] = Pairs(1, 9, 2, 10, 3, 13, 4, 14, 5, 17, 6, 18, 7, 20, 8, 24, 9, 21, 10, 25, 11, 1, 12, 2, 13, 6, 14, 7, 15, 8, 16, 11, 17, 12, 18, 19, 19, 22, 20, 23),
        [12] = Pairs(7, 9, 8, 11, 9, 12),
        [13] = Pairs(7, 9, 8, 11, 9, 12),
        [14] = Pairs(2, 6, 3, 8, 4, 9, 5, 15, 6, 17, 7, 18, 8, 19, 9, 20),
        [15] = Pairs(9, 10, 10, 11),
    };

    /// <summary>The new position of an old one; looked up once, never chained.</summary>
    public static int Remap(int slot, int oldPosition) =>
        Moves.TryGetValue(slot, out Dictionary<int, int>? moves) && moves.TryGetValue(oldPosition, out int moved)
            ? moved
            : oldPosition;

    private static Dictionary<int, int> Pairs(params int[] oldThenNew)
    {
        var map = new Dictionary<int, int>(oldThenNew.Length / 2);
        for (int i = 0; i < oldThenNew.Length; i += 2) map.Add(oldThenNew[i], oldThenNew[i + 1]);
        return map;
    }
}
