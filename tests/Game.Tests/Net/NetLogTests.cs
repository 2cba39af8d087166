/*
 * Gives lines to NetLog.Redact and compares what comes back, with values hidden by their JSON key,
 * by their query key or by matching the account's own, and with long lines shortened. Each test
 * boots a game with a silent server first.
 */
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>Secrets taken out of the connection's log lines, wherever they stand in them.</summary>
[Collection("Game")]
public sealed class NetLogTests
{
    /// <summary>
    /// An escaped quote does not end a value, a number or null becomes a quoted mask, and keys
    /// match whole, so "code2" keeps its 5.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"abc\"def","x":1}""", """{"token":"***","x":1}""")]
    [InlineData("""{"serverData":{"code": -12,"token":null},"code2":5}""", """{"serverData":{"code":"***","token":"***"},"code2":5}""")]
    [InlineData("""{"deviceId":"d-1","purchaseToken":"p-9","price":"0.99"}""", """{"deviceId":"***","purchaseToken":"***","price":"0.99"}""")]
    [InlineData("wss://h/socket.io/?EIO=4&code=77&language=English", "wss://h/socket.io/?EIO=4&code=***&language=English")]
    [InlineData("nothing secret here", "nothing secret here")]
    public void Secrets_are_hidden_and_the_rest_stays(string line, string expected)
    {
        using var boot = new NetBoot(new FakeServer { InitType = null });
        Assert.Equal(expected, NetLog.Redact(line));
    }

    [Fact]
    public void The_accounts_own_token_and_device_id_are_hidden_in_any_text_and_a_long_line_is_cut()
    {
        using var boot = new NetBoot(new FakeServer { InitType = null });
        AccountManager.Instance.Token = "tok-abcdef";
        AccountManager.Instance.DeviceId = "dev-123456";
        // No key stands beside these values, so they are found only by comparing with what the
        // account holds now.
        Assert.Equal("failed for *** on ***", NetLog.Redact("failed for tok-abcdef on dev-123456"));
        Assert.InRange(NetLog.Redact(new string('a', 100_000)).Length, 1500, 1600);
    }
}
