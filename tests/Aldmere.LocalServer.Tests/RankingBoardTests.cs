/*
 * These tests ask a running server for its ranking boards over the wire and check who is listed,
 * in what order, and what the asker is told of its own place. Each test starts a server on a
 * temporary folder and a stepped clock, enters heroes through TownPlayer, then asks through Board.
 * Replies are read by their short keys: "1" for what is ranked, "2" for the asker's own row, "3"
 * for the listed rows. Stars are not earned by play but written by GiveStars into the database
 * file that the server is using.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

public sealed class RankingBoardTests : IDisposable
{
    private const int FirstChapter = 100101;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void StarBoardsRankEveryHeroOrTheAskersClass_AndPlaceTheAskersOwnHero()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var swordsman = new TownPlayer(server.Address, "device-swordsman");
        using var thief = new TownPlayer(server.Address, "device-thief");
        using var newcomer = new TownPlayer(server.Address, "device-newcomer");
        var rowan = swordsman.EnterTown("Rowan");
        var quill = thief.EnterTown("Quill", eREQUIREMENT_CLASS.THIEF);
        newcomer.EnterTown("Wenna");
        // Wenna gets no stars on purpose, so one hero is left who must be missing from the rows.
        // The stars are in place before the first board is asked for.
        GiveStars((rowan, 2), (quill, 3));

        var total = Board(swordsman, eRANK_TAB_TYPE.SEASON_TOTAL);
        Assert.Equal((int)eRANK_LEVEL_TYPE.CHARACTER, total.GetInt("1"));
        Assert.Equal([("Quill", 3L, 1L), ("Rowan", 2L, 2L)], Rows(total));
        // Key "2" repeats the asker's own row apart from the list, so its place must agree with
        // Rowan's second place above.
        Assert.Equal(2L, total.GetSFSObject("2")!.GetLong("7"));

        var ownClass = Board(swordsman, eRANK_TAB_TYPE.SEASON_CLASS);
        // With Quill, a thief, left out, the same 2 stars move Rowan from place 2 to place 1:
        // places are counted within the class.
        Assert.Equal([("Rowan", 2L, 1L)], Rows(ownClass));

        var unplaced = Board(newcomer, eRANK_TAB_TYPE.SEASON_TOTAL).GetSFSObject("2")!;
        Assert.Equal(("Wenna", RankingKinds.Unranked), (unplaced.GetUtfString("3"), unplaced.GetLong("7")));
    }

    [Fact]
    public void TheSeasonRunsOutOnTheServersClock_AndTheBoardIsCurrentWhenSent()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-season");
        player.EnterTown("Rowan");

        var before = Board(player, eRANK_TAB_TYPE.SEASON_TOTAL);
        clock.Advance(TimeSpan.FromHours(1));
        var after = Board(player, eRANK_TAB_TYPE.SEASON_TOTAL);

        // The time left is in milliseconds, above zero and at most 31 days.
        Assert.InRange(before.GetLong("t"), 1, (long)TimeSpan.FromDays(31).TotalMilliseconds);
        // Both readings come from the stepped clock, so the difference is exactly 3,600,000 ms and
        // needs no tolerance.
        Assert.Equal((long)TimeSpan.FromHours(1).TotalMilliseconds, before.GetLong("t") - after.GetLong("t"));
        Assert.Equal(0L, after.GetLong("c"));
    }

    [Fact]
    public void TheKnightsBoardRanksAccounts_AndAnUnservedBoardIsRefused()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-knights");
        player.EnterTown("Rowan");

        var knights = Board(player, eRANK_TAB_TYPE.NFT);
        Assert.Equal((int)eRANK_LEVEL_TYPE.ACCOUNT, knights.GetInt("1"));
        var places = Enumerable
            .Range(0, knights.GetSFSArray("3")!.Size())
            .Select(i => knights.GetSFSArray("3")!.GetSFSObject(i)!.GetLong("7"));
        // Places must run from 1 without gaps or ties, in the order sent: three rows must carry 1,
        // 2, 3.
        Assert.Equal(Enumerable.Range(1, knights.GetSFSArray("3")!.Size()).Select(place => (long)place), places);

        var refused = player.CodeOf(Protocol.REQUEST_RANK_INFO_LIST, Tab(eRANK_TAB_TYPE.SHRARE));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, refused);
    }

    private static ISFSObject Board(TownPlayer player, eRANK_TAB_TYPE tab) =>
        player.Ask(Protocol.REQUEST_RANK_INFO_LIST, Tab(tab));

    private static WireObject Tab(eRANK_TAB_TYPE tab) => new() { ["1"] = (int)tab };

    /// <summary>
    /// Reduces each listed row to name, stars and place, keeping the order sent, so that one
    /// comparison checks order and content together.
    /// </summary>
    private static List<(string?, long, long)> Rows(ISFSObject reply)
    {
        var rows = reply.GetSFSArray("3")!;
        return
        [
            .. Enumerable
                .Range(0, rows.Size())
                .Select(index => rows.GetSFSObject(index)!)
                .Select(row => (row.GetUtfString("3"), row.GetLong("6"), row.GetLong("7"))),
        ];
    }

    private void GiveStars(params (int Hero, int Stars)[] heroes)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var write = connection.BeginTransaction();
        foreach (var (hero, stars) in heroes)
            ChapterProgress.MarkCleared(write, hero, FirstChapter, stars);

        // Without the commit, disposing the transaction would roll the stars back and the boards
        // would not show them.
        write.Commit();
    }
}
