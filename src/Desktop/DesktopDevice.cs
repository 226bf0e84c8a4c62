using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Dunmarrow.Desktop;

internal sealed class DesktopDevice : IDevice
{
    public string Language { get; } = CultureInfo.CurrentUICulture.Name;

    /// <summary>The embedded service needs no network, and a remote one that is out of reach fails its requests.</summary>
    public bool IsOnline => true;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Only web and mail addresses: the system would run anything else that it is handed.</summary>
    public void OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{address}\".");
            return;
        }
        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {uri}: {error.Message}");
        }
    }
}
