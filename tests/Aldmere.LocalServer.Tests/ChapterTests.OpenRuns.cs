/*
 * Enters more chapters than an account may keep open, then counts the stored runs and tries the
 * oldest and newest tokens to see which survived.
 */
namespace Aldmere.LocalServer.Tests;

// An account's runs entered and never settled: a few are kept, and a new entry closes the oldest.
public sealed partial class ChapterTests
{
    [Fact]
    public void ANewEntryClosesTheAccountsOldestUnsettledRun_SoEntriesNeverSettledDoNotPileUp()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-open-runs");
        var hero = player.EnterTown("Rowan");
        // Twenty entries beyond the limit force closures, and ToList sends them all now, in order,
        // so the first token is the oldest.
        var tokens = Enumerable
            .Range(0, RunBook.MostOpenPerAccount + 20)
            .Select(_ => player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)).GetUtfString("3")!)
            .ToList();

        long kept = 0;
        BesideTheServer.Write(
            data.Path,
            read => kept = (long)read.Scalar("SELECT COUNT(*) FROM judged_runs WHERE hero = $hero", ("$hero", hero))!
        );
        // Counted before any run is settled, as settling could change the number.
        Assert.Equal(RunBook.MostOpenPerAccount, kept);
        Assert.NotEqual(ResultCode.SUCCESS.Key, CodeOf(Won(server, player, tokens[0])));
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Won(server, player, tokens[^1])));
    }
}
