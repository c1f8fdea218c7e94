using AldNet.Launcher;

namespace Aldmere;

// Opening a box from the bag: the box is remembered, the free places checked, and the answer shown in the screen that
// fits what came out.
public sealed partial class InventoryState
{
    private const int OneBox = 1;
    private const int GroupDrawPlaces = 11;
    private const int ItemBagFullText = 100008782;
    private const int CardBagFullText = 100008783;
    private const int PackageRewardTitle = 100007107;
    private const eSTRING_TYPE AlertKind = 0;

    /// <summary>
    /// Opens a box: [callback, box] opens one, [callback, box, count] that many, [callback] or nothing one more of the
    /// remembered box.
    /// </summary>
    public void ReqRandomBoxOpen(EventMessage msg)
    {
        var callback = msg.Params is [Method.FunctionVoid given, ..] ? given : null;
        var box = msg.Params is [_, ItemUnit item, ..] ? item : null;
        var count = msg.Params is [_, _, int chosen, ..] ? chosen : OneBox;
        var isNewBox = msg.Params is { Length: >= 2 };
        if (isNewBox && box is null)
            return;

        if (box is not null)
            LastOpenRandomBox = new RequestRandomBoxData(box, callback, OneBox);
        else if (LastOpenRandomBox is { } remembered && msg.Params is { Length: > 0 })
            remembered.RecvCallback = callback;

        if (LastOpenRandomBox is not { } opening || !HasRoomFor(opening))
            return;

        var network = NetworkManager.Instance;
        if (network.serverMode is not (ServerMode.ServerMode_Battle or ServerMode.ServerMode_Raid))
            return;

        var uniqueId = box?.ItemInfo?.m_uniqueID ?? opening.UniqueId;
        network.RequestOpenRandomBox(uniqueId, box is null ? OneBox : count).WrapNetworkErrors();
    }

    /// <summary>Draws that give from a group need eleven free places; others one.</summary>
    private static bool HasRoomFor(RequestRandomBoxData box)
    {
        var kind = box.ItemInfo?.gacha_Reward_Type ?? eGACHA_REWARD_TYPE.NONE;
        var inventory = kind is eGACHA_REWARD_TYPE.ITEM_GACHA or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP
            ? eINVENTORY.INVEN_ITEM
            : eINVENTORY.INVEN_CARD;
        var needed = kind is eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP
            ? GroupDrawPlaces
            : OneBox;
        if (VData.Instance.AvatarInvenMng.GetRemInvenCount(inventory) >= needed)
            return true;

        var text = inventory == eINVENTORY.INVEN_ITEM ? ItemBagFullText : CardBagFullText;
        UIManager.Instance.AlertPopupState(text.ToText(AlertKind), AlertPopupScript.BUTTONTYPE.OK);
        return false;
    }

    /// <summary>Shows what the boxes gave: new cards, an experience scroll, a package's sum, or the items.</summary>
    public void ResRandomBoxOpen(CRewardList? reward, int count)
    {
        if (LastOpenRandomBox is not { } box || reward is null)
            return;

        box.ResItemCount -= count;
        var callback = box.RecvCallback;
        box.RecvCallback = null;
        callback?.Invoke();
        var row = box.ItemInfo;
        var inventory = VData.Instance.AvatarInvenMng;
        if (reward.m_lstChangedCard.Count > 0)
        {
            List<ItemCard> cards =
            [
                .. reward
                    .m_lstChangedCard.Select(card =>
                        card is null ? null : inventory.GetCurrentInvenCard(card.m_uniqueID)
                    )
                    .OfType<ItemCard>(),
            ];
            CloseAddPopup(typeof(CardOpenEffectState), cards, "", (long)(row?.gacha_reward ?? 0), box);
            return;
        }

        if (row?.gacha_Reward_Type == eGACHA_REWARD_TYPE.PACKAGE)
        {
            ShowPackage(reward, row, count);
            return;
        }

        CloseAddPopup(typeof(BuyItemResultState), reward, box);
    }

    /// <summary>A package of experience plays the scroll; any other shows the summed rewards.</summary>
    private void ShowPackage(CRewardList reward, ItemInfoData row, int count)
    {
        var package = ItemPackageDataManager.Instance.Get(row.gacha_reward);
        if (
            package?.package_group is [var first, ..]
            && first.packageType == ePACKAGE_TYPE.POINT_ITEM
            && first.packageIndex == (int)eREWARD_TYPE.EXP
        )
        {
            CloseAddPopup(typeof(UseExpScrollEffectState), package, count);
            return;
        }

        AcquireEffectUtil.ShowAcquireEffectSum(reward, PackageRewardTitle.ToText(AlertKind), null);
    }
}
