using Aldmere.LocalServer;

namespace Aldmere.Journeys;

// A scuffle's result asked for again once its hero has gone on: the result of the match it left is told again while
// it is still at that match, never once it seeks the next.
internal static partial class RoomAttacks
{
    /// <summary>
    /// The hero enters a scuffle and leaves it, which tells its loss; asking again tells it again. Then it proposes for
    /// the next scuffle and asks once more while it waits: the older match's result must not be told. The hero is
    /// raised to the scuffle's level for it, and put back.
    /// </summary>
    private static void StaleScuffleResult(Visitor raider)
    {
        var level = EconomyAttacks.Count($"SELECT level FROM heroes WHERE id = {raider.Hero}");
        SetLevel(raider.Hero, ScuffleLevel);
        try
        {
            raider.Forget();
            if (raider.CodeOf(Protocol.REQ_ScufflesPropose) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException($"the scuffle's proposal was refused: {raider.Said}");

            Wait(ScuffleGathering);
            var room =
                raider.Received(Protocol.NOTI_ScufflesStart).LastOrDefault()?.GetInt("1")
                ?? throw new InvalidOperationException("the proposal began no match");
            raider.CodeOf(Protocol.REQ_ScufflesRoomEntrance, new() { ["1"] = room });
            raider.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT);
            raider.Client.Send(Protocol.REQ_ScufflesResult.Key, new WireObject());
            raider.Ask(Protocol.REQ_ScufflesRecords);
            var atTheMatch = raider.Received(Protocol.NOTI_ScufflesResult).Count;

            if (raider.CodeOf(Protocol.REQ_ScufflesPropose) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException($"the next scuffle's proposal was refused: {raider.Said}");

            raider.Forget();
            raider.Client.Send(Protocol.REQ_ScufflesResult.Key, new WireObject());
            raider.Ask(Protocol.REQ_ScufflesRecords);
            var stale = raider.Received(Protocol.NOTI_ScufflesResult).Count;
            raider.CodeOf(Protocol.REQ_ScufflesProposeCancel);
            Wait(Scuffles.CancelCoolDown);
            if (atTheMatch != 2)
                throw new InvalidOperationException($"the match left was told {atTheMatch} times, not twice");

            if (stale > 0)
                throw new InvalidOperationException("a hero seeking the next scuffle was told the result of the last");
        }
        finally
        {
            SetLevel(raider.Hero, (int)level);
        }
    }
}
