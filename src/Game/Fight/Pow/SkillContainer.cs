using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight's Pow registry: loads the hero's Pow object and its sound bank, and fires the registered Pow at a
/// target. The Pow registers its attack when it starts; the last one started wins.
/// </summary>
public sealed class SkillContainer : Behaviour
{
    public const string pathPrefix = "SkillPlayer/";
    public const string PowSuffix = "_Pow";

    public static SkillContainer? Instance => SceneInstance<SkillContainer>.Current;

    public Transform? target;
    public string nameChar = "";
    public Action? aCallSkill;

    public static string TemplateOf(string heroId) => pathPrefix + heroId + PowSuffix;

    protected override void Awake() => SceneInstance<SkillContainer>.Claim(this);
    protected override void OnDestroy() => SceneInstance<SkillContainer>.Release(this);

    /// <summary>Loads hero <paramref name="ID"/>'s Pow; survival fights have none.</summary>
    public void SetData(string ID)
    {
        if (BadLogic.bSurvival || string.IsNullOrEmpty(ID)) return;
        nameChar = ID;
        AudioPowManager.Instance?.LoadData(ID);
        CreateSkill();
    }

    public void CreateSkill()
    {
        var go = Templates.Instantiate(TemplateOf(nameChar), Transform);
        if (go is null) return;
        Log.Info("Create go skill");
    }

    public void RegisterSkill(Action a) => aCallSkill = a;

    /// <summary>Fires the Pow at <paramref name="t"/>; with no target or no Pow loaded nothing happens.</summary>
    public void Attack(Transform? t)
    {
        target = t;
        if (!target.IsAlive() || aCallSkill is null) return;
        aCallSkill();
    }

    /// <summary>Developer key I: the stored target, else the enemy in play, who also becomes the finisher's target.</summary>
    protected override void Update()
    {
        if (!DevMode.KeyDown(Key.I)) return;
        var t = target.IsAlive() ? target : EnemyManager.Instance?.GetEnemyPos();
        if (!t.IsAlive()) return;
        if (CinematicLastHit.Instance is { } last) last.target = t;
        Attack(t);
    }
}
