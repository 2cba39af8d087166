namespace Ragfight;

/// <summary>One stat of a survival turn: enemy k of the turn (from 0) gets <c>_base + _bonus × (k + 1)</c>.</summary>
public sealed class _Param
{
    public float _base;
    public float _bonus;

    public _Param() { }
    public _Param(float b, float bonus) { _base = b; _bonus = bonus; }

    public float At(int k) => _base + _bonus * (k + 1);
}
