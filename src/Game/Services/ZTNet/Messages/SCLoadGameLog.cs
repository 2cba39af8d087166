namespace ZTNet;

/// <summary>The server took a load-time log. Nothing follows from it.</summary>
public sealed class SCLoadGameLog : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_LOAD_GAME_LOG;
}
