/*
 * Sends results that disagree with what the server recorded of a run, and checks which are
 * refused, which stand and which are cut down. Each test enters a chapter for a token, usually
 * starts it, moves the server's stepped clock and then sends the result under that token. The
 * clock must move between start and result, since the play time claimed is weighed against the
 * time that passed on the server.
 */
namespace Aldmere.LocalServer.Tests;

// The server judges a won run by what it saw of it: its start, its time, its revivals and its kills.
public sealed partial class ChapterTests
{
    /// <summary>
    /// This key and StarsKey are both "1" but lie at different depths: the first finds the result
    /// object in the reply, the second the stars inside that object.
    /// </summary>
    private const string ChapterResultKey = "1";
    private const string StarsKey = "1";
    private const string PickedUpKey = "4";
    private const string LevelKey = "30";

    /// <summary>A result that the server cannot have seen played is refused and pays nothing.</summary>
    [Theory]
    [InlineData("never started", false, RunSeconds, RunSeconds)]
    [InlineData("longer than the server saw", true, 10, RunSeconds)]
    [InlineData("faster than the least clear time", true, RunSeconds, 1)]
    [InlineData("a negative play time", true, RunSeconds, -1)]
    public void AResultTheServerDidNotSeePlayedIsRefused(
        string why,
        bool isStarted,
        int secondsSeen,
        int secondsClaimed
    )
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-forger");
        player.EnterTown("Mallow");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        // Skipping the start leaves a run with a valid token and enough time passed, so the
        // missing start is the only thing wrong with it.
        if (isStarted)
            player.Ask(Protocol.START_SINGLE_CHAPTER);

        server.Jump(TimeSpan.FromSeconds(secondsSeen));
        // Play time is sent in hundredths of a second, so a claim of 1 second goes out as 100 and
        // the negative case as -100.
        var forged = Result(token, cleared: true, playTime: secondsClaimed * 100);

        Assert.True(
            ResultCode.INVALID_CHAPTER_ID.Key == player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER, forged),
            $"a result {why} was paid"
        );
        // A level still at 1 shows that no experience was paid enough to raise it, and the log
        // line shows that the refusal was recorded.
        Assert.Equal(1, player.HeroInfo().GetInt(LevelKey));
        Assert.Contains(server.Host.Log.Recent, line => line.Contains("was refused", StringComparison.Ordinal));
        // A second result under the same token is refused as well, so a rejected claim cannot be
        // followed by a corrected one.
        Assert.Equal(
            ResultCode.INVALID_CHAPTER_ID.Key,
            player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER, Result(token, cleared: true))
        );
    }

    /// <summary>At full speed-up the battle's clock runs twice the server's, and that is still a fair clear.</summary>
    [Fact]
    public void AClearAtFullSpeedUpStandsWithTheClientsTime()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-fast");
        player.EnterTown("Briar");
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        server.Jump(TimeSpan.FromSeconds(RunSeconds));

        // The claim is exactly double the time that the clock moved, the upper edge of what full
        // speed-up can give.
        var twiceAsLong = Result(token, cleared: true, playTime: RunSeconds * 2 * 100);
        var reply = player.Ask(Protocol.RESULT_SINGLE_CHAPTER, twiceAsLong);

        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(reply));
        Assert.Equal(3, reply.GetSFSObject(ChapterResultKey)!.GetInt(StarsKey));
    }

    /// <summary>Stars count the revivals that the server sold, and gold only what the run's kills could drop.</summary>
    [Fact]
    public void RevivalsAndGoldAreTheServersOwnCount()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-count");
        player.EnterTown("Heath");
        var chapter = MapChapterDataManager.Instance.Get(FirstChapter)!;
        var roster = ChapterRoster.MonstersOf(chapter);
        var monster = roster.First(id => ChapterRoster.MostGoldOf(chapter, id) > 0);
        // The stranger does drop gold but is not in this chapter's roster, so only the roster
        // check can keep its gold out of the sum.
        var stranger = MobDataManager.Instance.EntireItems.First(row =>
            row.gold_drop_rate > 0 && !roster.Contains(row.id)
        );
        var mostGold = ChapterRoster.MostGoldOf(chapter, monster);
        var token = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        // One revival takes the clear from three stars to two.
        player.Ask(Protocol.CHARACTER_REVIVAL);
        player.Ask(Protocol.KILL_CHECK, new() { ["2"] = monster });
        player.Ask(Protocol.KILL_CHECK, new() { ["2"] = stranger.id });
        server.Jump(TimeSpan.FromSeconds(RunSeconds));

        // The claimed gold is far above what one counted kill allows, so the reply must show
        // mostGold: neither the claim nor anything for the stranger.
        var claim = Result(token, cleared: true, gold: 99_999);
        var reply = player.Ask(Protocol.RESULT_SINGLE_CHAPTER, claim).GetSFSObject(ChapterResultKey)!;

        Assert.Equal((2, mostGold), (reply.GetInt(StarsKey), reply.GetInt(PickedUpKey)));
    }

    [Fact]
    public void ARunNeverSettledIsDroppedAfterADay()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-stale");
        player.EnterTown("Teasel");
        var stale = player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!;
        player.Ask(Protocol.START_SINGLE_CHAPTER);
        // One minute beyond the keeping time puts the run clearly past the limit instead of on its
        // edge.
        server.Jump(RunBook.KeptFor + TimeSpan.FromMinutes(1));

        // The player enters once more before the old token is tried, so the refusal is checked
        // with a newer run open beside it.
        player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter));

        Assert.Equal(
            ResultCode.INVALID_CHAPTER_ID.Key,
            player.CodeOf(Protocol.RESULT_SINGLE_CHAPTER, Result(stale, cleared: true))
        );
    }
}
