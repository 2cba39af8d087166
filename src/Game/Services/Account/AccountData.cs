namespace Ragfight;

/// <summary>The account as the server keeps it: what the device knows and what the server decided.</summary>
[Serializable]
public sealed class AccountData
{
    public ClientData? clientData;
    public ServerData? serverData;

    public AccountData() { }
    public AccountData(ClientData? clientData, ServerData? serverData) { this.clientData = clientData; this.serverData = serverData; }
}
