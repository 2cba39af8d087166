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
        rectFocus?.GameObject.SetActive(focus);
        rectLightFocus?.GameObject.SetActive(focus);
        rectLock?.GameObject.SetActive(!unlocked);
    }

    public void ClickLevel() => LevelManager.Instance?.ClickLevel(idLevel);
}
