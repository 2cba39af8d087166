namespace Ragfight;

/// <summary>One stat of a fighter: the value and the upgrade level it belongs to.</summary>
public sealed class Stat
{
    public int currentLevel;
    public float Value;

    public Stat() { }
    public Stat(int currentLevel, float value) { this.currentLevel = currentLevel; Value = value; }

    public override string ToString() => $"Lv{currentLevel}:{Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
