using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Binds the menu's buttons, starts the menu music and holds the touch lock of the menu tutorial.</summary>
public sealed class MenuUI : Behaviour
{
    public UIButton? btnArena, btnSurvial, btnCampaign, btnShop, btnMission, ubtnPlusCoin, ubtnSeting, ubtnAchievement, ubtnReward, ubtnRank, ubtnSpin, btnAds;
    /// <summary>The gem and stamina top-up controls of the scene.</summary>
    public UIButton? ubtnPlusGem, ubtnPlusStamina;
    public Transform? tLock;
    /// <summary>The hero screen's button, and where the hero screen opens.</summary>
    public UIButton? btnHeroes;
    /// <summary>The campaign card's way to the map page.</summary>
    public UIButton? btnMap;
    public Transform? tScreens;

    protected override void Start()
    {
        btnArena?.Register(ClickArena);
        btnSurvial?.Register(ClickSurvival);
        btnCampaign?.Register(ClickCampaign);
        btnShop?.Register(ClickShop);
        ubtnPlusCoin?.Register(ClickPlusCoin);
        ubtnSeting?.Register(ClickSetting);
        ubtnAchievement?.Register(ClickAchievement);
        ubtnReward?.Register(ClickReward);
        ubtnRank?.Register(ClickRank);
        ubtnSpin?.Register(ClickSpin);
        ubtnPlusGem?.Register(ClickPlusGem);
        ubtnPlusStamina?.Register(ClickPlusStamina);
        btnHeroes?.Register(ClickHeroes);
        btnMap?.Register(ClickMap);
        MusicMenuManager.Instance?.Play("Menu1");
        AudioManager.Init();
        BadLogic.bSurvival = false;
        bool removed = AllInOne.Instance.removeADS;
        btnAds?.GameObject.SetActive(!removed);
        btnAds?.Register(ClickAds);
        // Back from a try fight that ended with Unlock: the hero cards offer the tried hero.
        if (BadLogic.bTryHero) ClickHeroes();
        else if (BadLogic.bToHeroes)
        {
            BadLogic.bToHeroes = false;
            ClickHeroes();
        }
    }

    /// <summary>The hero card collection over the menu.</summary>
    public void ClickHeroes()
    {
        if (tScreens.IsAlive()) HeroScreen.Open(tScreens!);
    }

    public void ShowBlock(bool b)
    {
        if (!tLock.IsAlive()) return;
        tLock!.GameObject.SetActive(b);
        if (b) tLock.SetAsLastSibling();
        else if (FrontOfLock() is { } front) front.Enabled = false;
    }

    /// <summary>Only the campaign button stays touchable: it is drawn and touched in front of the lock.</summary>
    public void ShowCampaign()
    {
        ShowBlock(true);
        if (!btnCampaign.IsAlive()) return;
        btnCampaign!.Transform.SetAsLastSibling();
        // The button sits in its card, not beside the lock: a canvas of its own lifts it above the lock.
        var front = FrontOfLock() ?? btnCampaign.GameObject.AddComponent<Canvas>();
        front.OverrideSorting = true;
        front.SortingOrder = LockSortingOrder + 1;
        front.Enabled = true;
    }

    Canvas? FrontOfLock() => btnCampaign.IsAlive() ? btnCampaign!.GameObject.GetComponent<Canvas>() : null;

    int LockSortingOrder => tLock.IsAlive() && tLock!.GameObject.GetComponentInParent<Canvas>() is { } c ? c.SortingOrder : 0;

    public void ClickCampaign()
    {
        var carousel = SelectCharacterManager.Instance;
        if (carousel is null) { Log.Error("Menu: no hero carousel; no fight starts."); return; }
        carousel.CheckFight(CallbackCampaipn);
    }

    public void CallbackCampaipn(bool b)
    {
        if (!b) return;
        MusicMenuManager.Instance?.Stop();
        var level = uLevelManager.Instance;
        if (level is null) Log.Error("Menu: no level selector; the fight keeps the level it had.");
        else level.ClickLevel();
        Manager.Instance.LoadScene(SceneName.Main, true);
    }

    public void ClickShop() => ClickPlusGem();

    public void ClickPlusCoin()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.Instance?.ClickShop(false);
    }

    public void ClickPlusGem()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.Instance?.ClickShop(false);
    }

    public void ClickPlusStamina()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.Instance?.GetMoreStamina();
    }

    /// <summary>The map page, through the loading scene.</summary>
    public void ClickMap()
    {
        MusicMenuManager.Instance?.Stop();
        Manager.Instance.LoadScene(SceneName.Map, true);
    }

    public void ClickSetting()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.AddOverlay(SceneName.Setting);
    }

    public void ClickAchievement()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.AddOverlay(SceneName.Achievement);
    }

    /// <summary>The video reward overlay, as the global manager opens it.</summary>
    public void ClickReward()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.AddOverlay(SceneName.Video);
    }

    public void ClickRank() => AllInOne.Instance._OnShowLB();

    // The spin wheel comes with its screen; until then this button does nothing.
    public void ClickSpin() => GiftManager.Instance?.CreateSpin(false);

    /// <summary>The remove-ads offer; the button waits, blocked, for its answer.</summary>
    public void ClickAds()
    {
        if (AllInOne.Instance.removeADS) { btnAds?.GameObject.SetActive(false); return; }
        if (!btnAds.IsAlive()) return;
        var root = btnAds!.Transform;
        while (root.Parent is not null) root = root.Parent;
        var go = Templates.Instantiate(UIRemoveADS.TemplatePath, root);
        var popup = go?.GetComponent<UIRemoveADS>();
        if (popup is null) return;
        go!.Name = "CC";
        popup.Setup(CallbackRemoveAds);
        btnAds.Block(true);
    }

    public void CallbackRemoveAds(bool b)
    {
        if (b)
        {
            AllInOne.Instance.RemoveAllAds();
            btnAds?.GameObject.SetActive(false);
        }
        else btnAds?.Block(false);
    }

    public void ClickArena() { }
    /// <summary>The survival entry once the mode is unlocked; otherwise the popup that says how to unlock it.</summary>
    public void ClickSurvival()
    {
        if (SurvivalData.ModeUnlocked)
        {
            Manager.Instance.ShowWaiting();
            MenuManager.AddOverlay(SceneName.SurvivalReady);
        }
        else Templates.Instantiate(UISurvivalLock.TemplatePath, Transform);
    }
}
