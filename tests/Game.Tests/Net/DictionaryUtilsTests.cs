/*
 * Checks DictionaryUtils in both directions: ToJson output is parsed again and examined key by
 * key, and Decode fills an existing record from a parsed document. The private records Sample and
 * Inner supply the kinds of field to cover: numbers, a flag, text, a nested record, an array and
 * lists. No game is booted, as the calls need only the records and the JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

#pragma warning disable CS0649 // the records are filled by the decoder

/// <summary>Records to and from their JSON objects, field by field.</summary>
public sealed class DictionaryUtilsTests
{
    sealed class Inner { public int n; public string? s; }
    sealed class Sample
    {
        public int i;
        public long l;
        public bool b;
        public string? text;
        public Inner? inner;
        public List<Inner>? inners;
        public int[]? numbers;
        public List<string>? words;
    }

    [Fact]
    public void Encoding_keeps_plain_values_writes_a_missing_text_as_null_and_leaves_out_a_missing_record_or_list()
    {
        // 1L << 40 does not fit in an int, so it shows a long written at full width. The fields
        // inner and numbers stay null and must be missing from the keys below, while the null text
        // must be there.
        var json = JsonNode.Parse(DictionaryUtils.ToJson(new Sample { i = 3, l = 1L << 40, b = true, inners = new() { new Inner { n = 1 } }, words = new() { "a" } }))!.AsObject();
        Assert.Equal(new[] { "b", "i", "inners", "l", "text", "words" }, json.Select(p => p.Key).Order());
        Assert.Null(json["text"]);
        Assert.Equal((3, 1L << 40, true), ((int)json["i"]!, (long)json["l"]!, (bool)json["b"]!));
        Assert.Equal(1, (int)json["inners"]![0]!["n"]!);
        Assert.Null(json["inners"]![0]!["s"]);
        Assert.Equal("a", (string?)json["words"]![0]);
    }

    [Fact]
    public void Encoding_a_client_message_includes_its_inherited_client_time()
    {
        var json = JsonNode.Parse(DictionaryUtils.ToJson(new CSUpdateAdLog("s", "Open") { clientTime = 99 }))!.AsObject();
        Assert.Equal((99L, "s", "Open"), ((long)json["clientTime"]!, (string?)json["sessionId"], (string?)json["status"]));
    }

    [Fact]
    public void Decoding_fills_present_keys_converts_plain_values_and_builds_nested_records_and_lists()
    {
        // The JSON has no "i", so the 5 must survive: Decode leaves a field alone when its key is
        // absent. The key "other" has no field and is passed over.
        var s = new Sample { i = 5 };
        using var doc = JsonDocument.Parse("""{"l":7,"b":1,"text":"t","inner":{"n":2,"s":"x"},"inners":[{"n":3},{"n":4}],"numbers":[1,2],"words":["p","q"],"other":true}""");
        DictionaryUtils.Decode(s, doc.RootElement);
        Assert.Equal((5, 7L, true, "t"), (s.i, s.l, s.b, s.text));
        Assert.Equal((2, "x"), (s.inner!.n, s.inner.s));
        Assert.Equal(new[] { 3, 4 }, s.inners!.Select(x => x.n));
        Assert.Equal(new[] { 1, 2 }, s.numbers);
        Assert.Equal(new[] { "p", "q" }, s.words);
    }

    /// <summary>
    /// The numbers fail for different reasons: 1.5 is not whole, and 1e12 is whole but beyond an
    /// int's 2,147,483,647. One bad element is enough to refuse a list.
    /// </summary>
    [Theory]
    [InlineData("""{"i":"seven"}""")]
    [InlineData("""{"i":1.5}""")]
    [InlineData("""{"i":1e12}""")]
    [InlineData("""{"b":"perhaps"}""")]
    [InlineData("""{"inner":3}""")]
    [InlineData("""{"inners":{"n":1}}""")]
    [InlineData("""{"numbers":[1,"x"]}""")]
    [InlineData("""[1]""")]
    public void A_value_that_does_not_fit_its_field_fails_the_whole_message(string json)
    {
        using var doc = JsonDocument.Parse(json);
        Assert.Throws<DecodeException>(() => DictionaryUtils.Decode(new Sample(), doc.RootElement));
    }
}
