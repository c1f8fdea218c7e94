using Aldmere.LocalServer;
using AldNet;

namespace Aldmere.Journeys;

/// <summary>Grants that once answered success while they paid nothing or lost what they carried.</summary>
internal static partial class EconomyAttacks
{
    private const int CurrencyTree = 1;
    private const int MailedTickets = 5;
    private const int TowerTicketSupply = 821;
    private static readonly TimeSpan GrownBeforeHarvest = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A gold tree harvested before a whole unit of its growth once answered success, paid nothing and started its
    /// growth again.
    /// </summary>
    private static void EarlyHarvest(Visitor victim)
    {
        victim.CodeOf(Protocol.REQUEST_GET_CONNECT_INFO);
        var planted = DateTimeOffset.UtcNow.Subtract(GrownBeforeHarvest).ToUnixTimeMilliseconds();
        var account = $"(SELECT account FROM heroes WHERE id = {victim.Hero})";
        Write(data =>
            data.Execute($"UPDATE account_rewards SET currency_tree_since = {planted} WHERE account = {account}")
        );
        var gold = GoldOf(victim.Hero);

        var code = victim.CodeOf(Protocol.REQUEST_GET_TREE_REWARD, new() { ["1"] = CurrencyTree });

        if (code != ResultCode.REWARD_FAIL.Key)
            throw new InvalidOperationException($"an early harvest was answered {code}");

        var since = Count($"SELECT currency_tree_since FROM account_rewards WHERE account = {account}");
        if (GoldOf(victim.Hero) != gold || since != planted)
            throw new InvalidOperationException(
                $"an early harvest left gold {GoldOf(victim.Hero)} and growth from {since}"
            );
    }

    /// <summary>
    /// An account holding its 999 tower tickets once opened a mail of five more: the answer was success, the count
    /// stayed 999 and the mail was gone; the shop sold it one more for its rubies alike.
    /// </summary>
    private static void TicketsPastTheirCap(Visitor victim)
    {
        var account = Count($"SELECT account FROM heroes WHERE id = {victim.Hero}");
        var kind = (int)eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET;
        var tickets = $"SELECT count FROM account_tickets WHERE account = {account} AND kind = {kind}";
        var held = Count(tickets);
        Write(data =>
            data.Execute(
                $"""
                INSERT INTO account_tickets (account, kind, count) VALUES ({account}, {kind}, {AccountTickets.Most})
                ON CONFLICT (account, kind) DO UPDATE SET count = {AccountTickets.Most}
                """
            )
        );
        try
        {
            var goods = new RewardData((byte)kind, 0, MailedTickets, 0);
            var letter = Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Tickets", goods);
            var mail = Write(data => MailBox.Send(data, victim.Hero, letter, DateTimeOffset.UtcNow));
            var rubies = RubiesOf(victim.Hero);

            var opened = victim.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail });
            var bought = victim.CodeOf(Protocol.REQUEST_SHOP_PURCHASE, new() { ["1"] = TowerTicketSupply, ["2"] = 1 });

            if ((opened, bought) != (ResultCode.ALREADY_MAX.Key, ResultCode.ALREADY_MAX.Key))
                throw new InvalidOperationException(
                    $"tickets past the cap were answered {opened} by mail and {bought} in the shop"
                );

            var kept = Count($"SELECT COUNT(*) FROM mails WHERE id = {mail}");
            if (Count(tickets) != AccountTickets.Most || kept != 1 || RubiesOf(victim.Hero) != rubies)
                throw new InvalidOperationException(
                    $"tickets past the cap left {Count(tickets)} tickets, {kept} mails and {RubiesOf(victim.Hero)} of {rubies} rubies"
                );
        }
        finally
        {
            Write(data =>
                data.Execute($"UPDATE account_tickets SET count = {held} WHERE account = {account} AND kind = {kind}")
            );
        }
    }
}
