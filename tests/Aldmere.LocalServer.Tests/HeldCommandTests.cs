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

    /// <summary>
    /// A wait that no short hold comes near, so that a command still waiting when the hold ends finds the file free
    /// within it on any machine, and one that waits it whole for the other program is plainly seen.
    /// </summary>
    private const int LongCommandWait = 10;

    /// <summary>Each way another program holds the file, for a short while and for nearly a command's usual wait.</summary>
    public static TheoryData<string, int> ShortHolds
    {
        get
        {
            var holds = new TheoryData<string, int>();
            foreach (var hold in HeldFile.Holds)
            {
                foreach (var milliseconds in new[] { 300, 1000, 1700 })
                    holds.Add(hold, milliseconds);
            }

            return holds;
        }
    }

    /// <summary>
    /// A command that meets the file held by a transaction that another program then ends goes through as soon as the
    /// file is free, whatever that program held: a command that read first keeps no read of its own while it waits to
    /// write, which would keep the other program from ending its transaction until the command gave up.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortHolds))]
    public void ACommandThatMeetsAShortHoldGoesThroughOnceTheOtherProgramEndsIt(string hold, int milliseconds)
    {
        var storage = $"name,value\ncommand_busy_wait_seconds,{LongCommandWait}\n";
        using var server = new ServerFixture(
            data.Path,
            files: new Dictionary<string, string> { [BusyDatabaseRules.FileName] = storage }
        );
        using var player = new TownPlayer(server.Address, "device-short-hold");
        player.EnterTown("Sigrun");

        var holder = HeldFile.Hold(data.Path, hold);
        var ending = new Thread(() =>
        {
            Thread.Sleep(milliseconds);
            HeldFile.End(holder);
        });
        ending.Start();
        var code = player.CodeOf(Protocol.TUTORIAL_START, Adventure);
        ending.Join();

        Assert.Equal(ResultCode.SUCCESS.Key, code);
        Assert.True(TutorialBits.IsFinished(player.HeroInfo().GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));
        Assert.DoesNotContain(
            server.Host.Log.Recent,
            line => line.Contains("held by another program", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A sign-in that meets the file held is refused with the busy code, whose text says to try again, and one line
    /// in the log without a trace; the same sign-in goes through once the file is free.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void ASignInThatMeetsTheFileHeldIsToldTheServerIsBusyAndSignsInOnceItIsFree(string hold)
    {
        using var server = new ServerFixture(data.Path);
        using (HeldFile.Hold(data.Path, hold))
        using (var auth = new RawClient(server.Address))
        {
            var guest = new WireObject { ["5"] = (byte)AuthLoginType.GUEST_LOGIN };
            auth.LogIn("device-held-sign-in", "", ConnectionManager.AuthZone, guest);
            Assert.Contains($"refused {HeldDatabase.Code.Key}", auth.Events);
        }

        var said = Assert.Single(
            server.Host.Log.Recent,
            line => line.StartsWith("The login of ", StringComparison.Ordinal)
        );
        Assert.EndsWith("): answered that the server is busy.", said);
        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        using var player = new TownPlayer(server.Address, "device-held-sign-in");
        Assert.True(player.EnterTown("Ragna") > 0);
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
