namespace ZTNet;

/// <summary>A message from the server; a new one is decoded from every event received, then handled by <see cref="OnData"/> on the main thread.</summary>
public abstract class SCMessage : IMessage
{
    public const int SUCCESS = 0, ERROR = 1;
    public const string MESSAGE_SUCCESS = "Success", MESSAGE_ERROR = "Error";

    public int status;
    public string? message;
    public long timeServer;
    public string? localTimeString;

    public abstract string GetEvent();

    /// <summary>Called once the message is decoded; the message's effect on the game.</summary>
    public virtual void OnData() { }

    /// <summary>Why this decoded message cannot be handled, or none; such a message is logged and dropped.</summary>
    public virtual string? Problem() => null;

    public override string ToString() => GetType().Name + ": " + message;
}
