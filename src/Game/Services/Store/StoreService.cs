namespace Ragfight;

/// <summary>The store in use: the desktop's stand-in unless a test or a real adapter sets another.</summary>
public static class StoreService
{
    static IStoreService? current;

    static StoreService() => GameState.OnReset(() => current = null);

    public static IStoreService Current
    {
        get => current ??= new LocalStore(StoreSettings.Read());
        set => current = value;
    }
}
