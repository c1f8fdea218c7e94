using AldNet;
using Button = Aldmere.AlertPopupInvenScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>Which bag is too full for what a mail carries, checked before it is asked for.</summary>
public static class MailInventoryCheck
{
    /// <summary>The alert's kind for the first full bag that the mail needs, or null when it fits.</summary>
    public static Button? FullKind(CMailListInfo mail)
    {
        var bags = VData.Instance.AvatarInvenMng;
        return (ePRODUCT_TYPE)mail.m_itemtype switch
        {
            ePRODUCT_TYPE.EQUIP_ITEM => Equipment(mail, bags),
            ePRODUCT_TYPE.CARD_GACHA_ITEM
            or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
            or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => bags.IsCardFull() ? Button.CARD : null,
            ePRODUCT_TYPE.PACKAGE_ITEM => bags.IsCardFull() ? Button.CARD
            : bags.IsItemFull(0) ? Button.EQUIP
            : null,
            ePRODUCT_TYPE.COSTUME or ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP => bags.IsItemFull(0)
                ? Button.EQUIP
                : null,
            _ => null,
        };
    }

    /// <summary>The bag that a mail of the whole mailbox needs first, for receiving them all.</summary>
    public static Button? FullKindOfAll()
    {
        var bags = VData.Instance.AvatarInvenMng;
        var (items, cards, costumes) = (bags.IsItemFull(0), bags.IsCardFull(), bags.IsCostumeFull());
        if (items && cards && costumes)
            return Button.INVENALL;

        return items ? Button.EQUIP
            : cards ? Button.CARD
            : costumes ? Button.COSTUME
            : null;
    }

    // An item without a row is checked against the item bag, where most goods land.
    private static Button? Equipment(CMailListInfo mail, AvatarInventory bags)
    {
        var row = ItemInfoDataManager.Instance.Get((int)mail.m_itemID);
        if (row?.main_Type == eITEM_MAIN_TYPE.CARD)
            return bags.IsCardFull() ? Button.CARD : null;

        if (row?.equip_Type is eEQUIP_TYPE.COSTUME or eEQUIP_TYPE.WEAPONECOSTUME or eEQUIP_TYPE.PET)
            return bags.IsCostumeFull() ? Button.COSTUME : null;

        return bags.IsItemFull(0) ? Button.EQUIP : null;
    }
}
