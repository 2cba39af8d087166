using System.Collections;
using Ragfight.Engine;
using VarnelSDK.Singleton;

namespace VarnelSDK.CrossPromotion;

/// <summary>Holds a fixed show until fixed shows are allowed again, then shows it and goes.</summary>
public sealed class WaitToShowPromo : VSDK_PersistentSingleton<WaitToShowPromo>
{
    public void StartWait(CrossGameItem item)
    {
        StopAllRoutines();
        StartRoutine(Wait(item));
    }

    IEnumerator Wait(CrossGameItem item)
    {
        while (!CrossPromoFlag.ShowFixedPromo) yield return null;
        VSDK.CrossPromotion.Controller()?.ShowFixedPromo(item);
        EngineObject.Destroy(GameObject);
    }
}
