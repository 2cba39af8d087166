/*
 * Plays the social network locally, driven by its settings and with its answers queued on
 * ServiceLoop, so callbacks run on a later frame and not inside the call that asked. Init comes
 * first: it stores the hide callback that a login later uses, and a successful start opens the
 * gate for app events and purchases, which are dropped before that. Recorded events go through
 * ServiceEventRecord under this service's name.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The social network's stand-in: it starts after a short delay, records app events and purchases in the
/// service event record, and logs in through a screen of its own that covers the game for a while, answering as
/// settings.json says.
/// </summary>
public sealed class LocalSocialService : ISocialService
{
    public const string Service = "social";
    public const string LoginScreenName = "SocialLoginScreen";
    const int LoginScreenOrder = CanvasOrder.ServiceScreen;

    readonly SocialSettings settings;
    bool starting;
    Action<bool>? onHideUnity;

    public LocalSocialService(SocialSettings settings) => this.settings = settings;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        // A repeated call while starting or after success is ignored, and its callbacks are not
        // kept. A failed start leaves both flags false, so Init can be called again.
        if (starting || IsInitialized) return;
        starting = true;
        this.onHideUnity = onHideUnity;
        ServiceLoop.After(settings.initSeconds, () =>
        {
            starting = false;
            // The completion callback runs after a failed start too, so the caller has to read
            // IsInitialized to learn the outcome.
            IsInitialized = settings.initSucceeds;
            onInitComplete?.Invoke();
        });
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        // Only "success", in any letter case, logs in; "cancelled", null or a misspelt value all
        // count as cancelled.
        bool cancelled = !string.Equals(settings.login, "success", StringComparison.OrdinalIgnoreCase);
        GameObject? screen = null;
        ServiceLoop.Later(() =>
        {
            screen = BuildLoginScreen(string.Join(", ", permissions));
            onHideUnity?.Invoke(false);
        });
        // Queued after the build step on purpose: with loginSeconds at 0 both fall due on the same
        // frame, and the loop runs them in request order, so the screen exists before it is
        // destroyed.
        ServiceLoop.After(settings.loginSeconds, () =>
        {
            if (screen.IsAlive()) EngineObject.Destroy(screen);
            onHideUnity?.Invoke(true);
            // Set before the callback, so the callback already sees the new state. A cancelled
            // attempt leaves an earlier login standing.
            if (!cancelled) IsLoggedIn = true;
            callback?.Invoke(new SocialLoginResult(cancelled, null));
        });
    }

    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!IsInitialized) return;
        ServiceEventRecord.Post(Service, name, value, parameters);
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!IsInitialized) return;
        // Copied so that adding the currency does not change the caller's dictionary; a "currency"
        // entry already in it is overwritten.
        var ps = parameters is null ? new Dictionary<string, string>() : new Dictionary<string, string>(parameters);
        ps["currency"] = currency ?? "";
        ServiceEventRecord.Post(Service, "purchase", amount, ps);
    }

    /// <summary>The service's own screen over everything while it asks the player to log in.</summary>
    static GameObject BuildLoginScreen(string permissions)
    {
        var canvas = UIBuild.Canvas(LoginScreenName, LoginScreenOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.RectTransform;
        UIBuild.Fill(root, "bg").GameObject.AddComponent<Image>().Color = Color.FromBytes(24, 40, 84);
        UIBuild.Title(root, "title", "Log in to continue", new Vector2(0f, 120f), new Vector2(1400f, 120f), UIStyle.Title);
        var text = UIBuild.Label(root, "permissions", "Ragfight asks for: " + permissions, new Vector2(0f, -20f), new Vector2(1400f, 90f),
            fontSize: UIStyle.Body, face: UIStyle.BodyFace, align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted);
        text.ShrinkToFit = true;
        return canvas.GameObject;
    }

    public override string ToString() => "LocalSocialService(" + (IsInitialized ? "ready" : "not started") + ")";
}
