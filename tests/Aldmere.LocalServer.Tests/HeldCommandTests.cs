using System.Diagnostics;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A running server whose database another program holds: a command that needs the file is answered within its wait
/// that the server is busy, changing nothing and logging one line; one that needs nothing of it goes on; and the same
/// command goes through once the file is free.
/// </summary>
public sealed class HeldCommandTests : IDisposable
{
    /// <summary>
    /// Far longer than a command's wait of a few seconds, even on a machine loaded far past its cores, and half what a
    /// start waits for a held file, which a command that waited as a start does would take.
    /// </summary>
    private static readonly TimeSpan LongestAnswer = BusyDatabaseRules.Default.Bound / 2;

    private static readonly WireObject Adventure = new() { ["1"] = (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE };

    private readonly TempFolder data = new();

    public HeldCommandTests() => KitRows.Load();

    public void Dispose()
    {
        KitRows.Clear();
        data.Dispose();
    }

    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void ACommandThatMeetsTheFileHeldIsAnsweredBusyAndGoesThroughOnceItIsFree(string hold)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-held-command");
        var hero = player.EnterTown("Edda");

        using (HeldFile.Hold(data.Path, hold))
        {
            var asked = Stopwatch.GetTimestamp();
            Assert.Equal(HeldDatabase.Code.Key, player.CodeOf(Protocol.TUTORIAL_START, Adventure));
            Assert.True(
                Stopwatch.GetElapsedTime(asked) < LongestAnswer,
                $"the answer took {Stopwatch.GetElapsedTime(asked)}, as long as a start waits"
            );
            Assert.Equal(1, Step(player, hero));
        }

        var command = $"Command {Protocol.TUTORIAL_START.Key} of account {AccountOf(hero)} ";
        var said = Assert.Single(server.Host.Log.Recent, line => line.StartsWith(command, StringComparison.Ordinal));
        Assert.StartsWith($"{command}found the database held by another program (SQLite Error 5: ", said);
        Assert.EndsWith("): answered that the server is busy.", said);
        Assert.False(TutorialBits.IsFinished(player.HeroInfo().GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_START, Adventure));
        Assert.True(TutorialBits.IsFinished(player.HeroInfo().GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));
    }

    /// <summary>A step in the town, which the server keeps in memory only: the echoes that came to its walker.</summary>
    private static int Step(TownPlayer player, int hero)
    {
        var step = new WireObject { ["5"] = false, ["i"] = hero };
        foreach (var key in new[] { "1", "2", "3", "4" })
            step.PutFloatArray(key, [1f, 2f]);

        player.Raw.Send(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, step);
        return player.Received(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM).Count;
    }

    private long AccountOf(int hero)
    {
        long account = 0;
        BesideTheServer.Write(data.Path, read => account = LocalServer.Heroes.Find(read, hero)!.AccountId);
        return account;
    }
}
