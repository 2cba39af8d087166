/*
 * Offers the hero just tried and leads back to the menu whichever button is pressed. Build lays
 * out the popup, Awake picks the portrait from the stored try id, Start binds the buttons and Show
 * opens it. Later and Unlock load the same scene; they differ only in the static try flag they
 * leave set for it.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using static Ragfight.HeroesContent;

namespace Ragfight;

/// <summary>
/// The buy-hero screen after a try fight: Later closes the try and goes home; Unlock goes home with the try
/// still open, so the hero cards page to the tried hero to offer it.
/// </summary>
public sealed class UITryHero : HeroPopup
{
    public const string TemplatePath = "UI/UITryHero";

    public static GameObject Build()
    {
        var (root, c) = Popup("UITryHero", new Vector2(980, 860), "LIKE THIS HERO?", UIStyle.PrimaryButton);
        var stage = UIBuild.Box(c, "stage", new Vector2(0, 40), new Vector2(420, 440), UIStyle.PanelInset, radius: 30);
        stage.RaycastTarget = false;
        var p = root.GameObject.AddComponent<UITryHero>();
        p.imgPreview = Portrait(stage.RectTransform, "imgPreview", Vector2.Zero, 0.8f);
        Text(c, "text", "Unlock it in the hero collection.", new Vector2(0, 200), new Vector2(820, 60), UIStyle.Caption, color: UIStyle.TextMuted, anchor: Bottom,
            face: UIStyle.BodyFace);
        p.btnLater = Wrap(UIBuild.Button(c, "btnLater", "LATER", new Vector2(-200, 70), new Vector2(340, 112), style: UIStyle.NeutralButton, anchor: Bottom));
        p.btnUnlock = Wrap(UIBuild.Button(c, "btnUnlock", "UNLOCK", new Vector2(200, 70), new Vector2(340, 112), style: UIStyle.SuccessButton, icon: UIIcons.Lock, anchor: Bottom));
        p.animPop = Animate(root, c);
        return root.GameObject;
    }

    public HeroFigure? imgPreview;
    public UIButton? btnLater, btnUnlock;

    protected override void Awake()
    {
        // A null id is looked up as an empty string. An id that is not recognised gives 0, which
        // is logged and then drawn as hero 1, so the portrait gets a hero number either way.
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
        // Later and Unlock share this flag, so whichever is pressed first wins and a second tap
        // cannot change the flags or load the scene again.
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
        // Set before the load starts, because this flag alone tells the menu that the try is still
        // open.
        BadLogic.bTryHero = true;
        BadLogic.bTryLevel = false;
        Manager.Instance.LoadScene(SceneName.Menu, true);
    }
}
