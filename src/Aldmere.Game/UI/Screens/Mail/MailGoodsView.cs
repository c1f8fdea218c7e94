/*
 * Maps a mail's product type to the description popup for its goods, handing over the item id and
 * a callback that puts a texture into the given slot's icon. A type without a case opens nothing.
 */
using AldNet;

namespace Aldmere;

/// <summary>The description that a tap on a mail's goods opens.</summary>
public static class MailGoodsView
{
    public static void Describe(CMailListInfo mail, IconSlot slot)
    {
        var id = (int)mail.m_itemID;
        Action<Texture2D> load = texture => slot.tex_Icon.Texture = texture;
        switch ((ePRODUCT_TYPE)mail.m_itemtype)
        {
            case ePRODUCT_TYPE.EQUIP_ITEM
            or ePRODUCT_TYPE.STREET_STALL_CHAIR_SKIN
            or ePRODUCT_TYPE.STREET_STALL_PROP_SKIN
            or ePRODUCT_TYPE.STALL_BUY_ITEM:
                UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.ITEM, load, id);
                break;
            case ePRODUCT_TYPE.CARD_GACHA_ITEM or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP:
                UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.CARD_GACHA, load, id);
                break;
            case ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP:
                UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.ITEM_GACHA, load, id);
                break;
            case ePRODUCT_TYPE.POINT_ITEM:
                // A point item is described by its reward type alone, hence the 0 passed as id.
                // Without a table row the id itself is read as the type: 5 becomes
                // (eREWARD_TYPE)5.
                var type = ItemPointDataManager.Instance.Get(id)?.point_Type ?? (eREWARD_TYPE)id;
                UIUtility.OpenAlertPopupItemDescription(type, load, 0);
                break;
            case ePRODUCT_TYPE.PACKAGE_ITEM or ePRODUCT_TYPE.COSTUME:
                // Passes the product type itself, not a reward type.
                UIUtility.OpenAlertPopupItemDescription((ePRODUCT_TYPE)mail.m_itemtype, load, id);
                break;
        }
    }
}
