/*
 * Each call looks up EventDispatcher.Instance afresh, which creates the dispatcher when none
 * exists. Registration is not tied to the component's life, so a listener must be removed through
 * the dispatcher itself.
 */
using Ragfight.Engine;

namespace Morvik;

/// <summary>Shorthands on any component; the component itself is not used.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance?.RegisterListener(eventID, callback);

    public static void PostEvent(this Component listener, EventID eventID, object? param) =>
        EventDispatcher.Instance?.PostEvent(eventID, param);

    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.Instance?.PostEvent(eventID, null);
}
