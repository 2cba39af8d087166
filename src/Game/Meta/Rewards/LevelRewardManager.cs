using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Pays the map page's milestones (levels 4, 9 and 14 of each map and mode, once each) and opens a reward box per
/// milestone. The taken flag and the payment are one save, so leaving while the box opens loses nothing and pays
/// nothing twice.
/// </summary>
public sealed class LevelRewardManager : Behaviour
{
    public static LevelRewardManager? Instance => SceneInstance<LevelRewardManager>.Current;

    public static readonly int[] indexLevels = { 4, 9, 14 };
    /// <summary>Hero milestones by map (1 to 4) and milestone (levels 4, 9, 14); empty where there is none.</summary>
    static readonly string[,] HeroMilestones =
    {
        { "", "C5", "C6" },
        { "C7", "C8", "C9" },
        { "C10", "C11", "C12" },
        { "C13", "C14", "C15" },
    };

    public LevelRewardData? levelRewardData;
    public TypeReward typeReward = TypeReward.Gold;
    public int ValueReward;
    public Transform? rectUI;

    protected override void Awake()
    {
        SceneInstance<LevelRewardManager>.Claim(this);
        levelRewardData = Resources.Load<LevelRewardData>(LevelRewardData.Path);
    }

    protected override void OnDestroy() => SceneInstance<LevelRewardManager>.Release(this);

    /// <summary>The hero a milestone makes available; <paramref name="level"/> is the milestone's level.</summary>
    public UnLockHero _unlockHero(int idMap, int level)
    {
        int i = Array.IndexOf(indexLevels, level);
        var id = idMap >= 1 && idMap <= HeroMilestones.GetLength(0) && i >= 0 ? HeroMilestones[idMap - 1, i] : "";
        return new UnLockHero { availaible = id.Length > 0, idHero = id };
    }

    /// <summary>Takes and pays milestone <paramref name="indexLevelReward"/> of the map and mode, then shows its box.</summary>
    public UILevelReward? ShowReward(int indexLevelReward, string keyReward, int idMap, MODE mode)
    {
        if (!LevelData.GetLevelReward(keyReward)) { Manager.Instance.HideWaiting(); return null; }
        var reward = levelRewardData?.GetCurrentReward(idMap - 1, (int)mode - 1, indexLevelReward);
        int level = indexLevelReward >= 0 && indexLevelReward < indexLevels.Length ? indexLevels[indexLevelReward] : 0;
        var hero = _unlockHero(idMap, level);
        bool newHero = hero.availaible && !CharacterData.GetCharacterAvailaibleUnlock(hero.idHero);
        var type = reward?.typeReward ?? TypeReward.None;
        int value = reward?.ValueReward ?? 0;
        using (Prefs.Batch())
        {
            LevelData.SetLevelReward(keyReward);
            if (newHero) CharacterData.SetCharacterAvailaibleUnlock(hero.idHero, true);
            Pay(type, value);
        }
        typeReward = type;
        ValueReward = value;
        var popup = Templates.Instantiate(UILevelReward.TemplatePath, rectUI.IsAlive() ? rectUI : Transform)?.GetComponent<UILevelReward>();
        if (popup is null) { Manager.Instance.HideWaiting(); return null; }
        if (newHero) popup.SetupReward(type, value, hero.idHero);
        else popup.SetupReward(type, value);
        return popup;
    }

    static void Pay(TypeReward type, int value)
    {
        switch (type)
        {
            case TypeReward.Gold: CoinManager.Instance?.PurchaseCoin(value); break;
            case TypeReward.Gem: CoinManager.Instance?.PurchaseGem(value, false); break;
            case TypeReward.Exp: GiftManager.GrantExp(value); break;
            case TypeReward.Stamina: GiftManager.GrantStamina(value); break;
        }
    }

    /// <summary>The manager with the canvas its reward popups open on, for the map scene.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("LevelRewardManager");
        var canvas = Ragfight.Engine.UI.UIBuild.Canvas("rectUI", CanvasOrder.Popup);
        canvas.Transform.SetParent(root.Transform, false);
        var m = root.AddComponent<LevelRewardManager>();
        m.rectUI = canvas.Transform;
        return root;
    }
}
