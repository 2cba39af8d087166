using OpenCvSharp;

namespace Ragfight.Engine.Tests.Video;

/// <summary>Small mp4 files made by the tests themselves: frame i is one flat colour, so a picture tells its frame.</summary>
public static class TestVideo
{
    static readonly Lazy<bool> available = new(() =>
    {
        try { Bytes(16, 16, frames: 1); return true; }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException or InvalidOperationException) { return false; }
    });

    /// <summary>Whether this machine can write and read mp4 (the native video library loads: it needs GTK 3).</summary>
    public static bool Available => available.Value;

    public const string Unavailable = "the native video library does not load here (libgtk-3-0 missing?); .ci/run installs it";

    /// <summary>The colour of frame i (RGB), far apart from frame to frame so compression keeps them apart.</summary>
    public static (byte R, byte G, byte B) ColourOf(int frame) => ((byte)(frame % 2 == 0 ? 230 : 20), (byte)(frame % 3 == 0 ? 220 : 30), (byte)(frame * 60 % 256));

    public static void Write(string path, int width = 64, int height = 36, int frames = 12, double fps = 12)
    {
        using var writer = new VideoWriter(path, VideoWriter.FourCC('m', 'p', '4', 'v'), fps, new Size(width, height));
        if (!writer.IsOpened()) throw new InvalidOperationException("the test video cannot be written on this machine");
        using var mat = new Mat(height, width, MatType.CV_8UC3);
        for (int i = 0; i < frames; i++)
        {
            var (r, g, b) = ColourOf(i);
            mat.SetTo(new Scalar(b, g, r));
            writer.Write(mat);
        }
    }

    public static byte[] Bytes(int width = 64, int height = 36, int frames = 12, double fps = 12)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ragfight-video-" + Guid.NewGuid().ToString("N") + ".mp4");
        try
        {
            Write(path, width, height, frames, fps);
            return File.ReadAllBytes(path);
        }
        finally { try { File.Delete(path); } catch (IOException) { } }
    }
}
