using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A milestone level's button: a closed box until the level is passed, an opened one after; it opens its level
/// like any level button. Paying the box is the milestone reward's, which takes the reward under <see cref="keyReward"/>.
/// </summary>
public sealed class ButtonLevelReward : Behaviour
{
    public Button? btn;
    public Label? textTitle;
    public Transform? rectNap, rectLight, rectLock, rectFocus, rectLightFocus;
    public int idLevel, idLevelReward;
    public string keyReward = "";
    public bool bRewarded;
    bool bound;

    protected override void Start() => Bind();

    void Bind()
    {
        if (bound) return;
        bound = true;
        btn?.OnClick.AddListener(ClickLevel);
    }

    public void SetUp(bool complete, bool unlocked, int indexLevel, string Title, string keyReward, int indexLevelReward, bool focus)
    {
        Bind();
        idLevel = indexLevel;
        idLevelReward = indexLevelReward;
        this.keyReward = keyReward ?? "";
        if (btn.IsAlive()) btn!.Interactable = unlocked;
        if (textTitle.IsAlive()) textTitle!.Text = Title ?? "";
        bool opened = complete && !LevelData.GetLevelReward(this.keyReward);
        if (!complete) bRewarded = false;
        rectNap?.GameObject.SetActive(!opened);
        rectLight?.GameObject.SetActive(opened);
        if (complete && !opened) ShowReward();
        rectFocus?.GameObject.SetActive(focus);
        rectLightFocus?.GameObject.SetActive(focus);
        rectLock?.GameObject.SetActive(!unlocked);
    }

    /// <summary>A passed milestone not yet taken: its box opens, and the reward is taken and paid in one save a moment later.</summary>
    public void ShowReward()
    {
        if (bRewarded) return;
        Manager.Instance.ShowWaiting();
        rectNap?.GameObject.SetActive(false);
        rectLight?.GameObject.SetActive(true);
        bRewarded = true;
        // The map and mode shown now, not whatever the page shows when the delay ends.
        var cur = LevelManager.Instance?.curLEVEL;
        int map = cur?.iIDMap ?? 1;
        var mode = cur?.Mode ?? MODE.Normal;
        TaskUtil.Schedule(this, () => _ShowReward(map, mode), 0.1f);
    }

    public void _ShowReward(int map, MODE mode)
    {
        var manager = LevelRewardManager.Instance;
        if (manager is null) { Log.Error("Milestones: no reward manager on this page; " + keyReward + " stays to be paid."); bRewarded = false; Manager.Instance.HideWaiting(); return; }
        manager.ShowReward(idLevelReward, keyReward, map, mode);
    }

    public void ClickLevel() => LevelManager.Instance?.ClickLevel(idLevel);
}
