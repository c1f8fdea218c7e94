/*
 * Checks the built tables in two passes that share one set of sources. The first follows each
 * table's references through TableReferences; the second compares the constants that have rows
 * with those that BasisType lists. Findings go to the problems passed in.
 */
namespace Aldmere.Tools;

/// <summary>Follows every reference in the tables, and sees that each constant that the game reads has a value.</summary>
public sealed class TableCheck(IEnumerable<TableRule> rules) : IContentCheck
{
    public TableCheck()
        : this(Discovery.CreateAll<TableRule>()) { }

    public void Run(ContentPaths paths, ContentProblems problems)
    {
        var sources = new TableSources(paths, rules, problems);
        Resources.MountFolder(paths.Assets);
        var references = new TableReferences(sources);
        // Rows are looked up by data type, so a second table of the same type would report the
        // same rows again.
        foreach (var format in TableRegistry.All.DistinctBy(table => table.DataType))
            references.Check(format, problems);

        CheckConstants(paths, sources, problems);
    }

    private static void CheckConstants(ContentPaths paths, TableSources sources, ContentProblems problems)
    {
        var given = sources[ResourceType.BasisDataDB]
            .Concat(sources[ResourceType.BasisDetailDataDB])
            .Select(row => (long)row.Cells[0])
            .ToHashSet();
        // Constants of other shapes are not demanded here, so a gap among them goes unreported.
        var needed = BasisType
            .GetBaseValues()
            .Where(constant => constant.Shape is BasisShape.Plain or BasisShape.BySeq);
        foreach (var constant in needed.Where(constant => !given.Contains(constant.Key)))
            problems.Add(paths.Source(BuiltTables.FolderName), 0, $"the constant {constant.Value} has no value");
    }
}
