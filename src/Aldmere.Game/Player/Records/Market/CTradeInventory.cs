/*
 * Carries trade data between players: a listing, the result of a purchase and the outcome of a
 * listing. The records compute nothing, and their texts, lists and nested records start out empty
 * instead of null.
 */
namespace AldNet;

/// <summary>An item or card that is listed for sale.</summary>
public sealed class CTradeInventory : ClientRecord
{
    public long m_heroIndex;
    public int m_inventoryIndex;
    public string m_itemName = "";
    /// <summary>
    /// Starts as a blank record, as m_cardInfo does, so a null test can't tell whether an item or a
    /// card is listed. A blank one has template id 0.
    /// </summary>
    public CItemInfo m_itemInfo = new();
    public CCardInfo m_cardInfo = new();
    public string m_regDate = "";
    public string m_sellEndDate = "";
    public double m_sellEndRemainSec;
    public string m_keepEndDate = "";
    public double m_keepEndRemainSec;
    public int m_sellState;
    public int m_mainType;
    public int m_subType;
    public int m_moneyType;
    public int m_moneyCount;
    public int m_fees;
    public int m_isNew;
    public int m_class;
    public int m_job;
    public int m_jobLevel;
}

/// <summary>The result of buying from another player.</summary>
public sealed class CTradeBuyInfo : ClientRecord
{
    public int m_moneyType;
    public int m_moneyCount;
    public string m_itemName = "";
    public CItemInfo m_itemInfo = new();
    public CCardInfo m_cardInfo = new();
    public CRewardList m_rewardList = new();
    /// <summary>
    /// Belongs to this record alone, so adding to it doesn't show in another purchase.
    /// </summary>
    public List<CItemInfo> m_equipPotion = [];
}

/// <summary>How a listing ended.</summary>
public sealed class CTradeItemResult : ClientRecord
{
    public long m_heroIndex;
    public int m_templateID;
    public string m_itemName = "";
    public int m_count;
    public int m_resultState;
    public string m_resultDate = "";
    public int m_moneyType;
    public int m_moneyCount;
}
