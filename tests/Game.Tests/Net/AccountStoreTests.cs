/*
 * Boots the game twice on one data directory and checks that the values the first run set on the
 * account and configuration singletons are the ones the second run finds.
 */
using Xunit;

namespace Ragfight.Game.Tests.Net;

/// <summary>The account and the configuration record live in the keyed save-game store across runs.</summary>
[Collection("Game")]
public sealed class AccountStoreTests
{
    [Fact]
    public void Account_values_and_the_configuration_record_come_back_in_the_next_run()
    {
        var dir = NetBoot.NewDataDir();
        try
        {
            // With InitType null the server never answers a session start, so no server copy can
            // replace the account; what the second run shows can only come from the directory.
            using (var first = new NetBoot(new FakeServer { InitType = null }, dir))
            {
                var account = AccountManager.Instance;
                Assert.Equal((1, -1, null), (account.Sequence, account.Code, account.Name));
                account.Sequence = 12;
                account.Name = "Ana";
                account.DictWhatChanged.AddExt(12, "name");
                var config = ConfigManager.Instance.Data;
                Assert.Equal((5, 0), (config.levelToStartShowInterstitial, config.percentToShowInterstitial));
                Assert.True(SaveLoadHandler.Exist(ConfigManager.KEY));
                // No save is called here, so the record has to reach the store through this
                // assignment or the host's disposal.
                ConfigManager.Instance.Data = new ConfigManager.ConfigData { levelToStartShowInterstitial = 9 };
            }
            using (var second = new NetBoot(new FakeServer { InitType = null }, dir))
            {
                var account = AccountManager.Instance;
                Assert.Equal((12, "Ana", "{12:name}"), (account.Sequence, account.Name, account.GetWhatChangedString()));
                Assert.Equal(9, ConfigManager.Instance.Data.levelToStartShowInterstitial);
            }
        }
        finally { Directory.Delete(dir, true); }
    }
}
