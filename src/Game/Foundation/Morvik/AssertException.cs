namespace Morvik;

/// <summary>Thrown by <see cref="Common.Assert(bool)"/> when its condition is false.</summary>
public sealed class AssertException(string message) : Exception(message);
