using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// Plays a panel's cached video: the panel's content stays hidden until the first frame is ready, then the video
/// plays looped and muted. A float panel with no game of its own takes a random cached one each time it shows;
/// a fixed panel counts its show against the game's remaining shows.
/// </summary>
public sealed class VideoController : Behaviour
{
    /// <summary>Width of the fixed panel's content, and the border around its video.</summary>
    public const float FixedContentWidth = 880f, FixedVideoInset = 12f;

    public RawImage? rawImage;
    public CrossGameItem promoInfo = new();
    public GameObject? gameName;
    public PromoType promoType;
    public VideoPlayer? videoPlayer;
    public string _videoSource = "";
    public Transform? _childPromo;
    bool started;

    protected override void Start()
    {
        _childPromo = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (rawImage.IsAlive()) rawImage!.Color = Color.White;
        if (GameObject.GetComponent<Image>() is { } background) background.Enabled = false;
        _childPromo?.GameObject.SetActive(false);
        videoPlayer ??= GameObject.GetComponent<VideoPlayer>() ?? GameObject.AddComponent<VideoPlayer>();
        videoPlayer.waitForFirstFrame = true;
        videoPlayer.playOnAwake = false;
        videoPlayer.isLooping = true;
        videoPlayer.muted = true;
        videoPlayer.prepareCompleted += PrepareComplete;
        started = true;
        ChoseVideo();
    }

    protected override void OnEnable()
    {
        if (started && promoType == PromoType.Float) ChoseVideo();
    }

    public void ChoseVideo()
    {
        if (string.IsNullOrEmpty(promoInfo.PackageName))
        {
            var cache = CacheController.GetCachePromoInfos();
            if (cache.Count > 0) promoInfo = cache[Rng.Range(0, cache.Count)];
        }
        if (string.IsNullOrEmpty(promoInfo.PackageName)) return;
        if (promoType == PromoType.Fixed) CacheController.UpdateNumberShow(promoInfo);
        _videoSource = promoInfo.Cache(promoType);
        if (videoPlayer is null) return;
        // Only a video of our own cache is ever opened.
        if (!CacheController.IsInsideCache(_videoSource)) { Log.Warning("No cached video for " + promoInfo.Name); return; }
        videoPlayer.url = _videoSource;
        videoPlayer.Prepare();
    }

    void PrepareComplete(VideoPlayer player)
    {
        if (GameObject.GetComponent<Image>() is { } background) background.Enabled = true;
        if (gameName.IsAlive() && gameName!.GetComponent<Label>() is { } label) label.Text = promoInfo.Name;
        if (promoType == PromoType.Fixed && _childPromo is RectTransform content && player.width > 0 && player.height > 0)
        {
            var size = FixedSize(player.width, player.height);
            Transform.LocalScale = Vector2.One;
            content.SizeDelta = size.content;
            if (rawImage.IsAlive()) rawImage!.RectTransform.SizeDelta = size.video;
        }
        if (rawImage.IsAlive()) rawImage!.Texture = player.texture;
        player.Play();
        _childPromo?.GameObject.SetActive(true);
    }

    /// <summary>The fixed panel's content and video sizes for a video of this shape: 1920 x 1080 gives 880 x 495 and 868 x 483.</summary>
    public static (Vector2 content, Vector2 video) FixedSize(int width, int height)
    {
        float h = FixedContentWidth / ((float)width / height);
        return (new Vector2(FixedContentWidth, h), new Vector2(FixedContentWidth - FixedVideoInset, h - FixedVideoInset));
    }

    public void StopVideo()
    {
        if (videoPlayer is { isPlaying: true }) videoPlayer.Stop();
    }
}
