/*
 * Deep-copies an object graph by reflection. Copy hands arrays to CopyArray and other objects to
 * CopyFields, and both call it back for each element or field value. The map they share outlives a
 * call, so a later Copy on the same instance returns the earlier copies.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Copies every object that can be reached from one, each once, keeping the references between them.</summary>
internal sealed class ObjectGraphCopier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static bool IsSerializable(Type type) =>
        type.IsArray || type.IsDefined(typeof(SerializableAttribute), inherit: false);

    public object? Copy(object? source)
    {
        if (source is null or string or Enum or MemberInfo or Delegate || source.GetType().IsPrimitive)
            return source;

        if (source is EngineObject)
            throw new ArgumentException($"A {source.GetType().Name} belongs to the engine and cannot be copied.");

        if (copies.TryGetValue(source, out var known))
            return known;

        return source is Array array ? CopyArray(array) : CopyFields(source);
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        copies[source] = copy;
        var indices = new int[source.Rank];
        foreach (var element in source)
        {
            copy.SetValue(Copy(element), indices);
            // Steps the last axis fastest, as foreach does: in a 2 by 3 array, [0,2] is followed
            // by [1,0].
            for (var axis = source.Rank - 1; axis >= 0 && ++indices[axis] == source.GetLength(axis); axis--)
                indices[axis] = 0;
        }

        return copy;
    }

    private object CopyFields(object source)
    {
        // No constructor runs, so fields marked NonSerialized are left at their defaults.
        var copy = RuntimeHelpers.GetUninitializedObject(source.GetType());
        // Recorded before the fields are filled, so that a cycle back to the source finds this
        // copy and ends.
        copies[source] = copy;
        // GetFields omits a base class's private fields, so each level is asked for its own.
        for (var type = source.GetType(); type is not null; type = type.BaseType)
        {
            foreach (
                var field in type.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
            )
                field.SetValue(copy, Copy(field.GetValue(source)));
        }

        return copy;
    }
}
