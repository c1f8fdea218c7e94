using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace Aldmere;

/// <summary>Small operations that the whole client shares, in one file per topic.</summary>
public static partial class GameUtility
{
    public static bool IsValidCollection<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? collection) =>
        collection is { Count: > 0 };

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        !IsValidCollection(collection);

    public static bool IsValidIndex<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? collection, int index) =>
        !OutOfRange(index, collection);

    public static bool IsValidIndex<T>(int index, [NotNullWhen(true)] IReadOnlyCollection<T>? collection) =>
        !OutOfRange(index, collection);

    /// <summary>Every index is out of the range of a missing collection.</summary>
    public static bool OutOfRange<T>(int index, [NotNullWhen(false)] IReadOnlyCollection<T>? collection) =>
        collection is null || OutOfRange(index, collection.Count);

    public static bool OutOfRange<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection, int index) =>
        OutOfRange(index, collection);

    public static bool OutOfRange(int index, int count) => index < 0 || index >= count;

    public static bool IsLast<T>(int index, IReadOnlyCollection<T> collection) => index >= collection.Count - 1;

    /// <summary>Both ends are included.</summary>
    public static bool IsInner<T>(T val, T min, T max)
        where T : INumber<T> => min <= val && val <= max;

    public static bool CustomEndsWith(string value, string endStr) => value.EndsWith(endStr, StringComparison.Ordinal);

    public static bool CustomStartsWith(string value, string startStr) =>
        value.StartsWith(startStr, StringComparison.Ordinal);

    public static T[] ConcatArrays<T>(params T[][] list) => [.. list.SelectMany(array => array)];

    /// <summary>Copies the public properties and fields that can be copied. References are shared.</summary>
    public static void CopyAllTo<T>(this T source, T target)
        where T : class
    {
        foreach (var property in typeof(T).GetProperties())
            CopyProperty(property, source, target);

        foreach (var field in typeof(T).GetFields().Where(field => !field.IsStatic))
            field.SetValue(target, field.GetValue(source));
    }

    /// <summary>Copies the whole object graph of a type marked as serialisable.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? DeepClone<T>(T? source)
    {
        if (typeof(T).IsValueType)
            return source;

        if (!ObjectGraphCopier.IsSerializable(typeof(T)))
            throw new ArgumentException("The type must be serializable.", nameof(source));

        return (T?)new ObjectGraphCopier().Copy(source);
    }

    [return: NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(T? source) => DeepClone(source);

    /// <summary>The name of the member that an accessor such as <c>() => panel.page</c> reads.</summary>
    public static string GetVariableName<T>(Expression<Func<T>>? expression) =>
        (expression?.Body as MemberExpression)?.Member.Name ?? "";

    private static void CopyProperty(PropertyInfo property, object source, object target)
    {
        if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0)
            return;

        try
        {
            property.SetValue(target, property.GetValue(source));
        }
        catch (TargetInvocationException)
        {
            // An accessor that fails only costs its own property.
        }
    }
}
