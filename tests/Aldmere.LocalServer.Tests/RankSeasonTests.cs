namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A ranking season's end against the built tables: the grand prix is joined once a season for its knights points
/// and grows its pool; at the month's first midnight the places are written down, a place's rewards come by mail at
/// the next look at its board and never again, and the grand prix's shares go into the knights points of its accounts.
/// </summary>
public sealed class RankSeasonTests : BuiltTablesTest
{
    private const int FirstChapter = 100101;
    private const int StartingPoints = 500;
    private const int JoinCost = 100;
    private const int DefaultPool = 10000;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheGrandPrixIsJoinedOnceAndTheSeasonsPlacesArePaidOnceAfterItsEnd()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-season-end");
        var hero = player.EnterTown("Rowan");
        BesideTheServer.Write(data.Path, write => ChapterProgress.MarkCleared(write, hero, FirstChapter, 500));

        var grandPrix = Board(player, eRANK_TAB_TYPE.SHRARE);
        Assert.Equal(((long)DefaultPool, 0), (grandPrix.GetLong("5"), grandPrix.GetInt("6")));
        Assert.Equal(0, grandPrix.GetSFSArray("3")!.Size());
        var joined = player.Ask(Protocol.REQUEST_MINT_GRANDPRIX_JOIN);
        Assert.Equal(ResultCode.SUCCESS.Key, joined.GetInt(Response.ResultCodeKey));
        Assert.Equal(((long)DefaultPool + JoinCost, 1), (joined.GetLong("1"), joined.GetInt("2")));
        Assert.Equal(ResultCode.ALREADY_DONE.Key, player.CodeOf(Protocol.REQUEST_MINT_GRANDPRIX_JOIN));
        Assert.Equal(StartingPoints - JoinCost, KnightsPoints(hero));
        Assert.Equal(1L, Board(player, eRANK_TAB_TYPE.SHRARE).GetSFSObject("2")!.GetLong("7"));

        // Nothing is owed while the season runs.
        Assert.False(Board(player, eRANK_TAB_TYPE.SEASON_TOTAL).ContainsKey("4"));
        var mails = BesideTheServer.MailsOf(data.Path, hero);

        server.Jump(TimeSpan.FromDays(30));
        var paid = Board(player, eRANK_TAB_TYPE.SEASON_TOTAL);
        var rewards = new Response(paid).GetPacketArray<RewardDataPacket>("4")!;
        Assert.Equal(
            [(eREWARD_TYPE.RUBY, 100), (eREWARD_TYPE.GOLD, 10000)],
            rewards.Select(reward => (reward.type, reward.count))
        );
        Assert.Equal(mails + 2, BesideTheServer.MailsOf(data.Path, hero));
        Assert.False(Board(player, eRANK_TAB_TYPE.SEASON_TOTAL).ContainsKey("4"));
        Assert.Equal(mails + 2, BesideTheServer.MailsOf(data.Path, hero));

        // First place's half of the ranking part, 60 percent of 10,100 on the one board, the whole 20 percent part, and
        // the lone participant drawn once: a tenth of the draw's 20 percent.
        const int Share = 3030;
        const int Participation = 2020;
        const int DrawPrize = 202;
        Assert.Equal(StartingPoints - JoinCost + Share + Participation + DrawPrize, KnightsPoints(hero));
        var told = new Response(Board(player, eRANK_TAB_TYPE.SHRARE)).GetPacketArray<RewardDataPacket>("4")!;
        Assert.Equal((eREWARD_TYPE.KNIGHTS_POINT, Share), (told.Single().type, told.Single().count));
        var nextSeason = Board(player, eRANK_TAB_TYPE.SHRARE);
        Assert.Equal(((long)DefaultPool, 0), (nextSeason.GetLong("5"), nextSeason.GetInt("6")));
        Assert.False(nextSeason.ContainsKey("4"));
    }

    /// <summary>An account at its knights points' ceiling is paid none of its share; the season still ends for the rest.</summary>
    [Fact]
    public void AShareThatWouldPassTheCeilingIsWithheldAndTheOthersArePaid()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var full = new TownPlayer(server.Address, "device-season-full");
        using var other = new TownPlayer(server.Address, "device-season-other");
        var fullHero = full.EnterTown("Brannoc");
        var otherHero = other.EnterTown("Maelis");
        Assert.Equal(ResultCode.SUCCESS.Key, full.CodeOf(Protocol.REQUEST_MINT_GRANDPRIX_JOIN));
        Assert.Equal(ResultCode.SUCCESS.Key, other.CodeOf(Protocol.REQUEST_MINT_GRANDPRIX_JOIN));
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE account_mint SET mint_power = $top WHERE account = (SELECT account FROM heroes WHERE id = $hero)",
                    ("$top", int.MaxValue),
                    ("$hero", fullHero)
                )
        );

        server.Jump(TimeSpan.FromDays(30));

        var board = other.Ask(Protocol.REQUEST_RANK_INFO_LIST, new() { ["1"] = (int)eRANK_TAB_TYPE.SHRARE });
        Assert.Equal(ResultCode.SUCCESS.Key, board.GetInt(Response.ResultCodeKey));
        Assert.Equal(int.MaxValue, KnightsPoints(fullHero));
        Assert.True(KnightsPoints(otherHero) > StartingPoints - JoinCost);
    }

    /// <summary>The draw takes as many participants as its count, none twice, and a season always the same ones.</summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void TheDrawTakesItsCountOfDistinctParticipantsTheSameWayEachTime(int joined, int winners)
    {
        List<long> accounts = [.. Enumerable.Range(1, joined).Select(account => (long)account * 7)];
        const int Count = 3;
        const int Season = 202606;

        var drawn = GrandPrix.DrawWinners(accounts, Count, Season);
        Assert.Equal(winners, drawn.Distinct().Count());
        Assert.All(drawn, winner => Assert.Contains(winner, accounts));
        Assert.Equal(drawn, GrandPrix.DrawWinners([.. Enumerable.Reverse(accounts)], Count, Season));
    }

    private static ISFSObject Board(TownPlayer player, eRANK_TAB_TYPE tab) =>
        player.Ask(Protocol.REQUEST_RANK_INFO_LIST, new() { ["1"] = (int)tab });

    private int KnightsPoints(int hero)
    {
        long points = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                points = (long)
                    read.Scalar(
                        "SELECT mint_power FROM account_mint WHERE account = (SELECT account FROM heroes WHERE id = $hero)",
                        ("$hero", hero)
                    )!
        );
        return (int)points;
    }
}
