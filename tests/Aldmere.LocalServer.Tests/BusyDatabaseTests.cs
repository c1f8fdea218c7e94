using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A database that another program holds as the server starts is no damaged one: the start says that it waits and
/// serves the same save once the file is free, or past its wait ends with one line and leaves the save as it is.
/// </summary>
public sealed class BusyDatabaseTests : IDisposable
{
    private const string Device = "device-held";
    private const string HeroName = "Wyndra";
    private const long Gold = 77_777;
    private const int Rubies = 5_000;

    // What the server's start must have said by then, on a quiet machine or a busy one.
    private static readonly TimeSpan SayingBound = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(50);

    private readonly TempFolder data = new();
    private readonly TempFolder content = new();

    public BusyDatabaseTests()
    {
        KitRows.Load();
        SaveWithAHero();
    }

    public void Dispose()
    {
        KitRows.Clear();
        content.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// How another program holds the file: a write that bars reading too, a write begun, a read left open, and a read
    /// left open on a file that the program put in its write-ahead journal, which the server takes back to its own.
    /// </summary>
    public static TheoryData<string> Holds =>
        [
            "BEGIN EXCLUSIVE",
            "BEGIN IMMEDIATE",
            "BEGIN; SELECT count(*) FROM heroes",
            "PRAGMA journal_mode = WAL; BEGIN; SELECT count(*) FROM heroes",
        ];

    private string File => Path.Combine(data.Path, Database.FileName);

    [Theory]
    [MemberData(nameof(Holds))]
    public void AStartWaitsWhileTheDatabaseIsHeldAndServesTheSameSave(string hold)
    {
        WaitAtMost(seconds: 60);
        var holder = Hold(hold);
        using var program = new ProgramRun(Options());

        Assert.StartsWith($"Waiting for the database {File}, which another program holds (", program.NextLine());
        holder.Dispose();
        Assert.StartsWith($"The database {File} is free after ", program.NextLine());
        var address = ProgramRun.AddressIn(program.NextLine()!);

        Assert.Equal(HeroName, HeroListed(address));
        Assert.Equal(0, program.Stop());
        Assert.Equal((Gold, Rubies), Money());
        Assert.Equal("", program.Errors);
        Assert.Equal([Database.FileName], DatabaseFiles());
        var log = System.IO.File.ReadAllText(Path.Combine(data.Path, ServerProgram.LogFileName));
        Assert.Contains($"Waiting for the database {File}", log, StringComparison.Ordinal);
        Assert.Contains($"The database {File} is free after", log, StringComparison.Ordinal);
    }

    [Fact]
    public void AStartHeldPastItsWaitEndsWithOneLineAndTheNextServesTheSave()
    {
        WaitAtMost(seconds: 1);
        var before = System.IO.File.ReadAllBytes(File);
        using (Hold("BEGIN EXCLUSIVE"))
        using (var program = new ProgramRun(Options()))
        {
            Assert.StartsWith("Waiting for the database", program.NextLine());
            Assert.Null(program.NextLine());
            Assert.Equal(ServerProgram.CannotStart, program.Ended());
            var said = Assert.Single(program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"The database {File} is held by another program (", said);
            Assert.Contains("database is locked", said, StringComparison.Ordinal);
            Assert.Contains(said, System.IO.File.ReadAllText(Path.Combine(data.Path, ServerProgram.LogFileName)));
        }

        Assert.Equal(before, System.IO.File.ReadAllBytes(File));
        Assert.Equal([Database.FileName], DatabaseFiles());
        using var program2 = new ProgramRun(Options());
        Assert.Equal(HeroName, HeroListed(ProgramRun.AddressIn(program2.NextLine()!)));
    }

    /// <summary>
    /// A start that waits ends as soon as its input does, as when the game that started it has gone, rather than keep
    /// the folder until the file is free; and the file is left as it was.
    /// </summary>
    [Fact]
    public void AStartThatWaitsStopsWhenItsInputEnds()
    {
        WaitAtMost(seconds: 600);
        var before = System.IO.File.ReadAllBytes(File);
        using (Hold("BEGIN EXCLUSIVE"))
        using (var program = new ProgramRun(Options()))
        {
            Assert.StartsWith("Waiting for the database", program.NextLine());

            Assert.Equal(ServerProgram.Stopped, program.Stop());
            Assert.Equal("", program.Errors);
            Assert.Contains(
                "The input ended while the start waited for the database",
                System.IO.File.ReadAllText(Path.Combine(data.Path, ServerProgram.LogFileName)),
                StringComparison.Ordinal
            );
            using var next = FolderLock.TryTake(data.Path, out var refusal, out _);
            Assert.Equal(FolderLock.Refusal.None, refusal);
        }

        Assert.Equal(before, System.IO.File.ReadAllBytes(File));
        Assert.Equal([Database.FileName], DatabaseFiles());
    }

    /// <summary>
    /// A parent that no longer reads the output does not end a start that waits: what the server would say there is
    /// in its log, and it serves the save once the file is free, until its input ends.
    /// </summary>
    [Fact]
    public void AStartThatWaitsWithItsOutputClosedServesTheSave()
    {
        WaitAtMost(seconds: 60);
        var log = Path.Combine(data.Path, ServerProgram.LogFileName);
        var holder = Hold("BEGIN EXCLUSIVE");
        using var program = new ProgramRun(Options(), isOutputClosed: true);
        WaitUntil(program, () => LogSays(log, "Waiting for the database"), "the start to wait");
        holder.Dispose();

        WaitUntil(program, () => LogSays(log, "Listening at "), "the server to listen");
        var listening = System.IO.File.ReadAllText(log).Split("Listening at ")[1];
        var address = ServerAddress.Parse(listening[..listening.IndexOf(',', StringComparison.Ordinal)])!;

        Assert.Equal(HeroName, HeroListed(address));
        Assert.Equal(ServerProgram.Stopped, program.Stop());
        Assert.Equal("", program.Errors);
        Assert.Equal((Gold, Rubies), Money());
    }

    private static bool LogSays(string log, string text) =>
        System.IO.File.Exists(log) && System.IO.File.ReadAllText(log).Contains(text, StringComparison.Ordinal);

    /// <summary>
    /// Waits for what the log should say while the program runs, for as long as its bound leaves, less what a busy
    /// machine kept the program waiting for a processor; a program that ends meanwhile fails it.
    /// </summary>
    private static void WaitUntil(ProgramRun program, Func<bool> isOver, string what)
    {
        bool IsSaid()
        {
            if (isOver())
                return true;

            if (program.HasEnded)
                Assert.Fail($"{what} did not come: the server ended with {program.Ended()}, saying {program.Errors}");

            Thread.Sleep(LookEvery);
            return false;
        }

        Assert.True(
            program.Within(SayingBound, IsSaid),
            $"{what} did not come in the {SayingBound.TotalSeconds} s that the server had"
        );
    }

    private ServerOptions Options() =>
        new()
        {
            DataFolder = data.Path,
            ContentFolder = content.Path,
            LoadTables = false,
        };

    private void WaitAtMost(int seconds) =>
        content.Write(BusyDatabaseRules.FileName, $"name,value\nbusy_wait_seconds,{seconds}\n");

    private void SaveWithAHero()
    {
        using (var server = new ServerFixture(data.Path))
        using (var player = new TownPlayer(server.Address, Device))
            player.Create(HeroName);

        using var connection = Connect();
        using var money = connection.CreateCommand();
        money.CommandText = "UPDATE heroes SET gold = $gold, ruby = $ruby";
        money.Parameters.AddWithValue("$gold", Gold);
        money.Parameters.AddWithValue("$ruby", Rubies);
        money.ExecuteNonQuery();
    }

    /// <summary>A second connection to the file, as another program opens it, holding it as the statement leaves it.</summary>
    private SqliteConnection Hold(string statement)
    {
        var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
        return connection;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        return connection;
    }

    private (long Gold, int Rubies) Money()
    {
        using var connection = Connect();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT gold, ruby FROM heroes";
        using var row = read.ExecuteReader();
        Assert.True(row.Read(), "the hero is gone");
        return (row.GetInt64(0), row.GetInt32(1));
    }

    private static string HeroListed(ServerAddress server)
    {
        using var player = new TownPlayer(server, Device);
        var list = player.Ask(Protocol.CHARACTER_LIST);
        Assert.Equal(ResultCode.SUCCESS.Key, list.GetInt(Response.ResultCodeKey));
        return list.GetSFSArray("1")!.GetSFSObject(0)!.GetUtfString("3")!;
    }

    /// <summary>The files of the data folder that belong to the database, its journal and anything set aside.</summary>
    private string[] DatabaseFiles() =>
        [.. Directory.GetFiles(data.Path, Database.FileName + "*").Select(Path.GetFileName).Order()!];
}
