namespace VarnelSDK;

/// <summary>One ad network as the device reports it: its name, whether it serves now, its placement or unit id and its raw JSON configuration.</summary>
public sealed class AdsInformation
{
    public string Name;
    public bool Available;
    public string Id;
    public string Detail;

    public AdsInformation(string name, int state, string id, string detail)
    {
        Name = name;
        Available = state == 1;
        Id = id;
        Detail = detail;
    }
}
