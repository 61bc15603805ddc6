using Brindlewick.Core.Save;

namespace Brindlewick.Core;

/// <summary>The prize wheel's cool-down, counted from the collection stamp.</summary>
public static class SpinClock
{
    /// <summary>
    /// Seconds until the wheel turns again, or null before the first collection. A stamp ahead of
    /// the clock (the clock was set back) is taken as now, so the wait is never longer than the
    /// full <paramref name="spinDuration"/>, as with every other timer.
    /// </summary>
    public static float? secondsLeft(DSpin spin, float spinDuration)
    {
        if (spin.spinTime is not DateTime collected) return null;
        DateTime now = Brindlewick.Engine.Engine.Current.Platform.Clock.Now;
        if (collected > now) spin.spinTime = collected = now;
        return spinDuration - CTimeUtil.subtractCurrentTimeToSeconds(collected);
    }
}
