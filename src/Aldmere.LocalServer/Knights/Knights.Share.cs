namespace Aldmere.LocalServer;

/// <summary>The share reward: the coins that the account's lent heroes earned, taken as knights points.</summary>
public sealed partial class Knights
{
    private const string SharesTakenKey = "2";

    /// <summary>Pays what waits within the day's share limit, once; with nothing to take it is refused.</summary>
    private void TakeShares(CommandContext context, Hero hero)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var taken = KnightsShares.Take(context.Data, hero.AccountId, DayKey);
        if (taken == 0)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        MintAccounts.Add(context.Data, hero.AccountId, taken, 0, update);
        KnightsMintNews.Note(context.Data, hero, taken, eLog_TYPE.SHARE_REWARD);
        var shares = KnightsShares.Of(context.Data, hero.AccountId, DayKey);
        context.Reply(new() { [SharesTakenKey] = shares.TakenToday, [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// A group came back from an errand or a raid: each friend's hero that served in it earns its own account a
    /// share coin, and that account's joined heroes are told.
    /// </summary>
    private void PayLenders(CommandContext context, IEnumerable<KnightsMember> members)
    {
        foreach (var lent in members.Where(member => member.Kind == KnightsMemberKind.Friend))
        {
            var lender = lent.Hero!;
            KnightsShares.Earn(context.Data, lender.AccountId, 1);
            var heroes = Heroes.Of(context.Data, lender.AccountId).Select(own => own.Id);
            context.PushToHeroes(lobby, heroes, Protocol.NOTI_SHARE_REWARD, () => new WireObject());
        }
    }
}
