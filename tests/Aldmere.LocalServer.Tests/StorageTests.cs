namespace Aldmere.LocalServer.Tests;

public sealed class StorageTests
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS notes (text TEXT NOT NULL)";

    [Fact]
    public void WorkThatThrowsLeavesNothingBehind()
    {
        using var database = new Database(folder: null, [Schema]);

        Assert.Throws<InvalidOperationException>(() =>
            database.Run(data =>
            {
                data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", "half done"));
                throw new InvalidOperationException("The handler failed.");
            })
        );
        database.Run(data => data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", "whole")));

        var count = database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM notes")!);
        Assert.Equal(1, count);
    }

    [Fact]
    public void EveryCommitIsWholeAndOnTheDiskBeforeTheServerAnswers()
    {
        const long Full = 2;
        using var folder = new TempFolder();
        using var database = new Database(folder.Path, [Schema]);

        Assert.Equal(Full, database.Run(data => (long)data.Scalar("PRAGMA synchronous")!));
        Assert.Equal("delete", database.Run(data => (string?)data.Scalar("PRAGMA journal_mode")));
    }

    [Fact]
    public void AValueNeverBecomesPartOfTheStatement()
    {
        using var database = new Database(folder: null, [Schema]);
        const string Hostile = "x'); DROP TABLE notes; --";

        database.Run(data => data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", Hostile)));

        Assert.Equal(Hostile, database.Run(data => (string?)data.Scalar("SELECT text FROM notes")));
    }

    [Fact]
    public void WithoutBuiltTablesTheVersionRequestFailsAndIsLogged()
    {
        using var content = new TempFolder();
        using var server = ServerHost.Start(new ServerOptions { ContentFolder = content.Path, LoadTables = false });
        using var client = new RawClient(server.Address);
        client.EnterGame(RawClient.GuestGrant(server.Address));

        client.Send(Protocol.RESOURCE_VERSION);

        Assert.Equal(1, client.CountOf(Protocol.RESOURCE_VERSION));
        Assert.Equal(ResultCode.FAIL.Key, client.Last(Protocol.RESOURCE_VERSION).GetInt(Response.ResultCodeKey));
        Assert.Contains(server.Log.Recent, line => line.Contains("No tables are built", StringComparison.Ordinal));
    }
}
