using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's profile badge: the avatar, the player's name, "Lv." and the level, and the fill of the level bar,
/// kept up to date by the player level manager.
/// </summary>
public sealed class AvatarUI : Behaviour
{
    public Label? textLevel, textName, textExp;
    public Button? btnAvatar;
    public Image? imgFill;
    public HeroFigure? imgAvatar;
    Action<object?>? level;
    Action<float>? processing;
    Action<string>? name;
    Action? avatar;

    protected override void Start()
    {
        ShowLevel(GameData.PlayerLevel);
        if (textName.IsAlive()) { textName!.RichText = false; textName.Text = SettingData.PlayerName; }
        UpdateProcessing(GameData.ProcessingLevel);
        UpdateAvatar();
        PlayerLevelManager.Instance?.Register(level ??= UpdateLevel, processing ??= UpdateProcessing);
        StartGame.Instance?.RegisterUpdateName(name ??= UpdateName);
        StartGame.Instance?.RegisterUpdateAvatar(avatar ??= UpdateAvatar);
        btnAvatar?.OnClick.AddListener(ClickAvatar);
        ShowExp();
    }

    void ShowLevel(int value)
    {
        if (textLevel.IsAlive()) textLevel!.Text = "Lv." + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ShowExp()
    {
        var m = PlayerLevelManager.Instance;
        if (textExp.IsAlive()) textExp!.Text = m is null ? "" : m.GetInforExp();
    }

    public void UpdateLevel(object? value)
    {
        if (value is int l) ShowLevel(l);
        ShowExp();
    }

    public void UpdateProcessing(float fillAmout)
    {
        if (imgFill.IsAlive()) imgFill!.FillAmount = fillAmout;
    }

    public void UpdateName(string newName) { if (textName.IsAlive()) textName!.Text = newName ?? ""; }

    /// <summary>The badge shows the avatar the player chose.</summary>
    public void UpdateAvatar()
    {
        if (imgAvatar.IsAlive()) imgAvatar!.Look = AvatarIcons.Look(GameData.IndexAvatar);
    }

    /// <summary>The player info, in the profile overlay.</summary>
    public void ClickAvatar() => StartGame.Instance?.ShowInforPlayer();

    protected override void OnDestroy()
    {
        PlayerLevelManager.Instance?.Remove();
        StartGame.Instance?.RemoveUpdateName();
    }
}
