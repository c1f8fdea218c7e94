namespace Aldmere.LocalServer.Tests;

/// <summary>A write that the disk refuses is answered with its code, changes nothing and leaves the server serving.</summary>
public sealed class StorageFailureTests
{
    /// <summary>
    /// The database cannot make its journal while a folder stands where the journal goes, as when the disk is full:
    /// every write fails, while reads go on.
    /// </summary>
    private static string BlockWrites(string dataFolder) =>
        Directory.CreateDirectory(Path.Combine(dataFolder, Database.FileName + "-journal")).FullName;

    [Fact]
    public void ACommandWhoseWriteFailsGetsTheStorageCodeAndChangesNothing()
    {
        using var data = new TempFolder();
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-full-disk");
        var change = new WireObject { ["1"] = true, ["2"] = false };
        Assert.True(UserInfo(player).GetBool("8"));

        var blocked = BlockWrites(data.Path);
        var refused = player.CodeOf(Protocol.OPTION_CHANGE, change);
        Directory.Delete(blocked);

        Assert.Equal(StorageFailure.Code.Key, refused);
        Assert.True(UserInfo(player).GetBool("8"), "the refused change was kept");
        Assert.Contains(server.Host.Log.Recent, line => line.Contains("was not kept", StringComparison.Ordinal));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.OPTION_CHANGE, change));
        Assert.False(UserInfo(player).GetBool("8"));
    }

    /// <summary>
    /// A sign-in that the disk cannot keep is refused with the storage's code, whose text says why, and the same
    /// sign-in goes through once the disk has room again.
    /// </summary>
    [Fact]
    public void ASignInOnAFullDiskIsToldSoAndSignsInOnceThereIsRoom()
    {
        using var data = new TempFolder();
        using var server = new ServerFixture(data.Path);
        var blocked = BlockWrites(data.Path);
        using (var auth = new RawClient(server.Address))
        {
            auth.LogIn("device-disk-sign-in", "", ConnectionManager.AuthZone, new WireObject { ["5"] = GuestKind });
            Directory.Delete(blocked);
            Assert.Contains($"refused {StorageFailure.Code.Key}", auth.Events);
        }

        using var player = new TownPlayer(server.Address, "device-disk-sign-in");
        Assert.True(player.EnterTown("Edda") > 0);
    }

    private const byte GuestKind = (byte)AuthLoginType.GUEST_LOGIN;

    private static ISFSObject UserInfo(TownPlayer player) =>
        player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("1")!;
}
