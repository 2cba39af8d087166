/*
 * Saves, loads and deletes values through ObjectStore under awkward keys, and checks that keys
 * never share or lose a value. Each test first opens a TestHost, because the store's files go into
 * the "store" folder under that host's DataDir. The host is disposed when the test ends.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public sealed class ObjectStoreTests
{
    static readonly string[] Keys =
    {
        "key_what_changed",
        new string('k', 300),
        new string('k', 300) + "a",
        new string('é', 120),
        "\uD800",   // lone surrogates: UTF-8 would turn both into the same bytes
        "\uD801",
        "line\nbreak\t\0nul",
        "../../etc/passwd",
        "",
    };

    [Fact]
    public void Keys_of_any_length_and_text_keep_their_own_values()
    {
        using var host = new TestHost();
        var keys = Keys;
        // All saves finish before the first load, so if two keys shared a file, the earlier key
        // would read back the later index.
        for (int i = 0; i < keys.Length; i++) ObjectStore.Save(keys[i], new[] { i });
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.True(ObjectStore.Exists(keys[i]));
            Assert.Equal(new[] { i }, ObjectStore.Load<int[]>(keys[i]));
        }
        var store = Path.Combine(host.DataDir, "store");
        Assert.Equal(keys.Length, Directory.GetFiles(store).Length);
        Assert.All(Directory.GetFiles(store), f => Assert.True(Path.GetFileName(f).Length <= 255));

        ObjectStore.Delete(keys[1]);
        Assert.False(ObjectStore.Exists(keys[1]));
        // keys[2] is keys[1] plus one letter, so a store that shortened long keys would have
        // deleted this value too.
        Assert.Equal(new[] { 2 }, ObjectStore.Load<int[]>(keys[2]));
        Assert.Empty(Directory.GetFiles(store, "*.tmp"));
    }

    [Fact]
    public void A_null_key_is_refused_with_a_clear_error()
    {
        using var host = new TestHost();
        ObjectStore.Save<int[]>(null!, new[] { 1 });
        Assert.Null(ObjectStore.Load<int[]>(null!));
        Assert.False(ObjectStore.Exists(null!));
        Assert.True(host.Log.Contains("null key is refused", LogLevel.Error));
    }
}
