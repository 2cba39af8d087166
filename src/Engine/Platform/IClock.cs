namespace Ragfight.Engine;

/// <summary>The source of real time for the loop, in seconds.</summary>
public interface IClock { double Now { get; } }
