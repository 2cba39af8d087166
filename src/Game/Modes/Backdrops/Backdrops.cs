using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The arena backdrops by map number, their templates at "MapBackground/DB/Map" + number, and the map previews
/// ("Map/Preview" + number, "Map/PreviewSmall" + number) that the map assets name.
/// </summary>
public static class Backdrops
{
    public const string TemplatePrefix = "MapBackground/DB/Map";

    /// <summary>How many themes there are: one per campaign map.</summary>
    public const int Count = LevelRule.MapCount;

    static readonly Func<BackdropArt>[] compose =
    {
        DojoBackdrop.Build, ForestBackdrop.Build, CityBackdrop.Build, DesertBackdrop.Build,
        SnowBackdrop.Build, VolcanoBackdrop.Build, TempleBackdrop.Build,
    };

    static readonly BackdropArt?[] previews = new BackdropArt?[Count];

    public static bool Exists(int mapNumber) => mapNumber >= 1 && mapNumber <= compose.Length;

    /// <summary>
    /// The backdrop object of a map at the origin, under <paramref name="parent"/> when given; nothing, logged, for
    /// a map without a theme.
    /// </summary>
    public static GameObject? Create(int mapNumber, Transform? parent = null)
    {
        if (!Exists(mapNumber))
        {
            Log.Error($"No arena backdrop for map {mapNumber}");
            return null;
        }
        var go = new GameObject("Map" + mapNumber.ToString(CultureInfo.InvariantCulture));
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        switch (mapNumber)
        {
            case 1: go.AddComponent<DojoBackdrop>(); break;
            case 2: go.AddComponent<ForestBackdrop>(); break;
            case 3: go.AddComponent<CityBackdrop>(); break;
            case 4: go.AddComponent<DesertBackdrop>(); break;
            case 5: go.AddComponent<SnowBackdrop>(); break;
            case 6: go.AddComponent<VolcanoBackdrop>(); break;
            default: go.AddComponent<TempleBackdrop>(); break;
        }
        return go;
    }

    /// <summary>Registers the backdrop templates and the map previews.</summary>
    public static void Register()
    {
        for (int n = 1; n <= compose.Length; n++)
        {
            int map = n;
            var num = map.ToString(CultureInfo.InvariantCulture);
            Templates.Register(TemplatePrefix + num, () => Create(map)!);
            Sprites.Register("Map/Preview" + num, new Vector2(16, 9), p => PaintPreview(p, map, new Vector2(16, 9)));
            Sprites.Register("Map/PreviewSmall" + num, new Vector2(8, 6), p => PaintPreview(p, map, new Vector2(8, 6)));
        }
    }

    // A preview shows the arena as the fight's camera first sees it, fitted into the sprite's box.
    static void PaintPreview(Painter p, int map, Vector2 box)
    {
        var art = previews[map - 1] ??= compose[map - 1]();
        float halfH = 13f, halfW = halfH * box.X / box.Y;
        var camera = new Vector2(0, BackdropArt.RestCameraY);
        var old = p.Push(Matrix3x2.CreateTranslation(-camera) * Matrix3x2.CreateScale(box.Y / (2 * halfH)));
        art.Paint(p, camera - new Vector2(halfW, halfH), camera + new Vector2(halfW, halfH), camera);
        p.Matrix = old;
    }
}
