namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The adventure pass on the server: experience from the chapters it saw cleared, each line of a reached step paid
/// once, levels bought at the season's price, and the next season starting fresh when the calendar rolls over.
/// </summary>
public sealed partial class ChapterTests
{
    // Seasons of two weeks from a week before the stepped clock starts: the first season has six and a half days left.
    private const string PassCalendar = "first_start,days\n2026-05-25,14\n";
    private const int FirstSeason = 1;
    private const int SecondSeason = 2;
    private const int PassExpPerPoint = 10;
    private const int LevelRubies = 50;
    private const int NormalLine = 1;
    private const int SpecialLine = 2;

    [Fact]
    public void ThePassCountsClearsPaysEachReachedLineOnceSellsLevelsAndStartsAfreshNextSeason()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PassCalendar.FileName, PassCalendar);
        using var player = new TownPlayer(server.Address, "device-pass");
        var hero = player.EnterTown("Wren");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 70);

        var progress = PassProgress(player);
        Assert.Equal(FirstSeason, progress.GetInt("1"));
        Assert.False(progress.GetBool("2"));
        Assert.Equal((0, 0), (progress.GetInt("3"), progress.GetInt("4")));
        Assert.Equal(TimeSpan.FromDays(6.5).TotalMilliseconds, progress.GetLong("6"));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, CodeOf(ClaimStep(player, 1, NormalLine)));

        // A clear of a chapter of six points: 60 experience, level one of fifty each.
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Won(server, player, token)));
        progress = PassProgress(player);
        Assert.Equal((1, ChapterCost * PassExpPerPoint), (progress.GetInt("3"), progress.GetInt("4")));

        var goldBefore = Bag.Money(player).Gold;
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(ClaimStep(player, 1, NormalLine)));
        Assert.Equal(goldBefore + 1000, Bag.Money(player).Gold);
        Assert.Equal(ResultCode.ALREADY_GET.Key, CodeOf(ClaimStep(player, 1, NormalLine)));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, CodeOf(ClaimStep(player, 1, SpecialLine)));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, CodeOf(ClaimStep(player, 2, NormalLine)));
        Assert.Equal(ResultCode.ALREADY_GET.Key, CodeOf(player.Ask(Protocol.ADVR_LEVEL_EVENT_REWARD)));

        // Levels for rubies: past the last step refused, more than the purse refused, then one bought at its price.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, CodeOf(BuyLevels(player, 10)));
        Assert.Equal(ResultCode.NOT_ENOUGH_CASH.Key, CodeOf(BuyLevels(player, 2)));
        var bought = BuyLevels(player, 1);
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(bought));
        Assert.Equal((2, 110), (bought.GetInt("l"), bought.GetInt("e")));
        Assert.Equal(70 - LevelRubies, Bag.Money(player).Ruby);

        // Receive-all pays only the reached normal line not yet taken.
        goldBefore = Bag.Money(player).Gold;
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(player.Ask(Protocol.ADVR_LEVEL_EVENT_REWARD)));
        Assert.Equal(goldBefore + 2000, Bag.Money(player).Gold);
        var steps = PassProgress(player).GetSFSArray("5")!;
        Assert.True(steps.GetSFSObject(1)!.GetBool("2"));
        Assert.False(steps.GetSFSObject(1)!.GetBool("3"));
        Assert.Equal(2, steps.Count);

        server.Jump(TimeSpan.FromDays(7));
        progress = PassProgress(player);
        Assert.Equal(SecondSeason, progress.GetInt("1"));
        Assert.Equal((0, 0), (progress.GetInt("3"), progress.GetInt("4")));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, CodeOf(ClaimStep(player, 1, NormalLine)));

        // The season before keeps what was taken in it.
        var previous = player.Ask(Protocol.PREV_ADVR_LEVEL_EVENT_PROGRESS);
        Assert.Equal((FirstSeason, 2), (previous.GetInt("1"), previous.GetInt("3")));
        var previousClaim = new WireObject { ["1"] = 2, ["2"] = NormalLine };
        Assert.Equal(
            ResultCode.ALREADY_GET.Key,
            CodeOf(player.Ask(Protocol.PREV_ADVR_LEVEL_EVENT_REWARD, previousClaim))
        );
    }

    private static ISFSObject PassProgress(TownPlayer player)
    {
        var reply = player.Ask(Protocol.ADVR_LEVEL_EVENT_PROGRESS);
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(reply));
        return reply;
    }

    private static ISFSObject ClaimStep(TownPlayer player, int level, int line) =>
        player.Ask(Protocol.ADVR_LEVEL_EVENT_REWARD, new WireObject { ["1"] = level, ["2"] = line });

    private static ISFSObject BuyLevels(TownPlayer player, int count) =>
        player.Ask(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP, new WireObject { ["1"] = count });
}
