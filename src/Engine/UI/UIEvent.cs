namespace Ragfight.Engine.UI;

/// <summary>
/// Listeners of a UI event (a click, a value change). Listeners run in the order added, over the list as it
/// stood when the event fired; one that throws is logged and the rest still run. Firing allocates nothing.
/// </summary>
public sealed class UIEvent
{
    Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action a)
    {
        var n = new Action[listeners.Length + 1];
        listeners.CopyTo(n, 0);
        n[^1] = a;
        listeners = n;
    }

    public void RemoveListener(Action a)
    {
        int i = Array.IndexOf(listeners, a);
        if (i < 0) return;
        var n = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, n, 0, i);
        Array.Copy(listeners, i + 1, n, i, listeners.Length - i - 1);
        listeners = n;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var l = listeners;
        for (int i = 0; i < l.Length; i++)
        {
            try { l[i](); }
            catch (Exception e) { Log.Error($"UI listener {l[i].Method.DeclaringType?.Name}.{l[i].Method.Name} threw: {e}"); }
        }
    }
}

/// <summary>Listeners of a UI event with a value.</summary>
public sealed class UIEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> a)
    {
        var n = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(n, 0);
        n[^1] = a;
        listeners = n;
    }

    public void RemoveListener(Action<T> a)
    {
        int i = Array.IndexOf(listeners, a);
        if (i < 0) return;
        var n = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, n, 0, i);
        Array.Copy(listeners, i + 1, n, i, listeners.Length - i - 1);
        listeners = n;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var l = listeners;
        for (int i = 0; i < l.Length; i++)
        {
            try { l[i](value); }
            catch (Exception e) { Log.Error($"UI listener {l[i].Method.DeclaringType?.Name}.{l[i].Method.Name} threw: {e}"); }
        }
    }
}
