using System.Globalization;
using Ragfight.Engine;

namespace Ragfight.Game.Tests.Levels;

/// <summary>A content folder of its own for a test: tables written into it, the game's content back afterwards.</summary>
sealed class TempContent : IDisposable
{
    readonly string old;
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "ragfight-content-" + Guid.NewGuid().ToString("N"));

    public TempContent()
    {
        old = Resources.Root;
        Directory.CreateDirectory(Dir);
        Resources.Root = Dir;
    }

    public void Text(string path, string text)
    {
        var f = Path.Combine(Dir, path.Replace('/', Path.DirectorySeparatorChar) + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        File.WriteAllText(f, text);
    }

    public void Dispose()
    {
        Resources.Root = old;
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}

/// <summary>Runs a block under another current culture.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo before = CultureInfo.CurrentCulture, beforeUi = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose() { CultureInfo.CurrentCulture = before; CultureInfo.CurrentUICulture = beforeUi; }
}

static class LevelBoot
{
    /// <summary>An empty runtime with the game's static state reset, on a fresh data folder.</summary>
    public static TestHost Bare() => new(GameState.ResetAll);
}
