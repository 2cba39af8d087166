using System.Collections;
using Ragfight.Engine;
using VarnelSDK.Singleton;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// Decides when the panels under the promotion canvas show: a fixed show waits for the downloads to end and
/// happens only with something ready to show; float panels (placed in the scene under the canvas) show the same way.
/// A premium player, or a run without the list, sees none.
/// </summary>
public sealed class PromoController : VSDK_Singleton<PromoController>
{
    public bool userPremium;
    public bool _tryToShowFixed;

    protected override void Start()
    {
        if (userPremium || CrossPromoFlag.NoInternet) { GameObject.SetActive(false); return; }
        if (CrossPromoFlag.ShowFloatPromo) StartRoutine(FloatShow());
    }

    public void ShowFixedPromo(CrossGameItem item)
    {
        if (_tryToShowFixed) return;
        // Set now, not at the routine's first step, so a second request in the same frame is ignored too.
        _tryToShowFixed = true;
        StartRoutine(FixedShow(item));
    }

    public void ShowFloatPromo() => StartRoutine(FloatShow());

    IEnumerator FixedShow(CrossGameItem item)
    {
        _tryToShowFixed = true;
        while (CrossPromoFlag.IsDownloading) yield return null;
        _tryToShowFixed = false;
        if (CrossPromoFlag.NoInternet || !CrossPromoFlag.ReadyToShowPromo) yield break;
        DestroyChildByType(PromoType.Fixed);
        var panel = FixedPromoCreator.Initiate(Transform, item);
        panel.SetActive(true);
        foreach (var r in VSDK.CrossPromotion.PromoLastShows)
            if (r.GameItem.PackageName == item.PackageName) r.LastShow = VSDK.CrossPromotion.Now;
    }

    IEnumerator FloatShow()
    {
        while (CrossPromoFlag.IsDownloading) yield return null;
        // Any float panel counts, not only a first child: a fixed panel made first must not hide the scene's float panels for good.
        if (CrossPromoFlag.NoInternet || !CrossPromoFlag.ReadyToShowPromo || !HasChildOfType(PromoType.Float)) yield break;
        ShowChildByType(PromoType.Float, true);
    }

    static PromoType? TypeOf(Transform child) => child.GameObject.GetComponent<VideoController>()?.promoType;

    public bool IsPromoTypeExisted(PromoType type) => Transform.ChildCount > 0 && TypeOf(Transform.GetChild(0)) == type;

    bool HasChildOfType(PromoType type)
    {
        foreach (var child in Transform.Children) if (TypeOf(child) == type) return true;
        return false;
    }

    public void ShowChildByType(PromoType type, bool show)
    {
        foreach (var child in Transform.Children.ToArray())
            if (TypeOf(child) == type) child.GameObject.SetActive(show);
    }

    public void ShowAllChild(bool show)
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.SetActive(show);
    }

    public void ShowChildAtIndex(int index, bool show)
    {
        if (index < 0 || index >= Transform.ChildCount) { Log.Warning("Index of promo out of bound"); return; }
        Transform.GetChild(index).GameObject.SetActive(show);
    }

    public void DestroyChildByType(PromoType type)
    {
        foreach (var child in Transform.Children.ToArray())
            if (TypeOf(child) == type) EngineObject.DestroyImmediate(child.GameObject);
    }

    public void DestroyAllChild()
    {
        foreach (var child in Transform.Children.ToArray()) EngineObject.DestroyImmediate(child.GameObject);
    }

    public void DestroyChildAtIndex(int index)
    {
        if (index < 0 || index >= Transform.ChildCount) { Log.Warning("Index of promo out of bound"); return; }
        EngineObject.DestroyImmediate(Transform.GetChild(index).GameObject);
    }
}
