/*
 * Follows important messages through the queue in memory, its file in the data directory and the
 * server. They enter through LogManager while the server is unreachable; then a test restarts the
 * game on the same directory or makes the server reachable, and compares what FakeServer received
 * with what NrbfQueueReader finds in the file. Each test makes its own directory and deletes it in
 * a finally, because NetBoot removes only a directory it created itself.
 */
using Ragfight.Engine;
using Xunit;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>The offline queue across restarts, cut connections, damaged files and failed writes: no important message is lost or reordered.</summary>
[Collection("Game")]
public sealed class QueueTests
{
    /// <summary>
    /// Leaves two messages in the directory's queue file. The times are read from the live queue,
    /// and the host is disposed on return, so the next boot can know the messages only from disk.
    /// </summary>
    static void QueueTwoOffline(string dir, out long firstTime, out long secondTime)
    {
        using var boot = new NetBoot(new FakeServer { Reachable = false }, dir);
        boot.Frames(2);
        LogManager.LogAds("first", AdsType.RewardedVideo, "id1", "src1", "name1", "spin", 4);
        LogManager.UpdateLogAds("first", AdsStatus.Success);
        var queued = NetManager.Instance.queueImportantMessage.Snapshot();
        firstTime = queued[0].clientTime;
        secondTime = queued[1].clientTime;
    }

    [Fact]
    public void Two_messages_queued_offline_reach_the_server_after_a_restart_in_order_with_their_times_and_the_file_then_holds_an_empty_queue()
    {
        var dir = NetBoot.NewDataDir();
        try
        {
            QueueTwoOffline(dir, out var t1, out var t2);
            Assert.Equal(2, NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))).Count);

            var server = new FakeServer();
            using (var boot = new NetBoot(server, dir))
            {
                boot.Frames(4);
                // Comparing the whole list fixes three things at once: the session start goes
                // first, the queue keeps its order, and nothing is sent twice.
                Assert.Equal(new[] { CoreEvents.CS_INIT_SESSION, CoreEvents.CS_AD_LOG, CoreEvents.CS_UPDATE_AD_LOG }, server.Received.Select(r => r.Event));
                Assert.Equal((t1, "first", "RewardedVideo"), ((long)server.Received[1].Data["clientTime"]!, (string?)server.Received[1].Data["sessionId"], (string?)server.Received[1].Data["type"]));
                Assert.Equal((t2, "Success"), ((long)server.Received[2].Data["clientTime"]!, (string?)server.Received[2].Data["status"]));
            }
            Assert.Empty(NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_connection_cut_in_the_middle_of_a_flush_keeps_what_did_not_go_out_for_the_next_session()
    {
        var dir = NetBoot.NewDataDir();
        try
        {
            using var boot = new NetBoot(new FakeServer { Reachable = false }, dir);
            boot.Frames(2);
            // The resource texts are sent in lower case, so "Chest0" arrives as "chest0".
            for (int i = 0; i < 4; i++) LogManager.LogResource("Source", "Coin", "Chest" + i, "USD", i, 1);
            Assert.Equal(4, NetManager.Instance.queueImportantMessage.Count);

            // The session start and two messages go out, then the socket drops.
            boot.Server!.Reachable = true;
            boot.Server.CutAfterEmits = 3;
            // Once the allowance is used up, a reconnection within these two seconds cannot send
            // even its session start.
            boot.Host.Seconds(2);
            Assert.Equal(new[] { "chest0", "chest1" }, boot.Server.Of(CoreEvents.CS_RESOURCE_LOG).Select(m => (string?)m["itemId"]));
            // Left are chest2, whose emit failed, and chest3, which was never sent: a message
            // leaves the queue only when its emit has succeeded.
            Assert.Equal(2, NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))).Count);

            boot.Server.CutAfterEmits = null;
            boot.Host.Seconds(3);
            // Received covers every connection, so this also shows that chest0 and chest1 were not
            // sent again.
            Assert.Equal(new[] { "chest0", "chest1", "chest2", "chest3" }, boot.Server.Of(CoreEvents.CS_RESOURCE_LOG).Select(m => (string?)m["itemId"]));
            Assert.Empty(NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The first three cases are not a complete serialised stream. The last two keep the layout
    /// whole and change only a class name or a count, so the reader has to check content as well as
    /// form.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = NrbfQueueWriter.Write(new CSMessage[] { new CSAdLog("s", "Interstitial", "a", "b", "c", "d", 1) });
        var data = new TheoryData<string, byte[]>
        {
            { "random bytes", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
            { "cut short", good[..(good.Length / 2)] },
            { "a text file", "hello, queue"u8.ToArray() },
        };
        // The same layout naming a class outside the protocol.
        var evil = (byte[])good.Clone();
        var name = System.Text.Encoding.UTF8.GetBytes("ZTNet.CSAdLog");
        int at = IndexOf(evil, name);
        // Both names are 13 bytes long, so the stored length and everything after the name stay in
        // place.
        System.Text.Encoding.UTF8.GetBytes("ZTNet.Evil123").CopyTo(evil, at);
        data.Add("an unlisted class", evil);
        // Only one message was written, so a size of 99 points far beyond the array.
        data.Add("a size past the array", Patch(good, "_size", 99));
        return data;
    }

    /// <summary>
    /// Returns a changed copy and leaves the input alone, so one good file can serve several cases.
    /// </summary>
    static byte[] Patch(byte[] file, string member, int value)
    {
        // The queue's four numbers follow its reference to the array (record 9, id 4).
        var copy = (byte[])file.Clone();
        int refAt = IndexOf(copy, new byte[] { 9, 4, 0, 0, 0 });
        // Offsets count from the start of the reference, which takes 5 bytes: one for the record
        // type and four for the id. Each number takes 4, so _size is at 5 + 4 + 4 = 13. Any name
        // not listed lands on the fourth number, at 17.
        int offset = member switch { "_head" => 5, "_tail" => 9, "_size" => 13, _ => 17 };
        BitConverter.GetBytes(value).CopyTo(copy, refAt + offset);
        return copy;
    }

    /// <summary>
    /// Returns the first match. It throws when there is none, so a change in the file layout stops
    /// the test instead of patching the wrong bytes.
    /// </summary>
    static int IndexOf(byte[] hay, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= hay.Length; i++)
            if (hay.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        throw new InvalidOperationException("not found");
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_queue_file_is_moved_aside_with_an_error_and_the_next_message_is_queued_and_sent(string what, byte[] content)
    {
        var dir = NetBoot.NewDataDir();
        try
        {
            // The file has to be there before the boot, so that the game meets it as its own queue
            // from an earlier run.
            File.WriteAllBytes(NetBoot.QueueFile(dir), content);
            var server = new FakeServer();
            using var boot = new NetBoot(server, dir);
            boot.Frames(3);
            LogManager.UpdateLogAds("after-" + what, AdsStatus.Open);
            boot.Frames(2);
            Assert.True(boot.Host.Log.Contains("Error read file", LogLevel.Error));
            Assert.Single(Directory.GetFiles(dir, ImportantMessageQueue.FileName + ".damaged-*"));
            Assert.Equal("after-" + what, (string?)Assert.Single(server.Of(CoreEvents.CS_UPDATE_AD_LOG))["sessionId"]);
            // The file under the usual name is now a new one that reads without error, which the
            // damaged content would not.
            Assert.Empty(NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void When_the_file_cannot_be_written_the_queue_in_memory_stays_the_truth_and_loses_nothing()
    {
        var dir = NetBoot.NewDataDir();
        try
        {
            var server = new FakeServer { Reachable = false };
            using var boot = new NetBoot(server, dir);
            boot.Frames(2);
            // This one is logged while writes still work, so it is the one message the file holds
            // later.
            LogManager.LogAds("one", AdsType.Interstitial, "a", "b", "c", "d", 1);
            // The temporary file's place is taken, so every write from here fails.
            Directory.CreateDirectory(NetBoot.QueueFile(dir) + ".tmp");
            LogManager.LogAds("two", AdsType.Interstitial, "a", "b", "c", "d", 1);
            LogManager.LogAds("three", AdsType.Interstitial, "a", "b", "c", "d", 1);
            Assert.True(boot.Host.Log.Contains("Exception caught in process:", LogLevel.Error));
            // A failed write leaves the last good file as it was: it still holds "one" alone,
            // while memory holds all three.
            Assert.Single(NrbfQueueReader.Read(File.ReadAllBytes(NetBoot.QueueFile(dir))));

            server.Reachable = true;
            boot.Host.Seconds(2);
            Assert.Equal(new[] { "one", "two", "three" }, server.Of(CoreEvents.CS_AD_LOG).Select(m => (string?)m["sessionId"]));
        }
        finally { Directory.Delete(dir, true); }
    }
}
