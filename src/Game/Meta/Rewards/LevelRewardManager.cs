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
    /// <summary>The box of the popup opened last.</summary>
    public Transform? boxGif;
    /// <summary>Holds the box effects; moved to the box that plays one.</summary>
    public Transform? posEffect;
    /// <summary>The effect templates for gold, gem, experience and stamina.</summary>
    public string[] pathEffects = new string[4];
    /// <summary>The effects playing now, one per open box.</summary>
    readonly List<GameObject> effects = new();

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
        boxGif = popup.GetBoxGif();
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

    /// <summary>The effect of the reward shown last, over the box opened last.</summary>
    public void PlayEffect() => PlayEffect(typeReward, boxGif);

    /// <summary>
    /// The effect of one box's own kind over that box: several milestones open at once, each with its own box
    /// and kind, so the ones kept here belong to the last popup only.
    /// </summary>
    public GameObject? PlayEffect(TypeReward type, Transform? box)
    {
        int index = EffectIndex(type);
        return index < 0 ? null : CreateEffect(index, box);
    }

    public static int EffectIndex(TypeReward type) => type switch
    {
        TypeReward.Gold => 0,
        TypeReward.Gem => 1,
        TypeReward.Exp => 2,
        TypeReward.Stamina => 3,
        _ => -1,
    };

    public GameObject? CreateEffect(int index) => CreateEffect(index, boxGif);

    GameObject? CreateEffect(int index, Transform? box)
    {
        if (!posEffect.IsAlive()) return null;
        var path = index >= 0 && index < pathEffects.Length ? pathEffects[index] : null;
        if (string.IsNullOrEmpty(path)) { Log.Warning("Milestones: no effect for reward " + index.ToString(CultureInfo.InvariantCulture)); return null; }
        posEffect!.GameObject.SetActive(true);
        if (box.IsAlive()) posEffect.Position = BoxInWorld(box!);
        var go = Templates.Instantiate(path, posEffect);
        if (go is null) return null;
        go.Transform.LocalPosition = Vector2.Zero;
        go.GetComponent<ParticleSystem>()?.Play();
        effects.Add(go);
        return go;
    }

    /// <summary>The box is on a canvas and the particles in the world: its centre on screen, seen from the main view.</summary>
    static Vector2 BoxInWorld(Transform box) =>
        box is Ragfight.Engine.UI.RectTransform rt ? Camera.MainScreenToWorld(rt.ScreenCenter) : box.Position;

    /// <summary>Hides the effect holder.</summary>
    public void CloseEffect() => CloseEffect(null);

    /// <summary>Ends one box's effect (every effect when none is named); the holder hides once no other box still plays one.</summary>
    public void CloseEffect(GameObject? effect)
    {
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            var e = effects[i];
            if (effect is not null && e != effect && e.IsAlive()) continue;
            EngineObject.Destroy(e);
            effects.RemoveAt(i);
        }
        if (effects.Count == 0 && posEffect.IsAlive()) posEffect!.GameObject.SetActive(false);
    }

    /// <summary>The manager with the canvas its reward popups open on, for the map scene.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("LevelRewardManager");
        var canvas = Ragfight.Engine.UI.UIBuild.Canvas("rectUI", CanvasOrder.Popup);
        canvas.Transform.SetParent(root.Transform, false);
        var effects = new GameObject("posEffect");
        effects.Transform.SetParent(root.Transform, false);
        effects.SetActive(false);
        var m = root.AddComponent<LevelRewardManager>();
        m.rectUI = canvas.Transform;
        m.posEffect = effects.Transform;
        m.pathEffects = (string[])MilestoneEffects.Paths.Clone();
        return root;
    }
}
