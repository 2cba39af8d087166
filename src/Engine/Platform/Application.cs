using System.Diagnostics;
using System.Globalization;

namespace Ragfight.Engine;

/// <summary>Facts about the application and the device, and its folders.</summary>
public static class Application
{
    internal static bool isQuitting;

    public static string Identifier { get; set; } = "com.ragfight.desktop";
    public static string Version { get; set; } = "1.0.0";
    public static string ProductName { get; set; } = "Ragfight";

    /// <summary>Where saves live: the user's data folder unless --data-dir says otherwise.</summary>
    public static string DataPath { get; private set; } = DefaultDataPath();
    /// <summary>Temporary cache folder, inside the data folder.</summary>
    public static string CachePath => Path.Combine(DataPath, "cache");
    public static string LogPath => Path.Combine(DataPath, "logs");

    public static bool IsQuitting => isQuitting;
    public static bool IsHeadless { get; set; }

    /// <summary>"Desktop" plus the operating system, for analytics and device branches.</summary>
    public static string Platform =>
        OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
    public static string DeviceModel => Environment.MachineName;
    public static string DeviceId { get; set; } = "";
    /// <summary>English name of the system language, such as "English" or "German".</summary>
    public static string SystemLanguage
    {
        get
        {
            var c = CultureInfo.CurrentUICulture;
            while (!c.IsNeutralCulture && c.Parent != CultureInfo.InvariantCulture) c = c.Parent;
            return string.IsNullOrEmpty(c.EnglishName) || c.Name.Length == 0 ? "English" : c.EnglishName;
        }
    }

    public static IDeviceClock DeviceClock { get; set; } = new SystemDeviceClock();

    public static string DefaultDataPath()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "ragfight-user");
        return Path.Combine(baseDir, "Ragfight");
    }

    /// <summary>Points the data folder somewhere and creates it with its cache and log folders.</summary>
    public static void SetDataPath(string path)
    {
        DataPath = Path.GetFullPath(path);
        // A read-only folder still plays: the log goes to the console and the saves say they fail.
        foreach (var dir in new[] { DataPath, CachePath, LogPath })
        {
            try { Directory.CreateDirectory(dir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Cannot create {dir}: {e.Message}"); }
        }
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => Runtime.Current?.RequestQuit();

    /// <summary>Opens an http or https link in the browser; anything else is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open link: {url}");
            return false;
        }
        Log.Info($"Open link: {uri.AbsoluteUri}");
        if (IsHeadless || UrlOpener is null) return true;
        try { UrlOpener(uri); return true; }
        catch (Exception e) { Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}"); return false; }
    }

    /// <summary>How links are opened; null in tests.</summary>
    public static Action<Uri>? UrlOpener { get; set; } = uri =>
        Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
}
