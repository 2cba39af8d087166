/*
 * Replays a draw list in order, one command at a time, as Raylib calls. Clip and greyscale are GPU
 * state mirrored in clipNow and grayNow, so they are switched only when a command differs from the
 * one before. Fonts and textures are loaded on first use and cached until Dispose, except that
 * textures whose owner has released them are swept out from time to time. Creation, drawing and
 * disposal all need the window's graphics context, so the renderer must live inside the window's
 * lifetime.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Ragfight.Engine.RaylibBackend;

/// <summary>
/// Draws a draw list with Raylib: shapes, polygons (concave ones cut into triangles), text in the shipped
/// fonts laid out glyph by glyph with the engine's own metrics (so the window shows what the headless
/// layout measured), clip rectangles as scissors, and the grayscale effect as a shader.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    // Fonts are baked at a few sizes and drawn from the nearest larger one, so text stays crisp. Text drawn
    // larger than the largest bake (a banner popping in) is drawn from a distance-field font, whose edges stay
    // sharp at any scale instead of magnifying the bake's pixels.
    static readonly int[] bucketSizes = { 24, 36, 56, 88, 136 };
    /// <summary>
    /// Indexed by face (0 to 2), then by bucket; null means that size has not been loaded yet.
    /// </summary>
    readonly Font?[,] fonts = new Font?[3, bucketSizes.Length];
    const int SdfBase = 64, SdfPadding = 8;
    readonly Font?[] sdfFonts = new Font?[3];
    readonly bool[] sdfMissing = new bool[3];
    Shader sdf;
    bool sdfReady;
    int sdfGrayLoc;
    /// <summary>
    /// Set when a face's file is missing or fails to load, so the attempt and its error message are
    /// not repeated for every text drawn. It also rules out the distance-field version of that
    /// face.
    /// </summary>
    readonly bool[] faceMissing = new bool[3];
    /// <summary>
    /// The characters to bake for each face, worked out once and shared by all its baked sizes and
    /// its distance-field font.
    /// </summary>
    readonly int[]?[] codepoints = new int[]?[3];

    /// <summary>
    /// Buffers reused by DrawPolygon from one polygon to the next; they only grow, which avoids an
    /// allocation per polygon.
    /// </summary>
    Vector2[] scratch = new Vector2[64];
    int[] triangles = new int[192];
    int[] work = new int[64];

    Shader gray;
    bool grayReady;
    int grayAmountLoc;
    /// <summary>
    /// The amount the grey shader is running with; 0 means shader mode is off.
    /// </summary>
    float grayNow;
    /// <summary>
    /// The scissor in force as x, y, width, height; zero width and height together mean no
    /// clipping.
    /// </summary>
    Vector4 clipNow;

    /// <summary>
    /// The in, texture0 and colDiffuse names are those Raylib's default vertex shader and batch
    /// supply, so they cannot be renamed freely. The grey weights match Desaturate, which stands in
    /// when this shader is not ready.
    /// </summary>
    const string GrayFragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float amount;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(c.rgb, vec3(g), amount), c.a);
}";

    // A glyph's edge is where its distance field crosses one half; the smoothing spans one screen pixel.
    const string SdfFragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float amount;
out vec4 finalColor;
void main()
{
    float d = texture(texture0, fragTexCoord).a - 0.5;
    float w = max(length(vec2(dFdx(d), dFdy(d))), 1e-4);
    float a = smoothstep(-w, w, d);
    vec4 c = fragColor * colDiffuse;
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(c.rgb, vec3(g), amount), c.a * a);
}";

    /// <summary>
    /// Needs an open window, since it changes graphics state and compiles shaders. A shader that
    /// fails only leaves its ready flag false, and drawing takes the other path.
    /// </summary>
    public RaylibRenderer()
    {
        // The draw list keeps polygons in either winding.
        Rlgl.DisableBackfaceCulling();
        grayReady = LoadShader(GrayFragment, "Grayscale shader", "grey is mixed into the colours instead", out gray, out grayAmountLoc);
        sdfReady = LoadShader(SdfFragment, "Distance-field text shader", "large text is drawn from the largest bake", out sdf, out sdfGrayLoc);
    }

    /// <summary>Compiles a fragment shader with its "amount" uniform; false (and a warning that says what is
    /// drawn instead) when it does not compile or the driver has none.</summary>
    static bool LoadShader(string fragment, string what, string instead, out Shader shader, out int amountLoc)
    {
        // Both out values are set before the try because the catch returns without touching them.
        shader = default;
        amountLoc = 0;
        try
        {
            // A null vertex source makes Raylib use its default vertex shader.
            shader = RL.LoadShaderFromMemory(null, fragment);
            if (!RL.IsShaderValid(shader)) { Log.Warning($"{what} did not compile; {instead}"); return false; }
            amountLoc = RL.GetShaderLocation(shader, "amount");
            return true;
        }
        catch (Exception e) { Log.Warning($"{what} unavailable: {e.Message}"); return false; }
    }

    static RColor C(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Draw(DrawList list)
    {
        RL.ClearBackground(C(list.Background));
        // Matches the state the end of the previous Draw left behind: shader off, no scissor.
        grayNow = 0; clipNow = default;
        for (int i = 0; i < list.Count; i++)
        {
            ref var d = ref list[i];
            SetClip(d.Clip);
            var color = d.Color;
            float g = d.Grayscale;
            // Without the shader the grey is mixed into the colour here, and g becomes 0 so that
            // SetGray does not start a shader that never loaded.
            if (g > 0 && !grayReady) { color = Desaturate(color, g); g = 0; }
            SetGray(g);
            var col = C(color);
            switch (d.Kind)
            {
                case DrawKind.Rect:
                    // DrawRectanglePro turns about its origin point, so the box is placed by its
                    // centre to spin in place: A (10, 20) with size (100, 40) becomes position
                    // (60, 40) with origin (50, 20).
                    if (d.Rotation == 0) RL.DrawRectangleV(d.A, d.B, col);
                    else RL.DrawRectanglePro(new Rectangle(d.A.X + d.B.X / 2, d.A.Y + d.B.Y / 2, d.B.X, d.B.Y), d.B / 2, d.Rotation, col);
                    break;
                case DrawKind.GradientRect:
                {
                    // Whole pixels, grown to cover the box, so gradients laid edge to edge leave no seam.
                    int x0 = (int)MathF.Floor(d.A.X), y0 = (int)MathF.Floor(d.A.Y);
                    // A box from 10.4 with width 5.2 ends at 15.6, so it is drawn from 10 to 16,
                    // six pixels wide.
                    int x1 = (int)MathF.Ceiling(d.A.X + d.B.X), y1 = (int)MathF.Ceiling(d.A.Y + d.B.Y);
                    // The second colour needs its own grey mix, as the step above changed only
                    // d.Color. It tests d.Grayscale because g is already 0 by now.
                    RL.DrawRectangleGradientV(x0, y0, x1 - x0, y1 - y0, col, C(d.Grayscale > 0 && !grayReady ? Desaturate(d.Color2, d.Grayscale) : d.Color2));
                    break;
                }
                case DrawKind.RectOutline:
                    RL.DrawRectangleLinesEx(new Rectangle(d.A.X, d.A.Y, d.B.X, d.B.Y), d.Thickness, col);
                    break;
                case DrawKind.RoundedRect:
                {
                    float minSide = Math.Max(1f, Math.Min(d.B.X, d.B.Y));
                    // Raylib wants roundness as a share of half the shorter side: radius 10 on a
                    // 100 by 40 box gives 20 / 40 = 0.5. The floor of 1 on minSide avoids dividing
                    // by zero for an empty box.
                    float roundness = Math.Clamp(2f * d.Radius / minSide, 0f, 1f);
                    var rect = new Rectangle(d.A.X, d.A.Y, d.B.X, d.B.Y);
                    // A positive thickness selects an outline, otherwise the shape is filled. Zero
                    // segments lets Raylib pick the count.
                    if (d.Thickness > 0) RL.DrawRectangleRoundedLinesEx(rect, roundness, 0, d.Thickness, col);
                    else RL.DrawRectangleRounded(rect, roundness, 0, col);
                    break;
                }
                case DrawKind.Circle: RL.DrawCircleSector(d.A, d.Radius, 0, 360, Segments(d.Radius), col); break;
                case DrawKind.CircleOutline:
                    // When the thickness exceeds the radius, the inner radius stops at 0 and the
                    // ring becomes a full disc.
                    RL.DrawRing(d.A, Math.Max(0, d.Radius - d.Thickness), d.Radius, 0, 360, Segments(d.Radius), col);
                    break;
                case DrawKind.Line:
                    RL.DrawLineEx(d.A, d.B, d.Thickness, col);
                    // Discs of half the thickness at both ends give the line round caps.
                    RL.DrawCircleSector(d.A, d.Thickness / 2, 0, 360, Segments(d.Thickness / 2), col);
                    RL.DrawCircleSector(d.B, d.Thickness / 2, 0, 360, Segments(d.Thickness / 2), col);
                    break;
                case DrawKind.Polygon: DrawPolygon(list, ref d, col); break;
                case DrawKind.Polyline: DrawPolyline(list, ref d, col); break;
                case DrawKind.Text: DrawText(ref d, col); break;
                case DrawKind.Texture: DrawTexture(ref d, col); break;
            }
        }
        SetGray(0);
        // Counts calls to Draw, so released textures are freed about every two seconds at 60
        // frames a second.
        if (++framesSinceSweep >= 120) SweepTextures();
        // Lifts the scissor so it does not cut whatever is drawn next, and leaves clipNow as the
        // next Draw expects it.
        SetClip(default);
    }

    /// <summary>
    /// Segment count grows with size within limits: radius 10 gives 16, radius 50 gives 40, radius
    /// 200 gives 96.
    /// </summary>
    static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f), 16, 96);

    /// <summary>
    /// Moves each channel towards the weighted grey and keeps alpha. Pure red at amount 0.5 has
    /// grey 0.299, so it becomes about (0.65, 0.15, 0.15).
    /// </summary>
    static Color Desaturate(Color c, float amount)
    {
        float g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(c.R + (g - c.R) * amount, c.G + (g - c.G) * amount, c.B + (g - c.B) * amount, c.A);
    }

    void SetGray(float amount)
    {
        if (amount == grayNow) return;
        // Entering shader mode flushes the batch by itself. Going from one non-zero amount to
        // another does not, so the queued shapes are flushed first; otherwise they would be drawn
        // with the new amount.
        if (grayNow == 0) RL.BeginShaderMode(gray);
        else Rlgl.DrawRenderBatchActive();
        if (amount == 0) { RL.EndShaderMode(); grayNow = 0; return; }
        RL.SetShaderValue(gray, grayAmountLoc, amount, ShaderUniformDataType.Float);
        grayNow = amount;
    }

    void SetClip(Vector4 clip)
    {
        if (clip == clipNow) return;
        bool had = clipNow.Z > 0 || clipNow.W > 0;
        // One positive side is enough to count as a clip, so a clip of zero width and height 50
        // hides everything, while zero by zero clips nothing.
        bool has = clip.Z > 0 || clip.W > 0;
        if (had) RL.EndScissorMode();
        if (has) RL.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Z), (int)MathF.Ceiling(clip.W));
        clipNow = clip;
    }

    void DrawPolygon(DrawList list, ref DrawCommand d, RColor col)
    {
        int n = d.PointCount;
        if (n < 3) return;
        if (scratch.Length < n + 1) scratch = new Vector2[n * 2];
        // Copied out because DrawTriangleFan reads from the start of an array, while the list
        // keeps the points of its polygons together in one store.
        for (int k = 0; k < n; k++) scratch[k] = list.Points[d.PointStart + k];
        var pts = scratch.AsSpan(0, n);
        if (Triangulator.IsConvex(pts)) { RL.DrawTriangleFan(scratch, n, col); return; }
        // A simple polygon of n corners splits into n - 2 triangles, so 3n indices is always
        // enough: six corners need 12 and get room for at least 18.
        if (triangles.Length < 3 * n) triangles = new int[6 * n];
        if (work.Length < n) work = new int[2 * n];
        int m = Triangulator.Triangulate(pts, triangles, work);
        // m counts indices, three per triangle, each pointing into scratch.
        for (int t = 0; t + 2 < m; t += 3) RL.DrawTriangle(scratch[triangles[t]], scratch[triangles[t + 1]], scratch[triangles[t + 2]], col);
    }

    static void DrawPolyline(DrawList list, ref DrawCommand d, RColor col)
    {
        int n = d.PointCount;
        if (n < 2) return;
        float r = d.Thickness / 2;
        int segs = Segments(r);
        for (int k = 0; k < n; k++)
        {
            var a = list.Points[d.PointStart + k];
            // A closed line wraps to its first point: with four points, k = 3 joins index 3 to
            // index 0. On an open line the last point gets only its disc, and the discs round off
            // joins and ends.
            if (k + 1 < n || d.Closed)
            {
                var b = list.Points[d.PointStart + (k + 1) % n];
                RL.DrawLineEx(a, b, d.Thickness, col);
            }
            RL.DrawCircleSector(a, r, 0, 360, segs, col);
        }
    }

    // ---- text ----

    void DrawText(ref DrawCommand d, RColor col)
    {
        var text = d.Text;
        if (string.IsNullOrEmpty(text) || d.FontSize <= 0.5f) return;
        int face = (int)d.Font;
        // The cast turns negative values into huge ones, so a single test catches both sides of
        // the range; anything outside it uses face 0.
        if ((uint)face > 2) face = 0;
        // The largest bake is 136, so the distance-field font takes over above about 142.8. If it
        // cannot be had, SdfFor returns null and the baked font is used after all.
        bool field = sdfReady && d.FontSize > bucketSizes[^1] * 1.05f;
        var font = field ? SdfFor(face) : null;
        if (font is null) { field = false; font = FontFor(face, d.FontSize); }
        var metrics = Fonts.Get((FontFace)face);
        if (field)
        {
            // Its own shader for this text, then the grey state starts afresh.
            if (grayNow != 0) { RL.EndShaderMode(); grayNow = 0; }
            // Shader modes do not nest in Raylib, which is why the grey one was ended first. This
            // shader mixes the grey itself, and the next command's SetGray starts the grey shader
            // again if it needs it.
            RL.BeginShaderMode(sdf);
            RL.SetShaderValue(sdf, sdfGrayLoc, d.Grayscale, ShaderUniformDataType.Float);
        }
        bool turned = d.Rotation != 0;
        var origin = d.A;
        if (turned)
        {
            // Turns the text about its start point d.A: the matrix carries the position, so glyphs
            // are laid out from zero.
            Rlgl.PushMatrix();
            Rlgl.Translatef(d.A.X, d.A.Y, 0);
            Rlgl.Rotatef(d.Rotation, 0, 0, 1);
            origin = Vector2.Zero;
        }
        float x = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != ' ' && c != '\u00a0')
            {
                // With no font for the face, Raylib's default glyphs are drawn, still spaced by
                // the face's own metrics.
                if (font is { } f) RL.DrawTextCodepoint(f, c, new Vector2(origin.X + x, origin.Y), d.FontSize, col);
                else RL.DrawTextCodepoint(RL.GetFontDefault(), c, new Vector2(origin.X + x, origin.Y), d.FontSize, col);
            }
            // Spaces are not drawn but still advance x, so the next word lands where the layout
            // measured it.
            x += metrics.Advance(c, d.FontSize);
        }
        if (turned) Rlgl.PopMatrix();
        if (field) RL.EndShaderMode();
    }

    /// <summary>The distance-field font of a face, made once from the shipped TTF.</summary>
    unsafe Font? SdfFor(int face)
    {
        if (sdfFonts[face] is { } made) return made;
        if (sdfMissing[face] || faceMissing[face]) return null;
        // Marked as missing before the attempt and cleared only on success, so every early return
        // below leaves it set and a failure is not retried on each draw.
        sdfMissing[face] = true;
        var path = Fonts.PathOf((FontFace)face);
        if (!File.Exists(path)) return null;
        var cps = codepoints[face] ??= Supported(face);
        int size = 0;
        byte* data = RL.LoadFileData(path, ref size);
        if (data is null || size <= 0) return null;
        try
        {
            fixed (int* cp = cps)
            {
                GlyphInfo* glyphs = RL.LoadFontData(data, size, SdfBase, cp, cps.Length, FontType.Sdf);
                if (glyphs is null) return null;
                Rectangle* recs = null;
                // The glyph and rectangle arrays are unmanaged and pass to the Font, so UnloadFont
                // in Dispose releases them. Only the atlas image is freed here, once its pixels
                // have been uploaded.
                var atlas = RL.GenImageFontAtlas(glyphs, &recs, cps.Length, SdfBase, SdfPadding, 0);
                var font = new Font
                {
                    BaseSize = SdfBase, GlyphCount = cps.Length, GlyphPadding = SdfPadding,
                    Glyphs = glyphs, Recs = recs, Texture = RL.LoadTextureFromImage(atlas),
                };
                RL.UnloadImage(atlas);
                // The shader needs distances blended smoothly between texels; nearest sampling
                // would make the enlarged edges blocky.
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                sdfFonts[face] = font;
                sdfMissing[face] = false;
                return font;
            }
        }
        finally { RL.UnloadFileData(data); }
    }

    Font? FontFor(int face, float size)
    {
        if (faceMissing[face]) return null;
        int b = bucketSizes.Length - 1;
        // Takes the first bucket of at least 95% of the size, which allows a slight enlargement:
        // 25 uses the 24 bake, 26 uses 36, and 60 uses 88. A size beyond them all keeps the last
        // bucket.
        for (int i = 0; i < bucketSizes.Length; i++) if (bucketSizes[i] >= size * 0.95f) { b = i; break; }
        if (fonts[face, b] is { } loaded) return loaded;
        var path = Fonts.PathOf((FontFace)face);
        if (!File.Exists(path))
        {
            Log.Error($"Font not found: {Fonts.Folder}/{Fonts.FileName((FontFace)face)}; drawing text in the default font");
            faceMissing[face] = true;
            return null;
        }
        var cps = codepoints[face] ??= Supported(face);
        var font = RL.LoadFontEx(path, bucketSizes[b], cps, cps.Length);
        if (!RL.IsFontValid(font))
        {
            Log.Error($"Font {path} could not be loaded; drawing text in the default font");
            faceMissing[face] = true;
            return null;
        }
        // Text is often drawn smaller than its bake, and mipmaps with trilinear filtering keep it
        // smooth when shrunk.
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        fonts[face, b] = font;
        return font;
    }

    static int[] Supported(int face)
    {
        var m = Fonts.Get((FontFace)face);
        var l = new List<int>(Fonts.Codepoints.Length);
        // Characters the face lacks are left out of the bake, unless its metrics are a fallback,
        // in which case the full list is kept.
        foreach (var c in Fonts.Codepoints) if (m.IsFallback || m.HasGlyph(c)) l.Add(c);
        return l.ToArray();
    }

    // Textures made at run time live on the GPU as long as their owner keeps them; each is uploaded again when its pixels change.
    sealed class GpuTexture { public Texture2D Handle; public int Version = -1, Width, Height; }
    /// <summary>
    /// Keyed by object identity, so two textures never share an entry, even if they compare equal.
    /// </summary>
    readonly Dictionary<Texture, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture> released = new();
    int framesSinceSweep;

    unsafe void DrawTexture(ref DrawCommand d, RColor col)
    {
        var t = d.Texture;
        if (t is null || t.Released) return;
        if (!textures.TryGetValue(t, out var gpu)) textures[t] = gpu = new GpuTexture();
        // A new entry starts at version -1 with zero size, so its first draw takes the path that
        // creates the GPU texture.
        if (gpu.Version != t.Version)
        {
            fixed (byte* px = t.Pixels)
            {
                // A GPU texture cannot change size in place, so a new size means a new upload,
                // while the same size just overwrites the pixels. Width 0 means there is no handle
                // to unload yet.
                if (gpu.Width != t.Width || gpu.Height != t.Height)
                {
                    if (gpu.Width > 0) RL.UnloadTexture(gpu.Handle);
                    // This image only borrows the pinned managed pixels for the upload, so it must
                    // not be passed to UnloadImage.
                    var img = new Raylib_cs.Image { Data = px, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    gpu.Handle = RL.LoadTextureFromImage(img);
                    RL.SetTextureFilter(gpu.Handle, TextureFilter.Bilinear);
                    gpu.Width = t.Width; gpu.Height = t.Height;
                }
                else RL.UpdateTexture(gpu.Handle, px);
            }
            gpu.Version = t.Version;
        }
        RL.DrawTexturePro(gpu.Handle, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(d.A.X, d.A.Y, d.B.X, d.B.Y), Vector2.Zero, 0, col);
    }

    void SweepTextures()
    {
        framesSinceSweep = 0;
        released.Clear();
        foreach (var (t, gpu) in textures)
            if (t.Released) { if (gpu.Width > 0) RL.UnloadTexture(gpu.Handle); released.Add(t); }
        // Removed in a second pass so that the dictionary is not changed while it is being walked.
        foreach (var t in released) textures.Remove(t);
    }

    /// <summary>
    /// Must run before the window closes, while the graphics context still exists. The caches and
    /// ready flags are cleared along the way, so a second call finds nothing to unload.
    /// </summary>
    public void Dispose()
    {
        foreach (var gpu in textures.Values) if (gpu.Width > 0) RL.UnloadTexture(gpu.Handle);
        textures.Clear();
        foreach (var f in fonts) if (f is { } font) RL.UnloadFont(font);
        Array.Clear(fonts);
        if (grayReady) { RL.UnloadShader(gray); grayReady = false; }
        foreach (var f in sdfFonts) if (f is { } font) RL.UnloadFont(font);
        Array.Clear(sdfFonts);
        if (sdfReady) { RL.UnloadShader(sdf); sdfReady = false; }
    }
}
