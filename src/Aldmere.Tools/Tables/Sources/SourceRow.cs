namespace Aldmere.Tools;

/// <summary>A cell as an author wrote it. Its position in the line counts from 1 and is 0 in a rule.</summary>
public readonly record struct SourceCell(string Column, string Text, int Position);

/// <summary>A row as an author wrote it, in a file or in a rule: texts by column name.</summary>
public sealed record SourceRow(ResourceType Kind, string File, int Line, IReadOnlyList<SourceCell> Cells)
{
    /// <summary>A problem of this row, placed at the given column's cell if the row has one.</summary>
    public ContentProblem Problem(string column, string message)
    {
        var cell = Cells.FirstOrDefault(cell => cell.Column.Equals(column, StringComparison.OrdinalIgnoreCase));
        return new(File, Line, cell.Position, $"{column}: {message}");
    }
}

/// <summary>A row with every column filled in and of the right type.</summary>
public sealed record ParsedRow(SourceRow Source, object[] Cells);
