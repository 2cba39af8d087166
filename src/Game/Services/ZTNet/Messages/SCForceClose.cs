using Ragfight.Engine;
using ZTNet;

/// <summary>The server closes the game. Every stored value is already saved, so it quits at once (once, however many arrive).</summary>
public sealed class SCForceClose : SCMessage
{
    static bool quitting;

    static SCForceClose() => Ragfight.GameState.OnReset(() => quitting = false);

    public override string GetEvent() => CoreEvents.SC_FORCE_CLOSE;

    public override void OnData()
    {
        if (quitting) return;
        quitting = true;
        Log.Info("The server closes the game");
        Application.Quit();
    }
}
