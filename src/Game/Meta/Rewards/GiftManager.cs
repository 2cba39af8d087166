using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The reward hub: grants a reward of any kind, opens the gift, hero-try and free-exchange popups and the spin
/// wheel over its scene, and hands hero prizes to the hero carousel while it listens.
/// </summary>
public sealed class GiftManager : Behaviour
{
    public static GiftManager? Instance => SceneInstance<GiftManager>.Current;

    /// <summary>The key the hero-unlock listener is kept under.</summary>
    public const string TemplatePath = "Manager/GiftManager";
    /// <summary>The key the hero-unlock listener is kept under.</summary>
    public const int HeroListenerKey = 88;

    public readonly Dictionary<int, Action<object?>> listHero = new();

    public Action<object?>? heroListener => listHero.TryGetValue(HeroListenerKey, out var a) ? a : null;

    protected override void Awake() => SceneInstance<GiftManager>.Claim(this);

    protected override void OnDestroy() => SceneInstance<GiftManager>.Release(this);

    /// <summary>Where popups and the wheel open: the hub's first child (its canvas), else the hub itself.</summary>
    Transform PopupParent => Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;

    public void RegisterHero(Action<object?> a)
    {
        if (a is null || listHero.ContainsKey(HeroListenerKey)) return;
        listHero[HeroListenerKey] = a;
    }

    public void RemoveHero() => listHero.Remove(HeroListenerKey);

    /// <summary>Grants one reward now. Every kind that has a value grants it; a data text that does not read grants nothing.</summary>
    public void RewardGift(object? ob, TypeReward currentType) => Pay(ob, currentType);

    /// <summary>The grant itself, which needs no hub: a popup whose scene goes still pays through it.</summary>
    public static void Pay(object? ob, TypeReward currentType)
    {
        if (currentType is TypeReward.None) return;
        if (!RewardAmount.TryRead(ob, out int v)) return;
        switch (currentType)
        {
            case TypeReward.Custom: GrantCustom(v); break;
            case TypeReward.Gold: CoinManager.Instance?.PurchaseCoin(v); break;
            case TypeReward.Gem: CoinManager.Instance?.PurchaseGem(v, false); break;
            case TypeReward.Exp: GrantExp(v); break;
            case TypeReward.Stamina: GrantStamina(v); break;
            case TypeReward.Hero: Unlock(new UnlockCharacter { ID = v, bUnlocked = true }); break;
            case TypeReward.Health: GameData.AddItem(ItemType.Health, v); break;
            case TypeReward.Shield: GameData.AddItem(ItemType.Shield, v); break;
            case TypeReward.Attack: GameData.AddItem(ItemType.Attack, v); break;
        }
    }

    /// <summary>
    /// Custom pack <paramref name="id"/> ("DailyReward/Custom" + id), every entry together, raised by the VIP rank's
    /// daily login factor as the daily rows are and never doubled: a hero
    /// entry offers the next locked hero in the gift popup (skipped when that hero is owned), the rest is paid now.
    /// </summary>
    public static void GrantCustom(int id)
    {
        var pack = DailyConfig.LoadForRank(DailyConfig.CustomPrefix + RewardAmount.Text(id));
        if (pack is null) return;
        foreach (var d in pack.listDaily)
        {
            if (d is null) continue;
            if (d.typeReward == TypeReward.Hero)
            {
                var h = CharacterData.Smarthink();
                if (CharacterData.GetCharacterUnlock("C" + h)) continue;
                if (Instance is { } hub) hub.ShowGift(new RollConfig(TypeReward.Hero, h), null);
                else Pay(h, TypeReward.Hero);
            }
            // A pack inside a pack would be a loop of content; it is passed over.
            else if (d.typeReward != TypeReward.Custom) Pay(RewardAmount.Text(d.ValueReward), d.typeReward);
        }
    }

    public static void GrantExp(int v)
    {
        if (PlayerLevelManager.Instance.IsAlive()) PlayerLevelManager.Instance!.UpdateExp(v);
        else GameData.PlayerExp = (int)Math.Clamp((long)GameData.PlayerExp + v, 0, int.MaxValue);
    }

    public static void GrantStamina(int v) => GameData.Stamina = (int)Math.Clamp((long)GameData.Stamina + v, 0, int.MaxValue);

    public void UnlockHero(UnlockCharacter uc) => Unlock(uc);

    static void Unlock(UnlockCharacter uc)
    {
        if (Instance?.heroListener is { } listener) { listener(uc); return; }
        var id = "C" + uc.ID.ToString(CultureInfo.InvariantCulture);
        if (!CharacterData.GetCharacterUnlock(id)) CharacterData.SetCharacterUnlock(id);
    }

    /// <summary>The gift popup: the reward is granted when it closes, by OK or otherwise; <paramref name="a"/> hears true on OK.</summary>
    public UIGift? ShowGift(RollConfig rollConfig, Action<bool>? a) => OpenGift(UIGift.TemplatePath, rollConfig, a);

    /// <summary>The hero-try popup: shows the reward and grants nothing.</summary>
    public UIGift? ShowGiftTry(RollConfig rollConfig, Action<bool>? a) => OpenGift(UIGift.TryTemplatePath, rollConfig, a);

    UIGift? OpenGift(string path, RollConfig roll, Action<bool>? a)
    {
        var gift = Templates.Instantiate(path, PopupParent)?.GetComponent<UIGift>();
        if (gift is null) { Log.Error("Rewards: the popup " + path + " is missing; " + roll.typeReward + " is granted at once."); if (path == UIGift.TemplatePath) Pay(roll._data, roll.typeReward); a?.Invoke(true); return null; }
        gift.LoadReward(roll._data, roll.typeReward, a);
        return gift;
    }

    /// <summary>The free exchange: the plain reward, or twice it for a video. <paramref name="a"/> runs before the grant and hears true.</summary>
    public UIFreeExchange? FreeExchange(RollConfig rollConfig, Action<bool>? a)
    {
        var popup = Templates.Instantiate(UIFreeExchange.TemplatePath, PopupParent)?.GetComponent<UIFreeExchange>();
        if (popup is null) { Log.Error("Rewards: the free exchange is missing; the plain reward is granted."); Exchange(false, rollConfig._data, rollConfig.typeReward, a); return null; }
        popup.Show(rollConfig, a);
        return popup;
    }

    public void FreeExchangeDone(bool b, object? ob, TypeReward _t, Action<bool>? cbDone) => Exchange(b, ob, _t, cbDone);

    /// <summary>The exchange's answer: the caller hears true first, then the plain or the doubled reward is paid.</summary>
    public static void Exchange(bool b, object? ob, TypeReward _t, Action<bool>? cbDone)
    {
        cbDone?.Invoke(true);
        if (b && _t != TypeReward.Custom) ob = RewardAmount.Doubled(ob);
        Pay(ob, _t);
    }

    public RollGold? GiftGold(string path, Transform pos) => Preview<RollGold>(path, pos);

    public RollSkin? GiftHero(string path, Transform pos) => Preview<RollSkin>(path, pos);

    public static T? Preview<T>(string path, Transform pos) where T : Component
    {
        var go = Templates.Instantiate(path, pos);
        if (go is null) return null;
        go.SetActive(true);
        return go.GetComponent<T>();
    }

    /// <summary>Opens the spin wheel, behind popups already open; free mode when <paramref name="b"/>.</summary>
    public UISpin? CreateSpin(bool b)
    {
        BadLogic.bSpinFree = b;
        var go = Templates.Instantiate(UISpin.TemplatePath, PopupParent);
        if (go is null) return null;
        go.Transform.SetAsFirstSibling();
        var spin = go.GetComponent<UISpin>();
        spin?.Show();
        return spin;
    }

    /// <summary>A hub with a popup canvas of its own, for the scenes that grant rewards.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("GiftManager");
        var canvas = UIBuild.Canvas("GiftCanvas", CanvasOrder.Popup);
        canvas.Transform.SetParent(root.Transform, false);
        root.AddComponent<GiftManager>();
        return root;
    }
}
