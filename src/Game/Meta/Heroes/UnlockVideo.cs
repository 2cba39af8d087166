using System.Collections;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The rewarded-video counter of a locked video hero in the carousel. Every finished video is stored at once
/// (so the count survives a restart) for the hero the button was pressed for, even when the carousel has moved on.
/// </summary>
public sealed class UnlockVideo : Behaviour
{
    public const string Placement = "unlockchar";

    public Label? textCountVideo;
    public UIButton? btn;
    public int _Count;
    public int _currentId;
    public int _maxCount;
    public bool bLock;
    public Action? _UnlockHero;
    /// <summary>Unlocks another hero index whose last video finished after the carousel moved on.</summary>
    public Action<int>? unlockOther;
    Routine? checkVideo;
    // The hero a video under way is for.
    int watching = -1;
    int watchingTarget;

    protected override void Awake() => btn?.Register(ClickUnlock);

    public void Sync(int id, int maxCount, Action a)
    {
        _currentId = id;
        _maxCount = maxCount;
        _UnlockHero = a;
        _Count = CharacterData.GetValueUnlock(id);
        Check();
        UpdateText();
        if (watching < 0) StartWait();
    }

    /// <summary>The carousel shows a hero that is not this counter's: no hero is bound now.</summary>
    public void Release()
    {
        _currentId = -1;
        _UnlockHero = null;
    }

    public void Check() => bLock = _Count >= _maxCount;

    public void UpdateText()
    {
        if (textCountVideo.IsAlive()) textCountVideo!.Text = Math.Max(0, _maxCount - _Count).ToString(CultureInfo.InvariantCulture);
    }

    public void ClickUnlock()
    {
        if (bLock || watching >= 0 || btn is { btn.Interactable: false }) return;
        btn?.Block(true);
        watching = _currentId;
        watchingTarget = _maxCount;
        // Another video under way: this request is refused without an answer.
        if (!AllInOne.Instance.ShowVideoReward(CallbackVideo, Placement, LevelData.LevelPlay) && watching >= 0)
        {
            watching = -1;
            StartWait();
        }
    }

    public void CallbackVideo(bool b)
    {
        int id = watching;
        watching = -1;
        if (b && id >= 0)
        {
            int count = CharacterData.GetValueUnlock(id) + 1;
            CharacterData.SetValueUnlock(id, count);
            bool done = count >= watchingTarget;
            if (id == _currentId)
            {
                _Count = count;
                UpdateText();
                if (done)
                {
                    bLock = true;
                    _UnlockHero?.Invoke();
                    return;
                }
            }
            else if (done) unlockOther?.Invoke(id);
        }
        StartWait();
    }

    /// <summary>The button stays blocked until a video is ready (tested once a frame).</summary>
    void StartWait()
    {
        if (checkVideo is not null) StopRoutine(checkVideo);
        if (bLock) { btn?.Block(true); return; }
        btn?.Block(true);
        checkVideo = null;
        if (GameObject.ActiveInHierarchy) checkVideo = StartRoutine(WaitVideo());
    }

    IEnumerator WaitVideo()
    {
        while (!AllInOne.Instance.CheckVideoReward()) yield return null;
        btn?.Block(false);
        checkVideo = null;
    }

    protected override void OnEnable()
    {
        if (checkVideo is null && watching < 0 && !bLock && _maxCount > 0) StartWait();
    }

    // Hiding the counter stops its routines.
    protected override void OnDisable() => checkVideo = null;
}
