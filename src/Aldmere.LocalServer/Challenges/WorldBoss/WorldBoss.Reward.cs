namespace Aldmere.LocalServer;

// The reward of the season before this one, by the rank the hero ended it on: the reward of its bracket of top ranks
// and the reward for taking part, each by mail, paid once.
public sealed partial class WorldBoss
{
    /// <summary>The title of a season reward's mail.</summary>
    public const string RewardTitle = "{0}<T>100704045";

    private void SeasonReward(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var rank = WorldBossSeasons.RankIn(context.Data, hero.Id, LastSeason);
        if (rank == 0)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (WorldBossSeasons.IsRewarded(context.Data, hero.Id, LastSeason))
        {
            context.Fail(ResultCode.ALREADY_DONE);
            return;
        }

        foreach (var (route, reward) in RewardsOf(rank))
            MailBox.Send(context.Data, hero.Id, Letter.OfGoods(route, RewardTitle, reward), Now);

        WorldBossSeasons.MarkRewarded(context.Data, hero.Id, LastSeason);
        log?.Write($"world boss: hero {hero.Id} took the reward of rank {rank} of the last season");
        context.Reply(new());
    }

    /// <summary>What a rank of a finished season earns: its top bracket's rewards, then those for taking part.</summary>
    public static IEnumerable<(eMAIL_ROUTE_TYPE Route, RewardData Reward)> RewardsOf(int rank)
    {
        var top = DataManagerHelper.GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.TOPRANK, rank);
        var taking = DataManagerHelper.GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.INCLUDE_REWARD, rank);
        return RewardEntries(top, eMAIL_ROUTE_TYPE.WORLD_BOSS_RANK)
            .Concat(RewardEntries(taking, eMAIL_ROUTE_TYPE.WORLD_BOSS_INCLUDE_REWARD));
    }

    private static IEnumerable<(eMAIL_ROUTE_TYPE, RewardData)> RewardEntries(
        WorldBossRewardData? row,
        eMAIL_ROUTE_TYPE route
    ) =>
        (row?.world_boss_reward_set ?? [])
            .Where(reward => (eREWARD_TYPE)reward.rewardType != eREWARD_TYPE.NONE && reward.rewardCount > 0)
            .Select(reward => (route, reward));
}
