using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The toast lane of reward changes: one slot each for coins, health, shield and attack. A gain rises,
/// a loss falls, then fades; a new toast on a busy slot restarts it, different slots run side by side.
/// It also keeps a record of what was shown. The lane's look is built by <see cref="ToastLane"/>.
/// </summary>
public class UIToast : Behaviour
{
    public readonly record struct Toast(TypeReward Type, string Text, bool Plus);

    /// <summary>Toasts shown, oldest first.</summary>
    public readonly List<Toast> shown = new();

    /// <summary>The slots: 0 coin, 1 health, 2 shield, 3 attack.</summary>
    public ToastScript[] Toasts = Array.Empty<ToastScript>();
    /// <summary>Rise speed, units per second of real time.</summary>
    public float fSpeed = 180f;
    /// <summary>Rise distance.</summary>
    public float yPos = 90f;

    protected override void Awake()
    {
        foreach (var t in Toasts)
            if (t.IsAlive()) t.Setup();
    }

    public void AddCoin(string text, bool bplus) => Add(TypeReward.Gold, text, bplus);
    public void AddHealth(string text, bool bplus) => Add(TypeReward.Health, text, bplus);
    public void AddShield(string text, bool bplus) => Add(TypeReward.Shield, text, bplus);
    public void AddAttack(string text, bool bplus) => Add(TypeReward.Attack, text, bplus);

    protected virtual void Add(TypeReward type, string text, bool plus)
    {
        shown.Add(new Toast(type, text, plus));
        Log.Info("Toast " + type + " " + (plus ? "+" : "-") + text);
        int slot = type switch { TypeReward.Gold => 0, TypeReward.Health => 1, TypeReward.Shield => 2, TypeReward.Attack => 3, _ => -1 };
        if (slot >= 0) ShowNow(slot, text, plus);
    }

    public void ShowNow(int index, string text, bool bPlus)
    {
        if (index < 0 || index >= Toasts.Length || !Toasts[index].IsAlive()) return;
        Toasts[index].Show((bPlus ? "+ " : "- ") + text, fSpeed, bPlus ? yPos : -yPos);
    }
}
