using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The buy-hero tutorial on the second hero card. Its guided overlay comes with the menu tutorials; so far it
/// keeps the card's buttons and ends, storing that it was done, when the hero is bought.
/// </summary>
public sealed class BuyHeroTutorial : Behaviour
{
    static BuyHeroTutorial? instance;
    static BuyHeroTutorial() => GameState.OnReset(() => instance = null);

    public static BuyHeroTutorial? Instance => instance.IsAlive() ? instance : null;
    public static bool Exists => Instance is not null;

    public UIButton? btnBuy, btnSelect;
    public Transform? rectSetting;

    public void Init(UIButton? btn, Transform? setting, UIButton? btnS)
    {
        if (!instance.IsAlive()) instance = this;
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
        if (instance == this) instance = null;
    }
}
