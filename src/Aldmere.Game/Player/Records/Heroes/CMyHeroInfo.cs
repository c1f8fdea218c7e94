/*
 * Adds to the common hero record what is kept only for the player's own character: size limits,
 * costume containers, tickets and daily rewards. It has no logic of its own; CMyBattleHeroInfo
 * fills it.
 */
namespace AldNet;

/// <summary>The player's own character, with everything it owns.</summary>
public class CMyHeroInfo : HeroRecord
{
    [Kept]
    public int m_mint_point;

    [Kept]
    public int m_mint_token;
    public int m_itemInventoryTotalMax;
    public int m_itemStorageTotalMax;
    public int m_cardInventoryTotalMax;

    [Kept]
    public int m_cardStorageTotalMax;
    public Dictionary<long, CItemInfo> m_costumeInventory = [];
    public Dictionary<long, CItemInfo> m_costumeWallet = [];
    public int m_actionPoint;

    [Kept]
    public long m_storedTutorialIndex;
    public List<CFoodEffect> m_foodEffects = [];
    /// <summary>
    /// Seconds still to wait, whereas ScufflesTicketChargeTime in CHeroInfo is a moment.
    /// </summary>
    public long ScufflesTicketChargeSec;
    public int m_towerOfChallengeTicket;
    public int m_dailyDungeonTicket;
    public int m_worldBossTicket;
    public int nft_daily_point;
    /// <summary>
    /// Stays true unless the login packet sets it.
    /// </summary>
    public bool is_reward_daily_mvp = true;
    public bool is_reward_daily_pass_mvp = true;
    public DateTime LastNameChageTime = DateTime.UnixEpoch;
}
