using System.Text.Json;
using Ragfight.Engine;

namespace Ragfight.Game.Tests.Services;

/// <summary>Boots the game on a data folder that holds a settings.json written by the test.</summary>
sealed class ServiceBoot : IDisposable
{
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "ragfight-svc-" + Guid.NewGuid().ToString("N"));
    readonly string? version;

    /// <param name="settings">The sections of settings.json, serialised as they stand.</param>
    /// <param name="appVersion">The application's version for this boot; restored on dispose.</param>
    public ServiceBoot(object? settings = null, string? appVersion = null)
    {
        Directory.CreateDirectory(DataDir);
        if (settings is not null) File.WriteAllText(Path.Combine(DataDir, SettingsFile.FileName), JsonSerializer.Serialize(settings));
        if (appVersion is not null) { version = Application.Version; Application.Version = appVersion; }
    }

    public TestHost Boot()
    {
        var host = new TestHost(GameStartup.Configure, DataDir);
        // A player past the first fight: the menu is not locked by its fight tutorial.
        TutorialData.bCompleteFight = true;
        GameData.SetDayRewarded("day1", true);
        return host;
    }

    /// <summary>Waits (bounded) for the remote-settings fetch started by the boot, then lets its answer land.</summary>
    public static void AwaitRemoteFetch(TestHost host)
    {
        if (RemoteSettings.Current is HttpRemoteSettingsService { Fetch: { } fetch }) fetch.Wait(TimeSpan.FromSeconds(10));
        host.Frames(2);
    }

    public void Dispose()
    {
        if (version is not null) Application.Version = version;
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
