using AldNet;

namespace Aldmere;

// Growing, evolving and combining cards, and the counts of what the player has crafted.
public sealed partial class NetworkManager
{
    private const string CardSourceKindKey = "1";
    private const string CardSourceKey = "2";
    private const string CardMaterialsKey = "3";
    private const string CardMaterialKey = "3";
    private const string GrownCardPlaceKey = "1";
    private const int MissingEvolutionMaterialText = 100050473;
    private const string CraftRecordsKey = "1";

    /// <summary>
    /// Feeds the materials to the card. The reply names where the card lies after it grew (on a page or loose in the
    /// bag), and that place, not the kind that was sent, goes on to the screens.
    /// </summary>
    public static async Task RequestCardGrowth(
        eINVENTORY SrcInventoryType,
        long SrcItemUID,
        List<long> MaterialItemUIDs
    )
    {
        var request = Protocol.NewInstance();
        request.PutInt(CardSourceKindKey, (int)SrcInventoryType);
        request.PutLong(CardSourceKey, SrcItemUID);
        request.PutLongArray(CardMaterialsKey, [.. MaterialItemUIDs]);
        var reply = await Protocol.CARD_GROWTH.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, true);
        var place = (CardInventory)reply.GetInt(GrownCardPlaceKey);
        var grown = (update.items ?? []).FirstOrDefault(change => change.dirty_type == eDIRTY_TYPE.UPDATE);
        if (grown?.char_item is not { } packet)
            return;

        var card = new CCardInfo(packet, CCardInfo.CurrentPage);
        UIStateManager.SendEventMessage("OnCallbackCardUpgrade", place, GetPCard(card), card);
    }

    /// <summary>Evolves the card; the last entry of the block that is not a deletion is the evolved card.</summary>
    public async Task RequestCardEvolution(eINVENTORY SrcInventoryType, long SrcItemUID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(CardSourceKindKey, (int)SrcInventoryType);
        request.PutLong(CardSourceKey, SrcItemUID);
        var reply = await Protocol.CARD_EVOLUTION.SendAsync(request);
        if (reply.resultCode == ResultCode.NOT_ENOUGH_MATERIAL)
        {
            UIManager.Instance.AlertPopupState(MissingEvolutionMaterialText.ToText(eSTRING_TYPE.NONE));
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        CCardInfo? evolved = null;
        List<CItemInfo> consumed = [];
        foreach (var change in update.items ?? [])
        {
            if (change.dirty_type == eDIRTY_TYPE.DELETE)
                consumed.Add(new CItemInfo(change.char_item));
            else
                evolved = new CCardInfo(change.char_item, CCardInfo.CurrentPage);
        }

        UIStateManager.SendEventMessage("OnCallbackCardEvolution", SrcInventoryType, evolved, consumed);
    }

    /// <summary>Combines the card with the material; the block's deletion names the material, its other entry the result.</summary>
    public async Task RequestCardCombine(eINVENTORY SrcInventoryType, long SrcItemUID, long MatItemUID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(CardSourceKindKey, (int)SrcInventoryType);
        request.PutLong(CardSourceKey, SrcItemUID);
        request.PutLong(CardMaterialKey, MatItemUID);
        var reply = await Protocol.CARD_COMBINE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, true);
        var material = MatItemUID;
        CCardInfo? result = null;
        var summary = new P_Item();
        foreach (var change in update.items ?? [])
        {
            if (change.dirty_type == eDIRTY_TYPE.DELETE)
            {
                material = change.char_item.unique_id;
                continue;
            }

            result = new CCardInfo(change.char_item, CCardInfo.CurrentPage);
            summary = GetPCard(result);
        }

        UIStateManager.SendEventMessage("ResCardCombine", SrcInventoryType, summary, result, material);
    }

    public async Task RequestCraftRecord()
    {
        var reply = await Protocol.REQUEST_CRAFT_RECORD.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        VData.Instance.CraftRecordData.InitRecords(reply.GetSFSArray(CraftRecordsKey));
        UIStateManager.SendEventMessage("RES_RequestCraftRecord");
    }
}
