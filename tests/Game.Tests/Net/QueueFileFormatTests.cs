/*
 * Checks NrbfQueueWriter and NrbfQueueReader against BinaryFormatter. The same queues go through
 * both writers, whose bytes must be equal, and then our bytes go through both readers, whose
 * messages must be equal. Further tests hand our reader platform files made by Platform: a queue
 * with a history, one under another assembly name, and graphs of the wrong type.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>
/// The queue file is the platform's binary serialisation of the queue: our writer gives the very bytes the
/// platform's serialiser gives for the same queue, and our reader takes the platform's files, whatever their
/// queue's history or library names.
/// </summary>
#pragma warning disable SYSLIB0011, SYSLIB0050 // the platform's serialiser, used here only as the reference on our own data
public sealed class QueueFileFormatTests
{
    // Equal texts are one object in the game (literals and the lowered enum names), so the reference gets them interned.
    static string T(string s) => string.Intern(s);

    /// <summary>
    /// The platform writes a string object once and refers back to it afterwards, so texts that
    /// recur, such as "9b2f", "default" and "USD", test the references as well as the values. The
    /// long case also covers a null among the texts, negative numbers, long.MaxValue and text
    /// outside ASCII.
    /// </summary>
    public static TheoryData<string, CSMessage[]> Queues => new()
    {
        { "empty", Array.Empty<CSMessage>() },
        { "one level log", new CSMessage[] { new CSLevelLog(7, T("easy"), 93, T("pass"), T("Level_7")) { clientTime = 1_766_000_000_123 } } },
        {
            "every kind, shared texts and nulls",
            new CSMessage[]
            {
                new CSAdLog(T("9b2f"), T("RewardedVideo"), T("default"), null, T("Net"), T("spin"), 12) { clientTime = 5 },
                new CSUpdateAdLog(T("9b2f"), T("Success")) { clientTime = 6 },
                new CSResourceLog(T("source"), T("coin"), T("chest"), T("USD"), -250, 3) { clientTime = 7 },
                new CSAdLog(T("77aa"), T("Interstitial"), T("default"), T("default"), T("Net"), T("win_home"), 12) { clientTime = 8 },
                new CSInAppLog(T("pack_1"), T("t-1"), T("p"), T("USD"), T("0.99"), T("shop"), 4) { clientTime = 9 },
                new CSLoadGameLog(long.MaxValue, 0) { clientTime = -1 },
                new CSLevelLog(1, T("easy"), 0, T("failafterpassed"), T("Chào ☃ 🥊")) { clientTime = 10 },
                new CSForceClose { clientTime = 11 },
            }
        },
    };

    static byte[] Platform(object graph, SerializationBinder? binder = null)
    {
        using var ms = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(ms, graph);
        return ms.ToArray();
    }

    [Theory]
    [MemberData(nameof(Queues))]
    public void Our_file_is_byte_for_byte_the_platform_serialisation_of_the_same_queue(string what, CSMessage[] messages)
    {
        Assert.True(what.Length > 0);
        // The bytes depend on the queue's inner array and counters as well as its messages, so the
        // reference queue is built in one go, with no enqueues or dequeues behind it.
        Assert.Equal(Convert.ToHexString(Platform(new Queue<CSMessage>(messages.ToList()))), Convert.ToHexString(NrbfQueueWriter.Write(messages)));
    }

    [Theory]
    [MemberData(nameof(Queues))]
    public void Our_file_reads_back_as_the_same_queue_both_by_us_and_by_the_platform(string what, CSMessage[] messages)
    {
        var bytes = NrbfQueueWriter.Write(messages);
        var ours = NrbfQueueReader.Read(bytes);
        using var ms = new MemoryStream(bytes);
        var theirs = ((Queue<CSMessage>)new BinaryFormatter().Deserialize(ms)).ToList();
        foreach (var read in new[] { ours, theirs })
            Assert.Equal(messages.Select(DictionaryUtils.ToJson), read.Select(DictionaryUtils.ToJson));
        // The JSON compared above carries field values but no class name, so the types need a
        // check of their own.
        Assert.Equal(messages.Select(m => m.GetType()), ours.Select(m => m.GetType()));
        Assert.NotNull(what);
    }

    [Fact]
    public void A_queue_that_wrapped_round_its_array_reads_in_queue_order()
    {
        // The inner array grows from 4 to 8 slots. After six enqueues and five dequeues the head
        // is at slot 5; s5 to s7 fill slots 5 to 7, and s8 and s9 wrap to slots 0 and 1. Reading
        // the array from slot 0 would put s8 first.
        var q = new Queue<CSMessage>();
        for (int i = 0; i < 6; i++) q.Enqueue(new CSUpdateAdLog("s" + i, "Open"));
        for (int i = 0; i < 5; i++) q.Dequeue();
        for (int i = 6; i < 10; i++) q.Enqueue(new CSUpdateAdLog("s" + i, "Open"));
        var read = NrbfQueueReader.Read(Platform(q));
        Assert.Equal(new[] { "s5", "s6", "s7", "s8", "s9" }, read.Select(m => ((CSUpdateAdLog)m).sessionId));
    }

    /// <summary>Names our classes' library as another build of the game would.</summary>
    sealed class OtherBuild : SerializationBinder
    {
        /// <summary>
        /// A null name leaves the serialiser's own in place, so only the assembly name of our
        /// classes changes and type names stay as they are.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = serializedType.Assembly == typeof(CSMessage).Assembly ? "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" : null;
            typeName = null;
        }
        public override Type? BindToType(string assemblyName, string typeName) => null;
    }

    [Fact]
    public void A_file_from_a_build_with_another_library_name_reads_as_well()
    {
        var bytes = Platform(new Queue<CSMessage>(new CSMessage[] { new CSLevelLog(3, "easy", 40, "fail", "Level_3") { clientTime = 42 } }), new OtherBuild());
        // Checks the premise: if the other name were not in the bytes, the read below would prove
        // nothing.
        Assert.Contains("Assembly-CSharp", System.Text.Encoding.UTF8.GetString(bytes));
        var m = (CSLevelLog)Assert.Single(NrbfQueueReader.Read(bytes));
        Assert.Equal((3, "fail", 42L), (m.level, m.status, m.clientTime));
    }

    [Fact]
    public void A_file_of_anything_but_a_queue_of_client_messages_is_refused()
    {
        // The three are a queue of the wrong element, the right element in the wrong container,
        // and a bare text. Each is a sound platform file, so the refusal has to come from its
        // content type and not from damage.
        foreach (var other in new object[] { new Queue<string>(new[] { "a" }), new List<CSMessage> { new CSForceClose() }, "text" })
            Assert.Throws<InvalidDataException>(() => NrbfQueueReader.Read(Platform(other)));
    }
}
#pragma warning restore SYSLIB0011, SYSLIB0050
