/*
 * Hands refused answers straight to the team room's handlers, then checks the request guard they
 * release or the events they raise.
 */
namespace Aldmere.Tests;

/// <summary>The team room's pushes: a refused bot answer lets the room go on, and an un-ready ends the matching.</summary>
public sealed class TeamRoomPushTests : PlayerStateTest
{
    private static Response Refusal(ResultCode code) => new(new WireObject { [Response.ResultCodeKey] = code.Key });

    public static TheoryData<string> BotAnswers => new() { "add", "remove" };

    [Theory]
    [MemberData(nameof(BotAnswers))]
    public void A_refused_bot_answer_clears_the_rooms_guard_so_that_its_player_is_not_held_in_it(string answer)
    {
        // The guard is raised beforehand, so finding it down shows that the handler lowered it.
        State.PvP.IsReqPvPInOut = true;

        if (answer == "add")
            NetworkManager.Instance.ReceivePvp3WaitingRoomAddBot(Refusal(ResultCode.NOT_OWNER));
        else
            NetworkManager.Instance.ReceivePvp3WaitingRoomRemoveBot(Refusal(ResultCode.NOT_EXISTS));

        Assert.False(State.PvP.IsReqPvPInOut);
    }

    [Fact]
    public void An_unready_ends_the_matching_and_only_tells_the_room()
    {
        // Blocking inside the callback keeps Hear listening until the handler's task has ended.
        var heard = Hear(() =>
            NetworkManager.Instance.ReceivePvp3MatchingResult(Refusal(ResultCode.UNREADY)).GetAwaiter().GetResult()
        );

        // Comparing the whole list also rules out any further event, such as an alert.
        Assert.Equal(["NOTI_PvP3_MatchingResult"], heard);
    }
}
