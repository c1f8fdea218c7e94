using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The account's entry tickets of the challenge tower, the daily dungeon and the world boss: goods that rewards, the
/// shop and events give by their reward kind, and that an entry past the day's free ones takes before any rubies.
/// </summary>
public static class AccountTickets
{
    /// <summary>The most tickets of one kind that an account holds; a grant that would pass it is refused whole.</summary>
    public const int Most = 999;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_tickets (
            account INTEGER NOT NULL REFERENCES accounts (id),
            kind INTEGER NOT NULL,
            count INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (account, kind))
        """;

    public static bool IsTicket(eREWARD_TYPE kind) =>
        kind
            is eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
                or eREWARD_TYPE.DAILY_DUNGEON_TICKET
                or eREWARD_TYPE.WORLD_BOSS_TICKET;

    public static int CountOf(SqliteTransaction data, long accountId, eREWARD_TYPE kind) =>
        Convert.ToInt32(
            data.Scalar(
                "SELECT count FROM account_tickets WHERE account = $account AND kind = $kind",
                ("$account", accountId),
                ("$kind", (int)kind)
            ) ?? 0L,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>
    /// Adds tickets and says in the update block how many are held now; tickets that would pass <see cref="Most"/>
    /// refuse the whole command, as a balance past its ceiling does (<see cref="Currencies"/>).
    /// </summary>
    public static void Add(
        SqliteTransaction data,
        long accountId,
        eREWARD_TYPE kind,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        var held = CountOf(data, accountId, kind);
        var after = Currencies.Changed(held, Math.Max(count, 0), Most, ResultCode.NOT_ENOUGH_TICKET);
        Save(data, accountId, kind, (int)after, update);
    }

    /// <summary>Takes one ticket; false, and nothing taken, when the account holds none.</summary>
    public static bool TryTakeOne(
        SqliteTransaction data,
        long accountId,
        eREWARD_TYPE kind,
        CharacterUpdateDataPacket update
    )
    {
        var held = CountOf(data, accountId, kind);
        if (held < 1)
            return false;

        Save(data, accountId, kind, held - 1, update);
        return true;
    }

    private static void Save(
        SqliteTransaction data,
        long accountId,
        eREWARD_TYPE kind,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        data.Execute(
            """
            INSERT INTO account_tickets (account, kind, count) VALUES ($account, $kind, $count)
            ON CONFLICT (account, kind) DO UPDATE SET count = $count
            """,
            ("$account", accountId),
            ("$kind", (int)kind),
            ("$count", count)
        );
        switch (kind)
        {
            case eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET:
                update.tower_of_challenge_ticket = count;
                break;
            case eREWARD_TYPE.DAILY_DUNGEON_TICKET:
                update.daily_dungeon_ticket = count;
                break;
            case eREWARD_TYPE.WORLD_BOSS_TICKET:
                update.world_boss_ticket = count;
                break;
        }
    }
}
