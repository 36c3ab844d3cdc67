using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zeph.Engine.Serialization;

/// <summary>
/// The value that stands in for a null: "" for a string, an empty list or array, a new default record.
/// Game code can then read any loaded record without null checks.
/// </summary>
internal static class FieldDefaults
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();
    private static readonly ConcurrentDictionary<Type, bool> _creatable = new();

    /// <summary>A non-null stand-in for the type; null when it has none (an interface we cannot fill, an abstract
    /// class, a record that holds itself and would never end).</summary>
    public static object? For(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsValueType)
            return null;
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsInterface)
            return ListFor(type);
        if (!IsCreatable(type))
            return null;
        var instance = Activator.CreateInstance(type)!;
        FillNulls(instance);
        return instance;
    }

    /// <summary>Replaces null public fields, and null entries of list fields, with their stand-ins.</summary>
    public static void FillNulls(object record)
    {
        foreach (var field in FieldsOf(record.GetType()))
        {
            var value = field.GetValue(record);
            if (value is null)
            {
                if (For(field.FieldType) is { } stand)
                    field.SetValue(record, stand);
            }
            else if (value is IList list && ElementType(field.FieldType) is { } element)
            {
                FillNullEntries(list, element);
            }
        }
    }

    private static void FillNullEntries(IList list, Type element)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is null && For(element) is { } stand)
                list[i] = stand;
        }
    }

    private static object? ListFor(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var args = type.GetGenericArguments();
        if (args.Length != 1)
            return null;
        var list = typeof(List<>).MakeGenericType(args);
        return type.IsAssignableFrom(list) ? Activator.CreateInstance(list) : null;
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericArguments() is [var element] ? element : null;
    }

    private static FieldInfo[] FieldsOf(Type type) =>
        _fields.GetOrAdd(type, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .ToArray());

    private static bool IsCreatable(Type type) => _creatable.GetOrAdd(type, t =>
        t != typeof(object) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null && !Reaches(t, t, []));

    private static bool IsRecord(Type t) =>
        !(t == typeof(string) || t.IsValueType || t.IsArray || t.IsInterface || typeof(IEnumerable).IsAssignableFrom(t));

    // A record that holds a record of its own type (directly or through others) would be filled forever.
    private static bool Reaches(Type from, Type target, HashSet<Type> seen)
    {
        foreach (var field in FieldsOf(from))
        {
            var t = field.FieldType;
            if (!IsRecord(t))
                continue;
            if (t == target || (seen.Add(t) && Reaches(t, target, seen)))
                return true;
        }
        return false;
    }
}
