/*
 * Translates a reward type into an amount, taken from the account, a reward list or a mail, and
 * answers whether a cost is covered or an amount would change. GetPoint reads the held amounts,
 * some from this class and others from the current actor, the knights data or the PvP holder
 * reached through VData.Instance, and IsEnoughPoint builds on it. The two IsChangeReward overloads
 * ask different questions: the list one looks for a positive count, while the mail one compares
 * the mail's amount with what is held, reading the holdings directly instead of through GetPoint.
 * Nothing here modifies state.
 */
namespace Aldmere;

// The amounts held by reward type, and how a reward or a mail would change them.
public sealed partial class UserData
{
    /// <summary>
    /// A type without an arm yields 0 instead of an error, so 0 can mean either "none held" or "not
    /// tracked here". The tickets and PAY_CASH fall in the second group, although the mail methods
    /// below do handle them.
    /// </summary>
    public long GetPoint(eREWARD_TYPE type) =>
        type switch
        {
            eREWARD_TYPE.GOLD => Gold,
            eREWARD_TYPE.RUBY => Ruby,
            eREWARD_TYPE.ACTION_POINT => ActionPoint,
            eREWARD_TYPE.RANK_POINT => GetActor().pvpRankPoint,
            eREWARD_TYPE.PVP_KEY => VData.Instance.PvP.PvPEnterPoint,
            eREWARD_TYPE.BLUE_MIREL => BlueMirel,
            eREWARD_TYPE.KNIGHTS_POINT => KnightsData.KnightsPoint,
            eREWARD_TYPE.MANA_POINT => ManaPoint,
            eREWARD_TYPE.GUILD_POINT => GuildPoint,
            eREWARD_TYPE.MINT_POINT => MintPoint,
            eREWARD_TYPE.MINT_TOKEN => MintToken,
            _ => 0,
        };

    /// <summary>
    /// The comparison is inclusive: with 500 gold held, a cost of 500 passes and 501 fails. For a
    /// type GetPoint does not track, only a cost of zero or less passes.
    /// </summary>
    public bool IsEnoughPoint(eREWARD_TYPE type, long point) => GetPoint(type) >= point;

    /// <summary>The count of the last reward of that type in the list.</summary>
    public int GetTypeCompensationQuantity(eREWARD_TYPE type, CRewardList rewardList) =>
        rewardList.m_lstReward.LastOrDefault(reward => reward.m_reward_Type == type)?.m_reward_Count ?? 0;

    /// <summary>
    /// Held amounts play no part. Since the last matching entry decides, a list with 100 gold
    /// followed by 0 gold gives false, as does a list without the type.
    /// </summary>
    public bool IsChangeReward(eREWARD_TYPE type, CRewardList rewardList) =>
        GetTypeCompensationQuantity(type, rewardList) > 0;

    /// <summary>
    /// Here the type only selects a mail field, and the names do not always match: PAY_CASH reads
    /// m_diamond and KNIGHTS_POINT reads m_knights_coin. An unlisted type gives 0.
    /// </summary>
    public int GetTypeCompensationQuantity(eREWARD_TYPE type, CGetMailInfo mailInfo) =>
        type switch
        {
            eREWARD_TYPE.GOLD => unchecked((int)mailInfo.m_gold),
            eREWARD_TYPE.RUBY => mailInfo.m_ruby,
            eREWARD_TYPE.ACTION_POINT => mailInfo.m_action_point,
            eREWARD_TYPE.RANK_POINT => mailInfo.m_pvp_ranking_point,
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET => mailInfo.m_tower_of_challenge_ticket,
            eREWARD_TYPE.DAILY_DUNGEON_TICKET => mailInfo.m_daily_dungeon_ticket,
            eREWARD_TYPE.WORLD_BOSS_TICKET => mailInfo.m_world_boss_ticket,
            eREWARD_TYPE.PAY_CASH => mailInfo.m_diamond,
            eREWARD_TYPE.PVP_KEY => mailInfo.m_pvpkey,
            eREWARD_TYPE.SCUFFLES_TICKET => mailInfo.m_scuffles_ticket,
            eREWARD_TYPE.BLUE_MIREL => mailInfo.m_blue_mirel,
            eREWARD_TYPE.KNIGHTS_POINT => mailInfo.m_knights_coin,
            eREWARD_TYPE.MANA_POINT => mailInfo.m_mana_point,
            eREWARD_TYPE.GUILD_POINT => mailInfo.GuildPoint,
            eREWARD_TYPE.NFT_DAILY_POINT => mailInfo.m_NFT_Daily_Point,
            eREWARD_TYPE.NFT_PAVO_POINT => mailInfo.m_NFT_Pavo_Point,
            eREWARD_TYPE.NFT_PASS_EXP => mailInfo.m_NFT_Pass_Exp,
            eREWARD_TYPE.NFT_PAVO_POINT_MAIL => mailInfo.m_NFT_Pavo_Point_Mail,
            eREWARD_TYPE.MINT_POINT => mailInfo.m_mint_point,
            eREWARD_TYPE.MINT_TOKEN => mailInfo.m_mint_token,
            _ => 0,
        };

    /// <summary>Whether the mail's amount of a type differs from the amount now held.</summary>
    public bool IsChangeReward(eREWARD_TYPE type, CGetMailInfo mailInfo) =>
        type switch
        {
            eREWARD_TYPE.GOLD => unchecked((int)Gold) != mailInfo.m_gold,
            eREWARD_TYPE.RUBY => mailInfo.m_ruby != Ruby,
            eREWARD_TYPE.ACTION_POINT => mailInfo.m_action_point != ActionPoint,
            eREWARD_TYPE.RANK_POINT => mailInfo.m_pvp_ranking_point != unchecked((int)GetActor().pvpRankPoint),
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET => mailInfo.m_tower_of_challenge_ticket != TowerOfChallengeTicket,
            eREWARD_TYPE.DAILY_DUNGEON_TICKET => mailInfo.m_daily_dungeon_ticket != DailyDungeonDataInfo.nTickets,
            eREWARD_TYPE.WORLD_BOSS_TICKET => mailInfo.m_world_boss_ticket != WorldBossTicket,
            eREWARD_TYPE.PAY_CASH => mailInfo.m_diamond != Diamond,
            eREWARD_TYPE.BLUE_MIREL => mailInfo.m_blue_mirel != BlueMirel,
            eREWARD_TYPE.KNIGHTS_POINT => mailInfo.m_knights_coin != KnightsData.KnightsPoint,
            eREWARD_TYPE.MANA_POINT => mailInfo.m_mana_point != ManaPoint,
            eREWARD_TYPE.GUILD_POINT => mailInfo.GuildPoint != GuildPoint,
            eREWARD_TYPE.MINT_POINT => mailInfo.m_mint_point != MintPoint,
            eREWARD_TYPE.MINT_TOKEN => mailInfo.m_mint_token != MintToken,
            _ => false,
        };
}
