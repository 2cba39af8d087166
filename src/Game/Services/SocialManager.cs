using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Starts the social service once a run (the first one created while it is not started) and makes sure the
/// app-event entry point exists. While the service's own screen covers the game, game time stands still.
/// </summary>
public sealed class SocialManager : Behaviour
{
    public readonly List<string> perms = new() { "public_profile", "email", "user_friends" };

    /// <summary>The time scale in force when the service covered the game, restored when it uncovers it.</summary>
    static float? scaleBeforeHidden;

    static SocialManager() => GameState.OnReset(() => scaleBeforeHidden = null);

    protected override void Awake()
    {
        var service = SocialService.Current;
        if (service.IsInitialized) return;
        service.Init(InitCallback, OnHideUnity);
        _ = SocialManagerEvent.Instance;
    }

    static void InitCallback()
    {
        if (SocialService.Current.IsInitialized) Log.Info("Successfuly init");
        else Log.Info("Failed init");
    }

    /// <summary>The service covers (false) or uncovers (true) the game.</summary>
    internal static void OnHideUnity(bool isGameShown)
    {
        if (!isGameShown)
        {
            scaleBeforeHidden ??= Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            // The scale the game had, not 1: a paused game stays paused after the service's screen.
            Time.TimeScale = scaleBeforeHidden ?? 1f;
            scaleBeforeHidden = null;
        }
    }

    public void Login() => SocialManagerEvent.Login(perms);

    public void ShareLink() { }
}
