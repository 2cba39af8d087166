using System.Reflection;

namespace Ragfight.Engine;

/// <summary>
/// Delivers an animation event to every component of an object that has a method of the event's name without
/// arguments (public or not), so game code just writes <c>void OnHideEnd()</c>. The method is looked up once
/// per type and name.
/// </summary>
internal static class AnimationEventDispatch
{
    static readonly Dictionary<(Type, string), MethodInvoker?> cache = new();

    /// <summary>Calls the event on the object's components; false when none of them has such a method.</summary>
    public static bool Send(GameObject go, string function)
    {
        bool any = false;
        var comps = go.components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || c is Transform) continue;
            var invoker = Find(c.GetType(), function);
            if (invoker is null) continue;
            any = true;
            try { invoker.Invoke(c); }
            catch (TargetInvocationException e) { Runtime.Report(c, $"Animation event {function}", e.InnerException ?? e); }
            catch (Exception e) { Runtime.Report(c, $"Animation event {function}", e); }
            if (!go.IsAlive()) break;
        }
        return any;
    }

    static MethodInvoker? Find(Type type, string function)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, function), out var known)) return known;
            MethodInvoker? found = null;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // Walk up to the engine's own bases; their callbacks are not event targets.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                var m = t.GetMethod(function, flags, Type.EmptyTypes);
                if (m is null || m.IsGenericMethodDefinition) continue;
                found = MethodInvoker.Create(m);
                break;
            }
            cache[(type, function)] = found;
            return found;
        }
    }
}
