namespace Aldmere.Tools;

/// <summary>Finds commands, steps and checks by their type, so that adding one touches no shared list.</summary>
public static class Discovery
{
    public static IEnumerable<T> CreateAll<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
