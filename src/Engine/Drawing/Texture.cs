namespace Ragfight.Engine;

/// <summary>
/// Pixels made at run time (a video frame), RGBA 8 bits a channel, top row first. The window backend uploads a
/// texture again whenever <see cref="Version"/> has moved; headless hosts only keep the pixels.
/// </summary>
public sealed class Texture
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Pixels { get; private set; } = Array.Empty<byte>();
    /// <summary>Moves on every change of the pixels.</summary>
    public int Version { get; private set; }
    /// <summary>Set when its owner is done with it, so the backend can free its copy.</summary>
    public bool Released { get; private set; }

    public Texture(int width, int height)
    {
        Resize(width, height);
    }

    void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
    }

    /// <summary>Copies a new picture in; a picture of another size resizes the texture.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width != Width || height != Height) Resize(width, height);
        rgba[..Math.Min(rgba.Length, Pixels.Length)].CopyTo(Pixels);
        Version++;
    }

    /// <summary>Marks the pixels as changed after writing <see cref="Pixels"/> directly.</summary>
    public void Touch() => Version++;

    public void Release() => Released = true;

    /// <summary>The colour of one pixel, for tests that look at a picture.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
