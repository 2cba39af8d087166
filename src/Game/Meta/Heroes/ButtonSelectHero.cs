/*
 * Drives one button of a hero bar: SETUP fills it with a hero and its lock state, and a press on
 * an unlocked one marks it active and passes the choice to SelectHeroManager. Move slides the
 * button, and for the focused one the end callback clears the bar's blocked flag.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One avatar button of the quick hero bar; a locked hero's button shows its lock and takes no press.</summary>
public sealed class ButtonSelectHero : Behaviour
{
    public HeroFigure? imgPreview;
    public Transform? tDisable, tActive, tLock, tClick;
    public Mover? mover;
    public bool unlocked;
    public int ID;
    public int IDChar;
    public Button? btn;
    Action? click;

    protected override void Start() => mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();

    public void SETUP(int _ID, bool _unlocked, bool focus, int idChar)
    {
        btn = GameObject.GetComponent<Button>();
        ID = _ID;
        IDChar = idChar;
        unlocked = _unlocked;
        tClick?.GameObject.SetActive(unlocked);
        tLock?.GameObject.SetActive(!unlocked);
        imgPreview?.SetSprite(CharacterUI.Load(idChar).SprAvatar);
        if (focus) Active(); else Disable();
        if (btn is not null)
        {
            // Removing the same cached delegate before adding it keeps a single listener when
            // SETUP runs again, so one press changes the hero once.
            btn.OnClick.RemoveListener(click ??= OnClick);
            btn.OnClick.AddListener(click);
        }
    }

    public void Active()
    {
        tActive?.GameObject.SetActive(true);
        tDisable?.GameObject.SetActive(false);
    }

    public void Disable()
    {
        tDisable?.GameObject.SetActive(true);
        tActive?.GameObject.SetActive(false);
        if (btn is not null) btn.Interactable = true;
    }

    public void OnClick()
    {
        if (!unlocked) return;
        // The chosen button takes no second press until Disable makes it interactable again.
        if (btn is not null) btn.Interactable = false;
        Active();
        SelectHeroManager.Instance?.ChangeHero(ID, IDChar);
    }

    public void Move(Vector2 localPos, float speed, bool focus)
    {
        // Move may be called before Start has run, so the Mover is found or added here too.
        mover ??= GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
        mover._Move(localPos, speed, focus ? Callback : null);
    }

    public void Callback()
    {
        if (SelectHeroManager.Instance is { } bar) bar.blocked = false;
    }
}
