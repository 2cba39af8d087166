using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>
/// Every static field of the game is changed, then the game boots again: a value that is still there was not
/// reset, and the next test (or the next run of a scene) would meet it. A field a type keeps on purpose across
/// boots (a lock, a cache of what never changes) is marked <see cref="KeptAcrossBootsAttribute"/>.
/// </summary>
[Collection("Game")]
public sealed class StaticResetTests
{
    sealed class Marker { }

    [Fact]
    public void A_boot_leaves_no_static_value_of_the_game_as_it_was_changed()
    {
        var fields = Fields().ToList();
        // What a boot to the menu leaves in each field by itself: a field the game sets to the planted value
        // (a flag that a scene change raises) is not a value that survived.
        var control = new Dictionary<FieldInfo, object?>();
        using (var first = Boot.ToMenu())
            foreach (var f in fields) control[f] = f.GetValue(null);
        var planted = new List<(FieldInfo Field, object? Sentinel, bool InCollection)>();
        foreach (var field in fields)
            if (Plant(field) is { } p) planted.Add((field, p.Sentinel, p.InCollection));
        Assert.NotEmpty(planted);

        using var host = Boot.ToMenu();
        var survived = new List<string>();
        foreach (var (field, sentinel, inCollection) in planted)
        {
            var now = field.GetValue(null);
            bool still = inCollection ? Contains(now, sentinel) : Same(now, sentinel) && !Same(control[field], sentinel);
            if (still) survived.Add(field.DeclaringType!.FullName + "." + field.Name);
        }
        Assert.True(survived.Count == 0, "not reset at boot: " + string.Join(", ", survived));
    }

    /// <summary>The game's types, and its generic helpers closed over each game type they take (one set of statics each).</summary>
    static IEnumerable<Type> Types()
    {
        var all = typeof(GameStartup).Assembly.GetTypes();
        foreach (var type in all)
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<')) continue;
            if (!type.ContainsGenericParameters) { yield return type; continue; }
            if (!type.IsGenericTypeDefinition || type.GetGenericArguments().Length != 1) continue;
            foreach (var arg in all)
            {
                if (arg.ContainsGenericParameters || arg.IsAbstract || !typeof(Behaviour).IsAssignableFrom(arg)) continue;
                Type? closed = null;
                try { closed = type.MakeGenericType(arg); }
                catch (ArgumentException) { }
                if (closed is not null) yield return closed;
            }
        }
    }

    static IEnumerable<FieldInfo> Fields()
    {
        foreach (var type in Types())
        {
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsDefined(typeof(KeptAcrossBootsAttribute))) continue;
                // A static auto-property keeps its value in a generated field: that is state like any other.
                var property = BackingProperty(type, f);
                if (property?.IsDefined(typeof(KeptAcrossBootsAttribute)) == true) continue;
                if (f.Name.StartsWith('<') && property is null) continue;
                yield return f;
            }
        }
    }

    static PropertyInfo? BackingProperty(Type type, FieldInfo f)
    {
        if (!f.Name.StartsWith('<') || !f.Name.EndsWith("k__BackingField", StringComparison.Ordinal)) return null;
        var name = f.Name[1..f.Name.IndexOf('>')];
        return type.GetProperty(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
    }

    /// <summary>Changes the field (or, for a read-only collection, its contents) to a value no boot would give it.</summary>
    static (object? Sentinel, bool InCollection)? Plant(FieldInfo f)
    {
        var value = f.GetValue(null);
        if (f.IsInitOnly)
        {
            switch (value)
            {
                case IDictionary d when Sentinel(DictionaryTypes(d).Key, null) is { } key && Sentinel(DictionaryTypes(d).Value, null) is { } v:
                    if (!d.Contains(key)) d.Add(key, v);
                    return (key, true);
                case IList { IsFixedSize: false, IsReadOnly: false } l when ElementType(l) is { } et && Sentinel(et, null) is { } e:
                    l.Add(e);
                    return (e, true);
                default:
                    return null;
            }
        }
        var sentinel = Sentinel(f.FieldType, value);
        if (sentinel is null) return null;
        f.SetValue(null, sentinel);
        return (sentinel, false);
    }

    static (Type Key, Type Value) DictionaryTypes(IDictionary d)
    {
        var args = d.GetType().GetGenericArguments();
        return args.Length == 2 ? (args[0], args[1]) : (typeof(object), typeof(object));
    }

    static Type? ElementType(IList l)
    {
        var args = l.GetType().GetGenericArguments();
        return args.Length == 1 ? args[0] : null;
    }

    /// <summary>A value of the type unlike <paramref name="current"/>, or null when none can be made.</summary>
    static object? Sentinel(Type t, object? current)
    {
        var u = Nullable.GetUnderlyingType(t) ?? t;
        if (u == typeof(bool)) return !(current is true);
        if (u == typeof(int)) return (int)current! == 917_345 ? 917_346 : 917_345;
        if (u == typeof(long)) return 917_345L + (current is 917_345L ? 1 : 0);
        if (u == typeof(float)) return current is 9173.5f ? 9174.5f : 9173.5f;
        if (u == typeof(double)) return current is 9173.5 ? 9174.5 : 9173.5;
        if (u == typeof(byte)) return (byte)(current is (byte)173 ? 174 : 173);
        if (u == typeof(string)) return "changed by the reset test";
        if (u.IsEnum)
        {
            foreach (var v in Enum.GetValues(u)) if (!v.Equals(current)) return v;
            return null;
        }
        if (typeof(Delegate).IsAssignableFrom(u) && u != typeof(Delegate) && u != typeof(MulticastDelegate))
        {
            var invoke = u.GetMethod("Invoke")!;
            var ps = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(u, Expression.Default(invoke.ReturnType), ps).Compile();
        }
        if (u.IsValueType) return null;
        if (u == typeof(object)) return new Marker();
        if (u.IsAbstract || u.IsInterface || u.IsArray || u.IsPointer) return null;
        try { return RuntimeHelpers.GetUninitializedObject(u); }
        catch (Exception) { return null; }
    }

    static bool Same(object? now, object? sentinel) =>
        sentinel is not null && (sentinel.GetType().IsValueType || sentinel is string ? Equals(now, sentinel) : ReferenceEquals(now, sentinel));

    static bool Contains(object? now, object? sentinel) => now switch
    {
        IDictionary d => sentinel is not null && d.Contains(sentinel),
        IList l => l.Cast<object?>().Any(x => ReferenceEquals(x, sentinel) || (sentinel is not null && sentinel.GetType().IsValueType && Equals(x, sentinel))),
        _ => false,
    };
}
