using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>The publisher SDK's entry points.</summary>
public static class VSDK
{
    /// <summary>
    /// The cross-promotion module: start the downloads, pick a game for the fixed panel (a game rests for its
    /// capping seconds after each show and shows at most its remaining count), and show or hide the panels.
    /// </summary>
    public static class CrossPromotion
    {
        public const string PromoDownloader = "[PromoDownloader]";
        public const string WaitToShowPromo = "[WaitToShowPromo]";
        public const string ZeltorPromoCanvas = "ZeltorPromoCanvas";

        public static List<CrossGameItem> CrossGameItems = new();
        public static List<PromoLastShow> PromoLastShows = new();

        static CrossPromotion() => GameState.OnReset(() => { CrossGameItems = new(); PromoLastShows = new(); });

        /// <summary>The calendar time of shows and capping.</summary>
        internal static DateTime Now => Application.DeviceClock.UtcNow;

        public static void InitCrossPromotion()
        {
            CacheController.RemoveGameDownloaded();
            if (GameObject.Find(PromoDownloader, true) is { } old) EngineObject.DestroyImmediate(old);
            new GameObject(PromoDownloader).AddComponent<PromoDownloadController>();
        }

        public static void ShowFixedPromo()
        {
            var now = Now;
            PromoLastShows.RemoveAll(r => r.GameItem.Capping < WholeSecondsSince(r.LastShow, now));

            var candidates = new List<CrossGameItem>();
            foreach (var c in CacheController.GetCachePromoInfos())
                if (c.MaxNumberToShow > 0 && !IsLastShow(c)) candidates.Add(c);
            if (candidates.Count == 0)
            {
                Log.Warning("Have Not Fixed Promo Available To Show");
                return;
            }
            var item = candidates[Rng.Range(0, candidates.Count)];
            if (!IsLastShow(item))
            {
                Log.Warning("Add new last show");
                PromoLastShows.Add(new PromoLastShow { GameItem = item });
            }
            if (CrossPromoFlag.ShowFixedPromo) Controller()?.ShowFixedPromo(item);
            else
            {
                var wait = global::VarnelSDK.CrossPromotion.WaitToShowPromo.HasInstance
                    ? global::VarnelSDK.CrossPromotion.WaitToShowPromo.Instance
                    : new GameObject(WaitToShowPromo).AddComponent<global::VarnelSDK.CrossPromotion.WaitToShowPromo>();
                wait.StartWait(item);
            }
        }

        /// <summary>Seconds between two dates in 64 bits: from the earliest date they do not fit 32.</summary>
        public static long WholeSecondsSince(DateTime then, DateTime now) => (long)Math.Floor((now - then).TotalSeconds);

        public static bool IsLastShow(CrossGameItem item)
        {
            foreach (var r in PromoLastShows) if (r.GameItem.PackageName == item.PackageName) return true;
            return false;
        }

        public static void CanShowFixedPromo(bool flag) => CrossPromoFlag.ShowFixedPromo = flag;

        /// <summary>The canvas's controller, made with the canvas when there is none yet.</summary>
        internal static PromoController? Controller() => PromoCanvasCreator.Initiate().GetComponent<PromoController>();

        public static PromoController? GetPromoController()
        {
            var canvas = GameObject.Find(ZeltorPromoCanvas, true);
            var controller = canvas?.GetComponent<PromoController>();
            if (controller is null) Log.Warning("Promo Canvas not initial");
            return controller;
        }

        public static void ShowFloatPromo() => GetPromoController()?.ShowFloatPromo();
        public static void HideFixedPromo() => GetPromoController()?.ShowChildByType(PromoType.Fixed, false);
        public static void HideFloatPromo() => GetPromoController()?.ShowChildByType(PromoType.Float, false);
    }
}
