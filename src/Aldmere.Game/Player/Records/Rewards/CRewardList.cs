/*
 * Gathers what a reward screen needs. The route constructor takes a snapshot of the player's
 * holdings; the one for a server reply chains to it, then sends each matching reward through
 * AddReward and each item change through AddChange. The constructors for packages, events,
 * tutorials, guild dungeons and plain packets fill the reward list alone, so their route and
 * holdings stay at the defaults.
 */
namespace AldNet;

/// <summary>What a reward screen shows: the entries, what changed in the bags, and what the player holds.</summary>
public sealed class CRewardList : ClientRecord
{
    /// <summary>
    /// Written over the template id of a deleted card, so readers of m_lstChangedCard can tell a
    /// removal from an update.
    /// </summary>
    private const int DeletedCardId = -1;

    public RewardRoute m_route;
    public List<CRewardData> m_lstReward = [];
    public List<CCardInfo> m_lstChangedCard = [];
    public List<CItemInfo> m_lstChangedItem = [];
    public List<CItemInfo> m_equipPotion = [];

    // What the player held when the list was built. Listed points and tickets are added on top.
    public long m_currGold;
    public int m_currRuby;
    public int m_currActionPoint;
    public long m_curr_pvp_rank_point;
    public int m_tower_of_challenge_ticket;
    public int m_daily_dungeon_ticket;
    public int m_world_boss_ticket;

    public CRewardList() { }

    /// <summary>A list without entries that notes what the player holds now.</summary>
    public CRewardList(RewardRoute route)
    {
        // The values are copied once, so later changes to the user do not reach this list.
        var user = VData.Instance.UserData;
        m_route = route;
        m_currGold = user.Gold;
        m_currRuby = user.Ruby;
        m_currActionPoint = user.ActionPoint;
        m_curr_pvp_rank_point = user.GetActor().pvpRankPoint;
        m_tower_of_challenge_ticket = user.TowerOfChallengeTicket;
        m_world_boss_ticket = user.WorldBossTicket;
        m_daily_dungeon_ticket = DailyDungeonDataInfo.nTickets;
    }

    /// <summary>The rewards of a reply: either those for a first clear, or the others.</summary>
    public CRewardList(CharacterUpdateDataPacket CUD, RewardRoute route, bool isFirstClear)
        : this(route)
    {
        foreach (var reward in (CUD.rewards ?? []).Where(reward => reward.is_first_clear == isFirstClear))
            AddReward(new CRewardData(reward));
        // Item changes are not split by first clear: two lists built from one reply, one for each
        // flag value, would both hold them all.
        foreach (var change in CUD.items ?? [])
            AddChange(change);
    }

    public CRewardList(ItemPackageData packageData)
    {
        foreach (var item in packageData.package_group)
            m_lstReward.Add(
                new CRewardData(
                    item.Package2RewardType(eREQUIREMENT_CLASS.NONE),
                    item.packageIndex,
                    item.packageCount,
                    sendMail: false
                )
            );
    }

    public CRewardList(EventRewardData eventRewardData, bool mail)
    {
        // CRewardData built from table data starts with the mail flag off, so the initializer sets
        // it afterwards.
        m_lstReward =
        [
            .. eventRewardData.event_reward.Select(reward => new CRewardData(reward) { m_bSendMail = mail }),
        ];
    }

    public CRewardList(TutorialData data)
    {
        m_lstReward = [new((eREWARD_TYPE)data.reward_type, data.reward_codename, data.reward_count, sendMail: true)];
    }

    public CRewardList(GuildDungeonRankRewardData? data)
    {
        // Without data the reward list stays empty, not null.
        if (data is not null)
            m_lstReward =
            [
                new(
                    (eREWARD_TYPE)data.rank_reward_type,
                    data.rank_reward_codename,
                    data.rank_reward_count,
                    sendMail: true
                ),
            ];
    }

    public CRewardList(List<RewardDataPacket> packets)
    {
        m_lstReward = packets.ConvertAll(packet => new CRewardData(packet));
    }

    /// <summary>
    /// Decides whether a reward is listed. ACTION_POINT with a count of 10 on holdings of 50 raises
    /// them to 60 and is listed, while a type that neither helper knows is dropped.
    /// </summary>
    private void AddReward(CRewardData reward)
    {
        // A reward from a draw skips the type checks and is listed even if WrapInItsDraw finds no
        // draw type and leaves it unchanged. It does not touch the holdings.
        if (reward.m_gacha_id > 0)
            reward.WrapInItsDraw();
        else if (!IsShown(reward.m_reward_Type) && !TryAddToHoldings(reward.m_reward_Type, reward.m_reward_Count))
            return;

        m_lstReward.Add(reward);
    }

    /// <summary>
    /// These types are listed without changing the holdings, because the check comes first and
    /// TryAddToHoldings is then not called. Gold and rubies therefore stay as the snapshot read
    /// them.
    /// </summary>
    private static bool IsShown(eREWARD_TYPE type) =>
        type
            is eREWARD_TYPE.GOLD
                or eREWARD_TYPE.RUBY
                or eREWARD_TYPE.ITEM
                or eREWARD_TYPE.PVP_KEY
                or eREWARD_TYPE.KNIGHTS_POINT
                or eREWARD_TYPE.GUILD_POINT;

    /// <summary>
    /// Has a side effect: true means that the count has already been added, so call it once per
    /// reward.
    /// </summary>
    private bool TryAddToHoldings(eREWARD_TYPE type, int count)
    {
        switch (type)
        {
            case eREWARD_TYPE.ACTION_POINT:
                m_currActionPoint += count;
                return true;
            case eREWARD_TYPE.RANK_POINT:
                m_curr_pvp_rank_point += count;
                return true;
            case eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET:
                m_tower_of_challenge_ticket += count;
                return true;
            case eREWARD_TYPE.DAILY_DUNGEON_TICKET:
                m_daily_dungeon_ticket += count;
                return true;
            case eREWARD_TYPE.WORLD_BOSS_TICKET:
                m_world_boss_ticket += count;
                return true;
            default:
                return false;
        }
    }

    private void AddChange(UpdateItemPacket change)
    {
        var item = change.char_item;
        // The order of the tests matters. Cards are taken out first whatever their inventory type,
        // and potion slots before other equipment, since both have the type ITEM_EQUIP. Changes in
        // other inventories are ignored.
        if (item.IsCard)
        {
            var card = new CCardInfo(item, CCardInfo.CurrentPage);
            if (change.dirty_type == eDIRTY_TYPE.DELETE)
                card.m_templateID = DeletedCardId;
            m_lstChangedCard.Add(card);
        }
        else if (item.type == eINVENTORY.ITEM_EQUIP && ItemRouting.IsPotionSlot(item.index))
        {
            m_equipPotion.Add(new CItemInfo(item));
        }
        else if (item.type is eINVENTORY.INVEN_ITEM or eINVENTORY.STORAGE_ITEM or eINVENTORY.ITEM_EQUIP)
        {
            // Unlike cards, items carry no mark for deletion here; dirty_type is not looked at.
            m_lstChangedItem.Add(new CItemInfo(item));
        }
    }
}
