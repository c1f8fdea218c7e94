using AldNet.GuildWar;

namespace Aldmere.Tests;

/// <summary>The board that says the war room is open: once for each state of the war, and never over its result.</summary>
public sealed class GuildWarSignBoardTests : BuiltContent
{
    private const int OwnGuild = 7;
    private const int OtherGuild = 9;
    private const int RoomOpenText = 7593;

    [Fact]
    public void TheOpenRoomIsAnnouncedOnceForEachStateAndTakenDownWhenTheWarEnds()
    {
        AddUIRoot();
        VData.Instance.UserData.GetActor().ShortGuildInfo = new CShortGuildInfo { m_guildID = OwnGuild };
        var boards = SignBoardManager.Instance;
        var words = RoomOpenText.ToText(eSTRING_TYPE.UI);
        int Raised() =>
            boards.SignBoardDataQueue.Count(board => board.m_contents == words)
            + (boards.SignBoard?.Shown?.m_contents == words ? 1 : 0);

        Push(RoomState.ACCESSIBLE);
        Assert.Equal(1, Raised());
        Push(RoomState.ACCESSIBLE);
        Assert.Equal(1, Raised());
        Push(RoomState.PROGRESSION);
        Push(RoomState.PROGRESSION);
        Assert.Equal(2, Raised());

        Push(RoomState.END);
        Assert.Equal(0, Raised());
        Assert.False(boards.SignBoard?.IsShow);
    }

    /// <summary>The war's state pushed as the server pushes it, a second before the war's start.</summary>
    private static void Push(RoomState state)
    {
        GuildWarsStateManager.Instance.OnNotiGuildWarDeclaration(
            new GuildWarDeclarationPacket
            {
                attacker_guild_id = OwnGuild,
                defender_guild_id = OtherGuild,
                state = (int)state,
                remain_time = 1000,
            }
        );
        Frames(2);
    }
}
