namespace Aldmere;

/// <summary>A row of a table. Its members say with <see cref="ColumnAttribute"/> where they come from.</summary>
public abstract class TableRow
{
    /// <summary>Builds a row from its cells, in column order.</summary>
    public static TRow Read<TRow>(IReadOnlyList<object?> cells)
        where TRow : TableRow => (TRow)RowLayout.Of(typeof(TRow)).Read(cells);

    /// <summary>Runs once all columns are in: the place to work out derived members.</summary>
    protected internal virtual void OnRead() { }
}
