/*
 * Checks how the device's network text is split into entries, and how the lookups choose the entry
 * that serves. The parsing test hands text straight to Parse, while the others put a device into
 * MediationInfo.Device and go through the lookups. Each builds a TestHost first, because broken
 * entries and failing devices are reported in its log rather than thrown at the caller.
 */
using Ragfight.Engine;
using VarnelSDK;
using Xunit;

namespace Ragfight.Game.Tests.Services;

/// <summary>The device's network text read into entries: names, availability, ids and what a broken entry does.</summary>
[Collection("Game")]
public class MediationInfoTests
{
    /// <summary>
    /// Fields are joined by "~~~" and rows by "$$$". The state means available only when it is "1",
    /// and the row number must parse as a number.
    /// </summary>
    static string Row(string n, string name, string state, string json) => n + "~~~" + name + "~~~" + state + "~~~" + json;

    /// <summary>
    /// Here the ids sit in a list and the row's number picks one: row 0 gets "a", row 1 gets "b",
    /// and row 2 is past the end and falls back to "default".
    /// </summary>
    static readonly string Grouped = "{\"controllerConfig\":{\"instancesMap\":{\"rewardedVideo\":[{\"demandGroupName\":\"g\",\"instances\":[\"a\",\"b\"]}]}}}";

    /// <summary>
    /// A zoneId wins over a unitId, and a blank placementId counts as none. A row with a bad
    /// number, bad JSON or only three fields is dropped without losing the good rows around it.
    /// </summary>
    public static TheoryData<string, string[]> Texts => new()
    {
        // name:available:id of every entry read, in text order
        { Row("0", "NetA", "1", "{\"placementId\":\"p1\"}") + "$$$" + Row("1", "NetB", "0", "{}"), new[] { "NetA:True:p1", "NetB:False:default" } },
        { Row("0", "X", "1", Grouped) + "$$$" + Row("1", "Y", "1", Grouped) + "$$$" + Row("2", "Z", "1", Grouped), new[] { "X:True:a", "Y:True:b", "Z:True:default" } },
        { Row("0", "U", "1", "{\"unitId\":\"u\",\"zoneId\":\"z\"}") + "$$$" + Row("1", "B", "1", "{\"placementId\":\" \"}"), new[] { "U:True:z", "B:True:default" } },
        { Row("x", "Dropped", "1", "{}") + "$$$" + Row("1", "Kept", "1", "{}"), new[] { "Kept:True:default" } },
        { Row("0", "Maybe", "yes", "{}"), new[] { "Maybe:False:default" } },
        { Row("0", "Broken", "1", "{not json") + "$$$$$$" + "0~~~Short~~~1" + "$$$" + Row("1", "Fine", "1", "{\"adUnitId\":\"ad\"}"), new[] { "Fine:True:ad" } },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_device_text_reads_into_its_entries(string text, string[] expected)
    {
        using var host = new TestHost();
        var entries = MediationInfo.Parse(text)!;
        Assert.Equal(expected, entries.Select(e => e.Name + ":" + e.Available + ":" + e.Id));
        // Fewer entries than non-empty rows means that some were dropped, and only then may an
        // error be logged. The last text has three such rows and one entry, so an error is
        // expected; the empty piece between its separators is not counted.
        int broken = expected.Length < text.Split("$$$", StringSplitOptions.RemoveEmptyEntries).Length ? 1 : 0;
        Assert.Equal(broken > 0, host.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Message.StartsWith("GetAdsInformation: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_available_entry_is_the_one_that_serves_and_its_detail_is_the_raw_configuration()
    {
        using var host = new TestHost();
        // The unavailable row comes first, so taking the first row without looking at its state
        // would give NetB.
        MediationInfo.Device = new FixedAdsDevice(Row("0", "NetB", "0", "{}") + "$$$" + Row("1", "NetA", "1", "{\"placementId\":\"p1\"}"));
        var a = MediationInfo.GetAvailableAdsInformation()!;
        Assert.Equal(("NetA", "p1", "{\"placementId\":\"p1\"}"), (a.Name, a.Id, a.Detail));
        Assert.Equal("NetA", MediationInfo.GetAvailableInterstitialInformation()!.Name);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("boom", true)]
    public void No_text_or_a_failing_device_gives_no_information(string? text, bool fails)
    {
        using var host = new TestHost();
        // Null and empty text give no information and must not log the failure line; a device that
        // throws gives the same result, with the exception's message logged.
        MediationInfo.Device = new FixedAdsDevice(text, fails ? new InvalidOperationException("boom") : null);
        Assert.Null(MediationInfo.GetAdsInformation());
        Assert.Null(MediationInfo.GetAvailableAdsInformation());
        Assert.Equal(fails, host.Log.Contains("MediationInfo: boom"));
    }

    [Fact]
    public void Without_a_device_component_there_is_no_information_and_no_crash()
    {
        using var host = new TestHost();
        // A missing device is also reported in the log, and the lookup returns null instead of
        // throwing.
        MediationInfo.Device = null;
        Assert.Null(MediationInfo.GetAvailableAdsInformation());
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("MediationInfo: ", StringComparison.Ordinal));
    }
}
