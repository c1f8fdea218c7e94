/*
 * Opens random boxes, extracts items and enlarges an inventory, each as one request that is
 * awaited before anything local changes. A refusal shows the result code and ends the method.
 * Otherwise the reply's update block is applied and events carry the outcome to the screens: the
 * first two wrap that same block in a reward list tagged with its route, while the expansion also
 * stores a capacity read from the reply.
 */
namespace Aldmere;

// Opening boxes, breaking gear up into materials and buying more places in the bags.
public sealed partial class NetworkManager
{
    private const string OpenBoxKey = "1";
    private const string OpenCountKey = "2";
    private const string ExtractItemsKey = "1";
    private const string ExpandInventoryKey = "1";
    /// <summary>
    /// This key and ExpandCapacityKey have the same value but belong to different messages: the
    /// request carries the count, the reply the capacity.
    /// </summary>
    private const string ExpandCountKey = "2";
    private const string ExpandCapacityKey = "2";

    public async Task RequestOpenRandomBox(long item_no, int cnt)
    {
        var request = Protocol.NewInstance();
        request.PutLong(OpenBoxKey, item_no);
        // A count of 1 or less stays off the wire, so a single box sends only item_no, while the
        // event below gets cnt either way.
        if (cnt > 1)
            request.PutInt(OpenCountKey, cnt);

        var reply = await Protocol.REQUEST_OPEN_RANDOMBOX.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, false, false);
        UIStateManager.SendEventMessage(
            "RES_ItemRandomBox",
            new CRewardList(update, RewardRoute.RandomBox, false),
            cnt
        );
    }

    public async Task RequestItemExtraction(List<long> extractionInfos)
    {
        var request = Protocol.NewInstance();
        request.PutLongArray(ExtractItemsKey, [.. extractionInfos]);
        var reply = await Protocol.ITEM_EXTRACTION.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, false, false);
        var rewards = new CRewardList(update, RewardRoute.ItemExtraction, false);
        UIStateManager.SendEventMessage("RES_ItemExtraction", rewards);
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
    }

    public async Task RequestInventoryExpand(eINVENTORY inventoryType, int expandCount)
    {
        var request = Protocol.NewInstance();
        request.PutInt(ExpandInventoryKey, (int)inventoryType);
        request.PutInt(ExpandCountKey, expandCount);
        var reply = await Protocol.INVEN_EXPAND.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var capacity = reply.GetInt(ExpandCapacityKey);
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        var inventory = VData.Instance.AvatarInvenMng;
        // The reply's figure is stored as it stands, not added to the old count, and the maximum
        // already held is passed back unchanged.
        inventory.SetInvenCount(inventoryType, capacity, inventory.GetInvenMaxCount(inventoryType));
        var (expanded, refresh) = inventoryType switch
        {
            eINVENTORY.INVEN_ITEM => ("RES_ItemInventoryExpand", "RefreshItemInvenList"),
            eINVENTORY.INVEN_CARD => ("RES_CardInventoryExpand", "RefreshCardInvenList"),
            eINVENTORY.STORAGE_ITEM => ("RES_ItemStorageExpand", "RefreshItemStorageList"),
            eINVENTORY.STORAGE_CARD => ("RES_CardStorageExpand", "RefreshCardStorageList"),
            _ => ("", ""),
        };
        // Other inventory types have had their capacity stored by now, but have no events to send.
        if (expanded.Length == 0)
            return;

        UIStateManager.SendEventMessage(expanded);
        UIStateManager.SendEventMessage(refresh, false);
    }
}
