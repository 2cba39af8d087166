using Ragfight.Engine;

namespace Ragfight;

/// <summary>The remote settings as static values with their defaults; no remote service answers yet.</summary>
public sealed class MvkRemote : Behaviour
{
    /// <summary>A newer application version is reported.</summary>
    public static bool UpdateVersion { get; set; }
    /// <summary>The text the update prompt shows.</summary>
    public static string InfoUpdate { get; set; } = "";

    static MvkRemote() => GameState.OnReset(() => { UpdateVersion = false; InfoUpdate = ""; });

    protected override void Awake()
    {
        if (BadLogic.GameStared) return;
        BadLogic.GameStared = true;
        UpdateVersion = false;
    }
}
