/*
 * Carries a friend request from asking to its end, and ends friendships. A request is one row from
 * asker to target: Ask adds it after its checks, Accept turns it into a friendship, and Refuse and
 * Withdraw delete it from the receiver's and the sender's side. Each command replies to its caller
 * and then pushes the news to the other hero. Residents answer by timer instead: Ask, or
 * AnswerWaitingRequests for stored requests, schedules ResidentAnswers, so the timers and the
 * database must be set before these run.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Asking, accepting, refusing and withdrawing friend requests, and ending a friendship.</summary>
public sealed partial class Friends
{
    /// <summary>How long a resident takes to accept a friend request, on the server's clock.</summary>
    public static readonly TimeSpan ResidentAnswerTime = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Holds for both sides of a friendship, as RoomRefusal checks each hero against it.
    /// </summary>
    private static int MostFriends => BasisType.FriendMaxCount.GetInt();

    /// <summary>
    /// One limit serves two counts: the requests the asker has sent today and those the target has
    /// received today.
    /// </summary>
    private static int MostRequestsADay => BasisType.DailyFriendRequestSendMaxCount.GetInt();

    private void Ask(CommandContext context, Hero hero)
    {
        var targetId = context.Parameters.GetInt("1");
        // An unknown id passes this check and is refused by AskRefusal below.
        if (Heroes.Find(context.Data, targetId) is { } own && own.AccountId == hero.AccountId)
        {
            context.Fail(ResultCode.NOT_ALLOW_CHOOSING_MYSELF);
            return;
        }

        if (AskRefusal(context.Data, hero, targetId) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        // Not null here, because AskRefusal gives NOT_EXISTS for a hero that can't be found.
        var target = Heroes.Find(context.Data, targetId)!;
        FriendRecords.AddRequest(context.Data, hero.Id, target.Id, Now);
        // Both counts rise only once a request has passed the checks. Nothing lowers them, so a
        // request that is withdrawn or refused still uses up the day's allowance on both sides.
        FriendRecords.CountDaily(context.Data, hero.Id, FriendDailyKind.RequestsSent, Today);
        FriendRecords.CountDaily(context.Data, target.Id, FriendDailyKind.RequestsReceived, Today);
        context.Reply(new() { ["1"] = FriendCards.Request(context.Data, lobby, hero.Id, target, Now) });
        var asked = new WireObject
        {
            ["1"] = target.Id,
            ["2"] = hero.Id,
            ["3"] = hero.Name,
        };
        context.PushToHero(lobby, target.Id, Protocol.NOTI_FRIEND_REQUEST, asked);
        // The callback works from ids and not from this command's transaction, as it runs later.
        // ResidentAnswers then looks the request up again.
        if (Residents.IsResident(context.Data, target.Id))
            timers!.After(ResidentAnswerTime, () => ResidentAnswers(hero.Id, target.Id));
    }

    /// <summary>Why the hero may not ask the target, or null when it may.</summary>
    private ResultCode? AskRefusal(SqliteTransaction data, Hero hero, int targetId)
    {
        if (Heroes.Find(data, targetId) is null)
            return ResultCode.NOT_EXISTS;

        // A block in either direction gets the same answer as a missing hero, so the reply does
        // not reveal the block.
        if (FriendRecords.IsBlocked(data, hero.Id, targetId) || FriendRecords.IsBlocked(data, targetId, hero.Id))
            return ResultCode.NOT_EXISTS;

        // A request the other way counts too: the hero must accept that one instead of asking
        // back, which keeps Ask from leaving two open requests between a pair.
        if (
            FriendRecords.AreFriends(data, hero.Id, targetId)
            || FriendRecords.HasRequest(data, hero.Id, targetId)
            || FriendRecords.HasRequest(data, targetId, hero.Id)
        )
            return ResultCode.ALREADY_DONE;

        if (FriendRecords.DailyCount(data, hero.Id, FriendDailyKind.RequestsSent, Today) >= MostRequestsADay)
            return ResultCode.MY_DAILY_FRIEND_OVER_MAX_COUNT;

        if (FriendRecords.DailyCount(data, targetId, FriendDailyKind.RequestsReceived, Today) >= MostRequestsADay)
            return ResultCode.YOUR_DAILY_FRIEND_OVER_MAX_COUNT;

        // An open request reserves no place, so room is checked here and again when the request is
        // accepted.
        return RoomRefusal(data, hero.Id, targetId);
    }

    /// <summary>Whether both heroes have room for one more friend.</summary>
    private static ResultCode? RoomRefusal(SqliteTransaction data, int heroId, int otherId)
    {
        // The order of the ids decides the code: the first is the hero who is told "my" list is
        // full, the second is "your". A hero already at the limit is refused, as the count does
        // not include the new friend.
        if (FriendRecords.CountOf(data, heroId) >= MostFriends)
            return ResultCode.MY_FRIEND_OVER_MAX_COUNT;

        return FriendRecords.CountOf(data, otherId) >= MostFriends ? ResultCode.YOUR_FRIEND_OVER_MAX_COUNT : null;
    }

    /// <summary>
    /// The hero is the receiver here, so the request is looked up from the requester to the hero.
    /// </summary>
    private void Accept(CommandContext context, Hero hero)
    {
        var requesterId = context.Parameters.GetInt("1");
        if (!FriendRecords.HasRequest(context.Data, requesterId, hero.Id))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        // A refusal for lack of room leaves the request in place, so it can be accepted later once
        // there is room.
        if (RoomRefusal(context.Data, hero.Id, requesterId) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        // Befriend writes a row for each side and drops requests both ways, so the request needs
        // no removal of its own.
        FriendRecords.Befriend(context.Data, hero.Id, requesterId, Now);
        context.Reply(new());
        context.PushToHero(lobby, requesterId, Protocol.NOTI_FRIEND_REQUEST_ACCEPT, IdPush(hero.Id));
    }

    /// <summary>
    /// The delete doubles as the check: with no request from that hero there is nothing to refuse,
    /// and no push goes out.
    /// </summary>
    private void Refuse(CommandContext context, Hero hero)
    {
        var requesterId = context.Parameters.GetInt("1");
        if (!FriendRecords.RemoveRequest(context.Data, requesterId, hero.Id))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new());
        context.PushToHero(lobby, requesterId, Protocol.NOTI_FRIEND_REQUEST_DENY, IdPush(hero.Id));
    }

    /// <summary>
    /// Mirrors Refuse with the ids swapped, since here the hero is the one who asked.
    /// </summary>
    private void Withdraw(CommandContext context, Hero hero)
    {
        var targetId = context.Parameters.GetInt("1");
        if (!FriendRecords.RemoveRequest(context.Data, hero.Id, targetId))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new());
        context.PushToHero(lobby, targetId, Protocol.NOTI_FRIEND_REQUEST_CANCEL, IdPush(hero.Id));
    }

    private void Delete(CommandContext context, Hero hero)
    {
        var friendId = context.Parameters.GetInt("1");
        if (!FriendRecords.AreFriends(context.Data, hero.Id, friendId))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        // A friend whose hero serves in the other's knights group stays a friend until the group lets it go.
        if (KnightsGroups.ServeEachOther(context.Data, hero, Heroes.Find(context.Data, friendId)!, Now))
        {
            context.Fail(ResultCode.NOT_FINISHED);
            return;
        }

        // Removes both sides' rows but leaves the gift records, so ending and renewing a
        // friendship does not allow a second gift within the day.
        FriendRecords.Unfriend(context.Data, hero.Id, friendId);
        context.Reply(new());
        context.PushToHero(lobby, friendId, Protocol.NOTI_FRIEND_DELETE, IdPush(hero.Id));
    }

    /// <summary>
    /// A resident takes up a request that has waited its while: it accepts when both have room, and refuses
    /// otherwise. A request withdrawn meanwhile is gone, and nothing happens.
    /// </summary>
    private void ResidentAnswers(int requesterId, int residentId)
    {
        // Runs from a timer, outside any command, so it opens its own database work. The result
        // names the push to send, and null means none. The push comes after Run has returned, so
        // it is not sent if that work throws.
        var answer = database!.Run(data =>
        {
            // Also makes a repeated call harmless, since the first answer removes the request.
            if (!FriendRecords.HasRequest(data, requesterId, residentId))
                return null;

            if (RoomRefusal(data, residentId, requesterId) is not null)
            {
                FriendRecords.RemoveRequest(data, requesterId, residentId);
                return Protocol.NOTI_FRIEND_REQUEST_DENY;
            }

            FriendRecords.Befriend(data, residentId, requesterId, Now);
            return Protocol.NOTI_FRIEND_REQUEST_ACCEPT;
        });
        if (answer is not null)
            PlayerPushes.SendToHero(lobby, requesterId, answer, IdPush(residentId));
    }

    /// <summary>After a restart, the residents answer the requests that reached them before it, each in its time.</summary>
    private void AnswerWaitingRequests(SqliteTransaction data)
    {
        // The join keeps only requests to residents; those to other heroes wait for their player.
        var waiting = data.Rows(
            """
            SELECT r.from_hero, r.to_hero, r.asked_at FROM friend_requests r
            JOIN resident_heroes h ON h.hero = r.to_hero ORDER BY r.asked_at
            """,
            row => (From: row.GetInt32(0), To: row.GetInt32(1), At: row.GetInt64(2))
        );
        foreach (var (from, to, at) in waiting)
        {
            // Counted from when the request was made, not from the restart: one asked at 10,000 ms
            // is due at 13,000 ms. After a longer stop that moment has already passed.
            var due = DateTimeOffset.FromUnixTimeMilliseconds(at) + ResidentAnswerTime;
            timers!.At(due, () => ResidentAnswers(from, to));
        }
    }
}
