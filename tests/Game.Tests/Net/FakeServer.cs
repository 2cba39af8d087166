/*
 * Stands in for the network: Connect makes a new Connection for each try, and the game calls Open
 * and Emit on it and polls TryTake. Results, answers and drops go into that connection's inbox, so
 * the game learns of them only when it takes them out. The settings on the server are read at each
 * Open or Emit, so a test can change them while the game runs. Received spans all connections in
 * sending order, while the server's own Push reaches only the latest one.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>
/// A scripted server behind the connection seam: every connection the game opens is one of its
/// <see cref="Connection"/>s, whatever it sends is recorded, and it answers on the next frame, as a socket would.
/// </summary>
sealed class FakeServer
{
    public readonly List<(string Event, JsonObject Data)> Received = new();
    public readonly List<Connection> Connections = new();
    /// <summary>Whether a connection opens; when false each try fails with an error.</summary>
    public bool Reachable = true;
    /// <summary>Answers "cs_init_session" with this type (null: answer nothing).</summary>
    public int? InitType = 1;
    public int Code = 4321, ServerSequence = 1;
    public string Token = "tok-fake";
    /// <summary>Emits that go out before the socket drops: after this many, every emit fails and the socket closes.</summary>
    public int? CutAfterEmits;

    public Connection? Current => Connections.Count > 0 ? Connections[^1] : null;

    public ISocketConnection Connect(string uri, IEnumerable<KeyValuePair<string, string>> query)
    {
        var c = new Connection(this, uri, query.ToList());
        Connections.Add(c);
        return c;
    }

    public IEnumerable<JsonObject> Of(string eventName) => Received.Where(r => r.Event == eventName).Select(r => r.Data);

    /// <summary>
    /// Needs a connection: before the first Connect, Current is null and this throws.
    /// </summary>
    public void Push(string eventName, string json) => Current!.Push(eventName, json);

    public sealed class Connection(FakeServer server, string uri, List<KeyValuePair<string, string>> query) : ISocketConnection
    {
        readonly ConcurrentQueue<ConnectionEvent> inbox = new();
        public readonly string Uri = uri;
        public readonly List<KeyValuePair<string, string>> Query = query;
        public readonly HashSet<string> Listened = new();
        public int Opens;
        public bool IsOpen { get; private set; }
        public string? Id { get; private set; }
        public bool Disposed;

        public void Listen(string eventName) => Listened.Add(eventName);

        public void Open()
        {
            Opens++;
            // A refused try leaves IsOpen false and Id null; the error event is its only trace.
            if (!server.Reachable) { inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Error, Text: "connection refused")); return; }
            IsOpen = true;
            // Connect has already added this connection to the list, so the first one is "sock-1".
            Id = "sock-" + server.Connections.Count;
            inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Connected));
        }

        public void Emit(string eventName, string json, Action<bool>? done)
        {
            // Null sets no limit. With 3 the allowance goes 3, 2, 1, 0, and the fourth emit fails.
            bool ok = IsOpen && (server.CutAfterEmits is not { } n || n > 0);
            if (ok)
            {
                if (server.CutAfterEmits is { } left) server.CutAfterEmits = left - 1;
                var data = JsonNode.Parse(json)!.AsObject();
                server.Received.Add((eventName, data));
                if (eventName == CoreEvents.CS_INIT_SESSION && server.InitType is { } type) AnswerInit(type, data);
            }
            else if (IsOpen)
            {
                // The drop is queued before the EmitDone below, so the game takes the
                // disconnection first and the failed send second. An emit on a closed connection
                // only reports failure and queues no further drop.
                Drop("transport close");
            }
            // The callback is not run here; it travels in the event with its result, to whoever
            // takes the event.
            inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.EmitDone, eventName, Done: done, Ok: ok));
        }

        void AnswerInit(int type, JsonObject init)
        {
            // A JSON node can have only one parent and this one still belongs to the recorded
            // message, hence the copy. Apart from the sequence, the client gets its own data back.
            var client = init["accountData"]?["clientData"]?.DeepClone() as JsonObject ?? new JsonObject();
            client["sequence"] = server.ServerSequence;
            var answer = new JsonObject
            {
                ["status"] = 0, ["message"] = "Success", ["type"] = type,
                ["account"] = new JsonObject
                {
                    ["clientData"] = client,
                    ["serverData"] = new JsonObject { ["code"] = server.Code, ["token"] = server.Token, ["country"] = "VN" },
                },
            };
            Push(CoreEvents.SC_INIT_SESSION, answer.ToJsonString());
        }

        public void Push(string eventName, string json)
        {
            using var doc = JsonDocument.Parse(json);
            // The clone outlives the document, which is disposed on return, before the event is
            // taken.
            inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Message, eventName, doc.RootElement.Clone()));
        }

        public void Drop(string reason)
        {
            IsOpen = false;
            inbox.Enqueue(new ConnectionEvent(ConnectionEventKind.Disconnected, Text: reason));
        }

        public bool TryTake(out ConnectionEvent e) => inbox.TryDequeue(out e);

        public void Dispose() { Disposed = true; IsOpen = false; }
    }
}
