/*
 * Accepts connections on a background task and answers each one on a task of its own, so a slow
 * client does not hold up the next. Tests fill the route table while handlers read it and count
 * requests, which is why both tables are concurrent. The constructor starts the listener before
 * the loop, so BaseUrl is usable as soon as the object exists. Dispose cancels the token that the
 * loop and the handlers share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ragfight.Game.Tests.Services;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 at a free port, for the services that download. Each path answers with
/// a status and a body set by the test; unknown paths answer 404. Every request is counted by path.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// A null DeclaredLength announces the real body length; a value replaces it in the header
    /// only, so a test can announce more or fewer bytes than are sent.
    /// </summary>
    readonly ConcurrentDictionary<string, (int Status, byte[] Body, long? DeclaredLength)> routes = new();
    readonly CancellationTokenSource stop = new();
    readonly Task loop;

    public ConcurrentDictionary<string, int> Requests { get; } = new();

    public LoopbackHttpServer()
    {
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// Port 0 lets the system choose, so the real port is read back from the started listener.
    /// </summary>
    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public void Serve(string path, string body, int status = 200) => routes[path] = (status, Encoding.UTF8.GetBytes(body), null);
    public void Serve(string path, byte[] body, int status = 200, long? declaredLength = null) => routes[path] = (status, body, declaredLength);
    public void Remove(string path) => routes.TryRemove(path, out _);

    public int Count(string path) => Requests.TryGetValue(path, out var n) ? n : 0;

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener surfaces here as an exception, which
            // is the loop's normal way out.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                using var cts = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                cts.CancelAfter(TimeSpan.FromSeconds(10));
                var stream = client.GetStream();
                var head = new StringBuilder();
                var one = new byte[1];
                // Reading single bytes stops exactly at the blank line that ends the headers. The
                // length cap bounds a head that never ends, and a client that hangs up early is
                // dropped uncounted.
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
                {
                    if (await stream.ReadAsync(one, cts.Token) == 0) return;
                    head.Append((char)one[0]);
                }
                var parts = head.ToString().Split(' ', 3);
                // "GET /v/a.mp4?x=1 HTTP/1.1" gives "/v/a.mp4": routes are matched without the
                // query, unescaped and with the leading slash.
                string path = parts.Length > 1 ? Uri.UnescapeDataString(parts[1].Split('?')[0]) : "/";
                // Counted before the route is looked up, so requests answered with 404 count too.
                Requests.AddOrUpdate(path, 1, (_, n) => n + 1);
                var (status, body, declared) = routes.TryGetValue(path, out var r) ? r : (404, Encoding.UTF8.GetBytes("not found"), null);
                var header = $"HTTP/1.1 {status} X\r\nContent-Length: {declared ?? body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header), cts.Token);
                await stream.WriteAsync(body, cts.Token);
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }
}
