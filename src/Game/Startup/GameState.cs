namespace Ragfight;

/// <summary>Resets every static value of the game, so each boot (and each test) starts alike.</summary>
public static class GameState
{
    [KeptAcrossBoots("the resets themselves, registered once per type")]
    static readonly List<Action> resets = new();

    /// <summary>Static state registers how to clear itself.</summary>
    public static void OnReset(Action reset) { lock (resets) resets.Add(reset); }

    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var r in all) r();
    }
}
