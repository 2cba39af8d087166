using Ragfight;

namespace Morvik;

/// <summary>
/// The process-wide publish-and-subscribe hub. Listeners of an id are called synchronously in registration
/// order, over the list as it stood when the post began. Nothing is caught: a listener must not fail.
/// </summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    // Each id keeps an array replaced on every change, so a post walks a fixed snapshot without copying.
    readonly Dictionary<EventID, Action<object?>[]> _listeners = new();

    public void RegisterListener(EventID eventID, Action<object?> callback)
    {
        if (callback is null) return;
        if (!_listeners.TryGetValue(eventID, out var list)) list = Array.Empty<Action<object?>>();
        var grown = new Action<object?>[list.Length + 1];
        Array.Copy(list, grown, list.Length);
        grown[^1] = callback;
        _listeners[eventID] = grown;
    }

    /// <summary>Removes the last registration of the callback; the id's entry stays even when it empties.</summary>
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (callback is null || !_listeners.TryGetValue(eventID, out var list)) return;
        int at = -1;
        for (int i = list.Length - 1; i >= 0; i--)
            if (list[i].Equals(callback)) { at = i; break; }
        if (at < 0) return;
        var shrunk = new Action<object?>[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, at);
        Array.Copy(list, at + 1, shrunk, at, list.Length - at - 1);
        _listeners[eventID] = shrunk;
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        if (!_listeners.TryGetValue(eventID, out var list)) return;
        if (list.Length == 0) { _listeners.Remove(eventID); return; }
        for (int i = 0; i < list.Length; i++) list[i](param);
    }

    public void ClearAllListener() => _listeners.Clear();

    /// <summary>Number of callbacks registered for an id (0 when the id has no entry).</summary>
    public int ListenerCount(EventID eventID) => _listeners.TryGetValue(eventID, out var l) ? l.Length : 0;

    /// <summary>Whether the id has an entry, even an empty one.</summary>
    public bool HasEntry(EventID eventID) => _listeners.ContainsKey(eventID);

    // Its own handler: the dispatcher may be made again after it goes.
    protected override void OnDestroy() => ClearAllListener();
}
