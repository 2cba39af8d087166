namespace ZTNet;

/// <summary>The server took an ad log. Nothing follows from it.</summary>
public sealed class SCAdLog : SCMessage
{
    public string? sessionId;

    public override string GetEvent() => CoreEvents.SC_AD_LOG;
}
