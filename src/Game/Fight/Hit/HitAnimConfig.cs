using System.Text.Json.Serialization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A hero's hit flash at "Config/HitAnimConfig" + hero id: the hit colour (flash and blood; its alpha is the
/// overlay's resting alpha, 0 in the shipped assets), the flash speed and the flash's progress curve, which
/// ends the flash when it reaches 1. The curve is stored as its keys.
/// </summary>
public sealed class HitAnimConfig : IAfterLoad
{
    public const string PathPrefix = "Config/HitAnimConfig";

    /// <summary>"#rrggbbaa".</summary>
    public string colorHit = "#FFFFFF00";
    public float speedMultiplier = 1f;
    public Keyframe[] curve = { new(0f, 0f, 0f, 4f), new(0.25f, 1f, 4f, 0f) };

    [JsonIgnore] public Color ColorHit { get; private set; } = new(1, 1, 1, 0);
    [JsonIgnore] public AnimationCurve Curve { get; private set; } = new();

    public HitAnimConfig() => Resolve("default");

    void IAfterLoad.AfterLoad(string path) => Resolve(path);

    void Resolve(string owner)
    {
        if (colorHit is null || !Color.TryParseHex(colorHit, out var c))
        {
            Log.Warning($"{owner}: colorHit '{colorHit}' is not a colour; using white");
            c = new Color(1, 1, 1, 0);
        }
        ColorHit = c;
        if (!float.IsFinite(speedMultiplier) || speedMultiplier <= 0f)
        {
            Log.Warning($"{owner}: speedMultiplier must be above 0; using 1");
            speedMultiplier = 1f;
        }
        // A curve that never reaches 1 would keep the fighter flashing and untouchable for good.
        if (curve is null || curve.Length == 0 || curve[^1].Value < 1f)
        {
            Log.Warning($"{owner}: the flash curve must end at 1; using the standard one");
            curve = new[] { new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.25f, 1f, 4f, 0f) };
        }
        Curve = new AnimationCurve(curve);
    }

    /// <summary>The fighter's asset, or the standard white flash with the missing path logged.</summary>
    public static HitAnimConfig Load(CharacterID id)
    {
        var path = PathPrefix + id;
        var c = Resources.Load<HitAnimConfig>(path);
        if (c is not null) return c;
        Log.Error($"Hit flash {path} is missing or damaged; using the standard white flash");
        return new HitAnimConfig();
    }
}
