namespace Ragfight.Engine;

/// <summary>
/// Glyph advances of the shipped fonts, read once from the TTF files, so text is laid out the same with
/// and without a window. A font size is the pixel height from ascender to descender, as the backend
/// renders it. When a file is missing its name is logged and a plain average advance stands in.
/// </summary>
public static class Fonts
{
    public const string Folder = "fonts";
    static readonly string[] files = { "Lato-Regular.ttf", "Lato-Bold.ttf", "Lato-Black.ttf" };
    static readonly FontMetrics?[] loaded = new FontMetrics?[3];
    static readonly object gate = new();

    /// <summary>The characters the game's texts use; the backend bakes these (those the font has).</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    public static string FileName(FontFace face) => files[(int)face];

    /// <summary>Full path of a face's TTF under the content folder.</summary>
    public static string PathOf(FontFace face) => System.IO.Path.Combine(Resources.Root, Folder, files[(int)face]);

    public static FontMetrics Get(FontFace face)
    {
        int i = (int)face;
        if ((uint)i >= (uint)files.Length) i = 0;
        var m = loaded[i];
        if (m is not null) return m;
        lock (gate)
        {
            if (loaded[i] is { } again) return again;
            var path = PathOf((FontFace)i);
            FontMetrics made;
            try { made = FontMetrics.FromFile(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error($"Font not found or unreadable: {Folder}/{files[i]} ({e.Message}); text is measured roughly");
                made = FontMetrics.Fallback();
            }
            loaded[i] = made;
            return made;
        }
    }

    /// <summary>
    /// Reads every face now, so the first text of a scene does not read a font in the middle of play. A face whose
    /// file is not there is left to its first use, which logs it.
    /// </summary>
    public static void LoadAll()
    {
        for (int i = 0; i < files.Length; i++)
            if (loaded[i] is null && File.Exists(PathOf((FontFace)i))) Get((FontFace)i);
    }

    public static float Measure(ReadOnlySpan<char> text, float fontSize, FontFace face = FontFace.Regular) =>
        Get(face).Measure(text, fontSize);

    public static float LineHeight(float fontSize, FontFace face = FontFace.Regular) => Get(face).LineHeight(fontSize);

    static int[] BuildCodepoints()
    {
        var l = new List<int>();
        for (int c = 32; c < 127; c++) l.Add(c);
        for (int c = 160; c < 256; c++) l.Add(c);
        foreach (var c in "–—‘’‚“”„•…‰€™←↑→↓×÷√∞≈≠≤≥★☆✓✔✕✖♥♦♣♠▲▼◀▶●○■□") l.Add(c);
        return l.ToArray();
    }
}
