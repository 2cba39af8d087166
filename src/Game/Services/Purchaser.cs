using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The in-app purchase glue, as far as its callers need it now: it answers "done_" + pack index on success and
/// "fail_0" on any failure. The store itself comes with the shop; until it starts, nothing is initialised and
/// a request is refused with "fail_0".
/// </summary>
public sealed class Purchaser : Behaviour
{
    /// <summary>The pack that removes the ads.</summary>
    public const int RemoveAdsPack = 5;
    public const string Done = "done", Fail = "fail_0";

    static bool initialized;
    static Purchaser() => GameState.OnReset(() => initialized = false);

    public static bool IsInitialized() => initialized;

    /// <summary>Asks the store for pack <paramref name="idPack"/>; the answer comes through <paramref name="callback"/>.</summary>
    public static void ReqestPurchase(Action<object?> callback, int idPack)
    {
        if (!initialized)
        {
            Log.Warning("Purchaser: the store is not started; pack " + idPack + " is not bought.");
            callback(Fail);
        }
    }
}
