/*
 * Checks that failed content loads are remembered: repeated requests return null without a new log
 * entry until the cache is cleared. Resources.Root is static, so the test points it at its own
 * folder and puts it back in a finally block.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public sealed class ResourceFailureTests
{
    public sealed class Asset { public int Count; }

    [Fact]
    public void A_content_asset_that_fails_to_load_is_logged_once_and_remembered()
    {
        using var host = new TestHost();
        var root = Path.Combine(host.DataDir, "content");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "Broken.json"), "{\"Count\": ");
        var oldRoot = Resources.Root;
        try
        {
            Resources.Root = root;
            for (int i = 0; i < 3; i++)
            {
                Assert.Null(Resources.Load<Asset>("Gone"));
                Assert.Null(Resources.LoadText("GoneTable"));
                Assert.Null(Resources.Load<Asset>("Broken"));
            }
            // Three rounds of three failing requests make nine failures, but each name is logged
            // only on its first.
            Assert.Equal(3, host.Log.Count(LogLevel.Error));

            // Mended content is read again once the cache is cleared.
            File.WriteAllText(Path.Combine(root, "Broken.json"), "{\"Count\": 4}");
            Resources.ClearCache();
            Assert.Equal(4, Resources.Load<Asset>("Broken")!.Count);
        }
        finally { Resources.Root = oldRoot; }
    }
}
