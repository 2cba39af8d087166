using ZTNet;

/// <summary>The server reports a newer version; nothing follows from it.</summary>
public sealed class SCForceUpdateVersion : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_FORCE_UPDATE_VERSION;
}
