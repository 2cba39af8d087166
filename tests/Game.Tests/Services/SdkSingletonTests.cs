/*
 * Checks the three SDK singleton bases through one empty subclass each. Make adds a copy under a
 * chosen name and Instance reads the matching static property, both picked by the same kind text,
 * so one test body serves the three bases.
 */
using Ragfight.Engine;
using VarnelSDK.Singleton;
using Xunit;

namespace Ragfight.Game.Tests.Services;

public sealed class KeptFirst : VSDK_PersistentSingleton<KeptFirst> { }
public sealed class SceneOnly : VSDK_Singleton<SceneOnly> { }
public sealed class NewestWins : VSDK_PersistentHumbleSingleton<NewestWins> { }

/// <summary>The publisher SDK's three single-instance bases: which of two copies survives and which one is the instance.</summary>
[Collection("Game")]
public class SdkSingletonTests
{
    /// <summary>
    /// Persistent keeps the older copy and drops the newer, humble does the reverse, and scene
    /// leaves both alive but answers with the newer.
    /// </summary>
    [Theory]
    [InlineData("persistent", true, false, "first")]
    [InlineData("scene", true, true, "second")]
    [InlineData("humble", false, true, "second")]
    public void Of_two_copies_the_base_decides_which_lives_and_which_is_the_instance(string kind, bool firstLives, bool secondLives, string instance)
    {
        using var host = new TestHost();
        Behaviour first = Make(kind, "first");
        host.Frames(2);
        Behaviour second = Make(kind, "second");
        host.Frames(2);
        // Survival is checked before Instance is read, because that getter can create an object
        // when it finds none.
        Assert.Equal((firstLives, secondLives), (first.IsAlive(), second.IsAlive()));
        Assert.Equal(instance, Instance(kind).GameObject.Name);
    }

    [Theory]
    [InlineData("persistent", "KeptFirst")]
    [InlineData("scene", "SceneOnly")]
    [InlineData("humble", "(humble) NewestWins")]
    public void Without_one_in_the_scenes_the_instance_is_made_once(string kind, string name)
    {
        using var host = new TestHost();
        var a = Instance(kind);
        Assert.Same(a, Instance(kind));
        Assert.Equal(name, a.GameObject.Name);
    }

    static Behaviour Make(string kind, string name) => kind switch
    {
        "persistent" => new GameObject(name).AddComponent<KeptFirst>(),
        "scene" => new GameObject(name).AddComponent<SceneOnly>(),
        _ => new GameObject(name).AddComponent<NewestWins>(),
    };

    /// <summary>
    /// The last arm takes any other text as humble, here and in Make, so a new kind needs its own
    /// arm in both.
    /// </summary>
    static Behaviour Instance(string kind) => kind switch
    {
        "persistent" => KeptFirst.Instance,
        "scene" => SceneOnly.Instance,
        _ => NewestWins.Instance,
    };
}
