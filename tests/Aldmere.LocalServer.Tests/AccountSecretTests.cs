using System.Text;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>The server keeps a guest's device credential only as its hash, and finds accounts kept before in clear.</summary>
public sealed class AccountSecretTests
{
    private const string Device = "3f9a0c7e51d24b8690ab12cd34ef5678";

    [Fact]
    public void AGuestsCredentialIsNowhereInTheDatabase()
    {
        using var data = new TempFolder();
        using (var server = new ServerFixture(data.Path))
            RawClient.GuestGrant(server.Address, Device);

        var file = File.ReadAllBytes(Path.Combine(data.Path, Database.FileName));
        Assert.Equal(-1, file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(Device)));
    }

    /// <summary>
    /// An account kept under the credential in clear, or under the first ten digits that signed it in before; only a
    /// whole device id is looked for by its first digits, so no other name can reach an account of one.
    /// </summary>
    [Theory]
    [InlineData(Device)]
    [InlineData("3f9a0c7e51")]
    public void AGuestKeptTheOlderWayIsTheSameAccountAndIsKeptAsAHashFromThen(string keptAs)
    {
        using var data = new TempFolder();
        using (new ServerFixture(data.Path)) { }

        using (var connection = Open(data.Path))
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO accounts (kind, login_name, game_key) VALUES ($kind, $device, 'pold')";
            insert.Parameters.AddWithValue("$kind", (int)AuthLoginType.GUEST_LOGIN);
            insert.Parameters.AddWithValue("$device", keptAs);
            insert.ExecuteNonQuery();
        }

        using (var server = new ServerFixture(data.Path))
            Assert.Equal("pold", RawClient.GuestGrant(server.Address, Device).GameKey);

        using var reading = Open(data.Path);
        using var check = reading.CreateCommand();
        check.CommandText = "SELECT login_name FROM accounts WHERE game_key = 'pold'";
        Assert.Equal(Secrets.HashToken(Device), (string)check.ExecuteScalar()!);
    }

    private static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)};Pooling=false");
        connection.Open();
        return connection;
    }
}
