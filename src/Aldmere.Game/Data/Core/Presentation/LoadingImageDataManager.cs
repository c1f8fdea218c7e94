using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>The loading screens by id, and in the rotation of each kind of content.</summary>
public sealed class LoadingImageDataManager()
    : DataTable<LoadingImageDataManager, LoadingImageData>(ResourceType.LoadingImageDataDB, row => row.Id)
{
    /// <summary>The length of each kind's rotation.</summary>
    public readonly Dictionary<ContentType, int> maxOrders = [];

    private readonly Dictionary<ContentType, Dictionary<int, LoadingImageData>> typeOrderDic = [];

    public bool ContainsKey(ContentType type, int order) => Get(type, order) is not null;

    public LoadingImageData? Get(ContentType type, int order) =>
        typeOrderDic.GetValueOrDefault(type)?.GetValueOrDefault(order);

    public bool TryGetValue(ContentType type, int order, [NotNullWhen(true)] out LoadingImageData? row)
    {
        row = Get(type, order);
        return row is not null;
    }

    public override void ClearData()
    {
        base.ClearData();
        typeOrderDic.Clear();
        maxOrders.Clear();
    }

    // The short form of a row has no kind of content.
    protected override LoadingImageData ReadRow(object?[] cells) =>
        base.ReadRow(
            cells.Length == Layout.Columns.Count ? cells : [.. cells.Take(1), (long)ContentType.None, .. cells.Skip(1)]
        );

    protected override void Index(LoadingImageData row, bool isNew)
    {
        var rotation = typeOrderDic.GroupOf(row.ContentType);
        rotation.Add(row.DisplayOrder, row);
        maxOrders[row.ContentType] = rotation.Count;
    }
}
