namespace ZTNet;

/// <summary>How the ad of a logged session ended.</summary>
[Serializable]
public sealed class CSUpdateAdLog : CSMessage
{
    public string? sessionId;
    public string? status;

    internal CSUpdateAdLog() { }
    public CSUpdateAdLog(string? sessionId, string? status) { this.sessionId = sessionId; this.status = status; }

    public override string GetEvent() => CoreEvents.CS_UPDATE_AD_LOG;
}
