using Ragfight;
using System.Formats.Nrbf;
using System.Reflection;
using System.Reflection.Metadata;

namespace ZTNet;

/// <summary>
/// Reads a queue file in the MS-NRBF record format with the platform's safe decoder. Only a generic queue of
/// client messages whose entries are the client message classes of the protocol is accepted, whatever library
/// names the file gives (other builds of the game name theirs differently); each entry becomes a new instance of
/// our own class with its fields taken by name. No type named by the file is ever looked up or created.
/// </summary>
public static class NrbfQueueReader
{
    const string QueueClass = "System.Collections.Generic.Queue`1";

    /// <summary>The classes a queue file may hold, by their full names in the file.</summary>
    [KeptAcrossBoots("the fixed table of message types a queue file may hold")]
    static readonly Dictionary<string, Func<CSMessage>> allowed = new(StringComparer.Ordinal)
    {
        [typeof(CSLevelLog).FullName!] = () => new CSLevelLog(),
        [typeof(CSInAppLog).FullName!] = () => new CSInAppLog(),
        [typeof(CSResourceLog).FullName!] = () => new CSResourceLog(),
        [typeof(CSAdLog).FullName!] = () => new CSAdLog(),
        [typeof(CSUpdateAdLog).FullName!] = () => new CSUpdateAdLog(),
        [typeof(CSLoadGameLog).FullName!] = () => new CSLoadGameLog(),
        [typeof(CSForceUpdateVersion).FullName!] = () => new CSForceUpdateVersion(),
        [typeof(CSForceClose).FullName!] = () => new CSForceClose(),
    };

    /// <summary>The messages in queue order; throws <see cref="InvalidDataException"/> for anything but such a queue.</summary>
    public static List<CSMessage> Read(byte[] bytes)
    {
        try { return ReadQueue(bytes); }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    static List<CSMessage> ReadQueue(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        var options = new PayloadOptions { TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 16 } };
        if (NrbfDecoder.Decode(ms, options) is not ClassRecord root || !IsQueue(root.TypeName))
            throw new InvalidDataException("not a queue of client messages");

        if (root.GetArrayRecord("_array") is not SZArrayRecord<SerializationRecord> arrayRecord)
            throw new InvalidDataException("the queue has no array of messages");
        var slots = arrayRecord.GetArray(allowNulls: true);
        int head = root.GetInt32("_head"), size = root.GetInt32("_size");
        if (size < 0 || size > slots.Length || (slots.Length > 0 && (head < 0 || head >= slots.Length)) || (slots.Length == 0 && size > 0))
            throw new InvalidDataException("the queue's head or size lies outside its array");

        var result = new List<CSMessage>(size);
        for (int i = 0; i < size; i++)
        {
            if (slots[(head + i) % slots.Length] is not ClassRecord entry) throw new InvalidDataException("an empty slot inside the queue");
            result.Add(Message(entry));
        }
        return result;
    }

    static bool IsQueue(TypeName name)
    {
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != QueueClass) return false;
        var args = name.GetGenericArguments();
        return args.Length == 1 && args[0].FullName == typeof(CSMessage).FullName;
    }

    static CSMessage Message(ClassRecord entry)
    {
        if (!allowed.TryGetValue(entry.TypeName.FullName, out var make))
            throw new InvalidDataException("the queue holds a " + entry.TypeName.FullName + ", which is not a client message");
        var m = make();
        foreach (var f in NrbfQueueWriter.MessageFields(m.GetType()))
        {
            if (!entry.HasMember(f.Name)) continue;
            f.SetValue(m, Value(entry, f));
        }
        return m;
    }

    static object? Value(ClassRecord entry, FieldInfo f)
    {
        if (f.FieldType == typeof(string)) return entry.GetString(f.Name);
        if (f.FieldType == typeof(int)) return entry.GetInt32(f.Name);
        if (f.FieldType == typeof(long)) return entry.GetInt64(f.Name);
        if (f.FieldType == typeof(bool)) return entry.GetBoolean(f.Name);
        throw new InvalidDataException("a message field of type " + f.FieldType.Name);
    }
}
