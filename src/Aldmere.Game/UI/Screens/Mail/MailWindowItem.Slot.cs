/*
 * Fills the picture and the description line of a mail row. The general type is looked at first,
 * because coupon and notice mails have fixed icons and ignore the product type. For other mails
 * the product type chooses which data table the mail's id is looked up in, and the row found there
 * gives the icon and the name. Init calls RenewalSlot on each fill, and the helpers write straight
 * into the row's bound components.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

// What a row shows of the goods a mail carries: an icon, or a card for a card, and a line that names them.
public sealed partial class MailWindowItem
{
    private const string CouponIcon = "ETC\\icon_coupon_box_001";
    private const string NoticeIcon = "ETC\\icon_gm_mail_001";
    private const string UnknownIcon = "ETC\\gacha_item_special_001";
    private const int NoticeText = 50307;

    /// <summary>The pass and event products' pictures, of the job icons.</summary>
    private static readonly Dictionary<ePRODUCT_TYPE, string> ProductIcons = new()
    {
        [ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE] = "icon_adventurelevel_002",
        [ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE] = "icon_adventurelevel_003",
        [ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE] = "icon_adventurelevel_004",
        [ePRODUCT_TYPE.TEN_HEROES_EVENT_1] = "icon_eventshop_3x_001",
        [ePRODUCT_TYPE.TEN_HEROES_EVENT_2] = "icon_eventshop_3x_001",
        [ePRODUCT_TYPE.TEN_HEROES_EVENT_3] = "icon_eventshop_3x_001",
        [ePRODUCT_TYPE.ADVR_NFT_LICENSE] = "icon_nft_pavo_pass",
    };

    private void RenewalSlot(CMailListInfo mail)
    {
        // Slot and text are reset before anything is chosen: an earlier fill may have left the
        // card showing, and several paths below write no description of their own.
        ShowIcon();
        DescLabel.Text = "";
        // Both cases return, so the item type and id of a coupon or notice mail are never
        // examined.
        switch (mail.mailGeneralType)
        {
            case MailGeneralType.COUPON_MAIL:
                IconSlotComponent.SetIconSlot(FileIcon(CouponIcon, mail.m_itemCount));
                DescLabel.Text = mail.m_routeType.ToCouponMailDesc();
                return;
            case MailGeneralType.GM_MAIL:
                IconSlotComponent.SetIconSlot(FileIcon(NoticeIcon, mail.m_itemCount));
                DescLabel.Text = NoticeText.ToText(eSTRING_TYPE.UI);
                return;
        }

        var count = mail.m_itemCount;
        // The raw number is cast so the cases can use names; a value that no case covers ends in
        // the default, with the unknown icon and an empty description.
        switch ((ePRODUCT_TYPE)mail.m_itemtype)
        {
            case ePRODUCT_TYPE.EQUIP_ITEM
            or ePRODUCT_TYPE.STREET_STALL_CHAIR_SKIN
            or ePRODUCT_TYPE.STREET_STALL_PROP_SKIN
            or ePRODUCT_TYPE.STALL_BUY_ITEM:
                ShowItem(mail, count);
                break;
            case ePRODUCT_TYPE.CARD_GACHA_ITEM or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP:
                // The id means a different table in each of the following cases. A missing row
                // gives an empty name instead of an exception, through the null checks.
                var cards = ItemCardGachaInfoDataManager.Instance.Get((int)mail.m_itemID);
                IconSlotComponent.SetIconSlot(IconSlotInfo.GetCardInfo(cards, count, "", false));
                SetDesclabelText(cards?.item_Card_Gacha_Name.ToText() ?? "", count);
                break;
            case ePRODUCT_TYPE.POINT_ITEM:
                ShowPoints(mail, count);
                break;
            case ePRODUCT_TYPE.PACKAGE_ITEM:
                var package = ItemPackageDataManager.Instance.Get((int)mail.m_itemID);
                IconSlotComponent.SetIconSlot(FileIcon(package?.icon_name ?? "", count));
                SetDesclabelText(package?.item_package_name.ToText() ?? "", count);
                break;
            case ePRODUCT_TYPE.COSTUME:
                var costume = ItemCostumeDataManager.Instance.Get((int)mail.m_itemID);
                IconSlotComponent.SetIconSlot(FileIcon(costume?.icon_name ?? "", count));
                SetDesclabelText(costume?.item_costume_name.ToText() ?? "", count);
                break;
            case ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP:
                var draw = ItemGachaInfoDataManager.Instance.Get((int)mail.m_itemID);
                IconSlotComponent.SetIconSlot(FileIcon(draw?.icon_Name ?? "", count));
                SetDesclabelText(draw?.item_gacha_name.ToText() ?? "", count);
                break;
            case var product when ProductIcons.TryGetValue(product, out var icon):
                // For these products the reward option, not the item id, leads to the shop row.
                // Without that row neither icon nor name is set.
                if (ShopInfoDataManager.Instance.Get(mail.m_reward_option) is not { } shop)
                    break;

                IconSlotComponent.SetIconSlot(
                    new IconSlotInfo(IconTexCategory.Job, icon, "", Color.White, count, false, true, eRARITY.NONE)
                );
                // Written directly, not through SetDesclabelText, so the count is left out of the
                // text even when it is above one.
                DescLabel.Text = shop.product_name_id.ToText();
                break;
            default:
                IconSlotComponent.SetIconSlot(FileIcon(UnknownIcon, count));
                break;
        }
    }

    /// <summary>The name, with the count before it when there is more than one.</summary>
    public void SetDesclabelText(string name, int count) =>
        DescLabel.Text = count > 1 ? string.Format(CultureInfo.CurrentCulture, "{0:n0} {1}", count, name) : name;

    private void ShowItem(CMailListInfo mail, int count)
    {
        if (ItemInfoDataManager.Instance.Get((int)mail.m_itemID) is not { } row)
            return;

        // A card is drawn in its own slot, so the icon is hidden and the card shown; ShowIcon
        // undoes this at the next fill.
        if (row.main_Type == eITEM_MAIN_TYPE.CARD)
        {
            IconSlotButton.SetActive(false);
            CardSlotComponent.GameObject.SetActive(true);
            CardSlotComponent.InitFromTable(row, CardSlot.StateMode.Idle, small: true);
        }
        else
        {
            IconSlotComponent.SetIconSlot(IconSlotInfo.GetItemInfo(row, count, false, row.exchange_Bool), row);
        }

        SetDesclabelText(row.item_name.ToText(), count);
    }

    /// <summary>
    /// A mail of goods: a point row of that id gives their kind and amount for each count, else the id is the kind
    /// itself. Its amount is always shown.
    /// </summary>
    private void ShowPoints(CMailListInfo mail, int count)
    {
        var point = ItemPointDataManager.Instance.Get((int)mail.m_itemID);
        // The same id is read in two ways: as the key of a point row, or, when there is no such
        // row, as the reward kind itself.
        var type = point?.point_Type ?? (eREWARD_TYPE)mail.m_itemID;
        // A row worth 500 with a count of 3 gives 1500; without a row each count is worth 1, so
        // the amount is the count.
        var amount = (point?.point_Value ?? 1) * count;
        // Only the picture uses the replaced kind; the description below still takes its name from
        // the mail's own kind.
        var shown = type == eREWARD_TYPE.NFT_PAVO_POINT_MAIL ? eREWARD_TYPE.NFT_PAVO_POINT : type;
        IconSlotComponent.SetIconSlot(new RewardData((byte)shown, 0, amount, 0));
        DescLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0:n0} {1}", amount, type.GetName());
    }

    private void ShowIcon()
    {
        IconSlotButton.SetActive(true);
        CardSlotComponent.GameObject.SetActive(false);
    }

    private static IconSlotInfo FileIcon(string file, int count) =>
        new(IconTexCategory.Item, file, "", Color.White, count, false, true, eRARITY.NONE);
}
