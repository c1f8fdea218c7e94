using System.Collections.Concurrent;

namespace Aldmere;

/// <summary>The columns of a row class, and the way between cells and rows.</summary>
public sealed class RowLayout
{
    private static readonly ConcurrentDictionary<Type, RowLayout> Known = new();

    private readonly MemberShape shape;
    private readonly Dictionary<string, TableColumn> byName = new(StringComparer.OrdinalIgnoreCase);

    private RowLayout(Type rowType)
    {
        RowType = rowType;
        var builder = new ShapeBuilder(rowType);
        shape = builder.Shape;
        Columns = builder.ColumnsInOrder();
        foreach (var column in Columns)
        {
            if (!byName.TryAdd(column.Name, column))
                throw new InvalidOperationException($"{rowType.Name} has two columns named '{column.Name}'.");
        }

        var initialCells = Write((TableRow)Activator.CreateInstance(rowType, nonPublic: true)!);
        foreach (var column in Columns)
            column.Default = initialCells[column.Index];
    }

    public Type RowType { get; }

    public IReadOnlyList<TableColumn> Columns { get; }

    public static RowLayout Of(Type rowType) => Known.GetOrAdd(rowType, type => new RowLayout(type));

    /// <summary>The column of that name, in any letter case.</summary>
    public TableColumn? Find(string name) => byName.GetValueOrDefault(name);

    public object[] DefaultCells() => [.. Columns.Select(column => column.Default)];

    /// <summary>Fills up a short form of the row, which must have at least <paramref name="least"/> cells.</summary>
    public object?[] Pad(object?[] cells, int least) =>
        cells.Length < least ? cells : [.. cells, .. DefaultCells().Skip(cells.Length)];

    public TableRow Read(IReadOnlyList<object?> cells)
    {
        var row = (TableRow)shape.Read(cells);
        row.OnRead();
        return row;
    }

    /// <summary>The cells that would give this row. Scaled numbers are cut off toward zero.</summary>
    public object[] Write(TableRow row)
    {
        var cells = DefaultCells();
        shape.Write(row, cells);
        return cells;
    }
}
