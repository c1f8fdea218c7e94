namespace Aldmere;

/// <summary>
/// A table that takes part in loading but reads nothing from its file, and so never holds a row. The growth passes are
/// described by <see cref="AdventureEventConfigData"/> and <see cref="AdventureEventRewardData"/> instead.
/// </summary>
public abstract class UnreadTable<TSelf, TRow>(ResourceType dataType, Func<TRow, int> keyOf)
    : DataTable<TSelf, TRow>(dataType, keyOf)
    where TSelf : UnreadTable<TSelf, TRow>, new()
    where TRow : TableRow
{
    public override void LoadData(byte[] bytes) { }
}
