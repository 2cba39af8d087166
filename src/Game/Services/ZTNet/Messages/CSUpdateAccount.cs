/*
 * Reports one account change, which SCUpdateAccountRsp later acknowledges by sequence, removing
 * that entry from DictWhatChanged.
 */
using Ragfight;

namespace ZTNet;

/// <summary>One account change: "sequence:change" and the account after it.</summary>
[Serializable]
public sealed class CSUpdateAccount : CSMessage
{
    public string? whatChanged;
    /// <summary>
    /// Held by reference: a queued message becomes the sent JSON only in PushQueue, so edits to
    /// this object before then go out too.
    /// </summary>
    public AccountData? accountData;

    public CSUpdateAccount() { }
    public CSUpdateAccount(string? whatChanged, AccountData? accountData) { this.whatChanged = whatChanged; this.accountData = accountData; }

    public override string GetEvent() => CoreEvents.CS_UPDATE_ACCOUNT;
}
