/*
 * Walks the component tree of each built template by reflection and compares the row ids found
 * there with the first column of the content tables. Collect runs once per template, while its
 * objects still exist, and keeps each id with its place as text in a list on the instance. Check
 * runs after the last Collect and loads the tables once for the whole list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aldmere.Tools;

/// <summary>
/// Gathers the table rows that built templates name, such as a button's sound, through members that are marked as
/// naming a row, and reports each one that no table holds.
/// </summary>
internal sealed class TemplateRowReferences
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by component type and shared by all instances, so the reflection is not repeated for
    /// each component of the same type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, ResourceType Table)[]> MarkedFields = [];

    private readonly List<Reference> found = [];

    public void Collect(string template, GameObject built)
    {
        foreach (var component in built.GetComponentsInChildren<Component>(includeInactive: true))
        {
            foreach (var (field, table) in MarkedFieldsOf(component.GetType()))
            {
                // An id of zero or less counts as naming no row and is skipped.
                if (field.GetValue(component) is int id and > 0)
                    found.Add(new(template, $"{PathOf(component, built)}: {field.Name}", table, id));
            }
        }
    }

    public void Check(ContentPaths paths, ContentProblems problems)
    {
        if (found.Count == 0)
            return;

        // The table check reports what is wrong in the tables themselves.
        var sources = new TableSources(paths, Discovery.CreateAll<TableRule>(), new ContentProblems());
        var idsByTable = found
            .Select(reference => reference.Table)
            .Distinct()
            .ToDictionary(table => table, table => sources[table].Select(row => row.Cells[0]).ToHashSet());

        // The cells are compared as objects, and a boxed int never equals a boxed long, so the
        // cast is needed for an id to be found.
        foreach (var reference in found.Where(reference => !idsByTable[reference.Table].Contains((long)reference.Id)))
            problems.Add(
                reference.Template,
                0,
                $"{reference.Place} names row {reference.Id}, which {reference.Table} lacks"
            );
    }

    private static (FieldInfo Field, ResourceType Table)[] MarkedFieldsOf(Type type) =>
        MarkedFields.GetOrAdd(
            type,
            _ =>
                [
                    .. FieldsUpTheHierarchy(type)
                        .Select(field => (Field: field, Mark: field.GetCustomAttribute<RowRefAttribute>()))
                        .Where(marked => marked.Mark is not null && marked.Field.FieldType == typeof(int))
                        .Select(marked => (marked.Field, marked.Mark!.Table)),
                ]
        );

    private static IEnumerable<FieldInfo> FieldsUpTheHierarchy(Type type)
    {
        // GetFields on a derived type leaves out the private fields of its bases, so each level is
        // asked for its own, and DeclaredOnly keeps inherited fields from appearing twice.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    /// <summary>Where a component sits in a built template, as problems name it.</summary>
    public static string PathOf(Component component, GameObject root)
    {
        List<string> names = [];
        // The root's own name is left out: a Button on Ok under Panel gives "Panel/Ok Button", and
        // one on the root gives "Button".
        for (var at = component.Transform; at != null && at.GameObject != root; at = at.Parent)
            names.Add(at.GameObject.Name);

        names.Reverse();
        return names.Count == 0 ? component.GetType().Name : $"{string.Join('/', names)} {component.GetType().Name}";
    }

    private sealed record Reference(string Template, string Place, ResourceType Table, int Id);
}
