using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Collecting from the market at once: every earnings mail of the hero's sales, every unsold listing of one of the
/// account's stalls back into the bag, or every purchase at a stall from the trade mail, each all or nothing.
/// </summary>
public sealed class MarketCollection(Lobby lobby, TimeProvider clock)
{
    private const string KindKey = "1";
    private const string TicketKey = "2";

    public void CollectAll(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var kind = (eSTALL_GET_TYPE)context.Parameters.GetInt(KindKey);
        var refusal = kind switch
        {
            eSTALL_GET_TYPE.DIAMOND => CollectEarnings(context.Data, hero, update),
            eSTALL_GET_TYPE.RECALL_UNSOLD => Recall(context.Data, hero, context.Parameters.GetBool(TicketKey), update),
            eSTALL_GET_TYPE.PURCHASE => StallPurchases.ReceiveAll(context.Data, hero, update),
            _ => ResultCode.BAD_REQUEST,
        };
        if (refusal is { } code)
        {
            context.Fail(code);
            return;
        }

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>
    /// Pays the gold of every earnings mail and throws the mails away, so each is paid once; the sold listings they
    /// paid for leave the seller's list.
    /// </summary>
    private ResultCode? CollectEarnings(SqliteTransaction data, Hero hero, CharacterUpdateDataPacket update)
    {
        foreach (var mail in MailBox.All(data, hero.Id, eMAIL_TYPE.TRADE_DIAMOND_MAIL, clock.GetUtcNow()))
        {
            MailBox.Delete(data, mail.Id);
            MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, mail.Goods, clock, update);
        }

        OwnListings.SettlePaid(data, hero);

        return null;
    }

    /// <summary>Takes back every unsold listing of the stall when the bag has room for all of them.</summary>
    private static ResultCode? Recall(
        SqliteTransaction data,
        Hero hero,
        bool isTicket,
        CharacterUpdateDataPacket update
    )
    {
        var stallUid = isTicket ? -(int)hero.AccountId : (int)hero.AccountId;
        var unsold = MarketListings.UnsoldAt(data, stallUid);
        if (!ItemGifts.HasRoomFor(data, hero, unsold.Select(QuickDelivery.Goods)))
            return ResultCode.FULL_ITEM_INVENTORY;

        foreach (var listing in unsold)
            ExchangeSelling.Return(data, hero, listing, update);
        return null;
    }
}
