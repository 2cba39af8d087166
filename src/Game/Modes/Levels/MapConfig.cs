using System.Globalization;
using System.Text.Json.Serialization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A map's display asset at "Mapconfig/map" + map number: key, names and preview pictures.</summary>
public sealed class MapConfig : IAfterLoad
{
    public const string PathPrefix = "Mapconfig/map";

    /// <summary>The map key, "map1".."map7".</summary>
    public string nameMap = "";
    public string DisplayName = "";
    public string Sub = "";
    /// <summary>Names of the preview drawings (registered sprites).</summary>
    public string sprPreview = "";
    public string sprPreviewSmall = "";

    [JsonIgnore] public Sprite? Preview => Sprites.Get(sprPreview);
    [JsonIgnore] public Sprite? PreviewSmall => Sprites.Get(sprPreviewSmall);

    public static string PathFor(int mapNumber) => PathPrefix + mapNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The map's asset; a missing or damaged one is logged and gives nothing.</summary>
    public static MapConfig? Load(int mapNumber) => Resources.Load<MapConfig>(PathFor(mapNumber));

    void IAfterLoad.AfterLoad(string path)
    {
        nameMap ??= "";
        DisplayName ??= "";
        Sub ??= "";
        sprPreview ??= "";
        sprPreviewSmall ??= "";
        if (nameMap.Length == 0) Log.Warning($"Map asset {path} has no map key");
    }
}
