using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using static Ragfight.HeroesContent;

namespace Ragfight;

/// <summary>The level lock of a hero whose level gate is above the player: Back answers false, Try answers true.</summary>
public sealed class UILockHero : HeroPopup
{
    public const string TemplatePath = "UI/UILockHero";

    public static GameObject Build()
    {
        var (root, c) = Popup("UILockHero", new Vector2(900, 560), "LOCKED", UIStyle.NeutralButton);
        var halo = UIBuild.Box(c, "halo", new Vector2(0, 80), new Vector2(150, 150), UIStyle.PanelInset);
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        UIBuild.Icon(c, "icon", UIIcons.Lock, new Vector2(0, 80), 100);
        var p = root.GameObject.AddComponent<UILockHero>();
        p.textTitle = Text(c, "textTitle", "", new Vector2(0, -40), new Vector2(780, 70), UIStyle.Heading - 8, outline: 3f);
        p.btnBack = Wrap(UIBuild.Button(c, "btnBack", "BACK", new Vector2(-190, 70), new Vector2(320, 112), style: UIStyle.NeutralButton, icon: UIIcons.Back, anchor: Bottom));
        p.btnTry = Wrap(UIBuild.Button(c, "btnTry", "TRY IT", new Vector2(190, 70), new Vector2(320, 112), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: Bottom));
        p.animPop = Animate(root, c);
        return root.GameObject;
    }

    public Label? textTitle;
    public UIButton? btnBack, btnTry;
    public Action<bool>? aTry;
    /// <summary>The title as it was given.</summary>
    public string title = "";

    /// <summary>The colour names a title may use, drawn as the game's own shades.</summary>
    static readonly (string name, Color color)[] Named = [("red", UIStyle.Danger), ("green", UIStyle.Success), ("yellow", UIStyle.Coin), ("blue", UIStyle.Secondary)];

    public void Show(string text, Action<bool> a)
    {
        title = text ?? "";
        if (textTitle is not null) textTitle.Text = Shown(title);
        aTry = a;
        btnBack?.Register(Hide);
        btnTry?.Register(ClickTry);
        Open();
    }

    /// <summary>The title with its named colour tags written as the colours the text drawing reads.</summary>
    public static string Shown(string text)
    {
        foreach (var (name, color) in Named)
            text = text.Replace("<color=" + name + ">", "<color=#" + color.R8.ToString("X2", System.Globalization.CultureInfo.InvariantCulture)
                + color.G8.ToString("X2", System.Globalization.CultureInfo.InvariantCulture) + color.B8.ToString("X2", System.Globalization.CultureInfo.InvariantCulture) + ">",
                StringComparison.OrdinalIgnoreCase);
        return text;
    }

    public void Hide()
    {
        if (Close()) aTry?.Invoke(false);
    }

    public void ClickTry()
    {
        if (Close()) aTry?.Invoke(true);
    }
}
