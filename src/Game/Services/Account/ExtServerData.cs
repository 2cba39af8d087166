namespace Ragfight;

/// <summary>The server's extra account flags; filled only when the server sends them.</summary>
[Serializable]
public sealed class ExtServerData
{
    public bool blacklist;
    public bool whitelist;
    public bool reset;
}
