using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A body part's trap hit. Here it takes the part's flash set-up, which switches the hit overlay on (its alpha
/// keeps it unseen); the trap damage comes with the traps.
/// </summary>
public sealed class ObjectHit : Behaviour
{
    public LimbSprite? sprHit;
    public AnimationCurve? curve;
    public Color colorTemp;
    public HealthScript? healthScript;
    public bool bPlayer;
    public Action<System.Numerics.Vector2>? adForce;
    public Transform? tBody;
    public float speedMultiplier = 1f;
    public bool bSex;
    public Color colorHit = Color.White;
    public bool hited;

    public void Setup(LimbSprite? overlay, AnimationCurve? flashCurve, Color flash, HealthScript? health, bool player,
        Action<System.Numerics.Vector2>? knockBack, Transform root, float speed, bool female, Color hit)
    {
        sprHit = overlay; curve = flashCurve; colorTemp = flash; healthScript = health; bPlayer = player;
        adForce = knockBack; tBody = root; speedMultiplier = speed; bSex = female; colorHit = hit;
        hited = false;
        if (sprHit is not null) sprHit.Enabled = true;
    }
}
