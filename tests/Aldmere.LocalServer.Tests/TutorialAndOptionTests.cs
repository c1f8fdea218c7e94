namespace Aldmere.LocalServer.Tests;

/// <summary>What the server keeps of a hero's tutorials and an account's options, across a join and a restart.</summary>
public sealed class TutorialAndOptionTests : IDisposable
{
    private readonly TempFolder data = new();

    public TutorialAndOptionTests() => KitRows.Load();

    public void Dispose()
    {
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void AStartedTutorialIsStoredUntilItIsFinished()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-tutorial");
        var adventure = new WireObject { ["1"] = (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE };
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.TUTORIAL_START, adventure));
        player.EnterTown("Edda");

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_START, adventure));
        var started = player.HeroInfo();
        Assert.True(TutorialBits.IsFinished(started.GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));
        Assert.False(TutorialBits.IsFinished(started.GetLong("42"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, adventure));
        var finished = player.HeroInfo();
        Assert.False(TutorialBits.IsFinished(finished.GetLong("46"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));
        Assert.True(TutorialBits.IsFinished(finished.GetLong("42"), eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE));

        var unknown = new WireObject { ["1"] = 99 };
        Assert.Equal(ResultCode.NOT_EXISTS_TUTORIAL_STEP.Key, player.CodeOf(Protocol.TUTORIAL_FINISH, unknown));
    }

    [Fact]
    public void TheInvitationOptionsOutliveARestart()
    {
        using (var server = new ServerFixture(data.Path))
        using (var player = new TownPlayer(server.Address, "device-options"))
        {
            Assert.True(UserInfo(player).GetBool("8"));
            var change = new WireObject { ["1"] = true, ["2"] = false };
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.OPTION_CHANGE, change));
        }

        using var restarted = new ServerFixture(data.Path);
        using var again = new TownPlayer(restarted.Address, "device-options");
        var user = UserInfo(again);
        Assert.True(user.GetBool("7"));
        Assert.False(user.GetBool("8"));
    }

    private static ISFSObject UserInfo(TownPlayer player) =>
        player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("1")!;
}
