using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A hero's scuffle season under a machine's clock set back or ahead between two starts of the server: each season
/// keeps its own points and claimed rewards, so a clock moved to another season neither wipes the real one's nor pays
/// its rewards again once the clock is back.
/// </summary>
public sealed class ScuffleSeasonClockTests : IDisposable
{
    private const string HeroName = "Edda";
    private const int ScuffleLevel = 25;
    private const int SeasonPoints = 50;
    private const int FirstReward = 1;

    private static readonly Dictionary<string, TimeSpan> ClockMoves = new()
    {
        ["an hour back over the week's start"] = TimeSpan.FromHours(-1),
        ["a day back over the week's start"] = TimeSpan.FromDays(-1),
        ["a year back"] = -Year,
        ["a year ahead and back"] = Year,
    };

    private readonly SteppedTown town = new();
    private TownPlayer? player;

    public void Dispose() => town.Dispose();

    public static TheoryData<string> Moves() => [.. ClockMoves.Keys];

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachSeasonKeepsItsPointsAndRewards(string move)
    {
        player = town.Player(HeroName, ScuffleLevel);
        var hero = town.HeroOf(player);
        town.Jump(NextWeekStart(town.Now) + Moment - town.Now);
        Assert.Equal((0, 0), Season());
        BesideTheServer.Write(
            town.Data.Path,
            write =>
                write.Execute(
                    "UPDATE scuffle_seasons SET points = $points WHERE hero = $hero",
                    ("$points", SeasonPoints),
                    ("$hero", hero)
                )
        );
        Assert.Equal(ResultCode.SUCCESS.Key, Claim());
        var realNow = town.Now;

        Restart(hero, realNow + ClockMoves[move]);
        var elsewhen = (Season(), Claim());
        Restart(hero, realNow + Moment);
        var real = (Season(), Claim());

        Assert.Equal(((0, 0), ResultCode.REWARD_FAIL.Key), elsewhen);
        Assert.Equal(((SeasonPoints, 1), ResultCode.ALREADY_GET.Key), real);
    }

    /// <summary>
    /// A save of an earlier server, which kept only the hero's last season beside its tickets: that season keeps its
    /// points and claimed rewards.
    /// </summary>
    [Fact]
    public void ASeasonKeptByAnEarlierServerKeepsItsPointsAndRewards()
    {
        player = town.Player(HeroName, ScuffleLevel);
        var hero = town.HeroOf(player);
        Assert.Equal((0, 0), Season());

        Restart(hero, town.Now, KeepSeasonAsAnEarlierServer);

        Assert.Equal((SeasonPoints, 1), Season());
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim());
    }

    private static void KeepSeasonAsAnEarlierServer(string dataPath) =>
        BesideTheServer.Write(
            dataPath,
            write =>
            {
                write.Execute(
                    "UPDATE scuffle_heroes SET points = $points, rewarded = $rewarded",
                    ("$points", SeasonPoints),
                    ("$rewarded", $"{FirstReward}")
                );
                write.Execute("DELETE FROM scuffle_seasons");
            }
        );

    /// <summary>The season's points and how many of its rewards were claimed, as the hero's record tells them.</summary>
    private (int Points, int Claimed) Season()
    {
        var record = player!.Ask(Protocol.REQ_ScufflesRecords);
        return (record.GetInt("1"), (record.GetIntArray("7") ?? []).Length);
    }

    private int Claim() => player!.CodeOf(Protocol.REQ_ScufflesReward, new() { ["1"] = FirstReward });

    private void Restart(int hero, DateTimeOffset clockAt, Action<string>? whileDown = null)
    {
        player?.Dispose();
        town.Restart(whileDown, clockAt);
        player = town.Rejoin(HeroName, hero);
    }
}
