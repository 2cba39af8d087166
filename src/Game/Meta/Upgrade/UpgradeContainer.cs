/*
 * Pages through the heroes with two tabs that take turns at the centre. Each press swaps the tab
 * indexes, starts both slides, and then steps UpgradeHeroManager to the neighbouring hero, which
 * the entering tab reads when its slide ends.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The two tabs of the upgrade scene, alternating as the player pages through the heroes.</summary>
public sealed class UpgradeContainer : Behaviour
{
    public TabUpgrade[] tabs = [];
    public UIButton? btnNext, btnPrev;
    public int currentTab, lateTab;

    protected override void Start()
    {
        btnNext?.Register(ClickNext);
        btnPrev?.Register(ClickPrev);
        currentTab = 0;
        lateTab = 1;
        if (tabs.Length < 2) { Log.Error("UpgradeContainer: two tabs are needed"); return; }
        tabs[1].GameObject.SetActive(false);
        tabs[0].Show(true);
        // Places the lock at once; the tab itself checks it again only when its slide ends.
        UpgradeHeroManager.Instance?.CheckLock(tabs[0].Transform);
    }

    public void ClickNext() => Page(true);
    public void ClickPrev() => Page(false);

    void Page(bool next)
    {
        if (tabs.Length < 2) return;
        lateTab = currentTab;
        // Flips 0 to 1 and 1 to 0.
        currentTab = 1 - currentTab;
        SwitchTab(next);
        var m = UpgradeHeroManager.Instance;
        if (m is null) return;
        if (next) m.Next(); else m.Prev();
    }

    public void SwitchTab(bool next)
    {
        tabs[lateTab].Hide(next);
        tabs[currentTab].Show(next);
    }
}
