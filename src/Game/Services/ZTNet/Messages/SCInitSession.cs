using Ragfight;
using Ragfight.Engine;

namespace ZTNet;

/// <summary>The server's answer to "cs_init_session": how it took the account, and its copy of it.</summary>
public sealed class SCInitSession : SCMessage
{
    public const int TYPE_INVALID_TOKEN = -1, TYPE_OK = 0, TYPE_CREATE_NEW = 1, TYPE_NEED_UPDATE = 2;

    public int type;
    public AccountData? account;

    public override string GetEvent() => CoreEvents.SC_INIT_SESSION;

    /// <summary>Every answer but an invalid token carries the account with both halves; without them nothing can be compared or restored.</summary>
    public override string? Problem() =>
        type != TYPE_INVALID_TOKEN && (account?.clientData is null || account.serverData is null) ? "no account with its client and server data" : null;

    public override void OnData()
    {
        Log.Info("OnData");
        var local = AccountManager.Instance;
        switch (type)
        {
            case TYPE_CREATE_NEW:
            case TYPE_NEED_UPDATE:
                local.SetAccountData(account!);
                break;
            case TYPE_INVALID_TOKEN:
                local.Code = -1;
                local.Token = "";
                NetManager.Instance.RetryInitSession();
                return;
            default:
                if (account!.clientData!.sequence > local.Sequence) local.SetAccountData(account);
                break;
        }
        local.DictWhatChanged.ClearExt();
        NetManager.Instance.StartSession();
    }
}
