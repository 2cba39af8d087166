using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The reward previews every reward popup and row shows, by resource path: a coin pile that grows with the
/// amount's size suffix, the three items and the hero. The paths are the ones the screens load, spaces and case
/// as they stand.
/// </summary>
public static class RewardPreviews
{
    /// <summary>The sizes a preview takes, by the place that shows it.</summary>
    const float Big = 300, Cell = 180;

    /// <summary>Coin piles by size suffix: how many coins the pile shows.</summary>
    static readonly (string Suffix, int Coins)[] GoldSizes = { ("", 1), (" 1", 2), (" 2", 3), (" 4", 4), (" 3", 5) };

    public static void Register()
    {
        foreach (var (prefix, side) in new[] { ("Gift/", Big), ("Spin/", Cell), ("Video/", Cell) })
        {
            Templates.Register(prefix + "Gold", () => Gold(side, 1));
            Templates.Register(prefix + "Health", () => Item(side, TypeReward.Health));
            Templates.Register(prefix + "Shield", () => Item(side, TypeReward.Shield));
            Templates.Register(prefix + "Attack", () => Item(side, TypeReward.Attack));
            Templates.Register(prefix + "Hero", () => Hero(side));
        }
        foreach (var (suffix, coins) in GoldSizes)
        {
            if (suffix.Length > 0) Templates.Register("Spin/Gold" + suffix, () => Gold(Cell, coins));
            Templates.Register("DailyReward/Gold" + suffix, () => Gold(Cell, coins));
        }
        Templates.Register("DailyReward/Health", () => Item(Cell, TypeReward.Health));
        Templates.Register("DailyReward/Shield", () => Item(Cell, TypeReward.Shield));
        Templates.Register("DailyReward/Attack", () => Item(Cell, TypeReward.Attack));
        foreach (var kind in new[] { TypeReward.Gold, TypeReward.Health, TypeReward.Shield, TypeReward.Attack })
        {
            Templates.Register(UIFreeExchange.pathPrefix + "c" + kind, () => kind == TypeReward.Gold ? Gold(Big * 0.8f, 2) : Item(Big * 0.8f, kind));
            Templates.Register(UIFreeExchange.pathPrefix + "n" + kind, () => kind == TypeReward.Gold ? Gold(Big * 0.8f, 4) : Item(Big * 0.8f, kind));
        }
    }

    /// <summary>The suffix of a coin preview by amount; the bands differ between the daily row and the wheel.</summary>
    public static string DailyGoldSuffix(int amount) => amount <= 500 ? "" : amount <= 1000 ? " 1" : amount <= 2000 ? " 2" : amount < 3000 ? " 4" : " 3";

    public static string SpinGoldSuffix(int amount) => amount <= 500 ? "" : amount <= 1000 ? " 1" : amount <= 5000 ? " 2" : amount < 10000 ? " 4" : " 3";

    public static string Icon(TypeReward kind) => kind switch
    {
        TypeReward.Health => UIIcons.Heart,
        TypeReward.Shield => UIIcons.Shield,
        TypeReward.Attack => GameIcons.Sword,
        TypeReward.Gem => GameIcons.Gem,
        TypeReward.Exp => UIIcons.Star,
        TypeReward.Stamina => UIIcons.Play,
        _ => GameIcons.Coin,
    };

    public static Color Tint(TypeReward kind) => kind switch
    {
        TypeReward.Health => UIStyle.Health,
        TypeReward.Shield => UIStyle.Secondary,
        TypeReward.Attack => UIStyle.Primary,
        TypeReward.Gem => UIStyle.Gem,
        TypeReward.Exp => UIStyle.Star,
        TypeReward.Stamina => UIStyle.Success,
        _ => UIStyle.Coin,
    };

    static (RectTransform root, Label amount) Frame(float side, Color tint)
    {
        UIIcons.Ensure();
        var root = UIBuild.Node(null!, "preview", Vector2.Zero, new Vector2(side, side));
        var halo = UIBuild.Box(root, "halo", new Vector2(0, side * 0.08f), new Vector2(side * 0.8f, side * 0.8f), tint.WithAlpha(0.18f));
        halo.Shape = ImageShape.Circle;
        halo.RaycastTarget = false;
        var amount = UIBuild.Label(root, "textCoin", "", new Vector2(0, -side * 0.38f), new Vector2(side * 1.3f, side * 0.3f), fontSize: side * 0.2f,
            face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Text);
        amount.OutlineColor = UIStyle.Ink;
        amount.OutlineWidth = 4f;
        amount.ShrinkToFit = true;
        return (root, amount);
    }

    /// <summary>A pile of <paramref name="coins"/> coins: more coins for a bigger amount.</summary>
    static GameObject Gold(float side, int coins)
    {
        var (root, amount) = Frame(side, UIStyle.Coin);
        float c = side * 0.42f;
        for (int i = 0; i < coins; i++)
        {
            // A fan of coins, the middle one in front.
            float x = (i - (coins - 1) / 2f) * c * 0.34f;
            float y = side * 0.1f - MathF.Abs(i - (coins - 1) / 2f) * c * 0.12f;
            UIBuild.Icon(root, "coin" + i, GameIcons.Coin, new Vector2(x, y), c).RaycastTarget = false;
        }
        root.GameObject.AddComponent<RollGold>().textCoin = amount;
        return root.GameObject;
    }

    static GameObject Item(float side, TypeReward kind)
    {
        var (root, amount) = Frame(side, Tint(kind));
        UIBuild.Icon(root, "icon", Icon(kind), new Vector2(0, side * 0.1f), side * 0.5f, Tint(kind)).RaycastTarget = false;
        root.GameObject.AddComponent<RollGold>().textCoin = amount;
        return root.GameObject;
    }

    static GameObject Hero(float side)
    {
        var (root, name) = Frame(side, UIStyle.Primary);
        name.GameObject.Name = "textSub";
        var figure = UIBuild.Node(root, "imgPreview", new Vector2(0, side * 0.08f), new Vector2(side * 0.62f, side * 0.8f)).GameObject.AddComponent<HeroFigure>();
        var skin = root.GameObject.AddComponent<RollSkin>();
        skin.imgPreview = figure;
        skin.textSub = name;
        return root.GameObject;
    }
}
