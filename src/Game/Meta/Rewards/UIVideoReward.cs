/*
 * Runs one cell of the video ladder, from its reward preview to the answer of the video request.
 * LoadReward fills the cell and leaves its button blocked; ActiveReward later starts the wait for
 * a video. A click blocks the button and asks for the video, and CallbackVideo either reports
 * success to VideoRewardManager, which pays and moves its count, or starts the wait again. The
 * fields currentGif and lateReward remember the preview, so that one of the same kind can be
 * reused.
 */
using System.Collections;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One cell of the video ladder: its reward preview, a video button, and the done and next marks.</summary>
public sealed class UIVideoReward : Behaviour
{
    public const string TemplatePath = "Video/UIVideoReward";
    public const string PlacementPrefix = "videoreward_";
    public const float Width = 240, Height = 340;

    public int indexReward;
    public UIButton? btnVideo;
    public Transform? rectDone, rectLock, pos;
    public GameObject? currentGif;
    public TypeReward lateReward = TypeReward.None;
    readonly VideoWait videoWait = new();
    /// <summary>
    /// True from a click until the answer arrives, so a second click can't ask for another video.
    /// </summary>
    bool asked;

    /// <summary>
    /// VideoRewardManager passes "is next" and "is done" for the last two flags. With a count of 2,
    /// cells 0 and 1 show rectDone, cell 2 shows rectLock and later cells show neither, so rectLock
    /// marks the next cell.
    /// </summary>
    public void LoadReward(object ob, int ID, TypeReward t, bool Availaible, bool bd)
    {
        btnVideo?.Register(ClickButton);
        btnVideo?.Block(true);
        indexReward = ID;
        rectDone?.GameObject.SetActive(bd);
        rectLock?.GameObject.SetActive(Availaible);
        CreateReward(ob, t);
    }

    public void CreateReward(object ob, TypeReward typeReward)
    {
        switch (typeReward)
        {
            case TypeReward.Gold: CreateGold(ob); break;
            case TypeReward.Health: CreateItem(ob, typeReward, "Video/Health"); break;
            case TypeReward.Shield: CreateItem(ob, typeReward, "Video/Shield"); break;
            case TypeReward.Attack: CreateItem(ob, typeReward, "Video/Attack"); break;
            case TypeReward.Hero: CreateHero(ob); break;
            // Kinds without a preview leave before lateReward is set, so the old preview and its
            // recorded kind stay in step.
            default: return;
        }
        // Set last, because CreateItem and CreateHero compare the new kind with the previous one.
        lateReward = typeReward;
    }

    public void CreateGold(object ob)
    {
        // Gold gets a new preview on each call, unlike the items and the hero.
        Replace("Video/Gold");
        currentGif?.GetComponent<RollGold>()?.SetGold(ob?.ToString() ?? "");
    }

    public void CreateHealth(object ob) => CreateItem(ob, TypeReward.Health, "Video/Health");
    public void CreateShield(object ob) => CreateItem(ob, TypeReward.Shield, "Video/Shield");
    public void CreateAttack(object ob) => CreateItem(ob, TypeReward.Attack, "Video/Attack");

    void CreateItem(object ob, TypeReward kind, string path)
    {
        // Health followed by Health keeps the object and only rewrites its amount; Health followed
        // by Shield, or a destroyed preview, builds a new one.
        if (lateReward != kind || !currentGif.IsAlive()) Replace(path);
        currentGif?.GetComponent<RollGold>()?.SetGold(ob?.ToString() ?? "");
    }

    public void CreateHero(object ob)
    {
        if (lateReward != TypeReward.Hero || !currentGif.IsAlive()) Replace("Video/Hero");
        currentGif?.GetComponent<RollSkin>()?.Setup(ob?.ToString() ?? "");
    }

    void Replace(string path)
    {
        if (currentGif.IsAlive()) EngineObject.Destroy(currentGif!);
        // Without a slot, or if instantiation gives null, there is no preview, and the callers
        // skip filling it.
        currentGif = pos is null ? null : Templates.Instantiate(path, pos);
        currentGif?.SetActive(true);
    }

    /// <summary>Starts waiting for a ready video; only the next cell ever waits.</summary>
    public void ActiveReward()
    {
        if (!GameObject.ActiveInHierarchy) return;
        videoWait.Start(this, btnVideo);
    }

    /// <summary>
    /// The ladder calls this when its last cell has been paid, since no further cell takes over the
    /// wait.
    /// </summary>
    public void BlockReward()
    {
        videoWait.Stop();
        btnVideo?.Block(true);
        rectDone?.GameObject.SetActive(true);
        rectLock?.GameObject.SetActive(false);
    }

    public void ClickButton()
    {
        if (asked) return;
        asked = true;
        // Blocked before asking: an answer that comes at once must find the button already settled.
        btnVideo?.Block(true);
        // The placement name carries the cell's index: cell 2 asks as "videoreward_2".
        AllInOne.Instance.ShowVideoReward(CallbackVideo, PlacementPrefix + indexReward, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        asked = false;
        var manager = VideoRewardManager.Instance;
        if (!b || manager is null) { ActiveReward(); return; }
        manager.OnCompleteVideo(indexReward);
        // Read after the manager has moved its count. Finishing cell 1 raises the count from 1 to
        // 2, so 1 < 2 shows the done mark and 1 == 2 hides the next mark.
        rectDone?.GameObject.SetActive(indexReward < manager.countVideo);
        rectLock?.GameObject.SetActive(indexReward == manager.countVideo);
    }

    /// <summary>A card with a preview slot, a video button, a tick for done and a glow for the next cell.</summary>
    public static GameObject Build()
    {
        UIIcons.Ensure();
        var rt = UIBuild.Panel(null!, "UIVideoReward", Vector2.Zero, new Vector2(Width, Height), UIStyle.CardStyle).RectTransform;
        var cell = rt.GameObject.AddComponent<UIVideoReward>();
        // The fill is clear, so only the outline shows, 8 units outside the card on each side.
        var glow = UIBuild.Box(rt, "rectLock", Vector2.Zero, new Vector2(Width + 16, Height + 16), Color.Clear, radius: 30);
        glow.OutlineColor = UIStyle.Coin; glow.OutlineWidth = 8f; glow.RaycastTarget = false;
        cell.rectLock = glow.Transform;
        cell.pos = UIBuild.Node(rt, "pos", new Vector2(0, 40), new Vector2(180, 180));
        var b = UIBuild.Button(rt, "btnVideo", "WATCH", new Vector2(0, 24), new Vector2(200, 80), UIStyle.SuccessButton, UIIcons.Video, new Vector2(0.5f, 0f));
        UIButton.BuildVeil(b.RectTransform);
        cell.btnVideo = b.GameObject.AddComponent<UIButton>();
        // The ladder sets its cells up as the scene wakes, possibly before the button's own creation.
        cell.btnVideo.btn = b.GameObject.GetComponent<Button>();
        // Added after the preview and the button so that it darkens both.
        var done = UIBuild.Box(rt, "rectDone", Vector2.Zero, new Vector2(Width, Height), new Color(0, 0, 0, 0.55f), radius: 26);
        UIBuild.Icon(done.RectTransform, "tick", UIIcons.Check, Vector2.Zero, 110, UIStyle.Success).RaycastTarget = false;
        cell.rectDone = done.Transform;
        done.GameObject.SetActive(false);
        glow.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
