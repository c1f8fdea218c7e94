namespace Aldmere.LocalServer;

/// <summary>Gifts between friends: each friend once a day, and no more gifts a day than the constants allow.</summary>
public sealed partial class Friends
{
    /// <summary>How long after a gift the same friend may have another, as the client covers its gift button.</summary>
    public static readonly TimeSpan GiftInterval = TimeSpan.FromDays(1);

    private static int MostGiftsADay => BasisType.DailyFriendGiftSendMaxCount.GetInt();

    /// <summary>
    /// Sends a gift to each named friend that may have one; a friend gifted within the day is passed over. A name that
    /// is no friend, or more gifts than the day has left, refuses the whole request.
    /// </summary>
    private void Gift(CommandContext context, Hero hero)
    {
        var named = (context.Parameters.GetIntArray("1") ?? []).Distinct().ToList();
        if (named.Count == 0 || named.Any(id => !FriendRecords.AreFriends(context.Data, hero.Id, id)))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var due = named.Where(id => MayHaveGift(context, hero.Id, id)).ToList();
        if (FriendRecords.GiftsSentOn(context.Data, hero.Id, Today) + due.Count > MostGiftsADay)
        {
            context.Fail(ResultCode.OVER_MAX_COUNT);
            return;
        }

        if (due.Count == 0)
        {
            context.Fail(ResultCode.ALREADY_DONE);
            return;
        }

        foreach (var friendId in due)
            Give(context, hero, friendId);

        context.Reply(new() { ["1"] = due.ToArray(), ["2"] = due.Count });
        foreach (var residentId in due.Where(id => Residents.IsResident(context.Data, id)))
            ResidentGivesBack(context, residentId, hero.Id);
    }

    /// <summary>
    /// Whether the friend may have a gift: a day after the last, and not on a server day that had one already, as a
    /// clock set back to a day of a gift finds it.
    /// </summary>
    private bool MayHaveGift(CommandContext context, int fromId, int toId)
    {
        if (FriendRecords.HasGiftedOn(context.Data, fromId, toId, Today))
            return false;

        return FriendRecords.LastGift(context.Data, fromId, toId, Now) is not { } last || Now - last >= GiftInterval;
    }

    /// <summary>Records the gift, sends its mail and tells the receiver when it was sent.</summary>
    private void Give(CommandContext context, Hero from, int toId)
    {
        FriendRecords.RecordGift(context.Data, from.Id, toId, Today, Now);
        FriendGiftMail.Send(context.Data, toId, Now);
        var sent = new WireObject { ["2"] = Now.ToUnixTimeMilliseconds() };
        context.PushToHero(lobby, toId, Protocol.NOTI_FRIEND_GIFT, sent);
    }

    /// <summary>A resident that receives a gift sends one back, once a day like anyone.</summary>
    private void ResidentGivesBack(CommandContext context, int residentId, int heroId)
    {
        if (!MayHaveGift(context, residentId, heroId) || Heroes.Find(context.Data, residentId) is not { } resident)
            return;

        Give(context, resident, heroId);
    }
}
