using AldNet;
using AldNet.GuildDungeon;

namespace Aldmere;

// The guild dungeon's rankings, another guild's summary, and a fallen boss's rewards.
public sealed partial class NetworkManager
{
    private const string RankLinesKey = "1";
    private const string RefreshAfterKey = "2";
    private const string SimpleGuildKey = "1";
    private const string SimpleMembersKey = "2";
    private const string ClearRewardKey = "c";
    private const string RankRewardKey = "r";
    private const int GuildDungeonRewardTitle = 100007720;

    /// <summary>The guilds of the season by their damage, in the server's order.</summary>
    public async Task RequestGuildDungeonRankList()
    {
        var reply = await Protocol.GUILD_DUNGEON_RANKING_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            RefuseGuildDungeonRequest(reply);
            return;
        }

        var lines = reply.GetPacketArray<GuildDungeonRankInfoPacket>(RankLinesKey) ?? [];
        var ranking = lines.Select(line => new GuildDungeon_guildInfo(line)).ToList();
        UIStateManager.SendEventMessage("RES_GuildDungeonGuildRankingList", ranking);
    }

    /// <summary>The guild's members by the damage they dealt this season.</summary>
    public async Task RequestGuildDungeonBattleRank()
    {
        var reply = await Protocol.GUILD_DUNGEON_BATTLE_RANKING.SendAsync();
        if (!reply.isSuccess)
        {
            RefuseGuildDungeonRequest(reply);
            return;
        }

        var param = new GuildDungeonRecordPopupState.Param
        {
            Records = RecordsOf(reply.GetPacketArray<GuildDungeonMemberRankInfoPacket>(RankLinesKey) ?? []),
            RefreshEnableDate = ServerTime.AddMillisecondsOnServerTime(reply.GetLong(RefreshAfterKey)),
        };
        UIStateManager.SendEventMessage("RES_GuildDungeonGuildMemberRecordList", param);
    }

    /// <summary>The members' records, the largest damage first; equal damages keep the server's order.</summary>
    public static List<GuildDungeon_guildMemberRecord> RecordsOf(
        IEnumerable<GuildDungeonMemberRankInfoPacket?> lines
    ) => [.. lines.Select(line => new GuildDungeon_guildMemberRecord(line)).OrderByDescending(record => record.Damage)];

    /// <summary>Another guild's summary and members, seen from the ranking.</summary>
    public async Task RequestSimpleGuildInfo(int guildID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(SimpleGuildKey, guildID);
        var reply = await Protocol.SIMPLE_GUILD_INFO.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var info = new GuildDungeon_guildandMemberInfo(
            reply.GetPacket<SimpleGuildInfoPacket>(SimpleGuildKey),
            reply.GetPacketArray<GuildCharInfoPacket>(SimpleMembersKey)?.OfType<GuildCharInfoPacket>().ToArray()
        );
        UIStateManager.SendEventMessage("RES_GuildDungeonGuildandMemberInfo", info);
    }

    /// <summary>
    /// Takes a fallen boss's clear reward and, for the three who struck hardest, its rank reward. A reply that
    /// nothing is due is read as one that paid nothing more.
    /// </summary>
    public async Task RequestGuildDungeonReward(int dungeonID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(GuildDungeonIdKey, dungeonID);
        var reply = await Protocol.GUILD_DUNGEON_REWARD.SendAsync(request);
        if (!reply.isSuccess && reply.resultCode != ResultCode.NOT_EXISTS)
        {
            RefuseGuildDungeonRequest(reply);
            return;
        }

        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : new CharacterUpdateDataPacket();
        var reward = new GuildDungeonReward
        {
            m_clear_rewards = RewardListOf(reply, ClearRewardKey),
            m_rank_rewards = RewardListOf(reply, RankRewardKey),
        };
        var shown = new CRewardList(update, RewardRoute.Fail, false);
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var where = UIUtility.ContainRecvToMailBoxReward(shown)
            ? CommonRewardPopupDescType.RecvMail
            : CommonRewardPopupDescType.RecvInven;
        var effect = new CommonRewardEffectData(
            GuildDungeonRewardTitle.ToText(),
            "",
            null,
            shown,
            CommonRewardEffectType.GuildDungeon,
            where
        );
        UIStateManager.SendEventMessage("RES_GuildDungeonGetReward", effect, reward);
    }

    private static CRewardList RewardListOf(Response reply, string key)
    {
        var list = new CRewardList();
        if (reply.ContainsKey(key) && reply.GetPacket<RewardPacket>(key) is { } packet)
            list.m_lstReward.Add(new CRewardData(packet));

        return list;
    }
}
