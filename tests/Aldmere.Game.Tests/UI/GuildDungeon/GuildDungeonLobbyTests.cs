/*
 * Runs the lobby on a season already over and counts the event it raises. The listener state must
 * be current before the lobby starts, and the count is static so that the listener can reach it.
 */
using AldNet.GuildDungeon;

namespace Aldmere.Tests.UI.GuildDungeon;

/// <summary>The lobby's clock at the season's end: the word that the season is being tallied goes out once a list.</summary>
public sealed class GuildDungeonLobbyTests : SceneTest
{
    private static int told;

    public GuildDungeonLobbyTests()
    {
        // The static count outlives a test instance, so each one starts it again.
        told = 0;
        Add<ResManager>();
        UIStateManager.Instance.SetNextState(typeof(Listener));
        Frames(1);
    }

    [Fact]
    public void TheSeasonsEndIsToldOnceForEachList_NotEveryFrame()
    {
        VData.Instance.GuildDungeon.GDungeonList = new GuildDungeonList
        {
            ExpireDate = ServerTime.UtcNow.AddSeconds(-1),
        };
        var lobby = Add<GuildDungeonManager>();
        lobby.LblRemain = Add<Label>();
        lobby.Init(0);

        Frames(5);
        Assert.Equal(1, told);

        // A received list lets the word go out once more, even with the same expiry.
        lobby.OnListReceived();
        Frames(5);
        Assert.Equal(2, told);
    }

    private sealed class Listener : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            if (msg.Msg == "CalcGuildDungeonSeason")
                told++;
        }
    }
}
