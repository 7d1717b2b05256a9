using System.Diagnostics;

namespace Deadrows.Platform;

/// <summary>
/// Opens web addresses in the system's browser. Only absolute http and https addresses are opened,
/// and the address goes to the opener as one argument, never through a shell, so no text can become
/// a command. Headless runs only log the address.
/// </summary>
public static class Browser
{
    /// <summary>Opens the address; false (logged) when it is refused or no opener could start.</summary>
    public static bool Open(string? address)
    {
        var runtime = GameRuntime.TryGetCurrent();
        if (!TryValidate(address, out var uri))
        {
            runtime?.Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        if (runtime is not null && runtime.Host is null)
        {
            runtime.Log.Info($"Headless: would open {uri.AbsoluteUri}");
            return true;
        }
        try
        {
            using var process = Process.Start(StartInfo(uri));
            return true;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            runtime?.Log.Warning($"Could not open {uri.AbsoluteUri}: {exception.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address without spaces or control characters.</summary>
    public static bool TryValidate(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return false;
        foreach (var c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>How the address is handed to the system: the opener and the address as its only argument.</summary>
    internal static ProcessStartInfo StartInfo(Uri uri)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
