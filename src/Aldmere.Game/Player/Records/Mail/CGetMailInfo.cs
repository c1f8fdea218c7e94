/*
 * Sums up the rewards of a character update into totals per currency or ticket, plus lists of
 * draws, cards and items. The constructor groups the rewards by type once, and the totals and
 * lists then read their groups. Item rewards go through AddItem, which asks the item table whether
 * to build a card or an item record. The mail entry serves only to note which draw the mail held.
 */
namespace AldNet;

/// <summary>The tally of what opening mail gave.</summary>
public sealed class CGetMailInfo : ClientRecord
{
    public long m_gold;
    public int m_ruby;
    public int m_diamond;
    public int m_blue_mirel;
    public int m_action_point;

    [Kept]
    public int m_mana_point;
    public int m_knights_coin;

    [Kept]
    public int GuildPoint;
    public List<long> m_cardGachaList = [];
    public List<long> m_itemGachaList = [];
    public List<CCardInfo> m_cardList = [];
    public List<CItemInfo> m_itemList = [];

    [Kept]
    public List<CItemInfo> m_mailI_itemList = [];

    [Kept]
    public List<CItemInfo> m_equipPotion = [];

    [Kept]
    public List<CRewardData> m_itemGachaChoiceList = [];
    public int m_package_id;
    public int m_pvp_ranking_point;

    /// <summary>The draw that the opened mail held, if it held one.</summary>
    public long m_gachaid;
    public int m_tower_of_challenge_ticket;
    public int m_daily_dungeon_ticket;
    public int m_world_boss_ticket;
    public int m_pvpkey;
    public int m_scuffles_ticket;
    public int m_NFT_Daily_Point;
    public int m_NFT_Pavo_Point;
    public int m_NFT_Pass_Exp;
    public int m_NFT_Pavo_Point_Mail;
    public int m_mint_point;
    public int m_mint_token;

    public CGetMailInfo() { }

    public CGetMailInfo(CharacterUpdateDataPacket CUD, CMailListInfo? CLI)
    {
        // A lookup gives an empty sequence for a missing type, where a dictionary would throw, so
        // absent rewards come out as 0 or an empty list. A null reward list counts as empty.
        var rewards = (CUD.rewards ?? []).ToLookup(reward => reward.reward_type);
        // Each count is widened before adding, so two rewards of 2,000,000,000 give 4,000,000,000.
        // The int Sum behind the other totals throws when it passes the int range.
        m_gold = rewards[eREWARD_TYPE.GOLD].Sum(reward => (long)reward.reward_count);
        m_ruby = Total(eREWARD_TYPE.RUBY);
        m_diamond = Total(eREWARD_TYPE.PAY_CASH);
        m_blue_mirel = Total(eREWARD_TYPE.BLUE_MIREL);
        m_action_point = Total(eREWARD_TYPE.ACTION_POINT);
        m_knights_coin = Total(eREWARD_TYPE.KNIGHTS_POINT);
        GuildPoint = Total(eREWARD_TYPE.GUILD_POINT);
        m_pvp_ranking_point = Total(eREWARD_TYPE.RANK_POINT);
        m_tower_of_challenge_ticket = Total(eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET);
        m_daily_dungeon_ticket = Total(eREWARD_TYPE.DAILY_DUNGEON_TICKET);
        m_world_boss_ticket = Total(eREWARD_TYPE.WORLD_BOSS_TICKET);
        m_pvpkey = Total(eREWARD_TYPE.PVP_KEY);
        m_scuffles_ticket = Total(eREWARD_TYPE.SCUFFLES_TICKET);
        m_NFT_Daily_Point = Total(eREWARD_TYPE.NFT_DAILY_POINT);
        m_NFT_Pavo_Point = Total(eREWARD_TYPE.NFT_PAVO_POINT);
        m_NFT_Pass_Exp = Total(eREWARD_TYPE.NFT_PASS_EXP);
        m_NFT_Pavo_Point_Mail = Total(eREWARD_TYPE.NFT_PAVO_POINT_MAIL);
        m_mint_point = Total(eREWARD_TYPE.MINT_POINT);
        m_mint_token = Total(eREWARD_TYPE.MINT_TOKEN);
        m_cardGachaList = [.. rewards[eREWARD_TYPE.CARD_GACHA].Select(reward => reward.reward_value)];
        m_itemGachaList = [.. rewards[eREWARD_TYPE.ITEM_GACHA].Select(reward => reward.reward_value)];
        foreach (var reward in rewards[eREWARD_TYPE.ITEM])
            AddItem(reward);
        // The type must be tested first, because m_itemID can also be an item id or a reward
        // type's number. Without a mail entry or a draw, m_gachaid stays 0.
        if (CLI is not null && IsDraw((ePRODUCT_TYPE)CLI.m_itemtype))
            m_gachaid = CLI.m_itemID;

        // Adds the counts, not the values: ruby rewards of 50 and 30 give 80.
        int Total(eREWARD_TYPE type) => rewards[type].Sum(reward => reward.reward_count);
    }

    private static bool IsDraw(ePRODUCT_TYPE type) =>
        type
            is ePRODUCT_TYPE.CARD_GACHA_ITEM
                or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
                or ePRODUCT_TYPE.ITEM_GACHA
                or ePRODUCT_TYPE.ITEM_GACHA_GROUP
                or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM;

    private void AddItem(RewardPacket reward)
    {
        // A reward whose id has no table row is left out of both lists without an error.
        if (ItemInfoDataManager.Instance.Get(reward.reward_value) is not { } row)
            return;

        // A card needs the row as well, since CCardInfo finds the first bonus ability through it;
        // an item takes its id and count from the reward alone.
        if (row.main_Type == eITEM_MAIN_TYPE.CARD)
            m_cardList.Add(new CCardInfo(reward, row));
        else
            m_itemList.Add(new CItemInfo(reward));
    }
}
