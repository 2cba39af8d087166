namespace Ragfight;

/// <summary>
/// The enemy AI's difficulty rows, one per campaign mode, ranked 0 (Normal) to 3 (Nightmare). Columns:
/// [0] the pause after a series of hits (s, real time), [1] how far above its target the fighter aims (units),
/// [2] 1 when the fighter answers weapon pings, [3] the sideways evasion range (units).
/// </summary>
public static class AIContainer
{
    public const int DelayMove = 0, AttackHead = 1, WeaponSeeking = 2, RangX = 3;

    static readonly float[][] rows =
    {
        new[] { 4f, 0.5f, 1f, 6f },   // Normal (and survival)
        new[] { 3f, 1.5f, 1f, 8f },   // Hard
        new[] { 2f, 2.5f, 1f, 9f },   // SrazyHard
        new[] { 1f, 3f, 1f, 11f },    // Nightmare
    };

    public const int RowCount = 4;

    /// <summary>The rank of a mode's row: Normal 0, Hard 1, SrazyHard 2, Nightmare 3, anything else 0.</summary>
    public static int RankOf(MODE mode) => mode switch
    {
        MODE.Hard => 1,
        MODE.SrazyHard => 2,
        MODE.Nightmare => 3,
        _ => 0,
    };

    /// <summary>The row of a rank (clamped to 0..3), read-only.</summary>
    public static ReadOnlySpan<float> Row(int rank) => rows[Math.Clamp(rank, 0, RowCount - 1)];

    /// <summary>A fighter's own copy of a rank's row.</summary>
    public static float[] GetConfig(int rank) => (float[])rows[Math.Clamp(rank, 0, RowCount - 1)].Clone();

    /// <summary>A fighter's own copy of a mode's row, with the rank it stands at.</summary>
    public static float[] GetConfig(MODE mode, out int rank)
    {
        rank = RankOf(mode);
        return GetConfig(rank);
    }
}
