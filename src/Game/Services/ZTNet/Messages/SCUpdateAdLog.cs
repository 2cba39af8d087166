namespace ZTNet;

/// <summary>The server took an ad's end. Nothing follows from it.</summary>
public sealed class SCUpdateAdLog : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_UPDATE_AD_LOG;
}
