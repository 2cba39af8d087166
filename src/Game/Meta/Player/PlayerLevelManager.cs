using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The player's level and total experience. Adds what fight results and rewards grant, raises the level by the
/// cumulative level table, stores level, experience and the fill of the level bar, and tells one listener pair.
/// One lives for the whole run.
/// </summary>
public sealed class PlayerLevelManager : Behaviour
{
    public const string TablePath = "PlayerLevel/PlayerLevel";
    /// <summary>Experience the developer key U grants.</summary>
    public const int DevExp = 2111000;

    public static PlayerLevelManager? Instance => PersistentInstance<PlayerLevelManager>.Current;

    public int currentLevel = 1;
    public int currentExp;
    public List<PlayerLevel> listLevelExp = new();
    public Action<object?>? OnUpdateExp;
    public Action<float>? OnUpdateProcessing;

    protected override void Awake()
    {
        if (PersistentInstance<PlayerLevelManager>.Keep(this) && listLevelExp.Count == 0) listLevelExp = LoadTable(TablePath);
        currentLevel = GameData.PlayerLevel;
        currentExp = GameData.PlayerExp;
        // A stored level past the table's last row would read rows that do not exist.
        if (listLevelExp.Count > 0 && currentLevel > listLevelExp.Count)
        {
            Log.Error("Saved value PlayerLevel = " + currentLevel.ToString(CultureInfo.InvariantCulture) + " is past the level table; it is set to " +
                      listLevelExp.Count.ToString(CultureInfo.InvariantCulture) + ".");
            currentLevel = listLevelExp.Count;
            GameData.PlayerLevel = currentLevel;
        }
    }

    protected override void OnDestroy() => PersistentInstance<PlayerLevelManager>.Release(this);

    /// <summary>The table at a resource path; a missing table is logged and gives no rows.</summary>
    public static List<PlayerLevel> LoadTable(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Error("Player level table " + path + " is missing; the level stays where it is.");
            return new List<PlayerLevel>();
        }
        return ParseTable(text, path);
    }

    /// <summary>
    /// Rows of the level, then the experience from the row before to this one; the rows add up the experience.
    /// A row that does not read is skipped (<see cref="ContentTables.PlayerLevel"/>).
    /// </summary>
    public static List<PlayerLevel> ParseTable(string text, string name = TablePath)
    {
        var deltas = TableReader.Read<(int Level, int Delta)>(ContentTables.PlayerLevel, text, ReadRow, name: name)!;
        var list = new List<PlayerLevel>(deltas.Count);
        int before = 0;
        foreach (var (level, delta) in deltas)
        {
            before += delta;
            list.Add(new PlayerLevel(level, before));
        }
        return list;
    }

    static bool ReadRow(TableRow row, out (int Level, int Delta) value, out string error)
    {
        value = default;
        error = "not a level and an experience";
        if (row.Count < 2 || !TableReader.Int(row[0], out int level) || !TableReader.Int(row[1], out int delta)) return false;
        value = (level, delta);
        return true;
    }

    /// <summary>E[k]: the cumulative experience of row k.</summary>
    int E(int k) => listLevelExp[k].Exp;

    public void UpdateExp(int exp)
    {
        currentExp = Saturating.Add(currentExp, exp);
        int n = listLevelExp.Count;
        int newLevel = currentLevel;
        // Every threshold from the present level on is checked; the last one passed wins, so the level never falls.
        for (int i = Math.Max(1, currentLevel); i <= n; i++)
            if (currentExp >= E(i - 1)) newLevel = i;
        currentLevel = newLevel;
        float fill = Fill();
        // Experience, level and bar are one save.
        using (Prefs.Batch())
        {
            GameData.PlayerExp = currentExp;
            GameData.ProcessingLevel = fill;
            GameData.PlayerLevel = currentLevel;
        }
        OnUpdateExp?.Invoke(currentLevel);
        OnUpdateProcessing?.Invoke(fill);
    }

    float Fill()
    {
        int n = listLevelExp.Count;
        int L = currentLevel;
        if (L >= n || L < 1) return 1f;
        float next = E(L), start = E(L - 1);
        float span = next - start;
        // A row that adds nothing is passed at once.
        if (!(span > 0f)) return 1f;
        return Math.Clamp(1f - (next - (float)currentExp) / span, 0f, 1f);
    }

    /// <summary>Replaces the one listener pair.</summary>
    public void Register(Action<object?>? callback, Action<float>? fcb)
    {
        OnUpdateExp = callback;
        OnUpdateProcessing = fcb;
    }

    public void Remove()
    {
        OnUpdateExp = null;
        OnUpdateProcessing = null;
    }

    /// <summary>"total/needed": below the top level the total that reaches the next level, at the top the hundredth row's.</summary>
    public string GetInforExp()
    {
        int n = listLevelExp.Count;
        int k = currentLevel < n ? currentLevel : 99;
        if (k >= n) k = n - 1;   // a table shorter than a hundred rows ends at its last
        if (k < 0) k = 0;
        var need = n > 0 ? TaskUtil.Convert(E(k)) : "0";
        return TaskUtil.Convert(currentExp) + "/" + need;
    }

    protected override void Update()
    {
        if (DevMode.KeyDown(Key.U)) UpdateExp(DevExp);
    }
}
