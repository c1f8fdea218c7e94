/*
 * Handles the commands that list, add and lift blocks, and those that show another hero or its
 * relation to the player. A block is one row from the blocker to the blocked, so it has a
 * direction, and the look-ups here pass the acting hero first to ask about its own blocks. Block
 * runs all its checks in BlockRefusal before it writes, then replies, and only then tells the
 * other hero if a request fell away.
 */
namespace Aldmere.LocalServer;

/// <summary>Blocked heroes, and what the player sees of another hero: its whole look and its relation to the player.</summary>
public sealed partial class Friends
{
    /// <summary>
    /// Read from the game constants at each use, not kept in a field.
    /// </summary>
    private static int MostBlocked => BasisType.MaxBlockCharacterCount.GetInt();

    /// <summary>
    /// Ids whose hero can't be found become null and are dropped by OfType, so the list can be
    /// shorter than the stored count that BlockRefusal holds against the limit.
    /// </summary>
    private void BlockList(CommandContext context, Hero hero) =>
        context.Reply(
            new()
            {
                ["1"] = FriendRecords
                    .BlockedBy(context.Data, hero.Id)
                    .Select(id => Heroes.Find(context.Data, id))
                    .OfType<Hero>()
                    .Select(other => FriendCards.Blocked(context.Data, other))
                    .ToWire(),
            }
        );

    /// <summary>
    /// Blocks the hero named under "2"; the account under "1" is the client's guess and is not needed. Requests that
    /// the blocked hero had sent are refused with it.
    /// </summary>
    private void Block(CommandContext context, Hero hero)
    {
        var targetId = context.Parameters.GetInt("2");
        var refusal = BlockRefusal(context, hero, targetId);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        FriendRecords.Block(context.Data, hero.Id, targetId, Now);
        // Not null here, because BlockRefusal has already found this hero in the same transaction.
        var target = Heroes.Find(context.Data, targetId)!;
        context.Reply(new() { ["1"] = FriendCards.Blocked(context.Data, target) });
        // The removal reports whether a request was there, so a hero that had not asked gets no
        // push. One that had asked sees an ordinary denial.
        if (FriendRecords.RemoveRequest(context.Data, targetId, hero.Id))
            context.PushToHero(lobby, targetId, Protocol.NOTI_FRIEND_REQUEST_DENY, IdPush(hero.Id));
    }

    /// <summary>
    /// Gives the first reason that applies, or null when the block may go ahead.
    /// </summary>
    private static ResultCode? BlockRefusal(CommandContext context, Hero hero, int targetId)
    {
        var data = context.Data;
        if (Heroes.Find(data, targetId) is not { } target)
            return ResultCode.INVALID_HERO;

        // Comparing accounts covers the hero itself and the other heroes of the same account.
        if (target.AccountId == hero.AccountId)
            return ResultCode.NOT_ALLOW_CHOOSING_MYSELF;

        if (FriendRecords.IsBlocked(data, hero.Id, targetId))
            return ResultCode.ALREADY_EXISTS;

        // A friendship, or a request that the hero sent, must be ended first, since Block removes
        // neither. A request from the target is no obstacle, because Block drops it.
        if (FriendRecords.AreFriends(data, hero.Id, targetId))
            return ResultCode.ALREADY_FRIEND;

        if (FriendRecords.HasRequest(data, hero.Id, targetId))
            return ResultCode.ALREADY_FRIEND_REQUEST_SENT;

        // Counts the blocks before the new one: under a limit of 50, a hero with 49 may add one
        // and a hero with 50 may not.
        return FriendRecords.BlockedBy(data, hero.Id).Count >= MostBlocked ? ResultCode.OVER_MAX_COUNT : null;
    }

    /// <summary>
    /// The delete doubles as the check, as it gives false when no such block was stored. A request
    /// dropped by the block does not come back.
    /// </summary>
    private void Unblock(CommandContext context, Hero hero)
    {
        if (!FriendRecords.Unblock(context.Data, hero.Id, context.Parameters.GetInt("1")))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new());
    }

    private void OtherHero(CommandContext context, Hero hero)
    {
        if (Heroes.Find(context.Data, context.Parameters.GetInt("1")) is not { } other)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new() { ["1"] = FriendCards.Whole(context.Data, other, Now) });
    }

    /// <summary>
    /// The two request flags read the same table in opposite directions. IsBlocked tells only of
    /// the player's own block, not of one that the other hero made.
    /// </summary>
    private void Relation(CommandContext context, Hero hero)
    {
        if (Heroes.Find(context.Data, context.Parameters.GetInt("1")) is not { } other)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var data = context.Data;
        // Two heroes without a guild do not count as sharing one: the pattern fails when the
        // player has no membership, and a missing membership on the other side never equals a
        // guild id.
        var relation = new RelationInfoPacket
        {
            CharacterID = other.Id,
            IsFriend = FriendRecords.AreFriends(data, hero.Id, other.Id),
            IsReceivedFriendRequest = FriendRecords.HasRequest(data, other.Id, hero.Id),
            IsSentFriendRequest = FriendRecords.HasRequest(data, hero.Id, other.Id),
            IsBlocked = FriendRecords.IsBlocked(data, hero.Id, other.Id),
            IsSameGuild =
                GuildRecords.MembershipOf(data, hero.Id) is { } mine
                && GuildRecords.MembershipOf(data, other.Id)?.GuildId == mine.GuildId,
        };
        context.Reply(new() { ["1"] = relation });
    }
}
