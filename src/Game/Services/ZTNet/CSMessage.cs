using Ragfight.Engine;

namespace ZTNet;

/// <summary>
/// A message from the game to its server. Its public fields are its JSON keys, in the order the queue file
/// keeps them; <see cref="clientTime"/> is stamped when the message is made, so a queued message keeps it.
/// </summary>
[Serializable]
public abstract class CSMessage : IMessage
{
    /// <summary>Milliseconds from 1970-01-01 00:00 to the device's local wall-clock time (local, not UTC).</summary>
    public long clientTime;

    protected CSMessage() => clientTime = LocalMilliseconds();

    public abstract string GetEvent();

    public void Send(bool isImportant) => NetManager.Instance.Send(GetEvent(), this, isImportant);

    public static long LocalMilliseconds() =>
        (Application.DeviceClock.LocalNow - new DateTime(1970, 1, 1)).Ticks / TimeSpan.TicksPerMillisecond;
}
