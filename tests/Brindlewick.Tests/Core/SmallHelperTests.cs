/*
 * Pins down small static helpers by their results: duration texts, date arithmetic, hex colours,
 * shuffling and the opening of the privacy page. Helpers that depend on a clock, a random source
 * or a browser take none as an argument, so their tests first create a HeadlessHost to supply
 * them. The two privacy tests share the static AnalyticsService.privacyPageAddress, and the one
 * that sets it must put it back.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Tests.Core;

public class SmallHelperTests
{
    /// <summary>
    /// Seconds go to the nearest whole number, ties to the even one: 2.5 gives 2, 3.5 gives 4, and
    /// 59.5 gives 60, which carries into 1m 0s. Negative values and NaN count as 0. Hours do not
    /// wrap into days, and the format without hours folds them into minutes, so 3605 gives 60m 5s.
    /// Values too large stop at the length of TimeSpan.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0f, "0s", "0m ", "0s", "00:00:00")]
    [InlineData(45f, "45s", "0m ", "45s", "00:00:45")]
    [InlineData(59f, "59s", "0m ", "59s", "00:00:59")]
    [InlineData(59.5f, "1m 0s", "1m ", "1m 0s", "00:01:00")]
    [InlineData(123f, "2m 3s", "2m ", "2m 3s", "00:02:03")]
    [InlineData(3599f, "59m 59s", "59m ", "59m 59s", "00:59:59")]
    [InlineData(3599.4f, "59m 59s", "59m ", "59m 59s", "00:59:59")]
    [InlineData(3605f, "1h 0m 5s", "1h 0m ", "60m 5s", "01:00:05")]
    [InlineData(7322.5f, "2h 2m 2s", "2h 2m ", "122m 2s", "02:02:02")]
    [InlineData(2.5f, "2s", "0m ", "2s", "00:00:02")]
    [InlineData(3.5f, "4s", "0m ", "4s", "00:00:04")]
    [InlineData(36000f, "10h 0m 0s", "10h 0m ", "600m 0s", "10:00:00")]
    [InlineData(360000f, "100h 0m 0s", "100h 0m ", "6000m 0s", "100:00:00")]
    [InlineData(-3f, "0s", "0m ", "0s", "00:00:00")]
    [InlineData(float.NaN, "0s", "0m ", "0s", "00:00:00")]
    [InlineData(float.MaxValue, "256204778h 48m 5s", "256204778h 48m ", "15372286728m 5s", "256204778:48:05")]
    [InlineData(float.PositiveInfinity, "256204778h 48m 5s", "256204778h 48m ", "15372286728m 5s", "256204778:48:05")]
    public void Durations_are_written_with_letters_or_as_clock_digits(float seconds, string hms, string hm, string ms, string digits)
    {
        Assert.Equal(hms, CTimeUtil.convertTohmsFormat(seconds));
        Assert.Equal(hm, CTimeUtil.convertTohmFormat(seconds));
        Assert.Equal(ms, CTimeUtil.convertTomsFormat(seconds));
        Assert.Equal(digits, CTimeUtil.convertTohmsFormatNoLetter(seconds));
    }

    [Fact]
    public void Dates_moved_past_the_first_or_last_instant_stop_there()
    {
        var day = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        // The extra 0.0000001 s is a single tick of 100 ns, so rounding to milliseconds would fail
        // here.
        Assert.Equal(day.AddTicks(600_000_001), CTimeUtil.addSecondsSaturated(day, 60.0000001));
        Assert.Equal(DateTimeKind.Local, CTimeUtil.addSecondsSaturated(day, 1).Kind);
        Assert.Equal(DateTime.MaxValue, CTimeUtil.addSecondsSaturated(DateTime.MaxValue.AddHours(-1), 7200));
        // 1e30 seconds is far more ticks than a long can hold, so the limit must apply without
        // relying on that conversion.
        Assert.Equal(DateTime.MaxValue, CTimeUtil.addSecondsSaturated(DateTime.MinValue, 1e30));
        Assert.Equal(DateTime.MinValue, CTimeUtil.addSecondsSaturated(DateTime.MinValue.AddSeconds(5), -60));
        Assert.Equal(day, CTimeUtil.addSecondsSaturated(day, double.NaN));
        // A due time is capped at the given moment plus the full length: the year 9999 becomes day
        // plus 7200 s, while one only an hour ahead stays as it is.
        Assert.Equal(day.AddHours(2), CTimeUtil.dueWithin(new DateTime(9999, 1, 1), day, 7200));
        Assert.Equal(day.AddHours(1), CTimeUtil.dueWithin(day.AddHours(1), day, 7200));
    }

    [Fact]
    public void Elapsed_time_is_counted_on_the_device_clock_either_way()
    {
        using var host = new HeadlessHost();
        DateTime now = host.Clock.Now;
        // The result is now minus the given time, so a moment still to come gives a negative
        // number.
        Assert.Equal(-3600f, CTimeUtil.subtractCurrentTimeToSeconds(now.AddHours(1)), 0.01f);
        Assert.Equal(90f, CTimeUtil.subtractCurrentTimeToSeconds(now.AddSeconds(-90)), 0.01f);
        // The span from the year 1 is over 60 billion seconds, more than an int can hold.
        Assert.True(CTimeUtil.subtractCurrentTimeToSeconds(DateTime.MinValue) > 6e10f);
    }

    /// <summary>
    /// Each channel is clamped to 0..1, scaled to 255 and cut off, not rounded: 0.5 gives 127.5 and
    /// so 7F, 0.999 gives 254.7 and so FE. The alpha passed in does not appear in the code.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "#FF7F00")]
    [InlineData(-0.2f, 1.3f, 0.999f, "#00FFFE")]
    [InlineData(0f, 0f, 0f, "#000000")]
    public void Colours_are_clamped_and_truncated_into_hex_codes(float r, float g, float b, string hex) =>
        Assert.Equal(hex, CColorConverter.ToRGBHex(new Vector4(r, g, b, 0.5f)));

    /// <summary>
    /// Returns the lowest value allowed, which makes a shuffle predictable, and counts the calls.
    /// </summary>
    private sealed class CountingRandom : IRandomSource
    {
        public int Draws;
        public float Value() { Draws++; return 0; }
        public int Range(int min, int max) { Draws++; return min; }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void Shuffling_draws_once_per_swap_and_keeps_every_element(int count, int draws)
    {
        using var host = new HeadlessHost();
        var random = new CountingRandom();
        var platform = new PlatformServices
        {
            Log = host.Log, TextResources = host.Platform.TextResources, Clock = host.Clock, Random = random,
            Preferences = host.Preferences, Browser = host.Browser, DataFolder = host.DataFolder,
        };
        // Takes the place of the host's engine as the current one, so that Shuffle draws from the
        // counting source.
        new Brindlewick.Engine.Engine(platform, new NullGraphics(), new NullAudioBackend(), new PngTextureSource(host.AssetsPath)).MakeCurrent();
        List<int> list = [.. Enumerable.Range(0, count)];
        CRandomizeList.Shuffle(list);
        Assert.Equal(draws, random.Draws);
        Assert.Equal(Enumerable.Range(0, count), list.Order());
        // The only draw gives the lowest value, which for two elements has to end in a swap.
        if (count == 2) Assert.Equal([1, 0], list);
    }

    [Theory]
    [InlineData("https://brindlewick.example/privacy", true)]
    [InlineData("http://brindlewick.example/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_privacy_page_opens_only_web_addresses(string address, bool opened)
    {
        using var host = new HeadlessHost();
        AnalyticsService.privacyPageAddress = address;
        try
        {
            new GameObject("Privacy").AddComponent<SPrivacyOptOutHandler>().OpenDataURL();
            Assert.Equal(opened, host.Browser.Opened.Contains(address));
        }
        finally
        {
            // The address is static and outlives the test, so it is reset even when the assertion
            // fails; the test below needs it unset.
            AnalyticsService.privacyPageAddress = "";
        }
    }

    [Fact]
    public void A_privacy_page_that_cannot_be_had_is_logged()
    {
        using var host = new HeadlessHost();
        new GameObject("Privacy").AddComponent<SPrivacyOptOutHandler>().OpenDataURL();
        Assert.Empty(host.Browser.Opened);
        Assert.Contains(host.Log.Lines, l => l.Contains("Failed to get data privacy page URL: no privacy page address is set", StringComparison.Ordinal));
    }
}
