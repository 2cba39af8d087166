using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>A tap on a panel's content opens the shown game's store page.</summary>
public sealed class DirectButton : Behaviour, IPointerClickHandler
{
    public VideoController? videoController;

    public void OnPointerClick(PointerEventData e)
    {
        if (!videoController.IsAlive()) return;
        var item = videoController!.promoInfo;
        Log.Info(item.Name + " " + videoController.promoType);
        if (videoController.promoType == PromoType.Float) ClickAdsHandler.OnClickFloatAds(item.PackageName);
        else ClickAdsHandler.OnClickFixedAds(item.PackageName);
    }
}
