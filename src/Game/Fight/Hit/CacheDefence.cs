using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// On every defending part: its defence, its critical level (1 to 3, raised by every hit and never lowered
/// while the fighter lives, not even by a revival) and the unused overlay for critical sprites.
/// </summary>
public sealed class CacheDefence : Behaviour
{
    public const int MaxStrength = 3;

    public string NAME = "";
    public float DEF;
    public int Strength;
    public StatusDefence? status;
    public bool bSex;
    public bool bMax;

    public LimbSprite? sprCritical;
    public SpriteContainer? sprContainer;
    public readonly bool[] bReplaced = new bool[2];
    public Color colorSp = Color.White;

    protected override void Awake()
    {
        status = GetComponent<StatusDefence>() ?? GameObject.AddComponent<StatusDefence>();
        if (GetComponent<PartBody>() is { bodyId: BodyID.ArmR or BodyID.ArmL } && Transform.Parent is { ChildCount: > 1 } parent)
        {
            if (parent.GetChild(1).GetComponentInChildren<TriggerWeapon>(includeInactive: true) is { } socket)
                socket.statusDefence = status;
        }
    }

    protected override void Start()
    {
        var main = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<LimbSprite>() : null;
        if (main is not null)
        {
            var go = new GameObject("SprCritical" + GameObject.Name);
            go.Transform.SetParent(main.Transform, worldPositionStays: false);
            var r = go.AddComponent<LimbSprite>();
            r.Shape = LimbShape.None;
            r.SortingLayer = main.SortingLayer;
            r.SortingOrder = main.SortingOrder + 1;
            r.Enabled = false;
            sprCritical = r;
        }
        sprContainer = GetComponent<SpriteContainer>();
    }

    protected override void Update()
    {
        // The container may be added after the part starts; look until it is there.
        if (sprContainer is null) sprContainer = GetComponent<SpriteContainer>();
    }

    /// <summary>Raises the level by one (at most 3) and returns the percent of the attack the hit deals at it.</summary>
    public float CRITICAL(CriticalType type)
    {
        if (Strength < MaxStrength) Strength++;
        if (status is not null) status.iStrength = Strength;
        return CriticalManager.Critical(type, Strength - 1);
    }

    /// <summary>At level 2 or 3 a hurt voice or a heavy hit sound.</summary>
    public void ShowCRITICAL()
    {
        if (Strength < 2) return;
        if (TaskUtil.Mvk) AudioManager.Instance.PlayHurt(bSex);
        else AudioManager.Instance.Play(Strength == 2 ? "hit1" : "hit2");
    }

    /// <summary>After 2 s of real time, fades the critical overlay from 255 to 0 in 0.5 s (nothing starts it yet).</summary>
    public System.Collections.IEnumerator delayFade()
    {
        yield return Wait.RealSeconds(2f);
        for (float t = 0f; t < 0.5f; t += Time.UnscaledDeltaTime)
        {
            Fade(255f * (1f - t / 0.5f));
            yield return null;
        }
        Fade(0f);
    }

    /// <summary>The critical overlay's alpha, 0..255.</summary>
    public void Fade(float alpha)
    {
        colorSp = colorSp.WithAlpha(Math.Clamp(alpha, 0f, 255f) / 255f);
        if (sprCritical.IsAlive()) sprCritical.Color = colorSp;
    }
}
