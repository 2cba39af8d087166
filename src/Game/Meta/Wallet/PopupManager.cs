/*
 * Listens for the wallet's shortage text, splits it into kind, balance and missing amount, and
 * opens a popup filled with them. Awake registers the listener only on the instance that is kept,
 * and OnDestroy takes it off again. NotEnoughCoin parses before CreateNotEnough builds anything,
 * so malformed text leaves nothing on screen.
 */
using System.Globalization;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Turns every <see cref="EventID.NotEnoughCoin"/> text into a not-enough popup. One lives for the whole run;
/// its object stands in the menu scene and survives scene changes.
/// </summary>
public sealed class PopupManager : Behaviour
{
    public const string ManagerTag = "Manager";

    public string pathPrefixNotEnough = UINotEnoughCoin.TemplatePath;
    /// <summary>
    /// Set only once this instance registers; null tells OnDestroy there is no listener to remove.
    /// </summary>
    Action<object?>? _NotEnoughCoin;

    public static PopupManager Instance =>
        PersistentInstance<PopupManager>.GetOrCreate(static () => new GameObject("Singleton - PopupManager").AddComponent<PopupManager>());

    public static bool HasInstance() => PersistentInstance<PopupManager>.HasInstance;

    protected override void Awake()
    {
        if (!PersistentInstance<PopupManager>.Keep(this)) return;
        _NotEnoughCoin = NotEnoughCoin;
        EventDispatcher.Instance?.RegisterListener(EventID.NotEnoughCoin, _NotEnoughCoin);
    }

    protected override void OnDestroy()
    {
        if (_NotEnoughCoin is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.NotEnoughCoin, _NotEnoughCoin);
        PersistentInstance<PopupManager>.Release(this);
    }

    /// <summary>"GOLD_1,234_+766_766" or "GEM_5_+1495_1495": kind, balance shown, missing shown, missing as an integer.</summary>
    public void NotEnoughCoin(object? str)
    {
        var parts = (str as string)?.Split('_');
        // The amount comes from the fourth field because it is plain digits: in
        // GOLD_1,234_+1,766_1766 the third is display text whose comma this parse would reject.
        if (parts is null || parts.Length < 4 ||
            !int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int missing))
        {
            Log.Error("Not-enough text \"" + (str?.ToString() ?? "null") + "\" is not kind_balance_+missing_missing; no popup.");
            return;
        }
        // Any kind other than GEM opens the coin panel.
        bool gem = parts[0] == "GEM";
        var popup = CreateNotEnough();
        popup?.Show(gem, parts[1], parts[2], missing);
    }

    public UINotEnoughCoin? CreateNotEnough()
    {
        var parent = GameObject.FindWithTag(ManagerTag)?.Transform ?? (Manager.HasInstance ? Manager.Instance.Transform : null);
        var go = Templates.Instantiate(pathPrefixNotEnough, parent);
        var popup = go?.GetComponent<UINotEnoughCoin>();
        if (popup is null)
        {
            Log.Error("Popup template " + pathPrefixNotEnough + " is missing or has no UINotEnoughCoin; no popup.");
            // An object made without the component is destroyed, so no unusable popup stays in the
            // scene.
            if (go.IsAlive()) EngineObject.Destroy(go);
        }
        return popup;
    }
}
