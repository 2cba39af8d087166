using Ragfight;

namespace ZTNet;

/// <summary>Which logs the server wants, as its "sc_client_config" last said; each is on until then, and on again at the next start (never stored).</summary>
public static class LogConfig
{
    public static bool LogAds = true;
    public static bool LogLevel = true;
    public static bool LogInApp = true;
    public static bool LogResource = true;
    public static bool LogTimeLoadGame = true;
    public static bool UpdateAccount = true;

    static LogConfig() => GameState.OnReset(() => LogAds = LogLevel = LogInApp = LogResource = LogTimeLoadGame = UpdateAccount = true);
}
