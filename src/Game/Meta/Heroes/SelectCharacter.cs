using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>One portrait slot of the hero carousel: it slides in and out between the carousel's anchors.</summary>
public sealed class SelectCharacter : Behaviour
{
    public int ID;
    public HeroFigure? imgPreview;
    public Mover? mover;

    public void Setup(int id)
    {
        ID = id;
        mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
    }

    public void SyncData(HeroSprite spr) => imgPreview?.SetSprite(spr);

    /// <summary>Places the slot at <paramref name="posStart"/> and slides it to <paramref name="posEnd"/> (local positions).</summary>
    public void Move(int id, float fSpeed, Vector2 posStart, Vector2 posEnd, Action? a)
    {
        ID = id;
        if (mover is null) Setup(id);
        Transform.LocalPosition = posStart;
        mover!._Move(posEnd, fSpeed, a);
    }
}
