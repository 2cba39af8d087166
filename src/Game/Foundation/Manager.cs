using System.Numerics;
using Ragfight.Engine.UI;
using System.Collections;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The persistent global manager: the waiting overlay, reward toasts, scene switches through the loading
/// scene, the video-reward overlay and the not-enough-stamina popup.
/// </summary>
public sealed class Manager : Behaviour
{
    public const string TemplatePath = "Manager/Manager";

    public Transform tWaiting;
    public UIToast uIToast;
    public string loadProgress = "Loading...";
    public string lastLoadProgress = "";

    /// <summary>The live manager; made from its template when there is none, so callers never get nothing.</summary>
    public static Manager Instance => PersistentInstance<Manager>.GetOrCreate(Create);

    static Manager Create()
    {
        var go = Templates.Instantiate(TemplatePath);
        var m = go?.GetComponent<Manager>();
        if (m is null)
        {
            // Without the template the manager still answers, with no overlay and no toasts.
            if (go.IsAlive()) EngineObject.Destroy(go);
            go = new GameObject("Manager");
            m = go.AddComponent<Manager>();
        }
        go!.Name = "Singleton - Manager";
        return m;
    }

    public static bool HasInstance => PersistentInstance<Manager>.HasInstance;

    protected override void Awake() => PersistentInstance<Manager>.Keep(this);

    public bool IsWaiting => tWaiting.IsAlive() && tWaiting.GameObject.ActiveSelf;

    public void ShowWaiting() { if (tWaiting.IsAlive()) tWaiting.GameObject.SetActive(true); }
    public void HideWaiting() { if (tWaiting.IsAlive()) tWaiting.GameObject.SetActive(false); }

    /// <summary>Coins and the three fight items have a lane; other kinds (gems included) show nothing.</summary>
    public void ShowToast_TypeReward(TypeReward type, string text, bool bplus)
    {
        if (!uIToast.IsAlive()) return;
        switch (type)
        {
            case TypeReward.Gold: uIToast.AddCoin(text, bplus); break;
            case TypeReward.Health: uIToast.AddHealth(text, bplus); break;
            case TypeReward.Shield: uIToast.AddShield(text, bplus); break;
            case TypeReward.Attack: uIToast.AddAttack(text, bplus); break;
        }
    }

    /// <summary>
    /// The full scene switch. Through the loading scene: the target is kept in <see cref="CacheScene.indexScene"/>
    /// and the loading scene carries on. Direct: the target loads 0.25 s of real time later.
    /// </summary>
    public void LoadScene(SceneName sceneName, bool Preload)
    {
        int index = (int)sceneName;
        if (Preload)
        {
            CacheScene.indexScene = index;
            SceneManager.LoadScene(SceneName.Preload.ToString());
            return;
        }
        StartRoutine(DirectLoad(index));
    }

    IEnumerator DirectLoad(int index)
    {
        yield return Wait.RealSeconds(0.25f);
        var op = SceneLoad.Async(index);
        if (op is null) yield break;
        op.AllowSceneActivation = true;
        while (true)
        {
            if (op.IsDone) loadProgress = "Load complete.";
            else if (op.Progress < 0.9f) loadProgress = SceneLoad.ProgressText(op.Progress);
            if (loadProgress != lastLoadProgress)
            {
                Log.Info(loadProgress);
                lastLoadProgress = loadProgress;
            }
            if (op.IsDone) yield break;
            yield return null;
        }
    }

    public void LoadVideoReward()
    {
        ShowWaiting();
        SceneManager.LoadSceneAsync(SceneName.Video.ToString(), LoadSceneMode.Additive);
    }

    public void HideVideoReward() => SceneManager.UnloadSceneAsync(SceneName.Video.ToString());

    public void NotEnoughStamina(string text)
    {
        var parent = tWaiting.IsAlive() ? tWaiting.Parent : Transform;
        var go = Templates.Instantiate(UINotEnoughStamina.TemplatePath, parent);
        go?.GetComponent<UINotEnoughStamina>()?.Show(text);
    }

    /// <summary>
    /// The global manager: a canvas for its popups with the waiting overlay on a canvas of its own above
    /// every popup, and the toast lane.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("Manager");
        var canvas = UIBuild.Canvas("Canvas", CanvasOrder.Popup);
        canvas.Transform.SetParent(root.Transform, false);

        var waiting = UIBuild.Fill(canvas.RectTransform, "tWaiting");
        var top = waiting.GameObject.AddComponent<Canvas>();
        top.OverrideSorting = true;
        top.SortingOrder = CanvasOrder.Waiting;
        // The dim also keeps the pointer off whatever waits below.
        waiting.GameObject.AddComponent<Image>().Color = UIStyle.Dim;
        // A panel under the text and the button keeps them readable over any screen.
        UIBuild.Panel(waiting, "panel", Vector2.Zero, new Vector2(700f, 360f));
        UIBuild.Title(waiting, "text", "Please wait...", new Vector2(0f, 60f), new Vector2(640f, 100f), UIStyle.Heading);
        var btn = UIBuild.Button(waiting, "btn", "Close", new Vector2(0f, -80f), new Vector2(300f, 96f), UIStyle.SecondaryButton);
        var cantro = waiting.GameObject.AddComponent<UILoadingCantro>();
        cantro.btn = btn;
        waiting.GameObject.SetActive(false);

        var toast = ToastLane.Build(root.Transform);
        SaveNotice.Build(root.Transform);

        var m = root.AddComponent<Manager>();
        m.tWaiting = waiting;
        m.uIToast = toast;
        return root;
    }
}
