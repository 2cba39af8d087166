/*
 * Adds stars to the saved count, works out which targets are reached and paid, and opens a free
 * wheel for one that is owed. SetStar is the entry: it saves, refreshes bUnlocked and bGifRewared,
 * lets ShowCardGift claim a gift when bLate is set, then redraws the markers through SetTarget.
 * Once the full flag is saved, SyncOff takes over and adds no stars. The video button has its own
 * path, from StartVideoWait through OpenStarButton and AddTarget to CallbackVideo, which feeds one
 * star back into SetStar.
 */
using System.Collections;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The star bar of the result screens: stars collect across fights up to 25; each target reached (3, 7, 13, 19, 25)
/// pays one free opening of the wheel, one at a time, highest unpaid first. A video adds one star per bar.
/// </summary>
public sealed class GifDropDailyManager : Behaviour
{
    public const string TemplatePath = "UI/UIStar";
    public const string VideoPlacement = "addstar";
    public const string TargetKeyPrefix = "mvk";
    public const float GiftDelay = 0.5f;

    public readonly float[] targetStars = { 3, 7, 13, 19, 25 };
    public float numberStar = 25;
    public float currentStar;
    public float rangeX = 396.8f;
    public GifTarget?[] gifsTarget = new GifTarget?[5];
    public TotalStar? toltalStar;
    public UIButton? btnAddStar;
    public Transform? panels;
    public bool bAvailableGif;
    /// <summary>
    /// Share their index with targetStars, gifsTarget and pending. bGifRewared turns true when a
    /// gift is claimed, before that is saved.
    /// </summary>
    public readonly bool[] bGifRewared = new bool[5], bUnlocked = new bool[5];
    readonly VideoWait videoWait = new();
    Action? openStar;
    bool started, videoUsed;
    Action<object?>? clickGift;

    protected override void Start()
    {
        started = true;
        btnAddStar?.Register(AddTarget);
        btnAddStar?.Block(true);
        // SetStar may already have found the bar full; the button then stays blocked.
        if (!bAvailableGif && !videoUsed) StartVideoWait();
    }

    /// <summary>
    /// Saved flags go by the target's index, not its star count, so reordering targetStars would
    /// hand old paid flags to other targets.
    /// </summary>
    static string Key(int i) => TargetKeyPrefix + RewardAmount.Text(i);

    /// <summary>
    /// Each call adds star.star to the saved count, so pass a fight's stars once; calling again
    /// just to redraw would count them twice.
    /// </summary>
    public void SetStar(AddStarS star)
    {
        numberStar = targetStars[^1];
        bAvailableGif = GameData.GetDailyGifRewarded;
        if (bAvailableGif) { SyncOff(star); return; }
        currentStar = GameData.GetStarGif + star.star;
        // The count and the full flag are written in one batch. The call that reaches 25 still
        // runs to its end; the next one goes to SyncOff.
        using (Prefs.Batch())
        {
            if (currentStar >= numberStar) { bAvailableGif = true; GameData.GetDailyGifRewarded = true; }
            GameData.GetStarGif = (int)currentStar;
        }
        toltalStar?.UpdateStar(currentStar / numberStar, Plain(currentStar), Plain(numberStar), true);
        for (int i = 0; i < targetStars.Length; i++)
        {
            // pending covers a gift claimed but not yet saved; without it a second call within
            // GiftDelay would schedule the same wheel again.
            bGifRewared[i] = GameData.GetGifRewarded(Key(i)) || pending[i];
            bUnlocked[i] = currentStar >= targetStars[i];
        }
        // Comes before SetTarget so that a gift claimed here is already drawn as paid.
        if (star.bLate) ShowCardGift();
        SetTarget();
        if (bAvailableGif) StopVideoWait();
    }

    static string Plain(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Draws a full bar and leaves the saved count alone, ignoring ad.star. Gifts still owed go on
    /// being claimed, one per call with bLate.
    /// </summary>
    public void SyncOff(AddStarS ad)
    {
        currentStar = numberStar;
        toltalStar?.UpdateStar(1f, Plain(numberStar), Plain(numberStar), false);
        for (int i = 0; i < targetStars.Length; i++)
        {
            bGifRewared[i] = GameData.GetGifRewarded(Key(i)) || pending[i];
            bUnlocked[i] = true;
        }
        if (ad.bLate) ShowCardGift();
        SetTarget();
        StopVideoWait();
    }

    /// <summary>A gift waiting for its wheel: marked here at once, stored only when the wheel opens, so leaving in the wait loses nothing.</summary>
    readonly bool[] pending = new bool[5];

    public void ShowCardGift()
    {
        // Runs downwards and stops at the first hit: 5 saved stars plus 3 make 8, so with targets
        // 3 and 7 both unpaid, 7 is claimed now and 3 waits for a later call.
        for (int i = targetStars.Length - 1; i >= 0; i--)
        {
            if (!bUnlocked[i] || bGifRewared[i]) continue;
            bGifRewared[i] = true;
            pending[i] = true;
            Manager.Instance.ShowWaiting();
            int target = i;
            TaskUtil.Schedule(this, () => ShowCardGiftAuto(target), GiftDelay);
            return;
        }
    }

    void ShowCardGiftAuto(int i)
    {
        using (Prefs.Batch())
        {
            GameData.SetGifRewarded(Key(i), true);
            pending[i] = false;
        }
        var hub = GiftManager.Instance;
        if (hub is null) Log.Error("Star bar: no reward hub in this scene; the free spin of target " + RewardAmount.Text(i) + " is lost.");
        hub?.CreateSpin(true);
        // Ends the waiting state begun in ShowCardGift, with or without a hub.
        Manager.Instance.HideWaiting();
    }

    public void SetTarget()
    {
        for (int i = 0; i < gifsTarget.Length && i < targetStars.Length; i++)
        {
            var t = gifsTarget[i];
            if (t is null) continue;
            t.Setup(clickGift ??= ClickGift, bGifRewared[i], i, bUnlocked[i], (int)targetStars[i]);
            // Distance from the track's left end: target 7 sits at 7 / 25 * 396.8, about 111.
            t.Transform.LocalPosition = new Vector2(targetStars[i] / numberStar * rangeX, 0);
        }
    }

    /// <summary>The markers are for show: a click does nothing.</summary>
    public void ClickGift(object? ob) { }

    public void AddTarget()
    {
        if (videoUsed || bAvailableGif) return;
        // Blocked before the video is requested, so a second click cannot ask for another.
        btnAddStar?.Block(true);
        AllInOne.Instance.ShowVideoReward(CallbackVideo, VideoPlacement, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        // The star goes through SetStar with bLate, so it can itself reach a target and claim a
        // gift. When b is false videoUsed stays unset and the wait starts over, so the button can
        // open again.
        if (b) { videoUsed = true; StopVideoWait(); SetStar(new AddStarS(1, true)); btnAddStar?.Block(true); return; }
        StartVideoWait();
    }

    void StartVideoWait()
    {
        if (!started) return;
        // Drops any earlier wait and blocks the button, which stays so until OpenStarButton is
        // called back.
        StopVideoWait();
        videoWait.Start(this, openStar ??= OpenStarButton);
    }

    void StopVideoWait()
    {
        videoWait.Stop();
        btnAddStar?.Block(true);
    }

    void OpenStarButton()
    {
        if (!bAvailableGif && !videoUsed) btnAddStar?.Block(false);
    }

    /// <summary>The bar: a star badge, the track with its fill and five target markers, the count and the video star button.</summary>
    /// <summary>The bar's height in the result panels' units, before their scale.</summary>
    public const float BarHeight = 90;

    public static GameObject Build()
    {
        UIIcons.Ensure();
        // At the result panels' scale; each result screen puts it in the gap it leaves for it.
        var root = UIBuild.Node(null!, "UIStar", Vector2.Zero, new Vector2(980, BarHeight));
        root.LocalScale = new Vector2(UIWin.FrameScale);
        var bar = root.GameObject.AddComponent<GifDropDailyManager>();
        bar.panels = root;
        var inset = UIBuild.Panel(root, "panel", Vector2.Zero, new Vector2(980, BarHeight), UIStyle.InsetStyle);
        inset.RaycastTarget = false;
        var holder = UIBuild.Node(root, "holder", new Vector2(0, -4), new Vector2(540, 60));
        holder.LocalScale = new Vector2(1.5f);
        UIBuild.Icon(holder, "star", UIIcons.Star, new Vector2(-250, 4), 44);
        var line = UIBuild.Node(holder, "line", new Vector2(-215, 0), new Vector2(0, 0));
        // Centred at 198.4, half the width of 396.8, so that x = 0 in line is the track's left
        // end, where the markers are measured from.
        var track = UIBuild.Box(line, "track", new Vector2(198.4f, 0), new Vector2(396.8f, 14), UIStyle.Ink, radius: 7);
        track.RaycastTarget = false;
        var fill = UIBuild.Box(line, "imgFill", new Vector2(198.4f, 0), new Vector2(396.8f, 14), UIStyle.Star, radius: 7);
        fill.Type = ImageType.Filled; fill.FillMethod = FillMethod.Horizontal; fill.RaycastTarget = false;
        var flash = UIBuild.Box(line, "imgEffect", new Vector2(198.4f, 0), new Vector2(396.8f, 14), UIStyle.Highlight, radius: 7);
        flash.Type = ImageType.Filled; flash.FillMethod = FillMethod.Horizontal; flash.RaycastTarget = false; flash.Enabled = false;
        var total = root.GameObject.AddComponent<TotalStar>();
        total.imgFill = fill; total.imgEffect = flash;
        total.textCurrent = UIBuild.Label(holder, "textCurrent", "0", new Vector2(-262, -26), new Vector2(60, 24), fontSize: 18, face: UIStyle.TitleFace, align: TextAnchor.MiddleRight, color: UIStyle.Star);
        total.textTotal = UIBuild.Label(holder, "textTotal", "/25", new Vector2(-208, -26), new Vector2(40, 24), fontSize: 14, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: UIStyle.TextMuted);
        bar.toltalStar = total;
        // The same formula as SetTarget; 25 and 396.8 must match numberStar and rangeX, or the
        // markers jump at the first SetTarget.
        for (int i = 0; i < 5; i++) bar.gifsTarget[i] = Target(line, i, bar.targetStars[i] / 25f * 396.8f);
        var add = UIBuild.IconButton(holder, "btnAddStar", UIIcons.Video, new Vector2(240, 0), 46, UIStyle.SuccessButton);
        UIButton.BuildVeil(add.RectTransform);
        // Must be set before Start runs, which registers AddTarget on it.
        bar.btnAddStar = add.GameObject.AddComponent<UIButton>();
        return root.GameObject;
    }

    static GifTarget Target(RectTransform line, int i, float x)
    {
        var rt = UIBuild.Node(line, "target" + RewardAmount.Text(i), new Vector2(x, 0), new Vector2(40, 40));
        var t = rt.GameObject.AddComponent<GifTarget>();
        var b = rt.GameObject.AddComponent<Button>();
        var box = UIBuild.Box(rt, "gift", new Vector2(0, 12), new Vector2(26, 22), UIStyle.Primary, radius: 4);
        box.OutlineColor = UIStyle.Ink; box.OutlineWidth = 2f;
        UIBuild.Box(box.RectTransform, "ribbon", Vector2.Zero, new Vector2(5, 22), UIStyle.Coin).RaycastTarget = false;
        b.TargetGraphic = box;
        var done = UIBuild.Icon(rt, "paid", UIIcons.Check, new Vector2(0, 12), 26, UIStyle.Success);
        done.RaycastTarget = false;
        // GifTarget.Sync goes by index: entry 0 shows while unpaid, entry 1 once paid. The stars
        // array works alike, with the reached star first.
        t.rects = new Transform?[] { box.Transform, done.Transform };
        var lit = UIBuild.Icon(rt, "lit", UIIcons.Star, new Vector2(0, -4), 18);
        var dark = UIBuild.Icon(rt, "dark", UIIcons.StarEmpty, new Vector2(0, -4), 18);
        lit.RaycastTarget = dark.RaycastTarget = false;
        t.stars = new Transform?[] { lit.Transform, dark.Transform };
        t.textStar = UIBuild.Label(rt, "textStar", "", new Vector2(0, -22), new Vector2(40, 18), fontSize: 14, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Text);
        t.btn = rt.GameObject.AddComponent<UIButton>();
        t.btn.btn = b;
        return t;
    }
}
