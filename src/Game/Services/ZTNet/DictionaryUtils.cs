using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace ZTNet;

/// <summary>
/// A message record to and from its JSON object, field by field: each public field is a key of its own name.
/// Encoding writes plain values as they are (a missing text as null), nested records as objects and lists as
/// lists, and leaves out a missing record or list. Decoding fills the fields whose keys are present, converting
/// plain values to the field's type; a value that cannot be converted fails the whole message
/// (<see cref="DecodeException"/>), so a half-filled message never reaches its handler.
/// Only the record's own field types are ever created, never a type the input names.
/// </summary>
public static class DictionaryUtils
{
    /// <summary>Deeper nesting than any record of the protocol is refused.</summary>
    const int MaxDepth = 16;

    public static Dictionary<string, object?> encode(object obj)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var f in Fields(obj.GetType()))
        {
            var value = f.GetValue(obj);
            if (value is null)
            {
                if (f.FieldType == typeof(string)) result[f.Name] = null;
                continue;
            }
            result[f.Name] = EncodeValue(value);
        }
        return result;
    }

    static object? EncodeValue(object? value)
    {
        if (value is null || IsPlain(value.GetType())) return value;
        if (value is IList list)
        {
            var items = new List<object?>(list.Count);
            foreach (var item in list) items.Add(EncodeValue(item));
            return items;
        }
        return encode(value);
    }

    /// <summary>The record as one JSON object text.</summary>
    public static string ToJson(object obj) => JsonSerializer.Serialize(encode(obj));

    public static void Decode(object ret, JsonElement dictionary) => Decode(ret, dictionary, 0);

    static void Decode(object ret, JsonElement dictionary, int depth)
    {
        if (dictionary.ValueKind != JsonValueKind.Object) throw new DecodeException("not a JSON object but " + dictionary.ValueKind);
        if (depth > MaxDepth) throw new DecodeException("nested too deep");
        foreach (var f in Fields(ret.GetType()))
        {
            if (!dictionary.TryGetProperty(f.Name, out var value)) continue;
            try { f.SetValue(ret, Convert(value, f.FieldType, depth, f.GetValue(ret))); }
            catch (DecodeException e) { throw new DecodeException(f.Name + ": " + e.Message); }
        }
    }

    static object? Convert(JsonElement value, Type type, int depth, object? current)
    {
        if (value.ValueKind == JsonValueKind.Null) return type.IsValueType ? current : null;
        if (IsPlain(type)) return ConvertPlain(value, type);
        if (type.IsArray)
        {
            var items = ConvertItems(value, type.GetElementType()!, depth);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        if (Extension.IsGenericList(type))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in ConvertItems(value, type.GetGenericArguments()[0], depth)) list.Add(item);
            return list;
        }
        if (value.ValueKind != JsonValueKind.Object) throw new DecodeException("expected an object, got " + value.ValueKind);
        var record = Activator.CreateInstance(type, nonPublic: true) ?? throw new DecodeException("cannot make " + type.Name);
        Decode(record, value, depth + 1);
        return record;
    }

    static List<object?> ConvertItems(JsonElement value, Type element, int depth)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new DecodeException("expected a list, got " + value.ValueKind);
        var items = new List<object?>();
        foreach (var item in value.EnumerateArray())
            items.Add(Convert(item, element, depth + 1, element.IsValueType ? Activator.CreateInstance(element) : null));
        return items;
    }

    static object ConvertPlain(JsonElement value, Type type)
    {
        object raw = value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => value.TryGetInt64(out var l) ? l : value.GetDouble(),
            _ => throw new DecodeException("expected a plain value, got " + value.ValueKind),
        };
        if (type == typeof(string)) return raw is string s ? s : value.GetRawText();
        if (raw is double d && (type == typeof(int) || type == typeof(long)) && d != Math.Floor(d))
            throw new DecodeException("expected a whole number, got " + value.GetRawText());
        try { return System.Convert.ChangeType(raw, type, CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new DecodeException("cannot read " + Shorten(value.GetRawText()) + " as " + type.Name);
        }
    }

    static bool IsPlain(Type t) =>
        t.IsPrimitive || t == typeof(string) || t == typeof(decimal);

    static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";

    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>Public instance fields, the type's own first and then the inherited ones.</summary>
    static FieldInfo[] Fields(Type t)
    {
        lock (fieldCache)
        {
            if (!fieldCache.TryGetValue(t, out var fields))
                fieldCache[t] = fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance);
            return fields;
        }
    }
}
