using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The toast lane of reward changes. This keeps the lanes' entry points and a record of what was shown;
/// the animated lane look stands with the other UI helpers.
/// </summary>
public class UIToast : Behaviour
{
    public readonly record struct Toast(TypeReward Type, string Text, bool Plus);

    /// <summary>Toasts shown, oldest first.</summary>
    public readonly List<Toast> shown = new();

    public void AddCoin(string text, bool bplus) => Add(TypeReward.Gold, text, bplus);
    public void AddHealth(string text, bool bplus) => Add(TypeReward.Health, text, bplus);
    public void AddShield(string text, bool bplus) => Add(TypeReward.Shield, text, bplus);
    public void AddAttack(string text, bool bplus) => Add(TypeReward.Attack, text, bplus);

    protected virtual void Add(TypeReward type, string text, bool plus)
    {
        shown.Add(new Toast(type, text, plus));
        Log.Info("Toast " + type + " " + (plus ? "+" : "-") + text);
    }
}
