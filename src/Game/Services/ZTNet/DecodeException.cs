namespace ZTNet;

/// <summary>A server message whose values do not fit its record.</summary>
public sealed class DecodeException(string message) : Exception(message);
