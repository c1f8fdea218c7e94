using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Reads the dynamically typed parameter lists that states and event messages carry.</summary>
internal static class ParamList
{
    public static bool Has([NotNullWhen(true)] object?[]? list, int index) =>
        list is not null && index >= 0 && index < list.Length;

    public static bool Is<T>(object?[]? list, int index) => Has(list, index) && list[index] is T;

    /// <summary>Finds the first element that is a <typeparamref name="T"/>; null elements never are.</summary>
    public static bool TryFind<T>(object?[]? list, [MaybeNullWhen(false)] out T value)
    {
        foreach (var element in list ?? [])
        {
            if (element is T match)
            {
                value = match;
                return true;
            }
        }

        value = default;
        return false;
    }

    /// <summary>Null converts to any reference type, and enumerations to and from their underlying integer.</summary>
    public static bool TryConvert<T>(object? element, out T? value)
    {
        value = default;
        if (element is null)
            return value is null;

        if (element is not T && Underlying(element.GetType()) != Underlying(typeof(T)))
            return false;

        value = (T)element;
        return true;
    }

    private static Type Underlying(Type type) => type.IsEnum ? type.GetEnumUnderlyingType() : type;
}
