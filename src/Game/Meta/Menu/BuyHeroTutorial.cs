using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The buy-hero tutorial on the second hero card. Its guided overlay comes with the menu tutorials; so far it
/// keeps the card's buttons and ends, storing that it was done, when the hero is bought.
/// </summary>
public sealed class BuyHeroTutorial : Behaviour
{

    public static BuyHeroTutorial? Instance => SceneInstance<BuyHeroTutorial>.Current;
    public static bool Exists => Instance is not null;

    public UIButton? btnBuy, btnSelect;
    public Transform? rectSetting;

    public void Init(UIButton? btn, Transform? setting, UIButton? btnS)
    {
        SceneInstance<BuyHeroTutorial>.Claim(this);
        btnBuy = btn;
        btnSelect = btnS;
        rectSetting = setting;
        Manager.Instance.HideWaiting();
    }

    public void OnEndTutorial()
    {
        TutorialData.bCompleteBuyHero = true;
        EngineObject.Destroy(this);
    }

    protected override void OnDestroy()
    {
        SceneInstance<BuyHeroTutorial>.Release(this);
    }
}
