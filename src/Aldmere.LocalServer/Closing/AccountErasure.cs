using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Closes an account whose wait is over, in one transaction: its guild seats are handed on and its market settled,
/// and then every record of its heroes, their items and the account goes, so that their names are free for new heroes.
/// What others hold stays whole: the mail and gifts its heroes sent, the goods they sold, the guilds they led.
/// </summary>
public static class AccountErasure
{
    private const string HeroColumn = "hero";
    private const string AccountColumn = "account";
    private const string ItemColumn = "unique_id";

    private const string OwnHeroes = "SELECT id FROM heroes WHERE account = $account";
    private const string OwnItems = $"SELECT unique_id FROM hero_items WHERE hero IN ({OwnHeroes})";

    /// <summary>
    /// Tables that name a hero or an account without holding it, in records of others that stay: a guild war's
    /// battlefields and an order's news of its members, each with the name as it stood, and the receipts of the
    /// stand-in store, which are granted once whichever account presents them next.
    /// </summary>
    private static readonly HashSet<string> OthersRecords =
    [
        "guild_war_plays",
        "knights_mint_news",
        "store_receipts",
        "store_issued_receipts",
    ];

    /// <summary>Closes the account; what its heroes' guild mates and stalls' rooms are to hear once it has committed.</summary>
    public static List<HeroNotice> Close(SqliteTransaction data, long account, DateTimeOffset now, Lobby lobby)
    {
        var heroes = Heroes.Of(data, account);
        var leaving = heroes.Select(hero => hero.Id).ToHashSet();
        var notices = new List<HeroNotice>();
        foreach (var hero in heroes)
            GuildSeats.Vacate(data, hero, leaving, now, notices);

        MarketSettlement.Settle(data, account, lobby, notices);
        var tables = TableKeys.Of(data);
        Sweep(data, account, tables, table => table.ItemColumns, OwnItems, "hero_items");
        Sweep(data, account, tables, table => table.HeroColumns, OwnHeroes, "heroes");
        Sweep(data, account, tables, table => table.AccountColumns, "$account", "heroes", "accounts");
        RetiredIds.Retire(data, RetiredIds.Heroes);
        RetiredIds.Retire(data, RetiredIds.Accounts);
        data.Execute("DELETE FROM heroes WHERE account = $account", ("$account", account));
        data.Execute("DELETE FROM accounts WHERE id = $account", ("$account", account));
        return notices;
    }

    /// <summary>
    /// Deletes, from every table but those named, the rows whose columns of one kind name the account's own: its
    /// items first, while the bag still names them, then its heroes, then the account. Another player's rows that
    /// point at them go too (a friendship, a request, a block), so that no list names what is gone. A feature's new
    /// table is swept by its keys, with nothing to add here.
    /// </summary>
    private static void Sweep(
        SqliteTransaction data,
        long account,
        List<TableKeys> tables,
        Func<TableKeys, IEnumerable<string>> columnsOf,
        string owned,
        params string[] except
    )
    {
        foreach (var table in tables.Where(table => !except.Contains(table.Name)))
        {
            var columns = columnsOf(table).ToList();
            if (columns.Count == 0)
                continue;

            var matches = string.Join(" OR ", columns.Select(column => $"\"{column}\" IN ({owned})"));
            data.Execute($"DELETE FROM \"{table.Name}\" WHERE {matches}", ("$account", account));
        }
    }

    /// <summary>The columns by which a table keys its rows to an item, a hero or an account.</summary>
    private sealed record TableKeys(
        string Name,
        List<string> ItemColumns,
        List<string> HeroColumns,
        List<string> AccountColumns
    )
    {
        public static List<TableKeys> Of(SqliteTransaction data) =>
            [.. SchemaKeys.Tables(data).Select(name => Read(data, name))];

        /// <summary>A column that refers to the table, and, for a table that holds no records of others, one named so.</summary>
        private static TableKeys Read(SqliteTransaction data, string name)
        {
            var columns = SchemaKeys.ColumnsOf(data, name);
            var references = SchemaKeys.ReferencesOf(data, name);
            var isOwn = !OthersRecords.Contains(name);
            List<string> Keys(string table, string named) =>
                [
                    .. references
                        .Where(reference => reference.Table == table)
                        .Select(reference => reference.Column)
                        .Union(isOwn && columns.Contains(named) ? [named] : []),
                ];
            return new(
                name,
                Keys("hero_items", ItemColumn),
                Keys("heroes", HeroColumn),
                Keys("accounts", AccountColumn)
            );
        }
    }
}
