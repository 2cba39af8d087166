using Ragfight.Engine;

namespace Ragfight;

/// <summary>The social service in use: the desktop's stand-in unless a test or a real adapter sets another.</summary>
public static class SocialService
{
    static ISocialService? current;

    static SocialService() => GameState.OnReset(() => current = null);

    public static ISocialService Current
    {
        get => current ??= new LocalSocialService(SocialSettings.Read());
        set => current = value;
    }
}
