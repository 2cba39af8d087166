/*
 * Runs the Node peer as a child process and gives tests a handle on it. Start checks the
 * prerequisites, then the constructor launches server.js and blocks until it prints its port. From
 * then on the tests talk to it over HTTP: Record and Of read back what the peer recorded, and
 * Control posts JSON instructions. The caller owns the instance and must dispose it, which kills
 * the process.
 */
using System.Diagnostics;
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using Xunit;

namespace Ragfight.Game.Tests.Net;

/// <summary>
/// The Node stand-in for the game's server (tests/peers), started on a free port of 127.0.0.1 and stopped on
/// dispose. A test that needs it is skipped, saying why, when node or the peer's packages are missing.
/// </summary>
sealed class StandInServer : IDisposable
{
    static readonly TimeSpan StartBound = TimeSpan.FromSeconds(20);

    readonly Process process;
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };
    public readonly int Port;
    public string Url => "http://127.0.0.1:" + Port + "/";
    public string SettingsJson => "{\"server\": {\"url\": \"" + Url + "\"}}";

    public static string PeerFolder
    {
        get
        {
            // Climbs from the test binaries' folder until a parent holds tests/peers, so the
            // result doesn't depend on the working directory.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "tests", "peers"))) dir = dir.Parent;
            return dir is null ? "" : Path.Combine(dir.FullName, "tests", "peers");
        }
    }

    public static StandInServer Start(string? recordFile = null)
    {
        Skip.If(Hosts.DesktopRun.Which("node") is null, "node is not installed, so the stand-in server cannot run");
        Skip.IfNot(Directory.Exists(Path.Combine(PeerFolder, "node_modules", "socket.io")), "the stand-in server's packages are not installed (npm install in tests/peers)");
        return new StandInServer(recordFile);
    }

    StandInServer(string? recordFile)
    {
        var psi = new ProcessStartInfo("node", "server.js")
        {
            WorkingDirectory = PeerFolder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // Port 0 lets the system pick a free port; the real number comes back on the first output
        // line.
        psi.Environment["PORT"] = "0";
        if (recordFile is not null) psi.Environment["RECORD"] = recordFile;
        process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        // Standard error is redirected, so it must be drained or a full pipe would block node.
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        // Fails on a timeout, on output that closes without a line, and on any other first line.
        // "listening 51234" gives Port 51234.
        if (!line.Wait(StartBound) || line.Result is not { } text || !text.StartsWith("listening ", StringComparison.Ordinal))
        {
            Dispose();
            throw new InvalidOperationException("the stand-in server did not start");
        }
        Port = int.Parse(text["listening ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    public JsonArray Record() => JsonNode.Parse(http.GetStringAsync(Url + "record").Result)!.AsArray();

    public IEnumerable<JsonNode?> Of(string eventName) => Record().Where(r => (string?)r!["event"] == eventName).Select(r => r!["data"]);

    public void Control(string json)
    {
        using var r = http.PostAsync(Url + "control", new StringContent(json, Encoding.UTF8, "application/json")).Result;
        r.EnsureSuccessStatusCode();
    }

    public void Dispose()
    {
        // Kill(true) also ends child processes of node.
        try { if (!process.HasExited) process.Kill(true); } catch (InvalidOperationException) { }
        process.WaitForExit(5000);
        process.Dispose();
        http.Dispose();
    }
}
