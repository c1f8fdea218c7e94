namespace Aldmere.Tools;

/// <summary>Finds the cells that name a row, text, asset or sprite that does not exist.</summary>
internal sealed class TableReferences(TableSources sources)
{
    /// <summary>What a column of effects holds to say "none" rather than "as the plain one".</summary>
    private const string NoAsset = "NONE";

    private readonly Dictionary<ResourceType, HashSet<object>> ids = [];

    /// <summary>Whether the tables' own sources can answer the column's references: a text or a row, not a file.</summary>
    public static bool IsOfSources(TableColumn column) =>
        column.Reference is TextRefAttribute or RowRefAttribute or RowRefByAttribute;

    /// <summary>Follows the references of the table's columns, or only of those that the choice keeps.</summary>
    public void Check(ITableFormat format, ContentProblems problems, Func<TableColumn, bool>? chosen = null)
    {
        var followed = format.Layout.Columns.Where(column =>
            column.Reference is not null && (chosen is null || chosen(column))
        );
        foreach (var column in followed)
        {
            foreach (var row in sources[format.DataType])
            {
                if (Missing(column, row.Cells) is { } missing)
                    problems.Add(row.Source.Problem(column.Name, $"there is no {missing}"));
            }
        }
    }

    private string? Missing(TableColumn column, object[] cells) =>
        (column.Reference, cells[column.Index]) switch
        {
            (_, "" or <= 0L) => null,
            (TextRefAttribute text, long id) => MissingRow(ResourceType.LanguageDataDB, TextRows.FullId(id, text.Kind)),
            (RowRefAttribute row, long id) => MissingRow(row.Table, id),
            (RowRefByAttribute by, long id) => by.TableFor((long)cells[by.DecidingColumn ?? column.Index + by.Offset])
                is { } table
                ? MissingRow(table, id)
                : null,
            (AssetRefAttribute asset, var name) => MissingAsset(asset, $"{name}"),
            (SpriteRefAttribute, string name) => SpriteIndex.Contains(name) ? null : $"sprite '{name}'",
            _ => throw new InvalidOperationException($"The mark on column '{column.Name}' does not fit its type."),
        };

    private string? MissingAsset(AssetRefAttribute asset, string name)
    {
        var missing = asset.PathsOf(name).FirstOrDefault(path => !Assets.Exists(path));
        return missing is null || name.Equals(NoAsset, StringComparison.OrdinalIgnoreCase)
            ? null
            : $"asset '{missing}'";
    }

    private string? MissingRow(ResourceType table, long id)
    {
        if (!ids.TryGetValue(table, out var known))
            ids[table] = known = [.. sources[table].Select(row => row.Cells[0])];

        if (known.Contains(id))
            return null;

        return table == ResourceType.LanguageDataDB ? $"text {id}" : $"row {id} in {table}";
    }
}
