using Ragfight.Engine;

namespace Ragfight;

/// <summary>A row of page dots with one lit.</summary>
public sealed class StatusBar : Behaviour
{
    public StatusDot[] statusDots = [];

    public void Index(int id)
    {
        for (int i = 0; i < statusDots.Length; i++)
            if (statusDots[i].IsAlive()) statusDots[i].Status(i == id);
    }
}
