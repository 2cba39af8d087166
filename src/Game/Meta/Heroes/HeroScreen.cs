using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's hero screen: the card collection with the quick hero bar. Made fresh each time the heroes button
/// opens it, so its cards show what was bought or won since; Back takes it away and brings the carousel to the
/// selected hero.
/// </summary>
public sealed class HeroScreen : Behaviour
{
    public const string TemplatePath = "UI/UIHeroes";

    public CardSelectCharacterManager? cards;
    public SelectHeroManager? bar;
    public Button? btnBack;

    static HeroScreen? instance;
    static HeroScreen() => GameState.OnReset(() => instance = null);
    public static HeroScreen? Instance => instance.IsAlive() ? instance : null;

    protected override void Awake()
    {
        instance = this;
        btnBack?.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the hero screen over the menu (once; a second press while it is up does nothing).</summary>
    public static HeroScreen? Open(Transform parent)
    {
        if (Instance is { } open) return open;
        var go = Templates.Instantiate(TemplatePath, parent);
        if (go is null) { Log.Error("Menu: no hero screen " + TemplatePath); return null; }
        go.Transform.SetAsLastSibling();
        return go.GetComponent<HeroScreen>();
    }

    public void Close()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        Manager.Instance.HideWaiting();
        EngineObject.Destroy(GameObject);
        SelectCharacterManager.Instance?.ShowStored();
    }
}
