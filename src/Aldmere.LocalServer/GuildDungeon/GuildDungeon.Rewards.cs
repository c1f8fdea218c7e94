namespace Aldmere.LocalServer;

// What a fallen boss pays the members who struck it, and what the season before pays the members of each guild by
// the rank their guild ended it on.
public sealed partial class GuildDungeon
{
    /// <summary>The title of a season reward's mail.</summary>
    public const string SeasonRewardTitle = "{0}<T>100747010";

    /// <summary>
    /// A fallen boss's clear reward for a member who struck it, and its rank reward for the three who struck it
    /// hardest, each once; with neither due the answer is <see cref="ResultCode.NOT_EXISTS"/>.
    /// </summary>
    private void Reward(CommandContext context, Hero hero, Guild guild)
    {
        if (GuildDungeonDataManager.Instance.Get(context.Parameters.GetInt("1")) is not { } row)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var boss = GuildDungeonRecords.BossOf(context.Data, Season, guild.Id, row);
        var shares = GuildDungeonRecords.SharesOf(context.Data, Season, guild.Id, row.id);
        var place = shares.FindIndex(share => share.Hero == hero.Id);
        if (!boss.IsCleared || place < 0)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var mine = shares[place];
        var update = new CharacterUpdateDataPacket();
        var reply = new WireObject();
        if (mine.ClearReward == RewardStatus.CanGetReward)
        {
            reply["c"] = PayOne(context, hero, row.ClearReward, update);
            GuildDungeonRecords.MarkClearRewardTaken(context.Data, Season, guild.Id, row.id, hero.Id);
        }

        if (place < RankedMembers && !mine.IsRankRewardTaken && place < row.guild_dungeon_rank_reward_type.Count)
        {
            reply["r"] = PayOne(context, hero, row.guild_dungeon_rank_reward_type[place], update);
            GuildDungeonRecords.MarkRankRewardTaken(context.Data, Season, guild.Id, row.id, hero.Id);
        }

        if (reply.Size() == 0)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        reply[Response.CharacterUpdateKey] = update;
        context.Reply(reply);
    }

    // Pays one reward through the update block and gives it as the reply names it.
    private static RewardPacket PayOne(
        CommandContext context,
        Hero hero,
        RewardData reward,
        CharacterUpdateDataPacket update
    )
    {
        GuildPoints.Pay(context.Data, Heroes.Find(context.Data, hero.Id) ?? hero, reward, update);
        return update.rewards?.LastOrDefault()
            ?? new RewardPacket
            {
                reward_type = (eREWARD_TYPE)reward.rewardType,
                reward_value = reward.rewardValue,
                reward_count = reward.rewardCount,
            };
    }

    /// <summary>
    /// The reward of the season before, once, for a hero who struck for a guild that ended it ranked: the hero's own
    /// by mail ("m"), the guild's share into its funds once for the guild ("g"), and the guild's rank ("2").
    /// </summary>
    private void PaySeasonReward(CommandContext context, Hero hero, WireObject reply)
    {
        if (GuildDungeonRecords.IsSeasonRewarded(context.Data, LastSeason, hero.Id))
            return;

        if (GuildDungeonRecords.GuildStruckFor(context.Data, LastSeason, hero.Id) is not { } guildId)
            return;

        var rank = GuildRankOf(context, LastSeason, guildId);
        if (BracketOf(rank) is not { } bracket)
            return;

        GuildDungeonRecords.MarkSeasonRewarded(context.Data, LastSeason, hero.Id, rank);
        var own = new RewardData(
            (byte)bracket.rank_reward_type,
            bracket.rank_reward_codename,
            bracket.rank_reward_count,
            0
        );
        if (own.rewardCount > 0)
        {
            MailBox.Send(
                context.Data,
                hero.Id,
                Letter.OfGoods(eMAIL_ROUTE_TYPE.GUILD_DUNGEON, SeasonRewardTitle, own),
                Now
            );
            reply["m"] = true;
        }

        if (bracket.guild_reward > 0)
        {
            if (
                GuildDungeonRecords.TryMarkFundsPaid(context.Data, LastSeason, guildId)
                && !GuildRecords.TryAddFunds(context.Data, guildId, bracket.guild_reward)
            )
                log?.Write(
                    $"guild dungeon: guild {guildId} was paid none of its {bracket.guild_reward} gold of rank {rank}: its funds are at their ceiling"
                );

            reply["g"] = true;
        }

        reply["2"] = rank;
        log?.Write($"guild dungeon: hero {hero.Id} took the reward of guild rank {rank} of the last season");
    }

    /// <summary>The bracket of the season's rank rewards that a rank falls in: the first whose last rank reaches it.</summary>
    public static GuildDungeonRankRewardData? BracketOf(int rank) =>
        rank < 1
            ? null
            : GuildDungeonRankRewardDataManager
                .Instance.EntireItems.OrderBy(row => row.guild_dungeon_rank)
                .FirstOrDefault(row => row.guild_dungeon_rank >= rank);
}
