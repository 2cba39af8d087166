namespace Ragfight.Engine;

/// <summary>
/// Makes the decoder for a video file. When the native video library cannot load on this machine (GTK 3 or
/// the library itself missing), that is logged once and callers fall back to a still frame.
/// </summary>
public static class VideoDecoders
{
    static bool unavailableLogged;

    /// <summary>How a file is opened; tests swap it to play a machine without the native library.</summary>
    public static Func<string, (IVideoDecoder? decoder, string error)> Open { get; set; } = DefaultOpen;

    /// <summary>True once the native part failed to load in this process.</summary>
    public static bool Unavailable { get; private set; }

    static (IVideoDecoder?, string) DefaultOpen(string path)
    {
        var d = OpenCvVideoDecoder.Open(path, out var error);
        return (d, error);
    }

    /// <summary>The decoder, or null: <paramref name="nativeMissing"/> tells a missing library from a bad file.</summary>
    public static IVideoDecoder? TryOpen(string path, out bool nativeMissing, out string error)
    {
        nativeMissing = false;
        if (Unavailable && Open == DefaultOpen) { nativeMissing = true; error = "video library unavailable"; return null; }
        try
        {
            var (decoder, e) = Open(path);
            error = e;
            return decoder;
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException or EntryPointNotFoundException)
        {
            nativeMissing = true;
            error = e.GetBaseException().Message;
            if (Open == DefaultOpen) Unavailable = true;
            if (!unavailableLogged)
            {
                unavailableLogged = true;
                Log.Warning("Video decoding unavailable (" + error + "); videos show a still frame");
            }
            return null;
        }
        catch (Exception e) when (e is OpenCvSharp.OpenCVException or IOException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Forgets the failure and the logged line, for tests that play both machines in one process.</summary>
    public static void ResetForTests()
    {
        unavailableLogged = false;
        Unavailable = false;
        Open = DefaultOpen;
    }
}
