/*
 * Runs a server once to make a real database, closes it, and starts another on the same folder,
 * with the file either damaged in between or left alone. The checks then look at what the host
 * says it set aside, at the copy kept beside the database and at whether a guest can still log in.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>A damaged database is set aside with one line at start, never opened as a new world in its place.</summary>
public sealed class DatabaseCheckTests
{
    [Theory]
    [InlineData("empty", "is empty")]
    [InlineData("garbage", "cannot be read")]
    [InlineData("torn", "cannot be read")]
    public void ADamagedDatabaseIsKeptAsideAndTheServerStartsANewOne(string damage, string said)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, Database.FileName);
        // The server must be closed before the file is read and overwritten, so that it no longer
        // writes to it.
        using (var server = new ServerFixture(data.Path))
            RawClient.GuestGrant(server.Address);

        var whole = File.ReadAllBytes(file);
        // The garbage wraps at 256 and starts 0, 7, 14, which is no SQLite header. The torn file
        // keeps its valid header but loses the second half of its pages.
        var damaged = damage switch
        {
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 7))],
            _ => whole[..(whole.Length / 2)],
        };
        File.WriteAllBytes(file, damaged);

        using var restarted = new ServerFixture(data.Path);

        Assert.Contains(said, restarted.Host.SetAsideDatabase, StringComparison.Ordinal);
        Assert.Contains(restarted.Host.Log.Recent, line => line == restarted.Host.SetAsideDatabase);
        // The copy must match the damaged bytes exactly, since it is all that is left to recover
        // from.
        Assert.Equal(damaged, File.ReadAllBytes(file + DatabaseCheck.DamagedSuffix));
        Assert.Equal("login", LoginResult(restarted));
    }

    [Fact]
    public void AWholeDatabaseIsOpenedAsItIs()
    {
        using var data = new TempFolder();
        using (var server = new ServerFixture(data.Path))
            RawClient.GuestGrant(server.Address);

        using var restarted = new ServerFixture(data.Path);

        Assert.Null(restarted.Host.SetAsideDatabase);
        Assert.False(File.Exists(Path.Combine(data.Path, Database.FileName + DatabaseCheck.DamagedSuffix)));
    }

    private static string LoginResult(ServerFixture server)
    {
        using var client = new RawClient(server.Address);
        client.EnterGame(RawClient.GuestGrant(server.Address));
        return client.Events.Last();
    }
}
