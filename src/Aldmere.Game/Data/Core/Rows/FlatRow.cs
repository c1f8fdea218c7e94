namespace Aldmere;

/// <summary>A row spread back over its columns, in the file's units and with flags as 0 or 1.</summary>
public class FlatRow
{
    private readonly RowLayout layout;

    public FlatRow(TableRow row)
    {
        layout = RowLayout.Of(row.GetType());
        Cells = [.. layout.Write(row).Zip(layout.Columns, Flatten)];
    }

    public IReadOnlyList<object> Cells { get; }

    public object this[string column] =>
        Cells[layout.Find(column)?.Index ?? throw new KeyNotFoundException($"There is no column '{column}'.")];

    private static object Flatten(object cell, TableColumn column) =>
        cell switch
        {
            bool flag => flag ? 1 : 0,
            long number when column.Kind != CellKind.Long => (int)number,
            _ => cell,
        };
}
