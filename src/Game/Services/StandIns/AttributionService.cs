namespace Ragfight;

/// <summary>The attribution service in use: the desktop's stand-in unless a test or a real adapter sets another.</summary>
public static class AttributionService
{
    static IAttributionService? current;

    static AttributionService() => GameState.OnReset(() => current = null);

    public static IAttributionService Current
    {
        get => current ??= new LocalAttributionService(AttributionSettings.Read());
        set => current = value;
    }
}
