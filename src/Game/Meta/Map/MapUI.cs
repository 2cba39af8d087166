/*
 * Wires the page's back, gem and coin buttons: back loads the menu, the other two open the shop as
 * an overlay.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The map page's way back to the menu and its top-up buttons.</summary>
public sealed class MapUI : Behaviour
{
    public UIButton? btnBack, btnGem, btnGold;

    /// <summary>
    /// Takes down the waiting screen as soon as this object wakes, before Start binds the buttons.
    /// </summary>
    protected override void Awake() => Manager.Instance.HideWaiting();

    protected override void Start()
    {
        btnBack?.Register(ClickBack);
        btnGem?.Register(ClickGem);
        btnGold?.Register(ClickGold);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
    }

    public void ClickBack()
    {
        Manager.Instance.LoadScene(SceneName.Menu, true);
        AudioUIManager.Instance?.Play("ClickBack");
    }

    public void ClickGem() => Shop();
    public void ClickGold() => Shop();

    static void Shop()
    {
        // Raised before the overlay is requested, so the wait is covered from the start.
        Manager.Instance.ShowWaiting();
        MenuManager.AddOverlay(SceneName.InApp);
    }
}
