using ZTNet;

// Outside any namespace: the protocol and the queue file know these records by their bare names.

[Serializable]
public sealed class CSForceUpdateVersion : CSMessage
{
    public override string GetEvent() => CoreEvents.CS_FORCE_UPDATE_VERSION;
}
