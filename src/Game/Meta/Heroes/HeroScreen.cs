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

    public static GameObject Build() => HeroesContent.BuildCollection();

    public CardSelectCharacterManager? cards;
    public SelectHeroManager? bar;
    public Button? btnBack;

    public static HeroScreen? Instance => SceneInstance<HeroScreen>.Current;

    protected override void Awake()
    {
        SceneInstance<HeroScreen>.Take(this);
        btnBack?.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        SceneInstance<HeroScreen>.Release(this);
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
