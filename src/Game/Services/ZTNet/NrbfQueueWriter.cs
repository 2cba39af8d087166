using System.Reflection;
using System.Text;

namespace ZTNet;

/// <summary>
/// Writes a queue of client messages in the MS-NRBF record format, record for record as the platform's binary
/// serialiser writes a <c>Queue&lt;CSMessage&gt;</c> built from those messages: the queue's own fields
/// (<c>_array</c> of exactly the messages, <c>_head</c>, <c>_tail</c>, <c>_size</c>, <c>_version</c>),
/// the libraries, each message class described once and referred to by id afterwards, equal texts written
/// once, and object ids numbered the way that serialiser numbers them (a look-up of an object already written
/// uses up an id unless it is the object looked up just before). Messages hold plain values and texts only.
/// </summary>
public sealed class NrbfQueueWriter
{
    const string QueueClass = "System.Collections.Generic.Queue`1";
    /// <summary>The library the platform names for the generic queue, kept from the framework that first shipped it.</summary>
    const string QueueLibrary = "System, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    enum Record : byte
    {
        SerializedStreamHeader = 0, ClassWithId = 1, ClassWithMembersAndTypes = 5, BinaryObjectString = 6,
        BinaryArray = 7, MemberReference = 9, ObjectNull = 10, MessageEnd = 11, BinaryLibrary = 12,
    }
    enum BinaryType : byte { Primitive = 0, String = 1, Class = 4 }
    enum PrimitiveType : byte { Boolean = 1, Int32 = 8, Int64 = 9 }

    readonly BinaryWriter w;
    readonly Dictionary<object, int> ids = new();
    readonly Dictionary<Type, int> classIds = new();
    int currentId = 1;
    object? previous;
    int previousId;

    NrbfQueueWriter(BinaryWriter w) => this.w = w;

    public static byte[] Write(IReadOnlyList<CSMessage> queue)
    {
        using var ms = new MemoryStream();
        using (var bw = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true)) new NrbfQueueWriter(bw).WriteQueue(queue);
        return ms.ToArray();
    }

    /// <summary>The id of an object: a new one the first time; every look-up but a repeat of the last one uses up an id.</summary>
    int Id(object key, out bool isNew)
    {
        if (ReferenceEquals(key, previous) || (key is string s && previous is string p && s == p)) { isNew = false; return previousId; }
        int candidate = currentId++;
        isNew = !ids.TryGetValue(key, out var id);
        if (isNew) ids[key] = id = candidate;
        previous = key;
        previousId = id;
        return id;
    }

    void WriteQueue(IReadOnlyList<CSMessage> queue)
    {
        var gameLibrary = typeof(CSMessage).Assembly.FullName!;
        int queueId = Id(new object(), out _);
        w.Write((byte)Record.SerializedStreamHeader);
        w.Write(queueId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        int systemLib = Id(new object(), out _);
        Library(systemLib, QueueLibrary);
        int gameLib = Id(new object(), out _);
        Library(gameLib, gameLibrary);

        w.Write((byte)Record.ClassWithMembersAndTypes);
        w.Write(queueId);
        w.Write(QueueClass + "[[" + typeof(CSMessage).FullName + ", " + gameLibrary + "]]");
        string[] names = { "_array", "_head", "_tail", "_size", "_version" };
        w.Write(names.Length);
        foreach (var n in names) w.Write(n);
        w.Write((byte)BinaryType.Class);
        for (int i = 1; i < names.Length; i++) w.Write((byte)BinaryType.Primitive);
        w.Write(typeof(CSMessage).FullName + "[]");
        w.Write(gameLib);
        for (int i = 1; i < names.Length; i++) w.Write((byte)PrimitiveType.Int32);
        w.Write(systemLib);

        int arrayId = Id(new object(), out _);
        w.Write((byte)Record.MemberReference);
        w.Write(arrayId);
        w.Write(0);             // _head
        w.Write(0);             // _tail: a full array wraps it to 0
        w.Write(queue.Count);   // _size
        w.Write(0);             // _version

        w.Write((byte)Record.BinaryArray);
        w.Write(arrayId);
        w.Write((byte)0);       // single-dimensional, zero-based
        w.Write(1);
        w.Write(queue.Count);
        w.Write((byte)BinaryType.Class);
        w.Write(typeof(CSMessage).FullName!);
        w.Write(gameLib);
        var messageIds = new int[queue.Count];
        for (int i = 0; i < queue.Count; i++)
        {
            messageIds[i] = Id(queue[i], out _);
            w.Write((byte)Record.MemberReference);
            w.Write(messageIds[i]);
        }

        var written = new HashSet<int>();
        for (int i = 0; i < queue.Count; i++)
            if (written.Add(messageIds[i])) WriteMessage(queue[i], messageIds[i], gameLib);
        w.Write((byte)Record.MessageEnd);
    }

    void Library(int id, string name)
    {
        w.Write((byte)Record.BinaryLibrary);
        w.Write(id);
        w.Write(name);
    }

    void WriteMessage(CSMessage m, int id, int library)
    {
        var type = m.GetType();
        var fields = MessageFields(type);
        if (classIds.TryGetValue(type, out var metadataId))
        {
            w.Write((byte)Record.ClassWithId);
            w.Write(id);
            w.Write(metadataId);
        }
        else
        {
            classIds[type] = id;
            w.Write((byte)Record.ClassWithMembersAndTypes);
            w.Write(id);
            w.Write(type.FullName!);
            w.Write(fields.Length);
            foreach (var f in fields) w.Write(f.Name);
            foreach (var f in fields) w.Write((byte)(f.FieldType == typeof(string) ? BinaryType.String : BinaryType.Primitive));
            foreach (var f in fields) if (f.FieldType != typeof(string)) w.Write((byte)Primitive(f.FieldType));
            w.Write(library);
        }
        foreach (var f in fields)
        {
            var v = f.GetValue(m);
            switch (v)
            {
                case int i: w.Write(i); break;
                case long l: w.Write(l); break;
                case bool b: w.Write(b); break;
                case string s: Text(s); break;
                default: w.Write((byte)Record.ObjectNull); break;
            }
        }
    }

    void Text(string s)
    {
        int id = Id(s, out bool isNew);
        if (isNew)
        {
            w.Write((byte)Record.BinaryObjectString);
            w.Write(id);
            w.Write(s);
        }
        else
        {
            w.Write((byte)Record.MemberReference);
            w.Write(id);
        }
    }

    static PrimitiveType Primitive(Type t) =>
        t == typeof(int) ? PrimitiveType.Int32 : t == typeof(long) ? PrimitiveType.Int64 : t == typeof(bool) ? PrimitiveType.Boolean
        : throw new NotSupportedException("a queued message holds only whole numbers, flags and texts, not " + t.Name);

    /// <summary>Whether messages of this type can wait in the queue file: plain values and texts only.</summary>
    public static bool CanStore(Type t)
    {
        foreach (var f in MessageFields(t))
            if (f.FieldType != typeof(string) && f.FieldType != typeof(int) && f.FieldType != typeof(long) && f.FieldType != typeof(bool)) return false;
        return true;
    }

    /// <summary>The serialised fields in the serialiser's order: the class's own, then the inherited ones.</summary>
    public static FieldInfo[] MessageFields(Type t) => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
}
