namespace Aldmere.Tests;

/// <summary>A base for tests that fill tables; it empties them again afterwards, and puts the game's run-wide state
/// back before and after.</summary>
public abstract class TableFixture : IDisposable
{
    private readonly HashSet<IDataManager> filled = [];

    protected TableFixture() => RunWideState.Reset();

    public virtual void Dispose()
    {
        foreach (var table in filled)
            table.ClearData();

        RunWideState.Reset();
    }

    /// <summary>Loads rows given as anonymous objects whose members are named after columns.</summary>
    protected TTable Fill<TTable>(TTable table, params object[] rows)
        where TTable : ITableFormat => Load(table, [.. rows.Select(row => CellsOf(table.Layout, row))]);

    /// <summary>Loads rows given by position.</summary>
    protected TTable Load<TTable>(TTable table, params object[][] rows)
        where TTable : ITableFormat
    {
        filled.Add(table);
        table.ClearData();
        table.LoadData(TableFile.Write(rows));
        table.Initialize();
        return table;
    }

    /// <summary>
    /// The battle's constants under which a hit never misses by the caps and is never critical, so that only the
    /// attacker's own chance decides, with a plain knock-back speed and any other constants that the test needs.
    /// </summary>
    protected void LoadCertainHits(params object[][] constants)
    {
        Load(
            BasisDataManager.Instance,
            [
                [BasisType.KnockBackSpeed.Key, DataUnit.Integer, "1000"],
                [BasisType.HitRateMaximize.Key, DataUnit.Integer, "10000"],
                [BasisType.CriticalHitRateMaximize.Key, DataUnit.Integer, "0"],
                .. constants,
            ]
        );
        Load(
            BasisDetailDataManager.Instance,
            [BasisType.HitRateValue.Key, 1, DataUnit.Integer, "20"],
            [BasisType.HitRateValue.Key, 2, DataUnit.Integer, "400"],
            [BasisType.EvadeRateValue.Key, 1, DataUnit.Integer, "20"],
            [BasisType.EvadeRateValue.Key, 2, DataUnit.Integer, "400"]
        );
    }

    /// <summary>
    /// A row in which every number is that of its column, every text is "c" and that number, and flags are set.
    /// </summary>
    protected static object[] Numbered(int width, int[]? texts = null, int[]? flags = null) =>
        [
            .. Enumerable
                .Range(0, width)
                .Select(column =>
                    texts?.Contains(column) == true ? $"c{column}"
                    : flags?.Contains(column) == true ? true
                    : (object)column
                ),
        ];

    /// <summary>The vector that three numbered columns of hundredths give.</summary>
    protected static Vector3 VectorAt(int column) => new Vector3(column, column + 1, column + 2) * 0.01f;

    /// <summary>The reward that three numbered columns give.</summary>
    protected static RewardData RewardAt(int column) => new(column, column + 1, column + 2, 0);

    private static object[] CellsOf(RowLayout layout, object row)
    {
        var cells = layout.DefaultCells();
        foreach (var member in row.GetType().GetProperties())
        {
            var column = layout.Find(member.Name) ?? throw new ArgumentException($"There is no column {member.Name}.");
            cells[column.Index] = member.GetValue(row)!;
        }

        return cells;
    }
}
