using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The countdown of a hero on its day try. The try lasts 23:59:59 from the moment it began (its stored date and
/// time of day); the bar shows the share left, and the try ends when the time is up.
/// </summary>
public sealed class TimeTryCharacter : Behaviour
{
    public static readonly TimeSpan TryLength = new(23, 59, 59);

    public Label? textTime;
    public Image? imgBar;
    public int currentID;
    public TimeSpan _startTime, _endTime = TryLength, _remainingTime;
    public float _value;
    public bool bSameDay, _timerComplete, bConfiged;
    long shownSecond = -1;
    // Seconds left, kept in double so the text does not drift from the clock.
    double left;

    public void Show(bool b) => GameObject.SetActive(b);

    public void SyncData(int id)
    {
        currentID = id;
        bConfiged = true;
        bSameDay = true;
        var hero = Hero(id);
        var now = Application.DeviceClock.LocalNow;
        if (!TryStart(hero, now, out var start))
        {
            Log.Warning("TimeTryCharacter: the day try of " + hero + " has no readable start; it ends now");
            _timerComplete = true;
            _value = 0f;
            left = 0;
            Remove();
            Draw();
            return;
        }
        _startTime = start.TimeOfDay;
        _endTime = TryLength;
        var elapsed = now - start;
        // A clock set back before the start counts as just begun.
        if (elapsed < TimeSpan.Zero) elapsed = TimeSpan.Zero;
        _remainingTime = _endTime - elapsed;
        left = Math.Clamp(_remainingTime.TotalSeconds, 0d, _endTime.TotalSeconds);
        _value = (float)(left / _endTime.TotalSeconds);
        if (elapsed > _endTime)
        {
            _timerComplete = true;
            _value = 0f;
            left = 0;
            Remove();
        }
        else _timerComplete = false;
        Draw();
    }

    /// <summary>
    /// When the try began: its stored date and time of day. A try stored without a date began today, or
    /// yesterday when its time of day is still ahead of the clock.
    /// </summary>
    static bool TryStart(string hero, DateTime now, out DateTime start)
    {
        start = default;
        if (!TryClock(CharacterData.GetTime_CharacterUnlockTry(hero), out var time)) return false;
        var dateText = CharacterData.GetDate_CharacterUnlockTry(hero);
        DateTime day;
        if (TimeManager.TryTextToDateTime(dateText, out var d)) day = d;
        else day = time <= now.TimeOfDay ? now.Date : now.Date.AddDays(-1);
        start = day + time;
        return true;
    }

    /// <summary>Hours, minutes and seconds joined by ":" (no leading zeros needed).</summary>
    public static bool TryClock(string? text, out TimeSpan time)
    {
        time = default;
        if (string.IsNullOrEmpty(text) || text.Length > 16) return false;
        var parts = text.Split(':');
        if (parts.Length != 3) return false;
        if (!Int(parts[0], out int h) || !Int(parts[1], out int m) || !Int(parts[2], out int s)) return false;
        if (h > 23 || m > 59 || s > 59) return false;
        time = new TimeSpan(h, m, s);
        return true;

        static bool Int(string p, out int v) => int.TryParse(p.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out v);
    }

    protected override void Update()
    {
        if (!bConfiged || _timerComplete) return;
        left -= Time.UnscaledDeltaTime;
        _value = (float)(left / _endTime.TotalSeconds);
        if (left <= 0)
        {
            left = 0;
            _value = 0f;
            _timerComplete = true;
            Remove();
        }
        Draw();
    }

    void Draw()
    {
        if (imgBar.IsAlive()) imgBar!.FillAmount = _value;
        long ms = (long)Math.Round(left * 1000d);
        // The text changes once a second; building it every frame would only make garbage.
        if (ms / 1000 == shownSecond) return;
        shownSecond = ms / 1000;
        if (textTime.IsAlive()) textTime!.Text = GetRemainingTime(ms);
    }

    /// <summary>Milliseconds as hours, minutes and seconds of two digits each.</summary>
    public static string GetRemainingTime(double x)
    {
        var t = TimeSpan.FromMilliseconds(Math.Max(0d, x));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)t.TotalHours, t.Minutes, t.Seconds);
    }

    /// <summary>Ends the day try of the hero shown.</summary>
    public void Remove() => CharacterData.SetCharacterUnlockTry(Hero(currentID), false);

    static string Hero(int index) => "C" + (index + 1).ToString(CultureInfo.InvariantCulture);
}
