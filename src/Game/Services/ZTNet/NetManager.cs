using System.Globalization;
using System.Text.Json;
using Ragfight;
using Ragfight.Engine;

namespace ZTNet;

/// <summary>
/// The game's one connection to its server, for the run. A session starts when the server answers
/// "cs_init_session" with "sc_init_session"; until then only the session start goes out. Unimportant messages
/// sent outside a session are dropped; important ones wait in <see cref="queueImportantMessage"/> (and its file)
/// and go out one at a time, in order, while a session runs, each leaving the queue only once it went out on an
/// open socket. A lost connection is tried again after 1, 2, 4 ... up to 30 s, with one log line per change of
/// state, never one per try.
/// Everything here runs on the main thread: <see cref="Pump"/>, called every frame, takes what the socket
/// reported on its own threads.
/// </summary>
public sealed class NetManager
{
    const double FirstRetrySeconds = 1, MaxRetrySeconds = 30;

    static NetManager? _instance;

    static NetManager() => GameState.OnReset(Destroy);

    public static NetManager Instance => _instance ??= new NetManager();

    /// <summary>Makes the connection for an address and its query; tests put a scripted one here.</summary>
    [KeptAcrossBoots("the tests' seam for the connection: set around a boot, not by it")]
    public static Func<string, IEnumerable<KeyValuePair<string, string>>, ISocketConnection> Connector { get; set; } = SocketIoConnection.Create;

    public readonly ImportantMessageQueue queueImportantMessage = new(ImportantMessageQueue.DefaultPath);
    public ISocketConnection? manager;
    public Action<ISocketConnection>? OnStartListening;
    public string uri = "";
    public bool isSessionStarted;

    /// <summary>The connection's query, in the order the server reads it; "session" joins it once connected.</summary>
    readonly List<KeyValuePair<string, string>> query = new();
    readonly Dictionary<string, Func<SCMessage>> handlers = new(StringComparer.Ordinal);

    enum Link { Idle, Connecting, Open, Waiting }
    Link link;
    bool inOutage;
    int failedTries;
    bool cappedLogged;
    double nextTry;
    /// <summary>The connection that has had its session start; one per connection, however many ways ask for it.</summary>
    ISocketConnection? initSentOn;
    int invalidTokens;
    double initRetryAt = -1;
    bool emitInFlight;

    NetManager() { }

    static double Now => Time.RealtimeSinceStartup;

    public void Start(string uri)
    {
        this.uri = uri;
        OnStartListening = LoadEvents;
        query.Clear();
        var account = AccountManager.Instance;
        query.Add(new("version", Application.Version));
        query.Add(new("platform", "android"));
        query.Add(new("timezone", ((int)Application.DeviceClock.UtcOffset.TotalHours).ToString(CultureInfo.InvariantCulture)));
        query.Add(new("language", Application.SystemLanguage));
        query.Add(new("code", account.Code.ToString(CultureInfo.InvariantCulture)));
        Connect();

        if (string.IsNullOrEmpty(account.DeviceId))
        {
            account.DeviceId = NetMonobehavior.AdvertisingIdentifier ?? "UnSupported";
            if (manager?.IsOpen == true && initSentOn != manager) SendInitSession();
        }
    }

    void Connect()
    {
        try { manager = Connector(uri, query.ToArray()); }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException)
        {
            manager = null;
            link = Link.Idle;
            NetLog.Error("The server address " + uri + " cannot be used: " + e.Message + "; playing offline");
            return;
        }
        link = Link.Connecting;
        emitInFlight = false;
        OnStartListening?.Invoke(manager);
        manager.Open();
    }

    /// <summary>
    /// Binds one handler per server message class: each event of its name makes a new message. The connection's
    /// own events (connect, disconnect, error) always come through <see cref="Handle"/>.
    /// </summary>
    void LoadEvents(ISocketConnection connection)
    {
        if (handlers.Count == 0)
        {
            foreach (var t in typeof(SCMessage).Assembly.GetTypes())
            {
                if (t.IsAbstract || !t.IsSubclassOf(typeof(SCMessage))) continue;
                var type = t;
                Func<SCMessage> make = () => (SCMessage)Activator.CreateInstance(type)!;
                handlers[make().GetEvent()] = make;
            }
        }
        foreach (var name in handlers.Keys) connection.Listen(name);
    }

    public bool IsOnline() => isSessionStarted && manager is not null && manager.IsOpen;

    public void StartSession()
    {
        isSessionStarted = true;
        invalidTokens = 0;
        initRetryAt = -1;
        PushQueue();
    }

    /// <summary>Sends the oldest queued message when a session runs and none is on its way; the rest follow one by one.</summary>
    public void PushQueue()
    {
        if (emitInFlight || !IsOnline() || queueImportantMessage.Count == 0) return;
        var m = queueImportantMessage.Peek();
        var json = DictionaryUtils.ToJson(m);
        LogOutgoing(m, json);
        emitInFlight = true;
        var connection = manager!;
        connection.Emit(m.GetEvent(), json, ok =>
        {
            if (connection != manager) return;
            emitInFlight = false;
            if (!ok) return;
            if (queueImportantMessage.Count > 0 && ReferenceEquals(queueImportantMessage.Peek(), m)) queueImportantMessage.Dequeue();
            PushQueue();
        });
    }

    public void Send(string eventConst, CSMessage message, bool isImportant)
    {
        try
        {
            if (isImportant && NrbfQueueWriter.CanStore(message.GetType()))
            {
                // Queued even when online, so important messages keep their order and none is lost to a send that fails.
                LogOutgoing(message, DictionaryUtils.ToJson(message));
                queueImportantMessage.Enqueue(message);
                PushQueue();
                return;
            }
            var json = DictionaryUtils.ToJson(message);
            LogOutgoing(message, json);
            if (!IsOnline() && message is not CSInitSession)
            {
                Log.Warning("<color=#0092cc>VarnelSDK: Not online</color>");
                return;
            }
            manager?.Emit(eventConst, json, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            NetLog.Error("<color=#0092cc>Send --- Exception: " + e.Message + "</color>");
        }
    }

    static void LogOutgoing(CSMessage m, string json)
    {
        Log.Warning("<color=#0092cc>" + DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + "</color>");
        Log.Warning("<color=#0092cc>" + m.GetType().Name + "</color>");
        NetLog.Warning("<color=#0092cc>" + json + "</color>");
    }

    /// <summary>Takes what the connection reported since the last frame, and tries again when it is time. Main thread, every frame.</summary>
    public void Pump()
    {
        var connection = manager;
        while (connection is not null && connection == manager && connection.TryTake(out var e)) Handle(e);
        if (link == Link.Waiting && Now >= nextTry) Retry();
        if (initRetryAt >= 0 && Now >= initRetryAt)
        {
            initRetryAt = -1;
            if (manager?.IsOpen == true) SendInitSession();
        }
    }

    void Handle(ConnectionEvent e)
    {
        switch (e.Kind)
        {
            case ConnectionEventKind.Connected: OnServerConnect(); break;
            case ConnectionEventKind.Disconnected:
                if (link == Link.Open) NetLog.Info("OnDisconnect: " + e.Text);
                LoseLink();
                break;
            case ConnectionEventKind.Error:
                if (!inOutage) NetLog.Warning("OnError: " + e.Text);
                LoseLink();
                break;
            case ConnectionEventKind.Message: Receive(e.Name, e.Data, e.Text); break;
            case ConnectionEventKind.EmitDone: e.Done?.Invoke(e.Ok); break;
        }
    }

    void OnServerConnect()
    {
        if (inOutage) Log.Info("Reconnected");
        inOutage = false;
        failedTries = 0;
        link = Link.Open;
        Log.Info("Connected " + (manager?.IsOpen ?? false));
        query.RemoveAll(p => p.Key == "session");
        query.Add(new("session", manager?.Id ?? ""));
        if (!string.IsNullOrEmpty(AccountManager.Instance.DeviceId) && initSentOn != manager)
        {
            // A new connection starts its own session; a retry still waiting for the old one is not needed.
            initRetryAt = -1;
            SendInitSession();
        }
    }

    /// <summary>The connection failed or was lost: no session until the server answers again, and a new try after the current delay.</summary>
    void LoseLink()
    {
        if (link is not (Link.Connecting or Link.Open)) return;
        isSessionStarted = false;
        emitInFlight = false;
        if (!inOutage)
        {
            inOutage = true;
            failedTries = 0;
            cappedLogged = false;
            Log.Info("Reconnecting");
        }
        double delay = Math.Min(FirstRetrySeconds * Math.Pow(2, failedTries), MaxRetrySeconds);
        failedTries++;
        if (delay >= MaxRetrySeconds && !cappedLogged)
        {
            cappedLogged = true;
            Log.Info("ReconnectFailed: the server does not answer; trying every " + MaxRetrySeconds.ToString(CultureInfo.InvariantCulture) + " s");
        }
        nextTry = Now + delay;
        link = Link.Waiting;
    }

    void Retry()
    {
        if (failedTries == 1) Log.Info("ReconnectAttempt");
        manager?.Dispose();
        manager = null;
        Connect();
    }

    void SendInitSession()
    {
        initSentOn = manager;
        var account = AccountManager.Instance;
        new CSInitSession(account.GetWhatChangedString(), account.GetAccountData()).Send(false);
    }

    /// <summary>The server refused the token: a new session start after a growing delay, so a server that keeps refusing is not flooded.</summary>
    public void RetryInitSession()
    {
        double delay = Math.Min(FirstRetrySeconds * Math.Pow(2, invalidTokens), MaxRetrySeconds);
        invalidTokens++;
        initRetryAt = Now + delay;
        Log.Info("Invalid token: a new session start in " + delay.ToString(CultureInfo.InvariantCulture) + " s");
    }

    void Receive(string name, JsonElement? data, string? problem)
    {
        if (!handlers.TryGetValue(name, out var make)) return;
        if (data is null)
        {
            NetLog.Warning("Server message " + name + " dropped: " + problem);
            return;
        }
        var message = make();
        try { DictionaryUtils.Decode(message, data.Value); }
        catch (DecodeException ex)
        {
            NetLog.Warning("Server message " + name + " dropped: " + ex.Message);
            return;
        }
        if (message.Problem() is { } why)
        {
            NetLog.Warning("Server message " + name + " dropped: " + why);
            return;
        }
        Log.Warning("<color=#779933>" + DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + "</color>");
        Log.Warning("<color=#779933>" + message.GetType().Name + "</color>");
        NetLog.Warning("<color=#779933>" + DictionaryUtils.ToJson(message) + "</color>");
        try { message.OnData(); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            NetLog.Error("Server message " + name + " failed: " + ex.Message);
        }
    }

    /// <summary>The connection's query as it stands, for a look from tests and tools.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Query => query;

    public void Restart()
    {
        manager?.Dispose();
        manager = null;
        isSessionStarted = false;
        Start(uri);
    }

    /// <summary>Closes the connection and forgets the instance.</summary>
    public static void Destroy()
    {
        _instance?.manager?.Dispose();
        _instance = null;
    }
}
