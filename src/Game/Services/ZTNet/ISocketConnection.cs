namespace ZTNet;

/// <summary>
/// One Socket.IO connection to the game's server, as the message library uses it. Whatever the socket reports
/// on its own threads waits in the connection until <see cref="TryTake"/> hands it over on the main thread,
/// so no game state is touched anywhere else.
/// </summary>
public interface ISocketConnection : IDisposable
{
    /// <summary>Forwards events of this name (one JSON object argument each) from the server.</summary>
    void Listen(string eventName);

    /// <summary>Starts connecting; the outcome comes as <see cref="ConnectionEventKind.Connected"/> or <see cref="ConnectionEventKind.Error"/>.</summary>
    void Open();

    bool IsOpen { get; }

    /// <summary>The socket's id, once connected.</summary>
    string? Id { get; }

    /// <summary>Sends one event with one JSON object; <paramref name="done"/> later learns whether it went out on an open socket.</summary>
    void Emit(string eventName, string json, Action<bool>? done);

    /// <summary>The next thing the socket reported, if any. Main thread.</summary>
    bool TryTake(out ConnectionEvent e);
}
