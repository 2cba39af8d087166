using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A hero figure of the carousel: it slides to the spot (in colour, or grey while the hero is locked) and
/// breathes there, or slides away and goes.
/// </summary>
public sealed class PlayerPreview : Behaviour
{
    public HeroFigure? anim;
    public Mover? mover;
    public readonly List<HeroFigure> sprs = new();
    public readonly List<GrayscaleEffect> grayEffects = new();

    protected override void Awake()
    {
        mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
        anim ??= GameObject.GetComponent<HeroFigure>();
        if (sprs.Count == 0) GameObject.GetComponentsInChildren(sprs, includeInactive: true);
        CreateShader();
        EnableAnim(true);
    }

    /// <summary>A grayscale effect on every picture of the figure, when it has none.</summary>
    public void CreateShader()
    {
        if (grayEffects.Count > 0) return;
        foreach (var s in sprs)
            grayEffects.Add(s.GameObject.GetComponent<GrayscaleEffect>() ?? s.GameObject.AddComponent<GrayscaleEffect>());
    }

    public void Change(float fSpeed, Vector2 s, Vector2 e, bool bOn, bool bUnloked)
    {
        Transform.LocalPosition = s;
        GameObject.SetActive(true);
        if (bOn)
        {
            ChangeFill(bUnloked ? 0f : 1f);
            mover!._Move(e, fSpeed, MoveShow);
        }
        else mover!._Move(e, fSpeed, MoveHide);
    }

    void MoveShow() => EnableAnim(true);
    void MoveHide() => GameObject.SetActive(false);

    public void ChangeFill(float f)
    {
        foreach (var g in grayEffects) if (g.IsAlive()) g.Amount = f;
    }

    public void Normal() => ChangeFill(0f);

    public void DisableAnim() => EnableAnim(false);

    void EnableAnim(bool on)
    {
        if (anim.IsAlive()) anim!.Breath = on ? HeroFigure.StandardBreath : 0f;
    }

    /// <summary>The grayscale amount now (0 colour, 1 grey).</summary>
    public float Fill => grayEffects.Count > 0 && grayEffects[0].IsAlive() ? grayEffects[0].Amount : 0f;
}
