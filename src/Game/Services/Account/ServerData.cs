namespace Ragfight;

/// <summary>The server's half of the account: its code and token for this device, and its country.</summary>
[Serializable]
public sealed class ServerData
{
    public int code;
    public string? token;
    public string? country;
    public ExtServerData? extServerData;
}
