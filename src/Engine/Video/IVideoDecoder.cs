namespace Ragfight.Engine;

/// <summary>Reads the frames of a video file one after another, as RGBA pictures.</summary>
public interface IVideoDecoder : IDisposable
{
    int Width { get; }
    int Height { get; }
    double FrameRate { get; }
    /// <summary>Decodes the next frame into <paramref name="rgba"/> (Width × Height × 4 bytes); false at the end or on a bad frame.</summary>
    bool ReadFrame(byte[] rgba);
    /// <summary>Goes back to the first frame.</summary>
    void Rewind();
}
