using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A pooled floating text in the world: it rises by half of <see cref="range"/>, then by the other half more slowly,
/// fading on the way when asked, and goes back to its pool by deactivating. Both moves run on real time, so a
/// text keeps its pace through slow motion and the pause.
/// </summary>
public sealed class TextMeshScript : Behaviour
{
    public const string DamePath = "Effects/TextDame";
    public const string HitPath = "Effects/TextHit";
    public const string LogKillPath = "Effects/TextLogKill";
    /// <summary>Units per real second of the first move of a damage text, of a plain text, and of every second move.</summary>
    public const float SpeedFirst = 10f, SpeedNormal = 20f, SpeedSecond = 5f;
    public const float FadeTime = 0.25f;
    public static readonly Color Red = new(0.95f, 0.2f, 0.18f);
    public static readonly Color Green = new(0.3f, 0.92f, 0.35f);

    public TextRenderer? textMesh;
    public Fader? fader;
    public Mover? mover;
    public float range = 6f;
    public Vector3 v3Target;
    public Color colorTemp = Color.White;
    public bool bFade;

    Color templateColor = Color.White;
    // Made with the component, so a pooled copy's first use allocates nothing.
    readonly Action second, done;
    readonly Action<byte> alpha;

    public TextMeshScript() { second = SecondMove; done = Done; alpha = SetAlpha; }

    protected override void Awake()
    {
        textMesh ??= GetComponent<TextRenderer>();
        templateColor = textMesh?.Color ?? Color.White;
        fader = GetComponent<Fader>() ?? GameObject.AddComponent<Fader>();
        mover = GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
    }

    /// <summary>A damage or miss text: red over the hero (<paramref name="ofP"/>), else green when critical and white when not.</summary>
    public void SetText(Vector2 position, string text, bool ofP, bool Critical) =>
        Begin(position, text, true, ofP ? Red : Critical ? Green : Color.White, SpeedFirst);

    /// <summary>A text in the template's own colour that does not fade.</summary>
    public void SetTextNormal(Vector2 position, string text) => Begin(position, text, false, templateColor, SpeedNormal);

    /// <summary>A white text that does not fade (the survival coins and gems).</summary>
    public void SexTextNormal(Vector2 position, string text) => Begin(position, text, false, Color.White, SpeedFirst);

    void Begin(Vector2 position, string text, bool fade, Color color, float speed)
    {
        GameObject.SetActive(true);
        v3Target = new Vector3(position.X, position.Y + range / 2f, 0f);
        Transform.Position = position;
        bFade = fade;
        colorTemp = color;
        if (textMesh is not null)
        {
            textMesh.Text = text;
            textMesh.Color = color;
        }
        mover?._Move(new Vector2(v3Target.X, v3Target.Y), speed, second);
    }

    void SecondMove()
    {
        if (bFade) fader?.Fade(alpha, 255, 0, FadeTime);
        v3Target.Y += range / 2f;
        mover?._Move(new Vector2(v3Target.X, v3Target.Y), SpeedSecond, done);
    }

    void SetAlpha(byte a)
    {
        colorTemp = colorTemp.WithAlpha(a / 255f);
        if (textMesh is not null) textMesh.Color = colorTemp;
    }

    void Done() => GameObject.SetActive(false);

    /// <summary>The pools' templates: a bold world text with a dark outline over the fighters.</summary>
    public static GameObject Build(string name, float size, Color color)
    {
        var go = new GameObject(name);
        var t = go.AddComponent<TextRenderer>();
        t.FontSize = size;
        t.Color = color;
        t.OutlineColor = UIStyle.Ink;
        t.RichText = false;
        t.SortingLayer = SortingLayers.Effects;
        t.SortingOrder = 50;
        go.AddComponent<TextMeshScript>();
        return go;
    }

    public static GameObject BuildDame() => Build("TextDame", 1.3f, Color.White);
    public static GameObject BuildHit() => Build("TextHit", 1.6f, Green);
    public static GameObject BuildLogKill() => Build("TextLogKill", 0.9f, new Color(1f, 0.86f, 0.3f));
}
