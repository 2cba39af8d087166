namespace Ragfight.Engine;

/// <summary>
/// Plays a video file into a <see cref="Texture"/>, muted, in real time (so it runs while the game is paused).
/// <see cref="Prepare"/> opens the file and decodes the first frame; <see cref="prepareCompleted"/> follows on a
/// later frame. Where the native video library cannot load, the player is prepared with a still frame
/// instead and stays on it. A file that cannot be read leaves it unprepared, with one warning.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>Largest picture played (4K); a larger one is refused, not allocated.</summary>
    public const long MaxPixels = 3840L * 2160L;
    /// <summary>Frames decoded in one game frame at most, so a stall never turns into a burst.</summary>
    const int MaxCatchUpFrames = 2;

    public string url = "";
    public bool isLooping;
    public bool playOnAwake;
    public bool waitForFirstFrame = true;
    /// <summary>Always muted: the game's videos are previews without sound.</summary>
    public bool muted = true;

    public event Action<VideoPlayer>? prepareCompleted;

    IVideoDecoder? decoder;
    byte[] frameBuffer = Array.Empty<byte>();
    double clock;
    bool raisePrepared;

    public Texture? texture { get; private set; }
    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }
    /// <summary>Prepared on a still frame because the video library is missing.</summary>
    public bool isStill { get; private set; }
    public int width => texture?.Width ?? 0;
    public int height => texture?.Height ?? 0;
    /// <summary>Frames shown since it started playing (loops included).</summary>
    public long framesShown { get; private set; }

    public void Prepare()
    {
        Close();
        if (string.IsNullOrEmpty(url) || !File.Exists(url))
        {
            Log.Warning("Video not found: " + url);
            return;
        }
        decoder = VideoDecoders.TryOpen(url, out bool nativeMissing, out var error);
        if (decoder is null)
        {
            if (nativeMissing) { ShowStill(); return; }
            Log.Warning($"Video {url} cannot be played: {error}");
            return;
        }
        frameBuffer = new byte[decoder.Width * decoder.Height * 4];
        if (!decoder.ReadFrame(frameBuffer))
        {
            Log.Warning($"Video {url} has no frame to show");
            Close();
            return;
        }
        texture ??= new Texture(decoder.Width, decoder.Height);
        texture.SetPixels(frameBuffer, decoder.Width, decoder.Height);
        isPrepared = true;
        raisePrepared = true;
    }

    /// <summary>A calm picture drawn in code: a dark diagonal gradient with a play mark.</summary>
    void ShowStill()
    {
        const int w = 320, h = 180;
        texture ??= new Texture(w, h);
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                float t = (x + y) / (float)(w + h);
                int cx = w / 2, cy = h / 2;
                bool mark = x >= cx - 25 && x <= cx + 25 && Math.Abs(y - cy) <= (cx + 25 - x) * 0.6f;
                px[i] = (byte)(mark ? 240 : 30 + 40 * t);
                px[i + 1] = (byte)(mark ? 240 : 36 + 50 * t);
                px[i + 2] = (byte)(mark ? 240 : 70 + 90 * t);
                px[i + 3] = 255;
            }
        texture.SetPixels(px, w, h);
        isStill = true;
        isPrepared = true;
        raisePrepared = true;
    }

    public void Play()
    {
        if (!isPrepared) return;
        isPlaying = true;
        clock = 0;
    }

    public void Pause() => isPlaying = false;

    public void Stop()
    {
        isPlaying = false;
        decoder?.Rewind();
    }

    protected override void Update()
    {
        if (raisePrepared)
        {
            raisePrepared = false;
            prepareCompleted?.Invoke(this);
            if (playOnAwake) Play();
            return;
        }
        if (!isPlaying || decoder is null || texture is null) return;
        clock += Time.UnscaledDeltaTime;
        double step = 1.0 / decoder.FrameRate;
        int decoded = 0;
        while (clock >= step && decoded < MaxCatchUpFrames)
        {
            clock -= step;
            if (!decoder.ReadFrame(frameBuffer))
            {
                if (!isLooping) { isPlaying = false; return; }
                decoder.Rewind();
                if (!decoder.ReadFrame(frameBuffer)) { isPlaying = false; return; }
            }
            decoded++;
            framesShown++;
        }
        if (decoded > 0) texture.SetPixels(frameBuffer, decoder.Width, decoder.Height);
        if (clock > step * MaxCatchUpFrames) clock = 0;
    }

    void Close()
    {
        decoder?.Dispose();
        decoder = null;
        isPrepared = false;
        isPlaying = false;
        isStill = false;
        raisePrepared = false;
    }

    protected override void OnDestroy()
    {
        Close();
        texture?.Release();
    }
}
