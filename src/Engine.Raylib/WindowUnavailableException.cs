namespace Ragfight.Engine.RaylibBackend;

/// <summary>The machine cannot open a window; the host says so and how to run instead.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
