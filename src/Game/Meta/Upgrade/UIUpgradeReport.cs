using System.Text;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The upgrade scene's notification popup. Control characters in a text are kept in it but not drawn.</summary>
public sealed class UIUpgradeReport : Behaviour
{
    public Label? textTitle, textSub;
    public AnimatorPopUpScript? animPop;
    public UIButton? btnOk;
    /// <summary>The last text as it was given.</summary>
    public string title = "", sub = "";
    bool closing;

    protected override void Awake() => btnOk?.Register(Hide);

    public void Show(string title, string sub)
    {
        this.title = title ?? "";
        this.sub = sub ?? "";
        if (textTitle.IsAlive()) textTitle!.Text = Printable(this.title);
        if (textSub.IsAlive()) textSub!.Text = Printable(this.sub);
        closing = false;
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    public void Hide()
    {
        if (closing || !GameObject.ActiveSelf) return;
        closing = true;
        AudioUIManager.Instance?.Play("UI_Back");
        if (animPop.IsAlive()) animPop!.hide(null);
        else GameObject.SetActive(false);
    }

    /// <summary>The text without its control characters, line breaks kept.</summary>
    public static string Printable(string s)
    {
        bool clean = true;
        foreach (var c in s) if (char.IsControl(c) && c != '\n') { clean = false; break; }
        if (clean) return s;
        var b = new StringBuilder(s.Length);
        foreach (var c in s) if (!char.IsControl(c) || c == '\n') b.Append(c);
        return b.ToString();
    }
}
