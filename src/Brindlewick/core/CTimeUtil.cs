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
        return (long)Math.Round((double)seconds, MidpointRounding.ToEven);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string TwoDigits(long value) => (value <= 9 ? "0" : "") + Number(value);
}
