using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Stored values that would break play when wrong, checked once at boot: a negative balance or counter, a
/// level number below 1. Each wrong one is logged with its key and set to the nearest sound value. (A counter
/// at the top of its range stays there when raised: <see cref="Saturating"/>.)
/// </summary>
public static class SavedValueChecks
{
    /// <summary>Key, lowest sound value, and the value a wrong one becomes.</summary>
    static readonly (string key, int min, int mended)[] Rules =
    {
        (CoinManager.KeyCoin, 0, 0),
        (CoinManager.KeyGem, 0, 0),
        ("LevelData_LevelPlay", 1, 1),
        ("PlayerLevel", 1, 1),
        ("PlayerExp", 0, 0),
        ("DayCount", 0, 0),
        ("TotalGemCount", 0, 0),
    };

    public static void Run()
    {
        using (Prefs.Batch())
        {
            foreach (var (key, min, mended) in Rules)
            {
                if (!Prefs.HasKey(key)) continue;
                int v = Prefs.GetInt(key, min);
                if (v >= min) continue;
                Log.Error("Saved value " + key + " = " + v.ToString(CultureInfo.InvariantCulture) + " is below " +
                          min.ToString(CultureInfo.InvariantCulture) + "; it is set to " + mended.ToString(CultureInfo.InvariantCulture) + ".");
                Prefs.SetInt(key, mended);
            }
        }
    }
}
