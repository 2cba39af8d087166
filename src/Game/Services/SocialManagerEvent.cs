using Ragfight.Engine;

namespace Ragfight;

/// <summary>The game's entry point for named app events. No social service is connected, so events go to the log.</summary>
public sealed class SocialManagerEvent : Singleton<SocialManagerEvent>
{
    public void PostEventCustom(string name) => Log.Info("App event: " + name);

    /// <summary>Posts through the live instance; nothing once it is gone.</summary>
    public static void Post(string name) => Instance?.PostEventCustom(name);
}
