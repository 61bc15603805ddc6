namespace Brindlewick.Bakery;

/// <summary>
/// What the quantity dialog may offer: never more than is stored, never more than the plate has
/// room for, never less than one by the minus button.
/// </summary>
public static class QuantityLimits
{
    public static int plus(int display, int step, int owned, int onPlate, int plateMax)
    {
        display = Math.Min(owned, display + step);
        return onPlate + display > plateMax ? plateMax - onPlate : display;
    }

    public static int minus(int display, int step) => Math.Max(1, display - step);

    public static int max(int owned, int onPlate, int plateMax) => owned + onPlate > plateMax ? plateMax - onPlate : owned;

    /// <summary>The units a submit really moves: what was asked, within what is held and the room left (0 or less refuses).</summary>
    public static int placeable(int asked, int held, int onPlate, int plateMax) => Math.Min(asked, Math.Min(held, plateMax - onPlate));
}
