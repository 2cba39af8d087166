/*
 * Wraps one SocketIO client and turns whatever happens on it into ConnectionEvent values in a
 * single concurrent queue. The constructor, Listen, Open and Emit feed that queue from library
 * callbacks and worker threads, and the owner drains it with TryTake on a thread of its choosing,
 * so no game code runs inside a callback here. Failures to connect, read or send arrive as events
 * too. Dispose marks the connection closed at once and leaves the slow shutdown to a worker.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Text.Json;
using SocketIOClient;
using SocketIOClient.Common;

namespace ZTNet;

/// <summary>
/// The connection over SocketIOClient: WebSocket only, no connection until <see cref="Open"/>, no reconnection of
/// its own (the library decides when to try again). Certificates of secure addresses are checked as usual.
/// </summary>
public sealed class SocketIoConnection : ISocketConnection
{
    /// <summary>A server event longer than this is dropped unread; no message of the protocol comes near it.</summary>
    public const int MaxMessageChars = 256 * 1024;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    readonly SocketIO client;
    readonly ConcurrentQueue<ConnectionEvent> inbox = new();
    readonly CancellationTokenSource cancel = new();
    /// <summary>
    /// 0 while in use, 1 once Dispose has run; read and written atomically because worker threads
    /// check it too.
    /// </summary>
    int disposed;

    public SocketIoConnection(Uri uri, IEnumerable<KeyValuePair<string, string>> query)
    {
        var q = new NameValueCollection();
        // Assigning by key means a repeated key keeps its last value.
        foreach (var (k, v) in query) q[k] = v;
        client = new SocketIO(uri, new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            ConnectionTimeout = ConnectTimeout,
            Query = q,
        });
        client.OnConnected += (_, _) => inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Connected));
        client.OnDisconnected += (_, reason) => inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Disconnected, Text: reason));
        client.OnError += (_, error) => inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Error, Text: error));
    }

    public static ISocketConnection Create(string uri, IEnumerable<KeyValuePair<string, string>> query) => new SocketIoConnection(new Uri(uri), query);

    public bool IsOpen => Volatile.Read(ref disposed) == 0 && client.Connected;
    public string? Id => client.Id;

    public void Listen(string eventName) => client.On(eventName, ctx =>
    {
        // The payload is decoded here on the callback's thread, so the taker gets a finished
        // element or an error text.
        inbox.Enqueue(Received(eventName, ctx));
        return Task.CompletedTask;
    });

    /// <summary>
    /// The raw text is an array of event name and arguments: ["x",{"a":1}] yields {"a":1}, while
    /// ["x"] has length 1 and yields "no argument". Arguments after the first are ignored. Failures
    /// still give a Message event, with Text set and no data.
    /// </summary>
    static ConnectionEvent Received(string eventName, IEventContext ctx)
    {
        string raw;
        try { raw = ctx.RawText ?? ""; }
        catch (Exception e) { return new ConnectionEvent(ConnectionEventKind.Message, eventName, Text: "unreadable: " + e.Message); }
        if (raw.Length > MaxMessageChars) return new ConnectionEvent(ConnectionEventKind.Message, eventName, Text: raw.Length + " characters, too long");
        try
        {
            using var doc = JsonDocument.Parse(raw);
            // Clone detaches the element from the document, which is disposed on return.
            if (doc.RootElement.ValueKind == JsonValueKind.Array && doc.RootElement.GetArrayLength() > 1)
                return new ConnectionEvent(ConnectionEventKind.Message, eventName, doc.RootElement[1].Clone());
            return new ConnectionEvent(ConnectionEventKind.Message, eventName, Text: "no argument");
        }
        catch (JsonException e) { return new ConnectionEvent(ConnectionEventKind.Message, eventName, Text: "unreadable: " + e.Message); }
    }

    public void Open() => _ = Task.Run(async () =>
    {
        try { await client.ConnectAsync(cancel.Token).ConfigureAwait(false); }
        catch (Exception e) when (Volatile.Read(ref disposed) == 0)
        {
            inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Error, Text: e.Message));
        }
        catch (Exception) { }
    });

    /// <summary>
    /// The done callback is not called here but travels in the EmitDone event for the taker. The
    /// json must be one valid document, since a parse error is thrown to the caller and queues
    /// nothing.
    /// </summary>
    public void Emit(string eventName, string json, Action<bool>? done)
    {
        if (!IsOpen)
        {
            inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.EmitDone, eventName, Done: done, Ok: false));
            return;
        }
        JsonElement arg;
        using (var doc = JsonDocument.Parse(json)) arg = doc.RootElement.Clone();
        Task sending;
        // A synchronous throw becomes a failed task, so both kinds of failure end in the same
        // continuation with Ok false.
        try { sending = client.EmitAsync(eventName, new object[] { arg }, cancel.Token); }
        catch (Exception e) { sending = Task.FromException(e); }
        // Ok also needs the connection to be open still when the send finishes.
        sending.ContinueWith(t => inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.EmitDone, eventName, Done: done,
            Ok: t.IsCompletedSuccessfully && IsOpen)), TaskScheduler.Default);
    }

    public bool TryTake(out ConnectionEvent e) => inbox.TryDequeue(out e);

    /// <summary>Closes without waiting: the socket winds down on a worker thread.</summary>
    public void Dispose()
    {
        // The exchange lets only the first call go on, so later calls do nothing.
        if (Interlocked.Exchange(ref disposed, 1) == 1) return;
        cancel.Cancel();
        _ = Task.Run(async () =>
        {
            try { if (client.Connected) await client.DisconnectAsync().ConfigureAwait(false); }
            catch (Exception) { }
            try { client.Dispose(); } catch (Exception) { }
            // The token source goes last, after the client that was given its token.
            cancel.Dispose();
        });
    }
}
