using System.Globalization;
using System.Text;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>How long ago a saved time stamp was, and durations written for countdowns and cook times.</summary>
public static class CTimeUtil
{
    /// <summary>Seconds from <paramref name="time"/> to now: positive for a stamp in the past.</summary>
    public static float subtractCurrentTimeToSeconds(DateTime time)
    {
        long ticks = GameEngine.Current.Platform.Clock.Now.Ticks - time.Ticks;
        return (float)((double)ticks / TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// <paramref name="time"/> moved by <paramref name="seconds"/>, held at the first and last
    /// instants a date can hold: a clock near the end of year 9999 must not stop the game.
    /// </summary>
    public static DateTime addSecondsSaturated(DateTime time, double seconds)
    {
        if (double.IsNaN(seconds)) return time;
        double ticks = Math.Round(seconds * TimeSpan.TicksPerSecond);
        long ahead = DateTime.MaxValue.Ticks - time.Ticks, behind = DateTime.MinValue.Ticks - time.Ticks;
        long move = ticks >= ahead ? ahead : ticks <= behind ? behind : (long)ticks;
        return new DateTime(time.Ticks + move, time.Kind);
    }

    /// <summary>
    /// A due time no further from <paramref name="now"/> than the timer's full length: a stamp
    /// written by a clock far ahead would otherwise count down for years.
    /// </summary>
    public static DateTime dueWithin(DateTime due, DateTime now, double fullSeconds)
    {
        DateTime latest = addSecondsSaturated(now, fullSeconds);
        return due > latest ? latest : due;
    }

    /// <summary>The longest duration the formatters write; anything longer reads as this, never wrapped.</summary>
    public const long MaxWrittenSeconds = long.MaxValue / TimeSpan.TicksPerSecond;

    /// <summary>"1h 2m 3s", dropping leading zero units.</summary>
    public static string convertTohmsFormat(float seconds)
    {
        long n = WholeSeconds(seconds);
        long h = n / 3600, r = n % 3600, m = r / 60, s = r % 60;
        var text = new StringBuilder();
        if (n >= 3600) text.Append(Number(h)).Append("h ");
        if (r >= 60 || h > 0) text.Append(Number(m)).Append("m ");
        return text.Append(Number(s)).Append('s').ToString();
    }

    /// <summary>"1h 2m " (with its trailing blank); the seconds are dropped.</summary>
    public static string convertTohmFormat(float seconds)
    {
        long n = WholeSeconds(seconds);
        long h = n / 3600, m = n % 3600 / 60;
        var text = new StringBuilder();
        if (n >= 3600) text.Append(Number(h)).Append("h ");
        return text.Append(Number(m)).Append("m ").ToString();
    }

    /// <summary>"62m 5s": minutes are not carried into hours.</summary>
    public static string convertTomsFormat(float seconds)
    {
        long n = WholeSeconds(seconds);
        var text = new StringBuilder();
        if (n >= 60) text.Append(Number(n / 60)).Append("m ");
        return text.Append(Number(n % 60)).Append('s').ToString();
    }

    /// <summary>"HH:MM:SS"; a hundred hours and more are written in full.</summary>
    public static string convertTohmsFormatNoLetter(float seconds)
    {
        long n = WholeSeconds(seconds);
        long h = n / 3600, r = n % 3600, m = r / 60, s = r % 60;
        return TwoDigits(h) + ":" + TwoDigits(m) + ":" + TwoDigits(s);
    }

    /// <summary>
    /// Rounds half to even. A timer that ran out a moment ago passes a small negative remainder;
    /// it reads as zero rather than as "-3s".
    /// </summary>
    private static long WholeSeconds(float seconds)
    {
        if (!(seconds > 0)) return 0;
        double whole = Math.Round((double)seconds, MidpointRounding.ToEven);
        return whole >= MaxWrittenSeconds ? MaxWrittenSeconds : (long)whole;
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string TwoDigits(long value) => (value <= 9 ? "0" : "") + Number(value);
}
