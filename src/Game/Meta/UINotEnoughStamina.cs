using Ragfight.Engine.UI;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The not-enough-stamina popup, opened by <see cref="Manager.NotEnoughStamina"/>.</summary>
public sealed class UINotEnoughStamina : Behaviour
{
    public const string TemplatePath = "UI/UINotEnoughStamina";

    public Label? textCurrent;

    public void Show(string text)
    {
        GameObject.SetActive(true);
        if (textCurrent.IsAlive()) textCurrent.Text = text ?? "";
    }

    public void ClickBuyMore()
    {
        Manager.Instance.ShowWaiting();
        Hide();
        SceneManager.LoadSceneAsync(SceneName.Stamina.ToString(), LoadSceneMode.Additive);
    }

    public void ClickExit() => Hide();

    public void Hide() => EngineObject.Destroy(GameObject);
}
