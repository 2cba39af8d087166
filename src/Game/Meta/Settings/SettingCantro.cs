/*
 * Wires the overlay's buttons to their actions and shows the settings popup at start. Closing that
 * popup unloads the whole scene, because ExitSetting is its callback; news and info open over it
 * and leave it in place.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Runs the settings overlay: opens the settings popup, its news and info popups, the community page and rate-us.</summary>
public sealed class SettingCantro : Behaviour
{
    public UISetting? uiSetting;
    public UINew? uINew;
    public UIInfo? uiInfo;
    public string pathRateUS = UIRateUS.TemplatePath;
    public UIButton? btnNew, btnInfo, btnCommunity, btnRate;

    protected override void Start()
    {
        btnNew?.Register(ShowNew);
        btnInfo?.Register(ShowInfo);
        btnCommunity?.Register(Community);
        btnRate?.Register(Rating);
        uiSetting?.Show(ExitSetting);
        Manager.Instance.HideWaiting();
    }

    public void ExitSetting() => SceneManager.UnloadSceneAsync(SceneName.Setting.ToString());

    public void ShowNew() => uINew?.Show(ExitPop);
    public void ShowInfo() => uiInfo?.Show(ExitPop);

    public void Community() => Application.OpenUrl(UpdateCantro.CommunityUrl);

    public void Rating()
    {
        var parent = uiSetting.IsAlive() ? uiSetting!.Transform.Parent : null;
        Templates.Instantiate(pathRateUS, parent)?.GetComponent<UIRateUS>()?.Setup(null);
    }

    /// <summary>
    /// Empty on purpose of the flow: the settings popup was not closed for news or info, so nothing
    /// has to be reopened.
    /// </summary>
    public void ExitPop() { }
}
