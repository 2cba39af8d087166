using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Goes on to the menu; once it is up, opens the lose screen over it with its hint, then goes.</summary>
public sealed class LoseHintTestStart : Behaviour
{
    public bool upgrade;

    protected override void Start() => Manager.Instance.LoadScene(SceneName.Menu, true);

    protected override void Update()
    {
        if (MenuManager.Instance is null || !SceneManager.IsLoaded(SceneName.Menu.ToString()) || SceneManager.IsLoaded(SceneName.Preload.ToString())) return;
        var canvas = UIBuild.Canvas("LoseHintTest", CanvasOrder.Popup);
        canvas.OverrideSorting = true;
        canvas.RectTransform.Stretch();
        // As in a fight: the lose screen in a full-screen holder of its canvas.
        var hud = UIBuild.Fill(canvas.RectTransform, "rectHUD");
        var lose = Templates.Instantiate(UILose.TemplatePath, hud)?.GetComponent<UILose>();
        lose?.StartTutorial(upgrade);
        Destroy(GameObject);
    }
}
