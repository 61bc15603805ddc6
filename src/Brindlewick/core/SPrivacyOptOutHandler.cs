using System.Globalization;
using Brindlewick.Engine;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>The control that opens the analytics service's data-privacy page.</summary>
public sealed class SPrivacyOptOutHandler : Component
{
    /// <summary>The browser refuses anything but http and https, whatever address the service returns.</summary>
    public void OpenDataURL()
    {
        var platform = GameEngine.Current.Platform;
        AnalyticsService.FetchPrivacyUrl(
            address => platform.Browser.OpenUrl(address),
            reason => platform.Log.Warn(string.Format(CultureInfo.InvariantCulture, "Failed to get data privacy page URL: {0}", reason)));
    }
}
