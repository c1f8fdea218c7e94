namespace Aldmere;

/// <summary>Reads a table file into rows and leaves it to the derived class how they are kept.</summary>
public abstract class TableManager<TSelf, TRow>(ResourceType dataType) : Singleton<TSelf>, ITableFormat
    where TSelf : TableManager<TSelf, TRow>, new()
    where TRow : TableRow
{
    public ResourceType DataType => dataType;

    public RowLayout Layout => field ??= RowLayout.Of(typeof(TRow));

    public override void OnTitle() => ClearData();

    public abstract void ClearData();

    public virtual void LoadData(byte[] bytes)
    {
        TableFile.ReadRows(DataType.ToString(), bytes, cells => Add(ReadRow(cells)));
        OnLoaded();
    }

    public virtual void Initialize() { }

    public void VerifyData() { }

    object ITableFormat.IdentityOf(TableRow row) => IdentityOf((TRow)row);

    /// <summary>What no two rows of the sources may share.</summary>
    protected abstract object IdentityOf(TRow row);

    /// <summary>Builds one row; a table whose rows come in several lengths adjusts the cells first.</summary>
    protected virtual TRow ReadRow(object?[] cells) => (TRow)Layout.Read(cells);

    /// <summary>Takes each row of the file, in file order.</summary>
    protected abstract void Add(TRow row);

    /// <summary>Runs after the last row of a file: the place to sort indexes.</summary>
    protected virtual void OnLoaded() { }
}
