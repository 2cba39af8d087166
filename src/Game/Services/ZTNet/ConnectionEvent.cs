using System.Text.Json;

namespace ZTNet;

/// <summary>
/// What a connection reported: connected, lost (with the reason), an error, a server message (its event name and
/// first argument; <see cref="Text"/> says why there is none), or the end of an emit.
/// </summary>
public readonly record struct ConnectionEvent(ConnectionEventKind Kind, string Name = "", JsonElement? Data = null, string? Text = null,
    Action<bool>? Done = null, bool Ok = false);
