using Ragfight.Engine;

namespace Ragfight;

/// <summary>Scene loads by the game's scene numbers.</summary>
public static class SceneLoad
{
    /// <summary>
    /// Starts a single-mode load. Scenes whose number is no build index (Upgrade, Map, Stamina) go by their
    /// name, so a switch to them cannot wait for an index that does not exist.
    /// </summary>
    public static AsyncOperation? Async(int index)
    {
        var name = Enum.IsDefined((SceneName)index) ? ((SceneName)index).ToString() : SceneManager.NameOf(index);
        if (name is null || !SceneManager.IsRegistered(name))
        {
            Log.Error("Scene " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in the game; the switch is dropped.");
            return null;
        }
        return SceneManager.LoadSceneAsync(name);
    }

    /// <summary>"Loading: " + the percentage without decimals + "%".</summary>
    public static string ProgressText(float progress) =>
        "Loading: " + (progress * 100f).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "%";
}
