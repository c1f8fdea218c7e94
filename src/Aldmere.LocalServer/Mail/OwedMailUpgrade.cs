using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A save kept before the server marked the mails of what it owes holds them as plain mails, which would end with
/// their lives and take their goods with them. The first start on such a save marks every mail of an owed kind as
/// owed, and records in the save that it did, so that it is done once: the shop's purchases, a pass's daily goods and
/// its licences, a licence's price paid back, a seller's earnings, an entry given back that did not fit, and a
/// mission's reward or a tree's harvest that found no room in the bag.
/// </summary>
public static class OwedMailUpgrade
{
    private const string Step = "owed-mails";

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS mail_upgrades (
            step TEXT PRIMARY KEY,
            done_at INTEGER NOT NULL)
        """;

    /// <summary>The tabs whose every mail of goods is owed: the shop's and the seller's earnings.</summary>
    private static readonly int[] OwedTabs = [(int)eMAIL_TYPE.SHOP_MAIL, (int)eMAIL_TYPE.TRADE_DIAMOND_MAIL];

    /// <summary>The routes whose every mail of goods is owed: a licence paid back, a reward or harvest that found no room.</summary>
    private static readonly int[] OwedRoutes =
    [
        (int)eMAIL_ROUTE_TYPE.BUY_SHOP,
        (int)eMAIL_ROUTE_TYPE.MISSION,
        (int)eMAIL_ROUTE_TYPE.INVEN_SLOT_FULL,
    ];

    /// <summary>The rows of <c>mails</c> that only a mail of what the server owes is, whether marked or not.</summary>
    private static readonly string OfOwedKind = $"""
        general = {(int)MailGeneralType.NORMAL} AND (reward_type IS NOT NULL OR shop_id > 0) AND (
            kind IN ({string.Join(", ", OwedTabs)})
            OR route IN ({string.Join(", ", OwedRoutes)})
            OR (route = {(int)eMAIL_ROUTE_TYPE.CMS} AND title = $entryBack)
            OR (route = {(int)eMAIL_ROUTE_TYPE.GUILD_DUNGEON} AND title = $dungeonEntryBack))
        """;

    /// <summary>
    /// Marks the save's mails of an owed kind as owed, unless a start did so before; gives how many it marked. It runs
    /// before any mail is read, since every request and timer waits until the features are registered.
    /// </summary>
    public static int Run(SqliteTransaction data, DateTimeOffset now)
    {
        if (data.Scalar("SELECT 1 FROM mail_upgrades WHERE step = $step", ("$step", Step)) is not null)
            return 0;

        var owed = data.Rows(
            $"SELECT id, hero, route FROM mails WHERE {OfOwedKind}",
            row => (Mail: row.GetInt32(0), Hero: row.GetInt32(1), Route: (eMAIL_ROUTE_TYPE)row.GetInt32(2)),
            ("$entryBack", EntryRefunds.NoticeTitle),
            ("$dungeonEntryBack", GuildDungeon.EntryBackTitle)
        );
        foreach (var (mail, hero, route) in owed)
            MailBox.MarkOwed(data, mail, hero, route);

        data.Execute(
            "INSERT INTO mail_upgrades (step, done_at) VALUES ($step, $now)",
            ("$step", Step),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return owed.Count;
    }
}
