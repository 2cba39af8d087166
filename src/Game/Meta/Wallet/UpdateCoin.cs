using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Shows a balance of the wallet and, when it changes, counts to the new value over a quarter second of real
/// time while its first child swells and settles.
/// </summary>
public sealed class UpdateCoin : Behaviour
{
    public Label? textCoin;
    public TypePurchase Type = TypePurchase.Coin;
    public Scaler? scaler;
    /// <summary>Idle (not counting).</summary>
    public bool updateCoin = true;
    public float duration = 0.25f;
    public float timer;
    /// <summary>The value shown.</summary>
    public int coinLate;
    /// <summary>The value counted to.</summary>
    public int coinCur;
    /// <summary>Step per frame.</summary>
    public int amout;
    Action<object?>? listener;
    Action? toNormal;

    protected override void Awake()
    {
        updateCoin = true;
        if (Transform.ChildCount > 0)
        {
            var first = Transform.GetChild(0).GameObject;
            scaler = first.GetComponent<Scaler>() ?? first.AddComponent<Scaler>();
        }
    }

    protected override void Start()
    {
        var wallet = CoinManager.Instance;
        if (wallet is null) return;
        wallet.RegisterUpdate(Type, listener ??= UpdateStat);
        int balance = Type == TypePurchase.Gem ? wallet.Gem : wallet.coin;
        Show(CoinManager.Convert(balance));
        coinCur = coinLate = balance;
    }

    void Show(string text) { if (textCoin.IsAlive()) textCoin!.Text = text; }

    /// <summary>The wallet's listener: the new balance as a boxed int.</summary>
    public void UpdateStat(object? ob)
    {
        if (ob is not int balance) return;
        timer = duration;
        coinLate = coinCur;
        coinCur = balance;
        updateCoin = false;
        Log.Info("Coin_" + balance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float frame = Time.UnscaledDeltaTime;
        float steps = frame > 0f ? duration / frame : float.PositiveInfinity;
        amout = (int)(Math.Abs((long)coinLate - coinCur) / steps);
        if (scaler.IsAlive())
        {
            scaler!.StopAllRoutines();
            scaler.Scale(1.2f, 0.01f, toNormal ??= ToNormal);
        }
    }

    public void ToNormal() { if (scaler.IsAlive()) scaler!.Scale(1f, 0.01f); }

    protected override void Update()
    {
        if (updateCoin) return;
        timer -= Time.UnscaledDeltaTime;
        if (coinCur < coinLate) coinLate -= amout;
        else if (coinLate == coinCur) { _EndUpdateCoin(); return; }
        else coinLate += amout;
        if (timer <= 0f) _EndUpdateCoin();
        else Show(coinLate.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void _EndUpdateCoin()
    {
        if (updateCoin) return;
        updateCoin = true;
        coinLate = coinCur;
        Show(CoinManager.Convert(coinCur));
    }

    protected override void OnDestroy()
    {
        _EndUpdateCoin();
        if (listener is not null && CoinManager.HasInstance) CoinManager.Instance?.RemoveUpdate(Type, listener);
    }

    /// <summary>
    /// A balance counter: a pill (the counter's first child, which swells on a change) with the icon and the
    /// number, and a round plus button at its right end named <paramref name="plusName"/>.
    /// </summary>
    public static UpdateCoin Build(Transform parent, string name, TypePurchase type, Vector2 position, float width, string plusName, Vector2? anchor = null)
    {
        var rt = UIBuild.Node(parent, name, position, new Vector2(width, 84), anchor);
        var icon = type == TypePurchase.Gem ? GameIcons.Gem : GameIcons.Coin;
        var value = UIBuild.Counter(rt, "pill", icon, "0", Vector2.Zero, width);
        // The number fills the room between the icon and the plus button.
        value.RectTransform.SizeDelta = new Vector2(width - 194, 70);
        value.RectTransform.AnchoredPosition = new Vector2(15, 0);
        value.OutlineColor = UIStyle.Ink;
        value.OutlineWidth = 2f;
        var plus = UIBuild.IconButton(rt, plusName, UIIcons.Plus, new Vector2(-8, 0), 70, style: UIStyle.SuccessButton, anchor: new Vector2(1, 0.5f));
        plus.RectTransform.Pivot = new Vector2(1, 0.5f);
        var counter = rt.GameObject.AddComponent<UpdateCoin>();
        counter.Type = type;
        counter.textCoin = value;
        return counter;
    }
}
