namespace ZTNet;

/// <summary>Which logs and updates the server wants for the rest of the run.</summary>
public sealed class SCClientConfig : SCMessage
{
    public bool logAd, logLevel, logInapp, logResource, logTimeLoadGame, updateAccount;

    public override string GetEvent() => CoreEvents.SC_CLIENT_CONFIG;

    public override void OnData()
    {
        LogConfig.LogAds = logAd;
        LogConfig.LogLevel = logLevel;
        LogConfig.LogInApp = logInapp;
        LogConfig.LogResource = logResource;
        LogConfig.LogTimeLoadGame = logTimeLoadGame;
        LogConfig.UpdateAccount = updateAccount;
    }
}
