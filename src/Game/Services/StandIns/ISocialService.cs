namespace Ragfight;

/// <summary>The social network the game starts, logs app events to, and logs in through.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> comes on a later frame, and
    /// <paramref name="onHideUnity"/> whenever the service's own screen covers (false) or uncovers (true) the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback);
    void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, string>? parameters);
    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, string>? parameters);
}
