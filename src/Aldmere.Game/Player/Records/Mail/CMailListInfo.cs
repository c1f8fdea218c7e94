/*
 * Turns a user mail or a trade item into the same kind of mailbox entry, so both can be listed
 * alike. A user mail's product comes from the shop table when a shop id is set, otherwise from its
 * reward type and value. Equality and hash code both rest on the Identity tuple, so entries
 * compare by content. Its fields can change, so don't alter an entry while it is in a hash set or
 * serves as a dictionary key.
 */
namespace AldNet;

/// <summary>One entry of a mailbox tab.</summary>
public sealed class CMailListInfo : ClientRecord, IEquatable<CMailListInfo>
{
    private const int TradeTitleText = 60044;

    /// <summary>The mail's id; on the trade tab, the stall item's.</summary>
    public long m_seqID;
    public eMAIL_TYPE MailType;
    public MailGeneralType mailGeneralType;
    public eMAIL_ROUTE_TYPE m_routeType;

    /// <summary>An <see cref="ePRODUCT_TYPE"/> value.</summary>
    public short m_itemtype;

    /// <summary>The item or product id; for points, the reward type's number.</summary>
    public long m_itemID;
    public int m_itemCount;
    public double m_regRemainSec;
    public double m_expireRemainSec;
    public string m_title = "";
    public string? m_descript = "";
    public bool m_exchange_bool;
    public int m_unbind_remain_count;

    /// <summary>The shop id when the mail holds a shop product, else 0.</summary>
    public int m_reward_option;

    public CMailListInfo() { }

    public CMailListInfo(UserMailDataPacket packet)
    {
        m_seqID = packet.id ?? 0;
        MailType = (eMAIL_TYPE)(packet.mail_type ?? 0);
        mailGeneralType = packet.mail_general_type;
        m_routeType = (eMAIL_ROUTE_TYPE)(packet.mail_route_type ?? 0);
        m_reward_option = packet.reward_option ?? 0;
        // A shop id wins, and the reward type and value are then not read. Without one, an ITEM
        // reward gives EQUIP_ITEM and the reward value, while GOLD gives POINT_ITEM and GOLD's own
        // number as the id.
        var (product, productId) = m_reward_option != 0 ? ShopProduct(m_reward_option) : RewardProduct(packet);
        m_itemtype = (short)product;
        m_itemID = productId;
        m_itemCount = packet.reward_count ?? 0;
        m_regRemainSec = (packet.insert_time ?? 0).AsSeconds;
        m_expireRemainSec = (packet.expire_time ?? 0).AsSeconds;
        m_title = (packet.title ?? "").ToServerText();
        // Equality tells this null from the empty text that a trade entry without an item row
        // gets.
        m_descript = null;
    }

    public CMailListInfo(TradeItemDataPacket packet)
    {
        MailType = eMAIL_TYPE.TRADE_MAIL;
        m_itemtype = (short)ePRODUCT_TYPE.STALL_BUY_ITEM;
        m_seqID = packet.stallItemUID;
        m_itemID = packet.itemTableID;
        m_itemCount = packet.count;
        m_exchange_bool = packet.exchange_bool;
        m_unbind_remain_count = packet.unbind_remain_count;
        m_title = TradeTitleText.ToText(eSTRING_TYPE.UI);
        m_descript = ItemInfoDataManager.Instance.Get(packet.itemTableID)?.item_name.ToText(eSTRING_TYPE.NONE) ?? "";
    }

    /// <summary>
    /// Boxed as an object and compared field by field. MailType, mailGeneralType, the shop id and
    /// the exchange fields are left out, so entries that differ only there are equal. The remaining
    /// seconds are included, so the same mail received again with less time left is not equal.
    /// </summary>
    private object Identity =>
        (
            m_seqID,
            m_routeType,
            m_itemtype,
            m_itemID,
            m_itemCount,
            m_regRemainSec,
            m_expireRemainSec,
            m_title,
            m_descript
        );

    /// <summary>
    /// This is object.Equals, which settles null on either side before it calls the override.
    /// </summary>
    public static bool operator ==(CMailListInfo? left, CMailListInfo? right) => Equals(left, right);

    public static bool operator !=(CMailListInfo? left, CMailListInfo? right) => !Equals(left, right);

    /// <summary>
    /// The two ranges follow the enum's numbers, so a reward type added between their ends counts
    /// as points without an edit here. Types not covered give NONE.
    /// </summary>
    public static ePRODUCT_TYPE Reward2Product(eREWARD_TYPE type) =>
        type switch
        {
            eREWARD_TYPE.ITEM => ePRODUCT_TYPE.EQUIP_ITEM,
            eREWARD_TYPE.CARD_GACHA => ePRODUCT_TYPE.CARD_GACHA_ITEM,
            eREWARD_TYPE.ITEM_GACHA => ePRODUCT_TYPE.ITEM_GACHA,
            eREWARD_TYPE.CARD_GACHA_ITEM_GROUP => ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP,
            eREWARD_TYPE.ITEM_GACHA_GROUP => ePRODUCT_TYPE.ITEM_GACHA_GROUP,
            eREWARD_TYPE.GOLD
            or eREWARD_TYPE.RUBY
            or eREWARD_TYPE.ACTION_POINT
            or eREWARD_TYPE.RANK_POINT
            or (>= eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET and <= eREWARD_TYPE.PAY_CASH)
            or eREWARD_TYPE.PVP_KEY
            or eREWARD_TYPE.SCUFFLES_TICKET
            or eREWARD_TYPE.BLUE_MIREL
            or eREWARD_TYPE.KNIGHTS_POINT
            or (>= eREWARD_TYPE.GUILD_POINT and <= eREWARD_TYPE.MINT_TOKEN) => ePRODUCT_TYPE.POINT_ITEM,
            _ => ePRODUCT_TYPE.NONE,
        };

    /// <summary>
    /// A null other gives a null Identity, which a boxed tuple never equals.
    /// </summary>
    public bool Equals(CMailListInfo? other) => Identity.Equals(other?.Identity);

    public override bool Equals(object? obj) => Equals(obj as CMailListInfo);

    public override int GetHashCode() => Identity.GetHashCode();

    /// <summary>
    /// An unknown shop id gives product type number 0 and id 0.
    /// </summary>
    private static (ePRODUCT_TYPE Type, int Id) ShopProduct(int shopId) =>
        ShopInfoDataManager.Instance.Get(shopId) is { } row ? (row.product_Type, row.product_id) : default;

    private static (ePRODUCT_TYPE Type, int Id) RewardProduct(UserMailDataPacket packet)
    {
        int rewardType = packet.reward_type ?? 0;
        var product = Reward2Product((eREWARD_TYPE)rewardType);
        return (product, product == ePRODUCT_TYPE.POINT_ITEM ? rewardType : packet.reward_value ?? 0);
    }
}
