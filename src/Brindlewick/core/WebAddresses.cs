namespace Brindlewick.Core;

/// <summary>
/// The web pages the game links to: the game's store page, the makers' video channel and the data
/// privacy page. Each has a default the host may replace; the browser opens only http and https.
/// </summary>
public static class WebAddresses
{
    public const string DefaultStorePage = "https://brindlewick.example.org/store";
    public const string DefaultVideoChannel = "https://brindlewick.example.org/videos";
    public const string DefaultPrivacyPage = "https://brindlewick.example.org/privacy";

    public static string storePage { get; set; } = DefaultStorePage;
    public static string videoChannel { get; set; } = DefaultVideoChannel;

    /// <summary>The analytics stand-in hands this address out as its privacy page.</summary>
    public static string privacyPage
    {
        get => AnalyticsService.privacyPageAddress;
        set => AnalyticsService.privacyPageAddress = value;
    }
}
