using System.Collections;
using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The daily rollover on the device's local calendar, the clock texts, and the date page of an outside
/// service. The rollover runs when the component is created and never waits for the page.
/// </summary>
public sealed class TimeManager : Behaviour
{
    public const string KeyStartGame = "TimeManager_StartGame";
    const long TicksPerDay = 864000000000;
    /// <summary>The page answer is a date and a time; anything longer is not that.</summary>
    const int MaxAnswerLength = 256;

    public static TimeManager? Instance => SceneInstance<TimeManager>.Current;

    /// <summary>Address of the date page; empty asks nothing.</summary>
    public string _url = "";
    /// <summary>Seconds before the date request gives up.</summary>
    public float requestTimeout = 10f;
    public string _timeData = "";
    public string _currentDate = "";
    public string _currentTime = "";
    public bool TimeIsReady;
    public bool isTEST;
    public string _currentDateTEST = "";
    public string _currentTimeTEST = "";
    public int CountDay;
    public bool bSameDay;

    protected override void Awake()
    {
        SceneInstance<TimeManager>.Claim(this);
        CountDay = GameData.DayCount;
        if (CountDay == 0)
        {
            using (Prefs.Batch())
            {
                TaskUtil.SetString(KeyStartGame, TimeSystem());
                CountDay = 1;
                GameData.DayCount = 1;
                bSameDay = false;
                VipSurvival();
            }
            return;
        }
        CheckSameDay();
    }

    protected override void Start()
    {
        Log.Info("TimeManager script is Ready.");
        request = StartRoutine(GetTime());
    }

    protected override void OnDestroy() => SceneInstance<TimeManager>.Release(this);

    // ---- texts ----

    static DateTime Now => Application.DeviceClock.LocalNow;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Today's date: month-day-year without leading zeros (3-7-2026).</summary>
    public static string TimeSystem() => DateText(Now);

    public static string DateText(DateTime d) => N(d.Month) + "-" + N(d.Day) + "-" + N(d.Year);

    /// <summary>The clock now: hour:minute:second without leading zeros (9:5:30).</summary>
    public static string System_getCurrentTimeNow()
    {
        var t = Now;
        return N(t.Hour) + ":" + N(t.Minute) + ":" + N(t.Second);
    }

    /// <summary>Reads a month-day-year text; false for anything that is not a calendar date.</summary>
    public static bool TryTextToDateTime(string? text, out DateTime date)
    {
        date = default;
        if (string.IsNullOrEmpty(text) || text.Length > 32) return false;
        var parts = text.Split('-');
        if (parts.Length != 3) return false;
        if (!Field(parts[0], out int month) || !Field(parts[1], out int day) || !Field(parts[2], out int year)) return false;
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        date = new DateTime(year, month, day);
        return true;

        static bool Field(string s, out int v) =>
            int.TryParse(s.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out v);
    }

    /// <summary>The date of a month-day-year text; today for a text that is not one (logged).</summary>
    public static DateTime TextToDateTime(string? text)
    {
        if (TryTextToDateTime(text, out var d)) return d;
        Log.Warning("TimeManager: \"" + text + "\" is not a date; today is used.");
        return Now.Date;
    }

    /// <summary>Whole days since 1 January of year 1.</summary>
    public static int DayToInt(DateTime date) => (int)(date.Ticks / TicksPerDay);

    // ---- the current date ----

    /// <summary>The test date, else the date page's date once it answered, else today (kept in <see cref="_currentDate"/>).</summary>
    string CurrentDateText()
    {
        if (isTEST) return _currentDateTEST;
        if (TimeIsReady) return _currentDate;
        _currentDate = TimeSystem();
        return _currentDate;
    }

    /// <summary>The day number of the current date.</summary>
    public int getCurrentDateNow() => DayToInt(TextToDateTime(CurrentDateText()));

    /// <summary>The current date's month, day and year written one after another and read as one number (372026).</summary>
    public int getCurrentDateNowInt()
    {
        var d = TextToDateTime(CurrentDateText());
        return int.Parse(N(d.Month) + N(d.Day) + N(d.Year), NumberStyles.None, CultureInfo.InvariantCulture);
    }

    public string Internet_GetCurrentTimeNow() => isTEST ? _currentTimeTEST : _currentTime;

    // ---- the rollover ----

    /// <summary>
    /// A new day when the recorded day is before today. The counters step once however many days passed;
    /// a device date set back counts as the same day. A recorded date that cannot be read counts as a new
    /// day, so the record heals itself instead of holding the rollover back for good.
    /// </summary>
    public void CheckSameDay()
    {
        var today = TimeSystem();
        int current = DayToInt(TextToDateTime(today));
        bool newDay;
        var stored = TaskUtil.GetString(KeyStartGame, today);
        if (TryTextToDateTime(stored, out var recordedDate)) newDay = DayToInt(recordedDate) < current;
        else
        {
            Log.Warning("TimeManager: the recorded day \"" + stored + "\" cannot be read; a new day is counted.");
            newDay = true;
        }
        bSameDay = !newDay;
        if (!newDay) return;

        // The new day is one outcome, saved at once: a kill part-way never leaves half a day cleared.
        using (Prefs.Batch())
        {
            CountDay = Saturating.Add(CountDay, 1);
            GameData.DayCount = CountDay;
            GameData.ResetAllRewardVideo();
            GameData.BlockShowFlashSale = false;
            GameData.CountClickExit = 0;
            GameData.CountVideoSpine = 0;
            VideoRewardData.ResetVideo();
            GameData.ClearRoll();
            TaskUtil.SetString(KeyStartGame, today);
            Prefs.Save();
            VipSurvival();
        }
    }

    /// <summary>The day's survival plays: the VIP rank's extra ones and the three free ones.</summary>
    public void VipSurvival()
    {
        SurvivalData.CountPlayVip = VipMemberData.MaxCountPlaySurvaival[VipMemberData.RankIndex] - 3;
        SurvivalData.CountPlay = 3;
    }

    // ---- the date page ----

    [KeptAcrossBoots("one HTTP client for the whole process, as .NET advises")]
    static System.Net.Http.HttpClient? http;
    Routine? request;

    /// <summary>The date request has not answered or failed yet.</summary>
    internal bool IsRequesting => request is { IsDone: false };

    IEnumerator GetTime()
    {
        Log.Info("connecting to php");
        var request = DatePage.Fetch(_url, requestTimeout);
        while (!request.IsCompleted) yield return null;
        string? answer = request.IsCompletedSuccessfully ? request.Result : null;
        ReceiveDatePage(answer);
    }

    /// <summary>
    /// Takes the page's answer ("date/time"); a failed request or an answer that is not a date text and a
    /// time leaves <see cref="TimeIsReady"/> false, so the date functions keep to the device's date.
    /// </summary>
    internal void ReceiveDatePage(string? answer)
    {
        if (answer is null) { TimeIsReady = false; return; }
        Log.Info("got the php information");
        var text = answer.Trim();
        var parts = text.Length <= MaxAnswerLength ? text.Split('/') : Array.Empty<string>();
        if (parts.Length != 2 || !TryTextToDateTime(parts[0].Trim(), out _) || parts[1].Trim().Length == 0)
        {
            Log.Warning("TimeManager: the date page answered something that is not a date and a time; the device date is kept.");
            TimeIsReady = false;
            return;
        }
        _timeData = text;
        _currentDate = parts[0].Trim();
        _currentTime = parts[1].Trim();
        TimeIsReady = true;
        Log.Info("The date is : " + _currentDate);
        Log.Info("The time is : " + _currentTime);
    }

    /// <summary>The web GET of the date page, off the main thread; null for any failure.</summary>
    internal static class DatePage
    {
        public static Task<string?> Fetch(string url, float timeoutSeconds)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                if (!string.IsNullOrEmpty(url)) Log.Warning("TimeManager: the date page address \"" + url + "\" is not an http address.");
                return Task.FromResult<string?>(null);
            }
            return Get(uri, TimeSpan.FromSeconds(timeoutSeconds > 0f ? timeoutSeconds : 10f));
        }

        static async Task<string?> Get(Uri uri, TimeSpan timeout)
        {
            http ??= new System.Net.Http.HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = 64 * 1024 };
            using var cts = new CancellationTokenSource(timeout);
            try
            {
                using var response = await http.GetAsync(uri, cts.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode) return null;
                return await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is System.Net.Http.HttpRequestException or OperationCanceledException or IOException)
            {
                return null;
            }
        }
    }
}
