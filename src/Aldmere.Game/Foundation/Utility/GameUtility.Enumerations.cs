using System.Reflection;

namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>The enumeration of this full name, or null.</summary>
    public static Type? GetEnumType(string? enumName)
    {
        if (string.IsNullOrEmpty(enumName))
            return null;

        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(enumName))
            .FirstOrDefault(type => type is { IsEnum: true });
    }

    public static Enum? GetEnumValue(string? enumName, string? enumValue, bool isGetDefault = true) =>
        GetEnumValue(GetEnumType(enumName), enumValue, isGetDefault);

    /// <summary>The member of exactly this name; failing that the first member, or null.</summary>
    public static Enum? GetEnumValue(Type? enumType, string? enumValue, bool isGetDefault = true)
    {
        if (enumType is null)
            return null;

        if (enumValue is not null && Enum.IsDefined(enumType, enumValue))
            return (Enum)Enum.Parse(enumType, enumValue);

        return isGetDefault ? GetEnumValueByIndex(enumType, 0) : null;
    }

    public static Enum GetEnumValue(string enumName, int enumValue) =>
        GetEnumValue(
            GetEnumType(enumName)
                ?? throw new ArgumentException($"There is no enumeration {enumName}.", nameof(enumName)),
            enumValue
        );

    public static Enum GetEnumValue(Type enumType, int enumValue) => (Enum)Enum.ToObject(enumType, enumValue);

    public static Enum? GetEnumValueByIndex(string? enumName, int enumIndex) =>
        GetEnumValueByIndex(GetEnumType(enumName), enumIndex);

    /// <summary>The member at this place in value order; a negative index reads as 0.</summary>
    public static Enum? GetEnumValueByIndex(Type? enumType, int enumIndex) =>
        enumType?.GetEnumValues() is { Length: > 0 } members ? (Enum?)members.GetValue(Math.Max(enumIndex, 0)) : null;

    /// <summary>The enumerations declared inside a type, or null when there is none.</summary>
    public static IReadOnlyList<Type>? GetEnumTypeList(Type enumType)
    {
        var nested = Array.FindAll(
            enumType.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic),
            type => type.IsEnum
        );
        return nested.Length > 0 ? nested : null;
    }

    /// <summary>The following member; the last one stays.</summary>
    public static T NextValue<T>(T value)
        where T : struct, Enum
    {
        var members = EnumValue<T>.Get();
        return members[Math.Min(Array.LastIndexOf(members, value) + 1, members.Length - 1)];
    }

    /// <summary>Parses a name in any letter case, a number or a list of flags, and throws for anything else.</summary>
    public static T ParseEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>The member of exactly this name, or 0.</summary>
    public static T ParsingStringToEnumType<T>(string? value)
        where T : struct, Enum => (T?)GetEnumValue(typeof(T), value, isGetDefault: false) ?? default;
}
