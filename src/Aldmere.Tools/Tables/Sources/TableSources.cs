/*
 * Collects the rows of all sources into one ordered group per table, keyed by identity. The
 * constructor does all the work: it chains table files, text files and rules into one lazy
 * sequence and passes each row to Add, which parses it, checks constants and refuses duplicates.
 * Faulty rows are left out and reported to the shared problems, so a caller must look there before
 * trusting the tables to be complete.
 */
namespace Aldmere.Tools;

/// <summary>Every row of every table, gathered from the table files, the text files and the rules.</summary>
public sealed class TableSources
{
    private const string TablesFolder = "tables";
    private const string TextsFolder = "texts";

    private readonly ContentProblems problems;
    private readonly Dictionary<ResourceType, OrderedDictionary<object, ParsedRow>> tables = [];

    public TableSources(ContentPaths paths, IEnumerable<TableRule> rules, ContentProblems problems)
    {
        this.problems = problems;
        var tableRows = paths.SourceFiles(TablesFolder, "*.csv").SelectMany(file => ReadTableFile(paths, file));
        var textRows = paths.SourceFiles(TextsFolder, "*.csv").SelectMany(file => TextRows.Read(file, problems));
        // The order decides who wins an identity: table files come before texts, and texts before
        // rules, so a rule that repeats a file's row is the one reported.
        foreach (var row in tableRows.Concat(textRows).Concat(rules.SelectMany(rule => rule.Rows(paths))))
            Add(row);
    }

    /// <summary>
    /// Rows keep the order in which they were added. TableStep relies on it to trace a failed row
    /// number back to its source.
    /// </summary>
    public IReadOnlyList<ParsedRow> this[ResourceType kind] => tables.GroupOf(kind).Values;

    /// <summary>
    /// Must list the same files that the constructor reads, since TableStep declares them as the
    /// inputs of its job.
    /// </summary>
    public static string[] Files(ContentPaths paths) =>
        [.. paths.SourceFiles(TablesFolder, "*.csv"), .. paths.SourceFiles(TextsFolder, "*.csv")];

    private IEnumerable<SourceRow> ReadTableFile(ContentPaths paths, string file)
    {
        // The first part of the path names the table, so "X.csv" and "X/more.csv" both feed table
        // X.
        var name = Path.GetFileNameWithoutExtension(
            ContentPaths.Relative(paths.Source(TablesFolder), file).Split('/')[0]
        );
        if (TableRegistry.All.FirstOrDefault(table => table.DataType.ToString() == name) is not { } format)
        {
            problems.Add(file, 0, $"there is no table '{name}'; ./dev tables lists them");
            return [];
        }

        return CsvFile
            .Read(file, format.DataType, column => format.Layout.Find(column) is not null, problems)
            .SelectMany(row => RowRanges.Expand(row, problems));
    }

    private void Add(SourceRow source)
    {
        var format =
            TableRegistry.Of(source.Kind) ?? throw new ArgumentException($"The game does not load {source.Kind}.");
        // Parse has already reported the reason when it returns null.
        if (Parse(source, format.Layout) is not { } cells)
            return;

        var row = format.Layout.Read(cells);
        if (ConstantRows.ValueOf(row) is { } constant && ConstantRows.Check(source, constant) is { } problem)
            problems.Add(problem);
        else
            AddUnlessTaken(format, format.IdentityOf(row), new(source, cells));
    }

    private void AddUnlessTaken(ITableFormat format, object identity, ParsedRow row)
    {
        var table = tables.GroupOf(format.DataType);
        if (table.TryAdd(identity, row))
            return;

        var first = table[identity].Source;
        problems.Add(
            row.Source.Problem(
                format.Layout.Columns[0].Name,
                $"{identity} is already defined at {Path.GetFileName(first.File)}({first.Line})"
            )
        );
    }

    private object[]? Parse(SourceRow source, RowLayout layout)
    {
        // Columns that the source does not name keep these defaults. The array is filled in here
        // and kept in the ParsedRow, so rows must not share one.
        var cells = layout.DefaultCells();
        foreach (var cell in source.Cells)
        {
            // The header check covers table files already; this catches unknown columns in rows
            // from rules.
            var column = layout.Find(cell.Column);
            if (column is null || CellParser.Parse(column, cell.Text) is not { } value)
            {
                problems.Add(
                    source.Problem(
                        cell.Column,
                        column is null ? "unknown column" : $"'{cell.Text}' is not {CellParser.Describe(column)}"
                    )
                );
                // Stops at the first bad cell, so a row yields one parse problem at a time.
                return null;
            }

            cells[column.Index] = value;
        }

        return cells;
    }
}
