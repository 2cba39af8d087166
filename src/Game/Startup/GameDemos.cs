using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Developer-only runs of the game, picked with the hidden <c>--demo NAME</c> option of the desktop host.
/// Not part of the game: nothing a player does reaches them.
/// </summary>
public static class GameDemos
{
    public const string PopupPreviewName = "DemoPopupPreview";

    /// <summary>The start-up of a demo by name ("popup"), or false when the game has none of that name.</summary>
    public static bool TryGet(string name, out Action configure)
    {
        switch (name)
        {
            case "popup":
                // The game as usual, with the popup preview kept across every scene (F9 popup, F10 toast).
                configure = static () =>
                {
                    GameStartup.Configure();
                    var go = new GameObject(PopupPreviewName);
                    EngineObject.DontDestroyOnLoad(go);
                    go.AddComponent<PopupPreview>();
                };
                return true;
            default:
                configure = static () => { };
                return false;
        }
    }
}
