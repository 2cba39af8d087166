using Ragfight.Engine;

namespace Ragfight;

/// <summary>The upgrade tutorial's steps: the first tap upgrades with gold, the second with gems, the last ends it.</summary>
public sealed class UITutorialUpgrade : TapStepsTutorial
{
    public const string TemplatePath = "Tutorial/UITutorialUpgrade";
    static readonly string[] Texts = ["TAP TO UPGRADE ATTACK WITH GOLD", "NOW UPGRADE IT WITH GEMS", "STRONGER HEROES WIN MORE FIGHTS"];

    public override void Click()
    {
        AudioUIManager.Instance?.Play("UI_Tutorial_Click");
        if (count >= rects.Length - 1) { EndTutorial(); return; }
        rects[count]?.GameObject.SetActive(false);
        rects[count + 1]?.GameObject.SetActive(true);
        if (count == 0) TutorialUpgradeHero.Instance?.CallGold();
        else if (count == 1) TutorialUpgradeHero.Instance?.CallGem();
        count++;
    }

    public void EndTutorial()
    {
        if (!TutorialData.bCompleteUpgrade) TutorialData.bCompleteUpgrade = true;
        Destroy(GameObject);
    }

    // Low on the screen, so the ATK row stays in sight.
    public static GameObject Build() => Build<UITutorialUpgrade>("UITutorialUpgrade", Texts, bubbleY: -250, tapY: -340);
}
