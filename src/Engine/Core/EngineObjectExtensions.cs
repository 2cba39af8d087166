using System.Diagnostics.CodeAnalysis;

namespace Ragfight.Engine;

public static class EngineObjectExtensions
{
    /// <summary>True for an object that is set and not destroyed. Works on null.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
