using System.Runtime.CompilerServices;

namespace Aldmere.Tools;

/// <summary>Makes rows that follow a rule. Every subclass is found and run by itself; keep them in this folder.</summary>
public abstract class TableRule
{
    public abstract IEnumerable<SourceRow> Rows(ContentPaths paths);

    /// <summary>The source files that the rule reads, so that a change to one rebuilds the tables.</summary>
    public virtual IEnumerable<string> Inputs(ContentPaths paths) => [];

    /// <summary>A row from an object whose properties are named like columns. An array fills "name_1", "name_2"...</summary>
    protected static SourceRow Row(
        ResourceType kind,
        object columns,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(kind, file, line, [.. CellsOf("", columns)]);

    protected static SourceRow Text(
        int id,
        string text,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(ResourceType.LanguageDataDB, file, line, TextRows.Cells(new("id", $"{id}", 0), text));

    protected static SourceRow Constant(
        BasisType constant,
        int seq,
        int value,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) =>
        Row(
            ResourceType.BasisDetailDataDB,
            new
            {
                id = constant.Key,
                seq,
                unit = DataUnit.Integer,
                data = value,
            },
            file,
            line
        );

    private static IEnumerable<SourceCell> CellsOf(string name, object? value) =>
        value switch
        {
            null => [],
            Enum member => [new(name, member.ToString("D"), 0)],
            IConvertible => [new(name, $"{value}", 0)],
            System.Collections.IDictionary named => named
                .Keys.Cast<string>()
                .SelectMany(key => CellsOf(Join(name, key), named[key])),
            System.Collections.IEnumerable entries => entries
                .Cast<object>()
                .SelectMany((entry, i) => CellsOf(Join(name, $"{i + 1}"), entry)),
            _ => value
                .GetType()
                .GetProperties()
                .SelectMany(property => CellsOf(Join(name, property.Name), property.GetValue(value))),
        };

    private static string Join(string owner, string name) => owner.Length == 0 ? name : $"{owner}_{name}";
}
