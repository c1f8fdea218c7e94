/*
 * Runs NetworkManager.WarResult over a table of wars and checks the result from the player's side.
 * Each case gives the player's camp and the winner of three battlefields, followed by the expected
 * flags, outcome and reward.
 */
using AldNet.GuildWar;

namespace Aldmere.Tests;

/// <summary>A war's result as the player's camp sees it: the battlefields won, the outcome and the reward chosen.</summary>
public sealed class GuildWarResultTests
{
    /// <summary>
    /// Four different values show which one was picked: attackers get 4 for a win and 5 for a loss,
    /// defenders 6 for a win and 7 for a loss.
    /// </summary>
    private static readonly WarRewardValues Rewards = new(4, 5, 6, 7);

    /// <summary>
    /// The reward type follows the war and not the player: it is PrismStone in the two cases where
    /// the attackers took two battlefields, and Gold in the others. In the last case a battlefield
    /// without a winner counts for neither camp, so one win of three is a loss.
    /// </summary>
    public static TheoryData<Camp, Camp[], bool[], bool, GuildWarRewardType, long> Cases =>
        new()
        {
            {
                Camp.ATTACK,
                [Camp.ATTACK, Camp.DEFENSIVE, Camp.ATTACK],
                [true, false, true],
                true,
                GuildWarRewardType.PrismStone,
                4
            },
            {
                Camp.DEFENSIVE,
                [Camp.ATTACK, Camp.DEFENSIVE, Camp.ATTACK],
                [false, true, false],
                false,
                GuildWarRewardType.PrismStone,
                7
            },
            {
                Camp.DEFENSIVE,
                [Camp.DEFENSIVE, Camp.ATTACK, Camp.DEFENSIVE],
                [true, false, true],
                true,
                GuildWarRewardType.Gold,
                6
            },
            {
                Camp.ATTACK,
                [Camp.ATTACK, Camp.NONE, Camp.DEFENSIVE],
                [true, false, false],
                false,
                GuildWarRewardType.Gold,
                5
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheResultFollowsThePlayersCamp(
        Camp camp,
        Camp[] winners,
        bool[] won,
        bool isWin,
        GuildWarRewardType type,
        long value
    )
    {
        HeroPlayData attacker = new() { camp = Camp.ATTACK, hero_index = 1 };
        HeroPlayData defender = new() { camp = Camp.DEFENSIVE, hero_index = 2 };
        // Belongs to neither camp and must appear in neither member list.
        HeroPlayData stranger = new() { camp = Camp.NONE, hero_index = 3 };

        var result = NetworkManager.WarResult(
            new RoomInfoGuildTitle { index = 10 },
            new RoomInfoGuildTitle { index = 20 },
            camp,
            winners,
            Rewards,
            [attacker, defender, stranger],
            ""
        );

        Assert.Equal(won, result.ResultList);
        Assert.Equal(isWin, result.IsWin);
        Assert.Equal((type, value), (result.ResultRewardType, result.ResultRewardValue));
        Assert.Equal([attacker], result.AttackGuildMemberList);
        Assert.Equal([defender], result.DefenceGuildMemberList);
    }
}
