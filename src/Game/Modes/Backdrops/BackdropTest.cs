/*
 * Lays out a viewing scene for judging the backdrops: Build makes the camera, a label riding on
 * it, three figures and the component that drives them. Start puts up the first map, then Update
 * turns the running time into a map number and calls Show only when that number changes. Show
 * swaps the backdrop object and the label text together. Update also moves the camera, which the
 * art reads as depth by shifting its planes.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Developer scene "BackdropTest": every arena backdrop in turn, 2 s of real time each, seen by a camera of the
/// fight's size with two stand-in figures on the floor. The arrow keys move the camera.
/// </summary>
public sealed class BackdropTest : Behaviour
{
    public const string SceneName = "BackdropTest";
    public const int BuildIndex = 901;
    public const float SecondsEach = 2f;

    public Camera? cam;
    public TextRenderer? label;
    GameObject? current;
    /// <summary>
    /// Map number last passed to Show; 0 until Start has run.
    /// </summary>
    int shown;
    /// <summary>
    /// Unscaled seconds since the start, not reset between maps, since the map number is worked out
    /// from the total.
    /// </summary>
    float elapsed;
    /// <summary>
    /// Camera offset from its rest position (0, RestCameraY), kept within the limits by Update.
    /// </summary>
    Vector2 pan;

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = 13f;
        // At this height, 10, the planes stand unshifted; with a half-height of 13 the view runs
        // from -3 to 23.
        camGo.Transform.Position = new Vector2(0, BackdropArt.RestCameraY);

        var labelGo = new GameObject("label");
        labelGo.Transform.SetParent(camGo.Transform, worldPositionStays: false);
        labelGo.Transform.LocalPosition = new Vector2(0, 11.5f);
        var label = labelGo.AddComponent<TextRenderer>();
        label.FontSize = 1.3f;
        label.SortingLayer = SortingLayers.Effects;
        label.OutlineColor = Color.Black;

        Figure("hero", new Vector2(-7, 0), FighterPalette.HeroColor(0), false);
        Figure("enemy", new Vector2(3, 0), FighterPalette.EnemyColor(0), true);
        Figure("enemy2", new Vector2(9, 0), FighterPalette.EnemyColor(4), true);

        var test = new GameObject("BackdropTest").AddComponent<BackdropTest>();
        test.cam = cam;
        test.label = label;
    }

    // A rough standing fighter, to judge how fighters read against each arena.
    static void Figure(string name, Vector2 feet, Color color, bool facingLeft)
    {
        var root = new GameObject(name);
        root.Transform.Position = feet;
        var outline = FighterPalette.FighterOutline;
        void Limb(Vector2 from, Vector2 to, float thick)
        {
            var go = new GameObject("limb");
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = from;
            var r = go.AddComponent<ShapeRenderer>();
            // The limb object sits at its start point, so the line's end is given relative to
            // that.
            r.Shape = ShapeKind.Line; r.LineEnd = to - from; r.Thickness = thick; r.Fill = color;
            r.OutlineColor = outline; r.OutlineWidth = 0.12f; r.SortingLayer = SortingLayers.Default;
        }
        // Mirrors just the arms, as legs, torso and head are symmetric about x = 0.
        float s = facingLeft ? -1 : 1;
        Limb(new Vector2(-0.5f, 0.2f), new Vector2(-0.2f, 2.2f), 0.5f);
        Limb(new Vector2(0.5f, 0.2f), new Vector2(0.2f, 2.2f), 0.5f);
        Limb(new Vector2(0, 2.3f), new Vector2(0, 4.4f), 0.7f);
        Limb(new Vector2(0, 4.2f), new Vector2(1.4f * s, 3.2f), 0.45f);
        Limb(new Vector2(0, 4.2f), new Vector2(1.2f * s, 4.9f), 0.45f);
        var head = new GameObject("head");
        head.Transform.SetParent(root.Transform, worldPositionStays: false);
        head.Transform.LocalPosition = new Vector2(0, 5.3f);
        var h = head.AddComponent<ShapeRenderer>();
        h.Shape = ShapeKind.Circle; h.Radius = 0.75f; h.Fill = color; h.OutlineColor = outline; h.OutlineWidth = 0.12f;
    }

    protected override void Start() => Show(1);

    void Show(int map)
    {
        if (current.IsAlive()) Destroy(current);
        // Recorded even if Create returns null, so Update does not retry a missing map every
        // frame.
        shown = map;
        current = Backdrops.Create(map);
        if (label.IsAlive())
            label.Text = "Map " + map.ToString(CultureInfo.InvariantCulture) + ": " + (current?.GetComponent<ArenaBackdrop>()?.Art.Name ?? "?");
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        // For example, 5 s / 2 s truncates to 2, which gives map 3; after Count turns the
        // remainder wraps to map 1.
        int want = (int)(elapsed / SecondsEach) % Backdrops.Count + 1;
        if (want != shown) Show(want);
        if (!cam.IsAlive()) return;
        pan += new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")) * (20f * Time.UnscaledDeltaTime);
        // With a half-height of 13, y runs from 10 to 22, so the camera can only rise from rest.
        float maxX = ArenaLayout.ViewHalfWidth - cam.ViewSize.X / 2f, minY = ArenaLayout.ViewBottomY + cam.OrthographicSize, maxY = ArenaLayout.ViewTopY - cam.OrthographicSize;
        // The Max calls keep each lower limit at or below its upper one, as Math.Clamp throws
        // otherwise; a view wider than the arena stays centred.
        var at = new Vector2(Math.Clamp(pan.X, -MathF.Max(0, maxX), MathF.Max(0, maxX)), Math.Clamp(BackdropArt.RestCameraY + pan.Y, minY, MathF.Max(minY, maxY)));
        // Storing the clamped offset stops a held key from piling up distance that would have to
        // be undone first.
        pan = new Vector2(at.X, at.Y - BackdropArt.RestCameraY);
        cam.Transform.Position = at;
    }
}
