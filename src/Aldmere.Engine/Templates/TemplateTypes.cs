using System.Collections.Concurrent;
using System.Reflection;

namespace Aldmere.Engine;

/// <summary>Finds the component types and dialects of the running program by name.</summary>
public static class TemplateTypes
{
    private const string Product = "Aldmere";

    private static readonly Lazy<List<Assembly>> Assemblies = new(FindAssemblies);
    private static readonly ConcurrentDictionary<string, Type?> ByName = [];

    /// <summary>The name of every component type. Slow, and meant for the hints of error messages.</summary>
    public static IEnumerable<string> AllNames =>
        Assemblies.Value.SelectMany(assembly => assembly.GetTypes()).Where(IsComponent).Select(type => type.Name);

    /// <summary>The component type of that name, or null.</summary>
    public static Type? Find(string name) => ByName.GetOrAdd(name, Search);

    public static Type Require(string name) =>
        Find(name) ?? throw TemplateException.Unknown("element or component", name, AllNames);

    internal static bool HasOwnStyle(string tag) =>
        Find(tag) is { } type && TemplateMember.Find(type, "style") is { IsOpen: true };

    internal static List<TemplateDialect> CreateDialects() =>
        [
            .. Assemblies
                .Value.SelectMany(assembly => assembly.GetCustomAttributes<TemplateDialectAttribute>())
                .Select(mark => (TemplateDialect)Activator.CreateInstance(mark.Dialect)!),
        ];

    private static bool IsComponent(Type? type) =>
        type is { IsAbstract: false } && type.IsSubclassOf(typeof(Component));

    private static Type? Search(string name) =>
        Assemblies
            .Value.SelectMany(assembly =>
                new[] { Product, assembly.GetName().Name }.Select(space => assembly.GetType($"{space}.{name}"))
            )
            .FirstOrDefault(IsComponent);

    /// <summary>Our own assemblies, with those that the runtime has not had a reason to load yet.</summary>
    private static List<Assembly> FindAssemblies()
    {
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOurs(assembly.GetName())).ToList();
        for (var index = 0; index < found.Count; index++)
            found.AddRange([
                .. found[index].GetReferencedAssemblies().Where(IsOurs).Select(Assembly.Load).Except(found),
            ]);

        return found;

        static bool IsOurs(AssemblyName name) => name.Name!.StartsWith(Product, StringComparison.OrdinalIgnoreCase);
    }
}
