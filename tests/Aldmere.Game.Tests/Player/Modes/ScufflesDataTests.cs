/*
 * Checks the player's Scuffles state: season rankings, tickets, reward claims, match results and
 * the wait to enter. xUnit builds a new instance for each case, so the constructor fills the info
 * row, with three tickets at most and ten points for a win, before each one. The ranking tests use
 * a RecvScufflesData of their own, while the rest read State.Scuffles and move time with
 * EngineLoop.
 */
using AldNet;
using AldNet.Scuffles;
using Record = AldNet.Scuffles.Record;

namespace Aldmere.Tests;

public sealed class ScufflesDataTests : PlayerStateTest
{
    private const int MostTickets = 3;
    private const int WinPoint = 10;

    public ScufflesDataTests() =>
        Fill(
            ScufflesInfoDataManager.Instance,
            new
            {
                id = ScufflesData.TableId,
                ticket_max = MostTickets,
                reward_win_point = WinPoint,
            }
        );

    private static Record Row(int wins, int point, long id, int kills = 0) =>
        new()
        {
            win_count = wins,
            point = point,
            hero_index = id,
            kill_count = kills,
        };

    [Fact]
    public void TheWinRankingPutsMoreWinsThenMorePointsThenTheLowerIdFirstAndLeavesOutRowsWithoutWins()
    {
        // Ids 7 and 5 tie on wins and points, so the lower id goes first, behind 9 with its twelve
        // points. Id 1 has the most points but no win and drops out.
        var season = new RecvScufflesData();
        season.Init(new MyRecord(), [Row(3, 10, 7), Row(3, 10, 5), Row(3, 12, 9), Row(0, 50, 1)], 600);

        Assert.Equal([9L, 5L, 7L], season.GetWinRankList().Select(row => row.hero_index));
    }

    [Fact]
    public void BothRankingsStopAtFiftyAndLeaveTheRankingSortedByTheLastAsked()
    {
        // Wins rise with the id and kills fall, so the two rankings are opposites: id 1 has one
        // win and 60 kills. Each row has a win, so the 50 comes from the cap alone.
        var rows = Enumerable.Range(1, 60).Select(id => Row(id, 0, id, kills: 61 - id)).ToList();
        var season = new RecvScufflesData();
        season.Init(new MyRecord(), rows, 600);

        Assert.Equal(50, season.GetWinRankList().Count);
        var byKills = season.GetKillRankList();

        Assert.Equal((50, 1L, 1L), (byKills.Count, byKills[0].hero_index, rows[0].hero_index));
    }

    [Fact]
    public void AFullStackOfTicketsHasNoRechargeAndAShortOneCountsDownInRealSeconds()
    {
        var tickets = State.Scuffles.RecvTicketData;
        var heard = Hear(() => tickets.SetTicketData(MostTickets, 300));
        Assert.Equal((0, true), (tickets.TicketChargeSec, tickets.IsFullTicket));
        Assert.Equal(["NOTI_Scuffles_Tickets"], heard);

        // After 2.5 of the 300 seconds, 297.5 are left and read as 297; TicketChargeSec keeps the
        // value it was given.
        tickets.SetTicketData(MostTickets - 1, 300);
        EngineLoop.Run(2.5f);

        Assert.Equal((300, 297), (tickets.TicketChargeSec, tickets.RemainChargeTicketSec));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AClaimMarksItsRewardOnlyWhenItWorkedAndIsForgottenEitherWay(bool isSuccess, bool received)
    {
        var rewards = State.Scuffles.RecvRewardData;
        rewards.Init([new RewardList { index = 1 }, new RewardList { index = 2 }]);
        // The answer below passes no index, so the reward it marks is the one noted by this call.
        rewards.OnReqReceiveReward(2);

        var heard = Hear(() => rewards.OnReceivedReward(isSuccess, new CRewardList()));

        Assert.Equal(
            (received, false),
            (rewards.GetRecvRewardData(2)!.received, rewards.GetRecvRewardData(1)!.received)
        );
        Assert.Equal(-1, rewards.LastReqRewardIndex);
        Assert.Equal(["OnReceiveScufflesReward", "RefreshRewardIcon"], heard);
    }

    [Theory]
    [InlineData(true, 5, -5, WinPoint)]
    [InlineData(false, 5, 5, 0)]
    public void AWinCountsItsSurvivalPointsApartFromThePointsForTakingPart(
        bool isWin,
        int tried,
        int tryPoint,
        int survived
    )
    {
        // A win takes the ten win points out of the points tried, 5 - 10 = -5, and shows them as
        // SurvivePoint. The 30 is kept as given, not summed from the parts.
        var result = State.Scuffles.RecvResultData;
        result.Init(isWin, tried, 2, 30);

        Assert.Equal(
            (tryPoint, survived, 2, 30),
            (result.TryPoint, result.SurvivePoint, result.KillPoint, result.TotalPoint)
        );
    }

    [Fact]
    public void TheWaitToEnterReadsInMinutesAndSecondsUntilItIsOver()
    {
        var scuffles = State.Scuffles;
        // The wait is given in milliseconds, while the engine loop runs in seconds.
        scuffles.UpdateReqEnterAvailableTime(90_000);
        Assert.Equal(("01:30", false), (scuffles.ReqEnterAvailableTimeRemainText, scuffles.CanEnter));

        EngineLoop.Run(90);

        Assert.Equal(("", true), (scuffles.ReqEnterAvailableTimeRemainText, scuffles.CanEnter));
    }
}
