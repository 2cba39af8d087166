/*
 * Runs once at creation: it takes the screen's aspect, picks a scale by threshold and writes it to
 * whichever of the two panels is alive.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Shrinks the hero and bottom panels a little on screens wider than 2:1.</summary>
public sealed class ScreenFix : Behaviour
{
    public Transform? rectChar, rectBottom;

    protected override void Awake()
    {
        var screen = Input.ScreenSize;
        float aspect = Camera.Main is { } cam ? cam.Aspect : screen.Y > 0 ? screen.X / screen.Y : 1f;
        Vector2? scale = null;
        // Tested from the widest down, as 2.4 would pass all three tests; below 2.0 no scale is
        // chosen and both panels stay untouched.
        if (aspect >= 2.33f) { Log.Info("21 : 9"); scale = new Vector2(0.9f, 0.85f); }
        else if (aspect >= 2.16f) { Log.Info("I phone X"); scale = new Vector2(0.93f, 0.93f); }
        else if (aspect >= 2.0f) { Log.Info("18:9"); scale = new Vector2(0.95f, 0.95f); }
        if (scale is not { } s) return;
        if (rectChar.IsAlive()) rectChar!.LocalScale = s;
        if (rectBottom.IsAlive()) rectBottom!.LocalScale = s;
    }
}
