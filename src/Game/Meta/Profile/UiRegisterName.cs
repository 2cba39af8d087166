using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The name popup: a free first registration, or a rename for <see cref="gold_change_name"/> coins. The name is
/// kept as plain text within <see cref="PlayerName"/>'s limits; a text with nothing of a name in it changes nothing.
/// </summary>
public sealed class UiRegisterName : Behaviour
{
    public const int gold_change_name = 5000;
    public static readonly string[] TitlePrefix = ["NAME", "CHANGE NAME"];
    public static readonly string[] SubPrefix = ["PLEASE TYPE YOUR NAME", "TYPE YOUR NAME YOU WANT TO CHANGE"];

    public bool bRegister = true;
    public InputField? inputName;
    public UIButton? btnConfirm, btnExit, btnChangeName;
    public AnimatorPopUpScript? animPop;
    public Label? textTitle, textPrice, textSub;
    public Transform? rectRegister, rectChangeName, rectExit;
    public string curName = "";
    public Action? callback;
    bool bound;

    void Bind()
    {
        if (bound) return;
        bound = true;
        btnConfirm?.Register(OnClickConfirm);
        btnChangeName?.Register(ClickChangeName);
        btnExit?.Register(Hide);
    }

    public void Show(Action cb, bool register_)
    {
        Bind();
        bRegister = register_;
        GameObject.SetActive(true);
        rectExit?.GameObject.SetActive(!register_);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
        callback = cb;
        Set(textTitle, TitlePrefix[register_ ? 0 : 1]);
        Set(textSub, SubPrefix[register_ ? 0 : 1]);
        rectRegister?.GameObject.SetActive(register_);
        rectChangeName?.GameObject.SetActive(!register_);
        Set(textPrice, CoinManager.Convert(gold_change_name));
        curName = SettingData.PlayerName;
        inputName?.SetTextWithoutNotify(curName);
        Manager.Instance.HideWaiting();
    }

    static void Set(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }

    /// <summary>The free registration.</summary>
    public void OnClickConfirm()
    {
        if (!TryName(out var name)) return;
        Save(name);
        Hide();
    }

    /// <summary>The paid rename: nothing changes while the coins are short (the wallet opens its not-enough popup).</summary>
    public void ClickChangeName()
    {
        if (!TryName(out var name)) return;
        var coins = CoinManager.Instance!;
        if (!coins.CheckCoin(gold_change_name)) return;
        // The name and its price in one save.
        using (Prefs.Batch())
        {
            Save(name);
            coins.PurchaseCoin(-gold_change_name);
        }
        Hide();
    }

    bool TryName(out string name)
    {
        name = PlayerName.Clean(inputName?.Text);
        if (name.Length > 0) return true;
        Set(textSub, SubPrefix[bRegister ? 0 : 1]);
        inputName?.SetTextWithoutNotify("");
        return false;
    }

    void Save(string name)
    {
        curName = name;
        SettingData.PlayerName = name;
        SettingData.StartGame = true;
        StartGame.Instance?.UpdateName(name);
    }

    public void Hide()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        var cb = callback;
        callback = null;
        PopupFrame.Hide(animPop, GameObject, cb);
    }
}
