using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The root of a fight HUD: owns the pause button (shown and hidden by <c>PauseButton</c>, never during the
/// first-fight tutorial), opens the pause popup, starts the first-fight tutorial when it is due, and makes sure the
/// global manager and the wallet exist in the fight scene.
/// </summary>
public sealed class MenuCantro : Behaviour
{
    public Button? btnPause;
    public Transform? rectUI;
    public string pathPrefix = UIPause.TemplatePath;
    public UIPause? uiPause;
    public GameObject? tLevels, tTutorial;

    Action<object?>? _PauseButton;
    Action? clickPause;

    // The HUD's builder fills the fields after the component is added, so the set-up waits for Start.
    protected override void Start()
    {
        btnPause?.OnClick.AddListener(clickPause ??= ClickPause);
        PauseButton(false);
        EventDispatcher.Instance?.RegisterListener(EventID.PauseButton, _PauseButton ??= OnPauseButton);
        bool tutorial = !BadLogic.bTryLevel && TutorialData.bStartTutorial;
        if (tutorial)
        {
            var go = new GameObject("TutorialManager");
            go.AddComponent<TutorialManager>().Init(rectUI);
        }
        PauseButton(true);
        tLevels?.SetActive(!tutorial);
        tTutorial?.SetActive(tutorial);
        _ = Manager.Instance;
        CoinManager.Instance?.Init();
    }

    protected override void OnDestroy()
    {
        if (_PauseButton is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.PauseButton, _PauseButton);
    }

    void OnPauseButton(object? p) => PauseButton(p is true);

    public void PauseButton(bool bShow)
    {
        if (btnPause.IsAlive()) btnPause!.GameObject.SetActive(bShow && !BadLogic.bTutorial);
    }

    public void ClickPause()
    {
        BadLogic.PAUSE();
        if (!uiPause.IsAlive()) CreateUIPause();
        uiPause?.Show();
    }

    void CreateUIPause()
    {
        uiPause = Templates.Instantiate(pathPrefix, rectUI)?.GetComponent<UIPause>();
        if (uiPause is null)
        {
            Log.Error("MenuCantro: no pause popup " + pathPrefix + "; the game goes on.");
            BadLogic.UNPAUSE();
        }
    }

    /// <summary>The pause button, round, at the top left under the hero's health bar.</summary>
    public static Button BuildPauseButton(RectTransform hud)
    {
        var b = UIBuild.IconButton(hud, "btnPause", UIIcons.Pause, new Vector2(100, -212), 104, style: UIStyle.NeutralButton, anchor: new Vector2(0, 1));
        b.RectTransform.Pivot = new Vector2(0.5f);
        return b;
    }
}
