using Ragfight.Engine;

namespace ZTNet;

/// <summary>
/// The important messages that wait for a session, oldest first, mirrored in the file "ImportantMessage" in the
/// data folder. The file is read once, on first use; from then on the queue in memory is the truth and the file
/// its copy, rewritten (temporary file, then rename) after every change. A damaged file is moved aside with a
/// logged error and the queue starts empty; a failed write is logged and retried at the next change.
/// Main thread only.
/// </summary>
public sealed class ImportantMessageQueue
{
    public const string FileName = "ImportantMessage";
    /// <summary>A queue file larger than this is not a queue of log messages.</summary>
    const long MaxFileBytes = 8 << 20;

    readonly List<CSMessage> messages = new();
    readonly string path;
    bool loaded;

    public ImportantMessageQueue(string path) => this.path = path;

    public static string DefaultPath => System.IO.Path.Combine(Application.DataPath, FileName);

    public int Count { get { Load(); return messages.Count; } }

    public CSMessage Peek() { Load(); return messages[0]; }

    public void Enqueue(CSMessage m)
    {
        Load();
        messages.Add(m);
        WriteToFile();
    }

    /// <summary>Takes the oldest message off once it has gone out.</summary>
    public void Dequeue()
    {
        Load();
        if (messages.Count == 0) return;
        messages.RemoveAt(0);
        WriteToFile();
    }

    public IReadOnlyList<CSMessage> Snapshot() { Load(); return messages.ToArray(); }

    void Load()
    {
        if (loaded) return;
        loaded = true;
        var fromFile = ReadFile(path);
        // Anything queued before the first read (none today) goes after what earlier runs left.
        messages.InsertRange(0, fromFile);
    }

    /// <summary>The queue a file holds; empty when there is none, and when it is damaged (then moved aside).</summary>
    public static List<CSMessage> ReadFile(string path)
    {
        try
        {
            var bytes = FileToByteArray(path);
            return bytes is null ? new() : ByteArrayToObject(bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Error("Error read file " + path + ": " + e.Message + "; moved aside to " + MoveAside(path));
            return new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error read file " + path + ": " + e.Message);
            return new();
        }
    }

    /// <summary>The queue in the platform's binary serialisation.</summary>
    public static byte[] ObjectToByteArray(IReadOnlyList<CSMessage> queue) => NrbfQueueWriter.Write(queue);

    /// <summary>The queue a block holds; <see cref="InvalidDataException"/> for anything else.</summary>
    public static List<CSMessage> ByteArrayToObject(byte[] bytes) => NrbfQueueReader.Read(bytes);

    /// <summary>The file's bytes, or none when it is missing or empty.</summary>
    public static byte[]? FileToByteArray(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0) return null;
        if (info.Length > MaxFileBytes) throw new InvalidDataException(info.Length + " bytes");
        return File.ReadAllBytes(path);
    }

    /// <summary>Writes the file whole or not at all: a temporary file renamed over the old one.</summary>
    public static void ByteArrayToFile(string path, byte[] bytes)
    {
        var tmp = path + ".tmp";
        File.WriteAllBytes(tmp, bytes);
        File.Move(tmp, path, overwrite: true);
    }

    static string MoveAside(string path)
    {
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try { File.Move(path, aside, overwrite: true); return aside; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(path); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return "nowhere (" + e.Message + ")";
        }
    }

    void WriteToFile()
    {
        try { ByteArrayToFile(path, ObjectToByteArray(messages)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Exception caught in process: {0}", e.Message));
        }
    }
}
