namespace Aldmere;

/// <summary>The member names of an enumeration, ordered by unsigned value. The array is shared.</summary>
public static class EnumString<T>
    where T : struct, Enum
{
    private static string[]? strings;

    public static string[] Get() => strings ??= Enum.GetNames<T>();
}

/// <summary>The members of an enumeration, ordered by unsigned value. The array is shared.</summary>
public static class EnumValue<T>
    where T : struct, Enum
{
    private static T[]? values;

    public static T[] Get() => values ??= Enum.GetValues<T>();
}
