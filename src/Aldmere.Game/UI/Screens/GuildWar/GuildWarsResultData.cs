/*
 * Holds the outcome of one guild war, either as a short record built from a packet or as a full
 * one with members and battlefields. The constructor used decides IsSimpleData, which
 * GuildWarsStateManager.UpdateLastResult reads: a short record or null leaves the full result
 * still to be fetched. The properties have no setters, so a newer result means a new object.
 */
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>What a finished guild war gained or lost.</summary>
public enum GuildWarRewardType
{
    PrismStone = 1,
    Gold = 2,
}

/// <summary>One finished guild war as the result screens show it.</summary>
public sealed class GuildWarsResultData
{
    /// <summary>
    /// Both placeholders receive the same moment: the first prints the date, the second the time on
    /// the next line.
    /// </summary>
    private const string TimeFormat = "{0:yyyy-MM-dd}\n{1:HH:mm:ss}";

    /// <summary>An empty short record, until the real one is fetched.</summary>
    public GuildWarsResultData() => IsSimpleData = true;

    /// <summary>
    /// The full record. It leaves IsSimpleData false, which tells the state manager that no further
    /// fetch is needed. The lists are kept by reference, so later changes by the caller show here.
    /// </summary>
    public GuildWarsResultData(
        RoomInfoGuildTitle attack,
        RoomInfoGuildTitle defence,
        bool isWin,
        List<bool> resultList,
        List<HeroPlayData> attackMembers,
        List<HeroPlayData> defenceMembers,
        GuildWarRewardType rewardType,
        long rewardValue,
        string time
    )
    {
        ResultAttackGuild = attack;
        ResultDefenceGuild = defence;
        IsWin = isWin;
        ResultList = resultList;
        AttackGuildMemberList = attackMembers;
        DefenceGuildMemberList = defenceMembers;
        ResultRewardType = rewardType;
        ResultRewardValue = rewardValue;
        LastResultTime = time;
    }

    /// <summary>The short record of the last war, seen from the player's guild.</summary>
    public GuildWarsResultData(GuildWarResultSimplePacket packet, long ownGuildIndex)
    {
        IsSimpleData = true;
        // Only the index is filled in for either guild, and the member and battlefield lists stay
        // empty.
        ResultAttackGuild = new RoomInfoGuildTitle { index = packet.attack_camp_index };
        ResultDefenceGuild = new RoomInfoGuildTitle { index = packet.defensive_camp_index };
        var declared = LocalTime.GetTime(packet.decl_dt);
        LastResultTime = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            TimeFormat,
            declared,
            declared
        );
        // An own index that is not the attacker's is treated as the defender's, without a check
        // against defensive_camp_index.
        if (ownGuildIndex == packet.attack_camp_index)
        {
            // The attacker wins prism stones or pays gold. For example, a win with
            // ac_reward_prismstone 30 gives PrismStone and 30.
            IsWin = packet.win_camp == (int)Camp.ATTACK;
            (ResultRewardType, ResultRewardValue) = IsWin
                ? (GuildWarRewardType.PrismStone, packet.ac_reward_prismstone)
                : (GuildWarRewardType.Gold, packet.ac_reparation_gold);
            return;
        }

        // The pairs are reversed for the defender, who wins gold or pays prism stones. The value
        // alone does not tell gain from loss; IsWin does.
        IsWin = packet.win_camp == (int)Camp.DEFENSIVE;
        (ResultRewardType, ResultRewardValue) = IsWin
            ? (GuildWarRewardType.Gold, packet.dc_reward_gold)
            : (GuildWarRewardType.PrismStone, packet.dc_reparation_prismstone);
    }

    public RoomInfoGuildTitle? ResultAttackGuild { get; }

    public RoomInfoGuildTitle? ResultDefenceGuild { get; }

    public List<HeroPlayData> AttackGuildMemberList { get; } = [];

    public List<HeroPlayData> DefenceGuildMemberList { get; } = [];

    public bool IsWin { get; }

    /// <summary>Battlefields 1 to 3: whether the player's camp won each.</summary>
    public List<bool> ResultList { get; } = [];

    /// <summary>
    /// The default is named because the enum starts at 1, so an unset value of 0 would match no
    /// member.
    /// </summary>
    public GuildWarRewardType ResultRewardType { get; } = GuildWarRewardType.PrismStone;

    public long ResultRewardValue { get; }

    public string LastResultTime { get; } = "";

    public bool IsSimpleData { get; }
}
