using Ragfight.Engine;

namespace Ragfight;

/// <summary>Registers the game's scenes and templates and loads the first scene. Called once per boot.</summary>
public static class GameStartup
{
    public const string FirstScene = "Start";

    public static void Configure()
    {
        GameState.ResetAll();
        SceneManager.Register(FirstScene, 0, scene =>
        {
            var title = new GameObject("Title");
            title.AddComponent<TitleCard>();
        });
        SceneManager.LoadNow(FirstScene);
    }
}

/// <summary>Resets every static value of the game, so each boot (and each test) starts alike.</summary>
public static class GameState
{
    static readonly List<Action> resets = new();

    /// <summary>Static state registers how to clear itself.</summary>
    public static void OnReset(Action reset) { lock (resets) resets.Add(reset); }

    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var r in all) r();
    }
}

/// <summary>A plain title until the loading scene exists.</summary>
sealed class TitleCard : Renderer
{
    public override void Submit(DrawList list)
    {
        var size = list.ScreenSize;
        list.Rect(new System.Numerics.Vector2(0, size.Y * 0.4f), new System.Numerics.Vector2(size.X, size.Y * 0.2f), new Color(0.95f, 0.55f, 0.2f));
        list.Text("Ragfight", new System.Numerics.Vector2(size.X / 2 - 120, size.Y / 2 - 30), 60, Color.White);
    }
}
