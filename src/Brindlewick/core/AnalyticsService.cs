namespace Brindlewick.Core;

/// <summary>
/// The desktop stand-in for the analytics service: it knows one setting, the address of its
/// data-privacy page, and hands it over as the real service would, through callbacks.
/// </summary>
public static class AnalyticsService
{
    /// <summary>Set by the host (see <see cref="WebAddresses"/>); empty when the build has no privacy page.</summary>
    public static string privacyPageAddress { get; set; } = WebAddresses.DefaultPrivacyPage;

    public static void FetchPrivacyUrl(Action<string> onSuccess, Action<string> onFailure)
    {
        if (string.IsNullOrWhiteSpace(privacyPageAddress)) onFailure("no privacy page address is set");
        else onSuccess(privacyPageAddress);
    }
}
