using AldNet.GuildWar;

namespace Aldmere.Tests;

/// <summary>The war map's state comment reads the game's own texts, never a placeholder.</summary>
public sealed class GuildWarMapCommentTests : BuiltContent
{
    [Theory]
    [InlineData(RoomState.ACCESSIBLE, "The war room is open")]
    [InlineData(RoomState.PROGRESSION, "In progress")]
    [InlineData(RoomState.END, "Ended")]
    [InlineData(RoomState.WAITING, "")]
    public void EachStateOfTheWarRoomSaysItselfInWords(RoomState state, string said)
    {
        var map = Add<GuildWarsMapManager>();
        map.LblBattleState = Add<Label>();

        map.SetBattleStateComment(state);

        Assert.Equal(said, map.LblBattleState.Text);
    }
}
