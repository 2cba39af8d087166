/*
 * Setup fits the button to a hero and keeps the callback; a click focuses this button, lets the
 * callback unfocus the previous one, then stores the hero as the avatar.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One avatar of the picker: a hero's icon, locked until the hero is owned, marked when chosen.</summary>
public sealed class ButtonSelectAvatar : Behaviour
{
    public int idHero, indexbtn;
    public HeroFigure? imgAvatar;
    public Transform? rectLock, rectFocus;
    public Button? btn;
    public Action<int>? Select;
    bool bound;

    public void Setup(int id, bool unlocked, bool bFocus, Action<int> a, int indexbtn)
    {
        idHero = id;
        this.indexbtn = indexbtn;
        if (imgAvatar.IsAlive()) imgAvatar!.Look = AvatarIcons.Look(id);
        rectLock?.GameObject.SetActive(!unlocked);
        rectFocus?.GameObject.SetActive(bFocus);
        Select = a;
        if (!btn.IsAlive()) return;
        // Setup runs again on each refresh; bound stops a second Click listener, and a hero
        // unlocked later still gets its first.
        if (unlocked && !bound) { btn!.OnClick.AddListener(Click); bound = true; }
        // The chosen avatar cannot be pressed again.
        btn!.Interactable = unlocked && !bFocus;
    }

    public void Focus(bool bState)
    {
        rectFocus?.GameObject.SetActive(bState);
        if (btn.IsAlive()) btn!.Interactable = !bState;
    }

    public void Click()
    {
        Focus(true);
        Select?.Invoke(indexbtn);
        GameData.IndexAvatar = idHero;
    }
}
