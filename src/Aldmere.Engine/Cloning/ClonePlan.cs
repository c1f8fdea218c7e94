using System.Reflection;
using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>Which fields of a type a clone copies, worked out once for each type.</summary>
internal sealed class ClonePlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ClonePlan> Plans = [];

    /// <summary>Compares two new instances: an object that each has for itself was made by the constructor.</summary>
    private ClonePlan(Type type, object? first, object? second, HashSet<object> seen)
    {
        Type = type;
        var members = Lineage(type).SelectMany(level => level.GetMembers(Declared)).ToList();
        IsAlwaysCopied =
            type.IsDefined(typeof(ClonedAttribute))
            || IsClosure(type)
            || members.Exists(member => member.IsDefined(typeof(BindAttribute)));

        foreach (var field in members.OfType<FieldInfo>().Where(field => !StartsAfresh(field)))
        {
            object? made = first is null ? null : field.GetValue(first);
            object? twin = second is null ? null : field.GetValue(second);
            bool isOwn =
                !field.FieldType.IsValueType
                && made is not (null or string or Delegate or Component)
                && made.GetType() == twin?.GetType()
                && !ReferenceEquals(made, twin);

            if (!isOwn || CollectionCopier.Handles(made!.GetType()))
                Fields.Add(new Entry(field, null));
            else if (made is EngineObject || IsFrameworkType(made.GetType()))
                AddUnlessFixed(field);
            else
                Fields.Add(new Entry(field, seen.Add(made) ? new ClonePlan(made.GetType(), made, twin, seen) : null));
        }
    }

    public Type Type { get; }

    public List<Entry> Fields { get; } = [];

    /// <summary>Whether instances are copied wherever they are met, instead of being shared.</summary>
    public bool IsAlwaysCopied { get; }

    public static ClonePlan Of(Type type)
    {
        if (Plans.TryGetValue(type, out var plan))
            return plan;

        object? Sample() => type.IsSubclassOf(typeof(Component)) ? Activator.CreateInstance(type, true) : null;
        return Plans[type] = new ClonePlan(type, Sample(), Sample(), new(ReferenceEqualityComparer.Instance));
    }

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (
            Type? level = type;
            level is not null && !level.IsAssignableFrom(typeof(Behaviour));
            level = level.BaseType
        )
            yield return level;
    }

    private static bool IsClosure(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith("<>c__", StringComparison.Ordinal);

    private static bool IsFrameworkType(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false;

    private static bool StartsAfresh(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        var property = field.Name.StartsWith('<') ? owner.GetProperty(field.Name[1..].Split('>')[0], Declared) : null;
        return field.IsDefined(typeof(NotClonedAttribute))
            || (property?.IsDefined(typeof(NotClonedAttribute)) ?? false)
            || field.FieldType == typeof(Routine)
            || owner.GetEvent(field.Name, Declared) is not null;
    }

    /// <summary>What cannot be copied and can never be replaced (a builder, a mesh) stays the clone's own.</summary>
    private void AddUnlessFixed(FieldInfo field)
    {
        if (!field.IsInitOnly)
            Fields.Add(new Entry(field, null));
    }

    /// <summary>A field to copy, with the plan of the object that the constructor puts in it, if any.</summary>
    public readonly record struct Entry(FieldInfo Field, ClonePlan? Owned);
}
