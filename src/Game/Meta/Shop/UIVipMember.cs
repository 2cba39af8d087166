using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The VIP scene's controller: it takes the waiting overlay down once up, and its button closes the scene.</summary>
public sealed class UIVipMember : Behaviour
{
    public Button? btnExit;
    public AnimatorPopUpScript? animPop;
    bool closing;

    protected override void Start()
    {
        btnExit?.OnClick.AddListener(Close);
        if (animPop.IsAlive()) animPop!.show(Manager.Instance.HideWaiting);
        else Manager.Instance.HideWaiting();
    }

    public void Close()
    {
        if (closing) return;
        closing = true;
        AudioUIManager.Instance?.Play("UI_Back");
        if (animPop.IsAlive()) animPop!.hide(Unload);
        else Unload();
    }

    static void Unload() => SceneManager.UnloadSceneAsync(SceneName.Vip.ToString());
}
