/*
 * Keeps one mode button in step with the current map and mode. ButtonModeManager hands it a
 * callback through SETUP, then drives it with _Start, ReqestNewMap and OnChangeMode. A click sets
 * the mode in LevelManager, and the callback then repaints the whole row.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One difficulty mode's button: locked until the mode is open on the map shown (unless open by default).</summary>
public sealed class ButtonMode : Behaviour
{
    public MODE Mode = MODE.Normal;
    public Transform? rectLock;
    public Button? btn;
    public Image? img;
    public Action? cb;
    public bool bUnlocked;
    public bool unlockedDefault;
    /// <summary>Plates: normal, selected.</summary>
    public Sprite?[] sp = new Sprite?[2];
    bool bound;

    public void SETUP(Action a) => cb = a;

    public void _Start()
    {
        if (!bound && btn is not null) { btn.OnClick.AddListener(OnClick); bound = true; }
        ReqestNewMap();
    }

    public void ReqestNewMap()
    {
        var level = LevelManager.Instance?.curLEVEL;
        bUnlocked = unlockedDefault || (level is not null && LevelData.GetModeUnlocked(level.IDMap, Mode));
        rectLock?.GameObject.SetActive(!bUnlocked);
        // Opens the button even when its mode is the chosen one, so OnChangeMode has to follow to
        // shut it again.
        if (btn.IsAlive()) btn!.Interactable = bUnlocked;
    }

    public void OnClick()
    {
        // The mode is set before the callback runs, because the manager's callback reads
        // currentMode back.
        LevelManager.Instance?.ChangeMode(Mode);
        cb?.Invoke();
    }

    public void OnChangeMode(MODE newMode)
    {
        bool selected = newMode == Mode;
        if (btn.IsAlive()) btn!.Interactable = !selected && bUnlocked;
        if (img.IsAlive()) img!.Sprite = sp[selected && bUnlocked ? 1 : 0];
    }
}
