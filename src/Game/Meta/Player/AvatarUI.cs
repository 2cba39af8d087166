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

    protected override void Start()
    {
        ShowLevel(GameData.PlayerLevel);
        if (textName.IsAlive()) textName!.Text = SettingData.PlayerName;
        UpdateProcessing(GameData.ProcessingLevel);
        var avatar = GameData.IndexAvatar;
        if (imgAvatar.IsAlive()) imgAvatar!.Look = CharacterUI.Load(avatar is >= 1 and <= 26 ? avatar : 1).Look;
        PlayerLevelManager.Instance?.Register(level ??= UpdateLevel, processing ??= UpdateProcessing);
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

    public void UpdateAvatar() { }

    /// <summary>The player info, in the profile overlay.</summary>
    public void ClickAvatar()
    {
        Manager.Instance.ShowWaiting();
        CacheScene.TypeStart = StartTypeSetup.Infor;
        MenuManager.AddOverlay(SceneName.StartGame);
    }

    protected override void OnDestroy() => PlayerLevelManager.Instance?.Remove();
}
