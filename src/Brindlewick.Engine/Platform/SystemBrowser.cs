/*
 * Hands a web address to the desktop's own opener program once IsWebAddress, which
 * RecordingBrowser also uses, has let it through. OpenUrl logs each outcome and returns it as a
 * bool.
 */
using System.Diagnostics;

namespace Brindlewick.Engine.Platform;

/// <summary>Opens http and https addresses with the desktop's opener; refuses everything else.</summary>
public sealed class SystemBrowser(ILog log) : IBrowser
{
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    public bool OpenUrl(string address)
    {
        if (!IsWebAddress(address)) { log.Warn($"Refused to open a non-web address: {address}"); return false; }
        try
        {
            // With no shell involved, a missing opener raises Win32Exception, which the catch
            // below turns into false.
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { start.FileName = "explorer.exe"; }
            else if (OperatingSystem.IsMacOS()) { start.FileName = "open"; }
            else { start.FileName = "xdg-open"; }
            // The address is one argument, never parsed by a shell.
            start.ArgumentList.Add(new Uri(address).AbsoluteUri);
            // Dispose releases only the handle; the opener runs on and its exit code is not read,
            // so true means started, not shown.
            Process.Start(start)?.Dispose();
            log.Info($"Opened {address}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"Could not open {address}: {e.Message}");
            return false;
        }
    }
}
