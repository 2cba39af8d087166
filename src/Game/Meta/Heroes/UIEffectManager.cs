using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The menu's hero effects: the confetti of a bought hero (made on first use) and the sparks of an upgrade.</summary>
public sealed class UIEffectManager : Behaviour
{
    /// <summary>Where the confetti starts: just above the top of the screen, a little left of the middle.</summary>
    public static readonly Vector2 BuyHeroAt = new(-1.14f, 5.26f);

    public static UIEffectManager? Instance => SceneInstance<UIEffectManager>.Current;

    public string pathEffectBuyHero = "";
    public ParticleSystem? parBuyHero;
    public ParticleSystem? parS;

    protected override void Start()
    {
        SceneInstance<UIEffectManager>.Claim(this);
    }

    protected override void OnDestroy()
    {
        SceneInstance<UIEffectManager>.Release(this);
        DestroyEffectBuyHero();
    }

    public void PlayEffectBuyHero()
    {
        if (!parBuyHero.IsAlive()) parBuyHero = CreateEffect(pathEffectBuyHero, BuyHeroAt);
        parBuyHero?.Play();
    }

    public void DestroyEffectBuyHero()
    {
        if (parBuyHero.IsAlive()) EngineObject.Destroy(parBuyHero!.GameObject);
        parBuyHero = null;
    }

    public void UpgradeCharacter() => parS?.Play();

    public ParticleSystem? CreateEffect(string path, Vector2 pos)
    {
        var go = Templates.Instantiate(path);
        if (go is null) { Log.Error("UIEffectManager: no effect template \"" + path + "\""); return null; }
        go.Transform.Position = pos;
        var ps = go.GetComponent<ParticleSystem>();
        if (ps is null) { Log.Error("UIEffectManager: " + path + " holds no particle system"); EngineObject.Destroy(go); }
        return ps;
    }
}
