using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The game's entry point for named app events, sent to the social service. Until the service has finished
/// starting, events are dropped, as the service itself would drop them.
/// </summary>
public sealed class SocialManagerEvent : Singleton<SocialManagerEvent>
{
    public readonly List<string> perms = new() { "public_profile", "email", "user_friends" };

    static ISocialService Service => SocialService.Current;

    public void Init() { }

    public void PostEventCustom(string name)
    {
        if (!Service.IsInitialized) return;
        Service.LogAppEvent(name, 1f, null);
    }

    public void PostBuyInAppEvent(string packageName, float priceAmount, string priceCurrency)
    {
        if (!Service.IsInitialized) return;
        Service.LogPurchase(priceAmount, priceCurrency, new Dictionary<string, string> { ["Gloam_brawl"] = packageName ?? "" });
    }

    public void PostBuyUnlockLevel(int story, int level)
    {
        if (!Service.IsInitialized) return;
        Service.LogAppEvent("Complete_Map_" + story.ToString(CultureInfo.InvariantCulture) + "level_" + level.ToString(CultureInfo.InvariantCulture), 1f, null);
    }

    public void LogTimePlay(string timePlay, float valToSum, string nameLevel)
    {
        // The service drops what it is given before it has started.
        if (!Service.IsInitialized) return;
        Service.LogAppEvent(nameLevel, valToSum, new Dictionary<string, string> { ["TimePlay"] = timePlay ?? "" });
    }

    public void Login() => Login(perms);

    /// <summary>Asks the service to log in when nobody is; the answer goes to the log.</summary>
    internal static void Login(IReadOnlyList<string> permissions)
    {
        if (Service.IsLoggedIn) return;
        Service.LogInWithReadPermissions(permissions, result =>
        {
            if (result.Cancelled) Log.Error("User Cancelled");
            else Log.Info("Login succesfuly");
        });
    }

    public void ShareLink() { }
    public void Invite() { }

    /// <summary>Posts through the live instance; nothing once it is gone.</summary>
    public static void Post(string name) => Instance?.PostEventCustom(name);
}
