namespace Aldmere;

/// <summary>
/// The box of the last opening, remembered so that a result screen can offer one more without the item at hand.
/// </summary>
public sealed class RequestRandomBoxData
{
    public RequestRandomBoxData(ItemUnit item, Method.FunctionVoid? recvCallback, int cnt)
    {
        Index = item.ItemInfo?.m_index ?? 0;
        UniqueId = item.ItemInfo?.m_uniqueID ?? 0;
        ItemInfo = ItemInfoDataManager.Instance.Get(item.TemplateID);
        ResItemCount = item.ItemInfo?.m_count ?? 0;
        RecvCallback = recvCallback;
    }

    public int Index { get; set; }

    public long UniqueId { get; set; }

    public ItemInfoData? ItemInfo { get; set; }

    /// <summary>How many of the box are left as far as the openings have told; one more is offered while above 0.</summary>
    public int ResItemCount { get; set; }

    /// <summary>Run once when the next answer comes, then forgotten.</summary>
    public Method.FunctionVoid? RecvCallback { get; set; }
}
