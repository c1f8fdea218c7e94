namespace Aldmere.Tools;

/// <summary>Turns the rows of the text files into rows of the text table.</summary>
internal static class TextRows
{
    private const string IdColumn = "id";
    private const string KindColumn = "kind";
    private const string TextColumn = "text";

    public static IEnumerable<SourceRow> Read(string file, ContentProblems problems) =>
        CsvFile
            .Read(file, ResourceType.LanguageDataDB, name => name is IdColumn or KindColumn or TextColumn, problems)
            .Select(row => WithFullId(row, problems))
            .Select(row => row with { Cells = Cells(Cell(row, IdColumn), Cell(row, TextColumn).Text) });

    /// <summary>English is the one language on offer, so it stands in every language's column.</summary>
    public static SourceCell[] Cells(SourceCell id, string text) =>
        [
            id,
            .. RowLayout
                .Of(typeof(LanguageData))
                .Columns.Skip(1)
                .Select(column => new SourceCell(column.Name, text, 0)),
        ];

    /// <summary>The id that the game looks up when it asks for an id of a kind.</summary>
    public static long FullId(long id, eSTRING_TYPE kind) => id < (int)eSTRING_TYPE.UI ? id + (int)kind : id;

    private static SourceRow WithFullId(SourceRow row, ContentProblems problems)
    {
        var kind = Cell(row, KindColumn).Text.Trim();
        var id = Cell(row, IdColumn);
        if (kind.Length == 0 || !long.TryParse(id.Text, out var shortId))
            return row;

        if (!Enum.IsDefined(typeof(eSTRING_TYPE), kind))
        {
            problems.Add(row.Problem(KindColumn, $"'{kind}' is not a member of {nameof(eSTRING_TYPE)}"));
            return row;
        }

        return row with
        {
            Cells = [id with { Text = $"{FullId(shortId, Enum.Parse<eSTRING_TYPE>(kind))}" }, Cell(row, TextColumn)],
        };
    }

    private static SourceCell Cell(SourceRow row, string column) =>
        row.Cells.FirstOrDefault(cell => cell.Column == column, new(column, "", 0));
}
