namespace Aldmere;

/// <summary>
/// Parameter lists for the state requests that are made every frame with the same few values, such as a running
/// unit's request to play its run. Each set of values gets one list, made the first time and shared after, so that
/// asking again allocates nothing; a state only ever reads its parameters, and nobody may change a list.
/// </summary>
public static class StateArgs<T>
    where T : notnull
{
    private static readonly Dictionary<T, object?[]> Made = [];

    public static object?[] Of(T value) => Made.TryGetValue(value, out var list) ? list : Made[value] = [value];
}

/// <inheritdoc cref="StateArgs{T}"/>
public static class StateArgs<T1, T2, T3>
{
    private static readonly Dictionary<(T1, T2, T3), object?[]> Made = [];

    public static object?[] Of(T1 first, T2 second, T3 third) =>
        Made.TryGetValue((first, second, third), out var list)
            ? list
            : Made[(first, second, third)] = [first, second, third];
}

/// <inheritdoc cref="StateArgs{T}"/>
public static class StateArgs<T1, T2, T3, T4>
{
    private static readonly Dictionary<(T1, T2, T3, T4), object?[]> Made = [];

    public static object?[] Of(T1 first, T2 second, T3 third, T4 fourth) =>
        Made.TryGetValue((first, second, third, fourth), out var list)
            ? list
            : Made[(first, second, third, fourth)] = [first, second, third, fourth];
}
