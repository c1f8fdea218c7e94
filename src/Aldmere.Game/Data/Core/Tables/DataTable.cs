using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>A table whose rows are kept by key, in file order. The first row of a key wins.</summary>
public abstract class DataTable<TSelf, TKey, TRow>(ResourceType dataType, Func<TRow, TKey> keyOf)
    : TableManager<TSelf, TRow>(dataType),
        IKeptRows
    where TSelf : DataTable<TSelf, TKey, TRow>, new()
    where TKey : notnull
    where TRow : TableRow
{
    protected readonly OrderedDictionary<TKey, TRow> dataDic = [];

    public IReadOnlyList<TRow> EntireItems => dataDic.Values;

    public int Count => dataDic.Count;

    public bool IsInitialized => dataDic.Count > 0;

    IReadOnlyList<TableRow> IKeptRows.Rows => EntireItems;

    public virtual bool ContainsKey(TKey key) => dataDic.ContainsKey(key);

    public virtual TRow? Get(TKey key) => dataDic.GetValueOrDefault(key);

    public virtual bool TryGetValue(TKey key, [NotNullWhen(true)] out TRow? row) => dataDic.TryGetValue(key, out row);

    /// <summary>Adds a row made by a tool, unless its key is taken. Further indexes do not learn of it.</summary>
    public void LoadInEditor(TRow? row)
    {
        if (row is not null)
            dataDic.TryAdd(keyOf(row), row);
    }

    public override void ClearData() => dataDic.Clear();

    protected override object IdentityOf(TRow row) => keyOf(row);

    protected override void Add(TRow row) => Index(row, dataDic.TryAdd(keyOf(row), row));

    /// <summary>Enters a row in further indexes. It sees every row, also one that lost to an earlier one of its key.</summary>
    protected virtual void Index(TRow row, bool isNew) { }
}

/// <summary>A table keyed by an integer, as nearly all are.</summary>
public abstract class DataTable<TSelf, TRow>(ResourceType dataType, Func<TRow, int> keyOf)
    : DataTable<TSelf, int, TRow>(dataType, keyOf)
    where TSelf : DataTable<TSelf, TRow>, new()
    where TRow : TableRow;

/// <summary>A table that can list its rows, for code that treats all tables alike.</summary>
public interface IKeptRows
{
    IReadOnlyList<TableRow> Rows { get; }
}
