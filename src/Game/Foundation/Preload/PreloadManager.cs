using System.Collections;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The loading scene's controller: the splash, a fake then real progress bar, the version flags, and where
/// to go next. Every delay here is real time on this component, so it runs while paused and dies with the scene.
/// </summary>
public sealed class PreloadManager : Behaviour
{
    public Image imgFill;
    public Transform[] bgs = new Transform[2];
    public float fMinProcess;
    public bool bCheck;
    public SplashControl splashControl;
    public string loadProgress = "Loading...";
    public string lastLoadProgress = "";

    /// <summary>The first pass of a run: no switch has stored a target yet.</summary>
    public static bool IsFirstPass => CacheScene.indexScene == CacheScene.FirstPass;

    protected override void Awake()
    {
        bool first = TaskUtil.Mvk;
        if (bgs.Length > 0 && bgs[0].IsAlive()) bgs[0].GameObject.SetActive(first);
        if (bgs.Length > 1 && bgs[1].IsAlive()) bgs[1].GameObject.SetActive(!first);

        if (!BadLogic.bWarmup)
        {
            // Shapes are drawn from code, so there is nothing to compile ahead; the sounds are made here, once.
            BadLogic.bWarmup = true;
            AudioBanks.Preload();
        }

        if (imgFill.IsAlive()) imgFill.FillAmount = 0f;

        var version = Application.Version;
        var late = GameData.LateVersion;
        if (late == "") GameData.LateVersion = version;
        else if (late == version) return;
        if (!GameData.SyncData) GameData.SyncData = true;
    }

    protected override void Start()
    {
        if (BadLogic.bPause) BadLogic.UNPAUSE();
        fMinProcess = Rng.Range(0.2f, 0.6f);
        Manager.Instance.HideWaiting();
        if (IsFirstPass) TaskUtil.Schedule(this, _Start, 0.5f);
        else
        {
            if (splashControl.IsAlive())
            {
                splashControl.Play();
                splashControl._cb = null;
            }
            TaskUtil.Schedule(this, _Start, 0.9f);
        }
        StartRoutine(FakeProgress());
    }

    IEnumerator FakeProgress()
    {
        float timer = 0f;
        while (true)
        {
            timer += Time.UnscaledDeltaTime;
            if (imgFill.IsAlive()) imgFill.FillAmount = timer / 0.8f * fMinProcess;
            if (timer >= 0.8f) yield break;
            yield return null;
        }
    }

    void _Start()
    {
        if (IsFirstPass)
        {
            if (splashControl.IsAlive()) splashControl._Start(callStart);
            else callStart(true);
            return;
        }
        if (CacheScene.bShowAds)
        {
            CacheScene.bShowAds = false;
            bCheck = false;
            AllInOne.Instance.ShowAdsFULL(LoadLevelNow, CacheScene.whereInter, LevelData.LevelPlay);
            return;
        }
        bCheck = true;
        LoadLevels(CacheScene.indexScene, true);
    }

    void callStart(bool value)
    {
        if (value) TaskUtil.Schedule(this, _callStart, 0.8f);
    }

    void _callStart()
    {
        if (TutorialData.bStartTutorial)
        {
            BadLogic.bTutorial = true;
            LoadLevels((int)SceneName.Main, true);
        }
        else if (GameData.CheckUpdate) LoadLevels((int)SceneName.Menu, true);
        else if (MvkRemote.UpdateVersion)
        {
            LoadLevels((int)SceneName.Menu, false);
            var prompt = Templates.Instantiate(UpdateCantro.TemplatePath)?.GetComponent<UpdateCantro>();
            if (prompt is not null) prompt.Register(LoadLevelNow);
            else
            {
                // Without the prompt nobody could answer it; go on as if it was declined.
                LoadLevelNow(true);
            }
        }
        else LoadLevels((int)SceneName.Menu, true);
    }

    /// <summary>The continuation of the ads facade and of the update prompt; the value is ignored.</summary>
    public void LoadLevelNow(bool value)
    {
        AllInOne.Instance.ShowBottom();
        if (IsFirstPass) bCheck = true;
        else LoadLevels(CacheScene.indexScene, true);
    }

    public void LoadLevels(int indexLevel, bool bLoadNow) => StartRoutine(LoadRoutine(indexLevel, bLoadNow));

    IEnumerator LoadRoutine(int indexLevel, bool bLoadNow)
    {
        var op = SceneLoad.Async(indexLevel);
        if (op is null) yield break;
        op.AllowSceneActivation = bLoadNow;
        bCheck = bLoadNow;
        // The scene that activates replaces this one, so the last report comes from the load itself.
        op.Completed += _ => Report("Load complete.");
        while (true)
        {
            if (op.IsDone) { Report("Load complete."); yield break; }
            float progress = op.Progress;
            if (progress < 0.9f) loadProgress = SceneLoad.ProgressText(progress);
            else if (bCheck) op.AllowSceneActivation = true;
            Report(loadProgress);
            if (progress >= fMinProcess && imgFill.IsAlive()) imgFill.FillAmount = progress + 0.1f;
            yield return null;
        }
    }

    void Report(string text)
    {
        loadProgress = text;
        if (loadProgress == lastLoadProgress) return;
        Log.Info(loadProgress);
        lastLoadProgress = loadProgress;
    }
}
