namespace Aldmere.LocalServer.Tests;

// A raid's run cut short by a stopped server: its start took the action points, and the next start gives them back
// once, however often the server starts again.
public sealed partial class RaidRoomTests
{
    [Fact]
    public void ARunCutShortByAStoppedServerGivesItsActionPointsBackOnceAtTheNextStart()
    {
        var server = new ServerFixture(data.Path, stepped: clock);
        var master = Ready(server, "device-raid-refund", "Dagny");
        var hero = master.HeroInfo().GetInt("1");
        var before = master.HeroInfo().GetInt("2");
        var cost = RaidDataManager.Instance.Get(Raid)!.action_point_cost;
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        master.Raw.Send(Protocol.REQ_RaidEndLoading);
        server.Jump(TimeSpan.FromSeconds(5));
        Assert.Equal([3, 2, 1, 0], master.Received(Protocol.NOTI_RaidStartSync).Select(push => push.GetInt("1")));
        Assert.Equal(before - cost, PointsOf(hero));

        // The server stops before it hears its player go, as a killed one never does.
        server.Dispose();
        master.Dispose();
        for (var start = 1; start <= 2; start++)
        {
            using (new ServerFixture(data.Path, stepped: clock))
                Assert.Equal(before, PointsOf(hero));
        }
    }

    private int PointsOf(int hero)
    {
        var points = 0;
        BesideTheServer.Write(
            data.Path,
            transaction => points = ActionPoints.Of(transaction, Heroes.Find(transaction, hero)!, clock).Points
        );
        return points;
    }
}
