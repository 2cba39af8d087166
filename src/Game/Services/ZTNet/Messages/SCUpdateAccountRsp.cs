using Ragfight;

namespace ZTNet;

/// <summary>The server took the account change of this sequence.</summary>
public sealed class SCUpdateAccountRsp : SCMessage
{
    public int sequence;

    public override string GetEvent() => CoreEvents.SC_UPDATE_ACCOUNT_RSP;

    public override void OnData() => AccountManager.Instance.DictWhatChanged.RemoveExt(sequence);
}
