using Ragfight;

namespace ZTNet;

/// <summary>Opens a session: the change journal and the account as this device knows them.</summary>
[Serializable]
public sealed class CSInitSession : CSMessage
{
    public string? whatChanged;
    public AccountData? accountData;

    public CSInitSession() { }
    public CSInitSession(string? whatChanged, AccountData? accountData) { this.whatChanged = whatChanged; this.accountData = accountData; }

    public override string GetEvent() => CoreEvents.CS_INIT_SESSION;
}
