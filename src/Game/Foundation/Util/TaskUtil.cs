using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Timed continuations, a coin flip, first-time flags, number text and typed preferences.</summary>
public static class TaskUtil
{
    /// <summary>Calls the action once after <paramref name="delay"/> real seconds (runs on while paused). Dies with <paramref name="mon"/>.</summary>
    public static void Schedule(Behaviour mon, Action action, float delay)
    {
        if (!CanRun(mon, action)) return;
        mon.Schedule(action, delay, realTime: true);
    }

    /// <summary>The same for an action that takes one value, called with <paramref name="ob"/>.</summary>
    public static void Schedule(Behaviour mon, Action<object?> action, float delay, object? ob)
    {
        if (!CanRun(mon, action)) return;
        mon.Schedule(action, ob, delay, realTime: true);
    }

    /// <summary>Calls the action once after <paramref name="delay"/> game seconds (stopped while paused, slower in slow motion).</summary>
    public static void ScheduleWithTimeScale(Behaviour mon, Action action, float delay)
    {
        if (!CanRun(mon, action)) return;
        mon.Schedule(action, delay);
    }

    static bool CanRun(Behaviour? mon, Delegate? action)
    {
        if (action is null) return false;
        if (!mon.IsAlive())
        {
            Log.Warning("TaskUtil: no live owner for a timed continuation; it is dropped.");
            return false;
        }
        return true;
    }

    /// <summary>Coin flip: a number from 1 to 10 below 6.</summary>
    public static bool Mvk => Rng.Range(1, 11) < 6;

    /// <summary>True the first time ever for a key (and stores 1), false afterwards.</summary>
    public static bool CheckKeyOne(string key)
    {
        if (Prefs.GetInt(key, 0) != 0) return false;
        Prefs.SetInt(key, 1);
        return true;
    }

    /// <summary>A whole number with "," between groups of three digits: 1234567 is "1,234,567".</summary>
    public static string Convert(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);
    public static string Convert(int value) => Convert((long)value);

    public static int GetInt(string key) => Prefs.GetInt(key, 0);
    public static int GetInt(string key, int df) => Prefs.GetInt(key, df);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static float GetFloat(string key) => Prefs.GetFloat(key, 0f);
    public static float GetFloat(string key, float df) => Prefs.GetFloat(key, df);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);
    public static string GetString(string key) => Prefs.GetString(key, "");
    public static string GetString(string key, string df) => Prefs.GetString(key, df);
    public static void SetString(string key, string value) => Prefs.SetString(key, value ?? "");
}
