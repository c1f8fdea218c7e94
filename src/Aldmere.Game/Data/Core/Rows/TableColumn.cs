namespace Aldmere;

/// <summary>How a cell is stored in a table file.</summary>
public enum CellKind
{
    Byte,
    Short,
    Int,
    Long,
    Bool,
    String,
}

/// <summary>One column of a table file. Cells are held as <c>long</c>, <c>bool</c> or <c>string</c>.</summary>
public sealed record TableColumn(int Index, string Name, CellKind Kind)
{
    public Type? EnumType { get; init; }

    public float Scale { get; init; } = 1f;

    /// <summary>An integer that the row keeps as a flag.</summary>
    public bool IsFlag { get; init; }

    /// <summary>False for a column that the file has and no member of the row takes.</summary>
    public bool IsRead { get; init; } = true;

    public ReferenceAttribute? Reference { get; init; }

    /// <summary>The cell for a column that is left out: what a new row holds there, or else zero.</summary>
    public object Default { get; internal set; } =
        Kind switch
        {
            CellKind.Bool => false,
            CellKind.String => "",
            _ => 0L,
        };

    /// <summary>Whether the cell is of this column's kind and within its range.</summary>
    public bool Accepts(object? cell) =>
        (Kind, cell) switch
        {
            (CellKind.Bool, bool) or (CellKind.String, string) or (CellKind.Long, long) => true,
            (CellKind.Int, long number) => number is >= int.MinValue and <= int.MaxValue,
            (CellKind.Short, long number) => number is >= short.MinValue and <= short.MaxValue,
            (CellKind.Byte, long number) => number is >= byte.MinValue and <= byte.MaxValue,
            _ => false,
        };

    internal object Take(IReadOnlyList<object?> cells)
    {
        if (Index >= cells.Count)
            throw new InvalidDataException($"the row ends before column {Index} ({Name})");

        var cell = cells[Index];
        if (!Accepts(cell))
            throw new InvalidDataException($"column {Index} ({Name}) holds '{cell}', which is no {Kind}");

        return cell!;
    }
}
