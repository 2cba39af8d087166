/*
 * Gives the game's code-built templates their resource paths, so that they can be registered with
 * Templates before any scene is loaded. RegisterAll first walks the table of single templates,
 * then calls the registries that look after their own families. GameStartup.RegisterContent calls
 * it on each boot, after the static values are reset and before the scenes are registered. The
 * table itself is made once and holds only paths and delegates, so a later boot registers the same
 * rows again.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Every template the game builds in code, by resource path, in one table: each screen or popup component owns
/// its <c>TemplatePath</c> and its <c>static GameObject Build()</c>, and is listed here once. The fighters, the
/// arena traps and the backdrops are families of templates, made per hero and per arena by their own registries.
/// </summary>
public static class GameTemplates
{
    /// <summary>
    /// Each row pairs a path with the method that builds it. All rows have the same type, so the
    /// compiler accepts a path set beside another component's builder; check both halves when
    /// copying a row. A class with several templates has a row for each, as TextMeshScript does
    /// with its damage, hit and kill-log paths. The group headings only sort the list for readers
    /// and have no effect on registration.
    /// </summary>
    static readonly (string Path, Func<GameObject> Build)[] Table =
    {
        // Foundation
        (Manager.TemplatePath, Manager.Build),
        (SplashControl.TemplatePath, SplashControl.Build),
        // Meta-game
        (UINotEnoughCoin.TemplatePath, UINotEnoughCoin.Build),
        (UINotEnoughStamina.TemplatePath, UINotEnoughStamina.Build),
        (UIVipReward.TemplatePath, UIVipReward.Build),
        (UIVipUnlock.TemplatePath, UIVipUnlock.Build),
        (UISelectCharacter.TemplatePath, UISelectCharacter.Build),
        (UILockHero.TemplatePath, UILockHero.Build),
        (UITryHero.TemplatePath, UITryHero.Build),
        (UIConfirmUnlockCharacter.TemplatePath, UIConfirmUnlockCharacter.Build),
        (UICharacterShow.TemplatePath, UICharacterShow.Build),
        (HeroScreen.TemplatePath, HeroScreen.Build),
        (GiftManager.TemplatePath, GiftManager.Build),
        (UIGift.TemplatePath, UIGift.Build),
        (UIGift.TryTemplatePath, UIGift.BuildTry),
        (UIFreeExchange.TemplatePath, UIFreeExchange.Build),
        (UISpin.TemplatePath, UISpin.Build),
        (UIVideoReward.TemplatePath, UIVideoReward.Build),
        (GifDropDailyManager.TemplatePath, GifDropDailyManager.Build),
        (UIDoubleCoin.TemplatePath, UIDoubleCoin.Build),
        (UILevelReward.TemplatePath, UILevelReward.Build),
        (UIUnlockMode.TemplatePath, UIUnlockMode.Build),
        (UITutorialFight.TemplatePath, UITutorialFight.Build),
        (UITutorialStar.TemplatePath, UITutorialStar.Build),
        (UITutorialUpgrade.TemplatePath, UITutorialUpgrade.Build),
        (SubUpgrade.UpgradePath, SubUpgrade.BuildUpgrade),
        (SubUpgrade.BuyHeroPath, SubUpgrade.BuildBuyHero),
        (UITutorialBuyHero.TemplatePath, UITutorialBuyHero.Build),
        (BuyHeroConnect.TemplatePath, BuyHeroConnect.Build),
        (TutorialConfirmBuyHero.TemplatePath, TutorialConfirmBuyHero.Build),
        (TutorialCharacterShow.TemplatePath, TutorialCharacterShow.Build),
        (UIRateUS.TemplatePath, UIRateUS.Build),
        (UIRemoveADS.TemplatePath, UIRemoveADS.Build),
        // Modes
        (UIReady.TemplatePath, UIReady.Build),
        (UIEnemyStatus.TemplatePath, UIEnemyStatus.Build),
        (UIKO.TemplatePath, UIKO.Build),
        (UIWin.TemplatePath, UIWin.Build),
        (UILose.TemplatePath, UILose.Build),
        (UIPause.TemplatePath, UIPause.Build),
        (UIContinue.TemplatePath, UIContinue.Build),
        (UIRevival.TemplatePath, UIRevival.Build),
        (UISurvivalWin.TemplatePath, UISurvivalWin.Build),
        (UISurvivalLock.TemplatePath, UISurvivalLock.Build),
        (UITutorial.TemplatePath, UITutorial.Build),
        (MyTarget.TemplatePath, MyTarget.Build),
        (UIMyTarget.TemplatePath, UIMyTarget.Build),
        (JoystickTutorial.PanelPath, JoystickTutorial.BuildPanel),
        // Fight
        (AInguvkl.TemplatePath, AInguvkl.Build),
        (TextMeshScript.DamePath, TextMeshScript.BuildDame),
        (TextMeshScript.HitPath, TextMeshScript.BuildHit),
        (TextMeshScript.LogKillPath, TextMeshScript.BuildLogKill),
        (BloodBreak.TemplatePath, BloodBreak.Build),
        (EffectWin.TemplatePath, EffectWin.Build),
        (PlayerShield.TemplatePath, PlayerShield.Build),
        (UILastHit.TemplatePath, UILastHit.Build),
        (UIFinishHim.TemplatePath, UIFinishHim.Build),
        (PanelTutorial.TemplatePath, PanelTutorial.Build),
        (UITutorialPow.TemplatePath, UITutorialPow.Build),
        (WeaponPlayer.TemplatePath, WeaponPlayer.Build),
        (TriggerObject.TemplatePath, TriggerObject.Build),
        // Services
        (AllInOne.TemplatePath, AllInOne.Build),
        (UpdateCantro.TemplatePath, UpdateCantro.Build),
        (UILeaderboard.TemplatePath, UILeaderboard.Build),
    };

    /// <summary>
    /// Nothing is caught here, so an exception from any registration stops the ones after it and
    /// also keeps RegisterContent from reaching GameScenes.RegisterAll.
    /// </summary>
    public static void RegisterAll()
    {
        // Hands over the delegate without calling it, so this loop builds no game object itself.
        foreach (var (path, build) in Table) Templates.Register(path, build);
        // These families are not in the table, so a new fighter, trap or weapon belongs in its own
        // registry, while a new family needs its call added here to be registered at boot.
        FighterTemplates.Register();
        PowTemplates.Register();
        ItemTemplates.Register();
        TrapTemplates.Register();
        WeaponTemplates.Register();
        Backdrops.Register();
        HeroesContent.RegisterFigures();
        RewardPreviews.Register();
        MilestoneEffects.Register();
    }
}
