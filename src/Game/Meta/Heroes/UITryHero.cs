using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The buy-hero screen after a try fight: Later closes the try and goes home; Unlock goes home with the try
/// still open, so the hero cards page to the tried hero to offer it.
/// </summary>
public sealed class UITryHero : HeroPopup
{
    public const string TemplatePath = "UI/UITryHero";

    public static GameObject Build() => HeroesContent.BuildTryHero();

    public HeroFigure? imgPreview;
    public UIButton? btnLater, btnUnlock;

    protected override void Awake()
    {
        int n = Character.TryHeroId(CharacterData.TryCharacterID ?? "", out var id) ? (int)id : 0;
        if (n == 0) Log.Warning("UITryHero: no tried hero \"" + CharacterData.TryCharacterID + "\"; the first hero is shown");
        imgPreview?.SetSprite(CharacterUI.Load(n == 0 ? 1 : n).Spr);
    }

    protected override void Start()
    {
        btnLater?.Register(Later);
        btnUnlock?.Register(Unlock);
    }

    public void Show() => Open();

    public void Later()
    {
        if (closing) return;
        closing = true;
        BadLogic.bTryHero = false;
        BadLogic.bTryLevel = false;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }

    public void Unlock()
    {
        if (closing) return;
        closing = true;
        BadLogic.bTryHero = true;
        BadLogic.bTryLevel = false;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }
}
