using Ragfight.Engine;

namespace Ragfight;

/// <summary>Lays the wheel's slot views out around its centre: slot i's centre at -30 - 60 i degrees.</summary>
public sealed class CircleGift : Behaviour
{
    public const float zStart = -30f, zRange = -60f;

    public static float Angle(int i) => zStart + zRange * i;

    public void Layout()
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).LocalRotation = Angle(i);
    }
}
