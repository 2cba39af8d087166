using System.Diagnostics;
using Ragfight.Engine;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>
/// Boots the game with its server connection made by a <see cref="FakeServer"/>, or by the real client when
/// none is given; the connection seam is put back when the host is disposed.
/// </summary>
sealed class NetBoot : IDisposable
{
    public readonly TestHost Host;
    public readonly FakeServer? Server;
    public readonly string DataDir;
    readonly bool ownsDir;
    readonly Func<string, IEnumerable<KeyValuePair<string, string>>, ISocketConnection> connectorBefore = NetManager.Connector;

    public NetBoot(FakeServer? server = null, string? dataDir = null, string? settingsJson = null)
    {
        Server = server;
        ownsDir = dataDir is null;
        DataDir = dataDir ?? NewDataDir();
        if (settingsJson is not null) File.WriteAllText(Path.Combine(DataDir, SettingsFile.FileName), settingsJson);
        NetManager.Connector = server is null ? SocketIoConnection.Create : server.Connect;
        Host = new TestHost(GameStartup.Configure, DataDir);
    }

    public static string NewDataDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "ragfight-net-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    public static string QueueFile(string dataDir) => Path.Combine(dataDir, ImportantMessageQueue.FileName);

    public void Frames(int n = 1) => Host.Frames(n);

    /// <summary>Runs frames until the condition holds, giving the socket's threads real time between frames; false after the real-time bound.</summary>
    public bool Until(Func<bool> condition, double realSeconds = 15)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < realSeconds)
        {
            if (condition()) return true;
            Host.Frames(1);
            if (Server is null) Thread.Sleep(2);
        }
        return condition();
    }

    public bool SessionStarted => NetManager.Instance.isSessionStarted;

    public void Dispose()
    {
        Host.Dispose();
        NetManager.Connector = connectorBefore;
        if (ownsDir) try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
