namespace AldNet;

/// <summary>One reward: what it is, how many, and whether it went to the mailbox.</summary>
public sealed class CRewardData : ClientRecord
{
    public eREWARD_TYPE m_reward_Type;

    /// <summary>The item id, draw id or other code, depending on the type.</summary>
    public int m_reward_Codename_Index;
    public int m_reward_Count;
    public bool m_bSendMail;

    /// <summary>What a draw reward produced.</summary>
    public List<CRewardData> m_gacha = [];
    public int m_gacha_id;

    public CRewardData() { }

    public CRewardData(eREWARD_TYPE type, int id, int count, bool sendMail)
    {
        m_reward_Type = type;
        m_reward_Codename_Index = id;
        m_reward_Count = count;
        m_bSendMail = sendMail;
    }

    public CRewardData(int itemId, int itemCount)
        : this(eREWARD_TYPE.ITEM, itemId, itemCount, sendMail: false) { }

    public CRewardData(RewardData rewardData)
        : this(rewardData.RewardType, rewardData.rewardValue, rewardData.rewardCount, sendMail: false) { }

    public CRewardData(RewardDataPacket packet)
        : this(packet.type, packet.name, packet.count, sendMail: false) { }

    public CRewardData(RewardPacket packet)
        : this(packet.reward_type, packet.reward_value, packet.reward_count, packet.is_send_mail)
    {
        m_gacha_id = packet.gacha_id;
    }

    /// <summary>Turns an item that a draw produced into an entry for that draw, holding the item.</summary>
    internal void WrapInItsDraw()
    {
        if (DrawType() is not { } type)
            return;

        m_gacha.Add(new CRewardData(m_reward_Codename_Index, m_reward_Count));
        m_reward_Type = type;
        m_reward_Codename_Index = m_gacha_id;
        m_reward_Count = m_gacha.Count;
    }

    private eREWARD_TYPE? DrawType()
    {
        if (ItemInfoDataManager.Instance.Get(m_reward_Codename_Index)?.main_Type == eITEM_MAIN_TYPE.CARD)
        {
            return (ePRODUCT_TYPE?)ItemCardGachaInfoDataManager.Instance.Get(m_gacha_id)?.product_type switch
            {
                ePRODUCT_TYPE.CARD_GACHA_ITEM => eREWARD_TYPE.CARD_GACHA,
                ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP => eREWARD_TYPE.CARD_GACHA_ITEM_GROUP,
                _ => null,
            };
        }

        return (ePRODUCT_TYPE?)ItemGachaInfoDataManager.Instance.Get(m_gacha_id)?.product_type switch
        {
            ePRODUCT_TYPE.ITEM_GACHA => eREWARD_TYPE.ITEM_GACHA,
            ePRODUCT_TYPE.ITEM_GACHA_GROUP => eREWARD_TYPE.ITEM_GACHA_GROUP,
            _ => null,
        };
    }
}
