/*
 * Turns a CSV file into SourceRows that remember their file, line and cell positions, so that
 * later problems can point at the source. Read takes the lines from Lines, has CheckHeader approve
 * the column names, and then pairs each cell with the name above it. Read is an iterator: the file
 * is opened and problems are added only while a caller enumerates it.
 */
using nietras.SeparatedValues;

namespace Aldmere.Tools;

/// <summary>Reads a source file: a line of column names, then rows. Blank lines and lines from "#" are skipped.</summary>
internal static class CsvFile
{
    /// <summary>
    /// The reader treats the header as an ordinary row so that CheckHeader can judge it, and lets
    /// rows of uneven length through so that Read can report them by line.
    /// </summary>
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        Unescape = true,
        DisableColCountCheck = true,
    };

    public static IEnumerable<SourceRow> Read(
        string file,
        ResourceType kind,
        Func<string, bool> isColumn,
        ContentProblems problems
    )
    {
        // An empty file yields nothing and no problem; one bad column name drops the whole file.
        if (Lines(file) is not [var header, .. var lines] || !CheckHeader(file, header, isColumn, problems))
            yield break;

        foreach (var line in lines)
        {
            // Only surplus cells are an error. A shorter line passes with fewer cells, and
            // TableSources leaves the missing columns at their defaults.
            if (line.Cells.Length > header.Cells.Length)
            {
                problems.Add(
                    file,
                    line.Number,
                    header.Cells.Length + 1,
                    "more cells than columns; a text with a comma needs quotes"
                );
                continue;
            }

            yield return new(
                kind,
                file,
                line.Number,
                [.. line.Cells.Select((text, i) => new SourceCell(header.Cells[i].Trim(), text, i + 1))]
            );
        }
    }

    private static bool CheckHeader(string file, Line header, Func<string, bool> isColumn, ContentProblems problems)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var isSound = true;
        foreach (var (index, name) in header.Cells.Select(cell => cell.Trim()).Index())
        {
            // Names that differ only in case count as the same column. The loop goes on after a
            // fault, so one run reports them all.
            if (isColumn(name) && seen.Add(name))
                continue;

            problems.Add(
                file,
                header.Number,
                index + 1,
                isColumn(name) ? $"column '{name}' is named twice" : $"unknown column '{name}'"
            );
            isSound = false;
        }

        return isSound;
    }

    private static Line[] Lines(string file)
    {
        // Comments are blanked first, so that a quote in one cannot swallow the rows after it.
        var text = string.Join('\n', File.ReadLines(file).Select(line => line.StartsWith('#') ? "" : line));
        using var reader = Options.FromText(text);
        var lines = new List<Line>();
        foreach (var row in reader)
        {
            // Without a header of its own, the reader miscounts the line of its first row.
            if (!row.Span.IsWhiteSpace())
                lines.Add(new(row.RowIndex == 0 ? 1 : row.LineNumberFrom, row[..].ToStringsArray()));
        }

        return [.. lines];
    }

    private sealed record Line(int Number, string[] Cells);
}
