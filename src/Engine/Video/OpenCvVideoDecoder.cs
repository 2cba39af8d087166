/*
 * Decodes a video file frame by frame into a caller's RGBA buffer. Open checks the file and its
 * size before handing out a decoder, which owns the capture until Dispose. ReadFrame then goes
 * from capture to frame, to rgba, to the caller's array.
 */
using System.Runtime.InteropServices;
using OpenCvSharp;

namespace Ragfight.Engine;

/// <summary>
/// Video frames through OpenCV's built-in FFmpeg. The two pictures it converts through are kept, so playing
/// allocates nothing per frame.
/// </summary>
public sealed class OpenCvVideoDecoder : IVideoDecoder
{
    readonly VideoCapture capture;
    readonly Mat frame = new();
    readonly Mat rgba = new();

    OpenCvVideoDecoder(VideoCapture capture)
    {
        this.capture = capture;
        Width = capture.FrameWidth;
        Height = capture.FrameHeight;
        double fps = capture.Fps;
        // A rate that is not finite or lies outside 1 to 240 becomes 30, so 0 gives 30 while
        // 23.976 stays.
        FrameRate = double.IsFinite(fps) && fps >= 1 && fps <= 240 ? fps : 30;
    }

    public int Width { get; }
    public int Height { get; }
    public double FrameRate { get; }

    /// <summary>Opens a file; null with the reason when it is not a video OpenCV can read.</summary>
    public static OpenCvVideoDecoder? Open(string path, out string error)
    {
        var capture = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            error = "not a readable video";
            return null;
        }
        var d = new OpenCvVideoDecoder(capture);
        // The cast to long keeps the product from overflowing; passing this check also keeps Width
        // * Height * 4 within int in ReadFrame.
        if (d.Width <= 0 || d.Height <= 0 || (long)d.Width * d.Height > VideoPlayer.MaxPixels)
        {
            error = $"unsupported size {d.Width} x {d.Height}";
            d.Dispose();
            return null;
        }
        error = "";
        return d;
    }

    public bool ReadFrame(byte[] target)
    {
        // A frame of another size counts as a failed read, since callers size their buffer from
        // Width and Height.
        if (!capture.Read(frame) || frame.Empty() || frame.Width != Width || frame.Height != Height) return false;
        var code = frame.Channels() switch
        {
            1 => ColorConversionCodes.GRAY2RGBA,
            4 => ColorConversionCodes.BGRA2RGBA,
            _ => ColorConversionCodes.BGR2RGBA,
        };
        Cv2.CvtColor(frame, rgba, code);
        int bytes = Width * Height * 4;
        // The single block copy needs rows without padding and a target that holds the whole
        // picture.
        if (!rgba.IsContinuous() || target.Length < bytes) return false;
        Marshal.Copy(rgba.Data, target, 0, bytes);
        return true;
    }

    public void Rewind() => capture.Set(VideoCaptureProperties.PosFrames, 0);

    public void Dispose()
    {
        frame.Dispose();
        rgba.Dispose();
        capture.Dispose();
    }
}
