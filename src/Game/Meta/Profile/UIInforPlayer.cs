/*
 * Show binds the buttons and fills the popup from the stored data and the level manager. When the
 * rename or picker popup closes, the controller calls UpdateName or UpdateAvatar, which read the
 * stored value again. Hide ends with the callback from Show, which unloads the overlay.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The player info popup: avatar, name, level, experience and the next level, with the ways to rename and re-avatar.</summary>
public sealed class UIInforPlayer : Behaviour
{
    public const string TopLevelText = "MAX";

    public AnimatorPopUpScript? anim;
    public Label? textName, textExp, textLevel, textLevelNext;
    public HeroFigure? imgAvatar;
    public Image? imgFill;
    public Action? callback;
    public int indexAvatar = 1;
    public UIButton? btnExit, btnChangeName, btnAvatar;
    public StartCantro? cantro;

    public void Show(Action cb)
    {
        btnExit?.Register(Hide);
        btnChangeName?.Register(() => cantro?.ShowChangeName());
        btnAvatar?.Register(() => cantro?.ShowAvatar());
        indexAvatar = GameData.IndexAvatar;
        callback = cb;
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        anim?.show(null);
        UpdateName();
        if (imgFill.IsAlive()) imgFill!.FillAmount = GameData.ProcessingLevel;
        var m = PlayerLevelManager.Instance;
        // Without a level manager the stored level is shown and the experience stays blank.
        int level = m?.currentLevel ?? GameData.PlayerLevel;
        Set(textExp, m?.GetInforExp() ?? "");
        Set(textLevel, level.ToString(CultureInfo.InvariantCulture));
        // A table length of 0 means no known top, so level 7 gives "8"; with 100 rows, level 100
        // gives "MAX".
        Set(textLevelNext, NextLevelText(level, m?.listLevelExp.Count ?? 0));
        ShowIcon();
    }

    /// <summary>The level after <paramref name="level"/>; at the top of the table there is none to show.</summary>
    public static string NextLevelText(int level, int topLevel) =>
        topLevel > 0 && level >= topLevel ? TopLevelText : Saturating.Add(level, 1).ToString(CultureInfo.InvariantCulture);

    static void Set(Label? l, string text) { if (l.IsAlive()) l!.Text = text; }

    void ShowIcon()
    {
        if (imgAvatar.IsAlive()) imgAvatar!.Look = AvatarIcons.Look(indexAvatar);
    }

    public void Hide()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        var cb = callback;
        // Cleared before the closing starts, so pressing exit again cannot run the callback twice.
        callback = null;
        if (anim.IsAlive()) anim!.hide(cb);
        else cb?.Invoke();
    }

    public void UpdateName() => Set(textName, SettingData.PlayerName);

    public void UpdateAvatar()
    {
        indexAvatar = GameData.IndexAvatar;
        ShowIcon();
        // Passes the change on to the menu's profile badge as well.
        StartGame.Instance?.UpdateAvatar();
    }
}
