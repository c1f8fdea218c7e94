namespace Aldmere;

/// <summary>A table whose load fails at a second row of a key, instead of dropping that row.</summary>
public abstract class StrictDataTable<TSelf, TRow>(ResourceType dataType, Func<TRow, int> keyOf)
    : DataTable<TSelf, TRow>(dataType, keyOf)
    where TSelf : StrictDataTable<TSelf, TRow>, new()
    where TRow : TableRow
{
    protected override void Index(TRow row, bool isNew)
    {
        if (!isNew)
            throw new InvalidDataException($"the key {IdentityOf(row)} is already taken");
    }
}
