/*
 * Runs one pick-up through its throw, first contact, pick-up and disappearance. _Start parks it
 * inactive, AddForce resets its state and launches it, and OnCollisionEnter2D reports the first
 * contact, starts the hide timer and calls PickItem when the other object is on the player's
 * layer. Because AddForce restores all that PickItem and Hide switch off, the same object can be
 * thrown again.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// An arena pick-up: thrown in, it tells the arena at its first contact (the walls close again) and vanishes
/// 5 s of game time later; the hero touching it first takes it, once.
/// </summary>
public sealed class TemScript : Behaviour
{
    public const float Torque = 100f;

    public TypeItem typeItem;
    public Rigidbody2D? rg2d;
    public ParticleSystem? hitEffect;
    public GameObject? _collider, _renderer;
    public float liveDuration = 5f;
    public Action? callback;
    public Action<TypeItem>? callbackActiveItem;
    public int iLayer = FightLayers.Player;
    public bool bPicked;

    bool touched;
    Action? hide;

    public void _Start()
    {
        rg2d ??= GetComponent<Rigidbody2D>();
        if (rg2d is not null) rg2d.BodyType = RigidbodyType2D.Kinematic;
        GameObject.SetActive(false);
        iLayer = LayerMask.NameToLayer("Player");
    }

    public void AddForce(Vector2 power, Vector2 point, Action? cb, Action<TypeItem>? cbActiveItem)
    {
        StopAllRoutines();
        GameObject.SetActive(true);
        _collider?.SetActive(true);
        _renderer?.SetActive(true);
        bPicked = false;
        touched = false;
        callback = cb;
        callbackActiveItem = cbActiveItem;
        Transform.Position = point;
        if (rg2d is null) return;
        // PickItem and _Start leave the body kinematic, so it must turn dynamic before the push;
        // the zeroed velocity keeps an earlier throw's speed out of this one.
        rg2d.BodyType = RigidbodyType2D.Dynamic;
        rg2d.Velocity = Vector2.Zero;
        rg2d.AddForce(power);
        rg2d.AddTorque(Torque);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!touched)
        {
            touched = true;
            var cb = callback;
            callback = null;
            cb?.Invoke();
            // The lifetime counts from the first contact, not from the throw. There is no return
            // here, so a first contact with the player also picks the item up below.
            TaskUtil.ScheduleWithTimeScale(this, hide ??= Hide, liveDuration);
        }
        if (!bPicked && collision.GameObject.Layer == iLayer) PickItem();
    }

    public void PickItem()
    {
        if (bPicked) return;
        hitEffect?.Play();
        _collider?.SetActive(false);
        _renderer?.SetActive(false);
        if (rg2d is not null) rg2d.BodyType = RigidbodyType2D.Kinematic;
        bPicked = true;
        // The field is cleared and bPicked set before the call, so the callback runs at most once
        // per throw.
        var cb = callbackActiveItem;
        callbackActiveItem = null;
        cb?.Invoke(typeItem);
    }

    void Hide() => GameObject.SetActive(false);
}
