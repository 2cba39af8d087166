namespace Ragfight;

/// <summary>The remote-settings service in use; made (and so started) on first use, once a boot.</summary>
public static class RemoteSettings
{
    static IRemoteSettingsService? current;

    static RemoteSettings() => GameState.OnReset(() => current = null);

    public static IRemoteSettingsService Current
    {
        get => current ??= new HttpRemoteSettingsService(RemoteSettingsConfig.Read());
        set => current = value;
    }
}
