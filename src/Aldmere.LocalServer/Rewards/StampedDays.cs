using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The server days on which each account stamped each of its cards: the login bonus, the event's attendance card,
/// the events' stamp cards, the VIP grade's daily gift, each hero's new name, each step of the day's time online and
/// each daily reward of a hero's period benefits,
/// each stamped once a server day. Every day is kept, not only the last, so that a clock set
/// back stamps no day twice, and a day stamped under a clock that ran ahead keeps no real day's stamp from coming.
/// </summary>
public static class StampedDays
{
    /// <summary>The login bonus's card.</summary>
    public const string LoginBonus = "login-bonus";

    /// <summary>The table, and the move of the login bonus's days from the table that kept them alone.</summary>
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS account_stamped_days (
                account INTEGER NOT NULL REFERENCES accounts (id),
                card TEXT NOT NULL,
                day TEXT NOT NULL,
                PRIMARY KEY (account, card, day)) WITHOUT ROWID
            """,
        """
            CREATE TABLE IF NOT EXISTS account_bonus_days (
                account INTEGER NOT NULL REFERENCES accounts (id),
                day TEXT NOT NULL,
                PRIMARY KEY (account, day)) WITHOUT ROWID
            """,
        $"""
            INSERT OR IGNORE INTO account_stamped_days (account, card, day)
            SELECT account, '{LoginBonus}', day FROM account_bonus_days
            """,
        "DELETE FROM account_bonus_days",
    ];

    /// <summary>The VIP grade's daily gift.</summary>
    public const string VipGift = "vip-gift";

    /// <summary>The card of an event's stamps, by the event's id.</summary>
    public static string OfEvent(int eventId) => $"event-{eventId}";

    /// <summary>The event's attendance card, by its id.</summary>
    public static string OfAttendance(int cardId) => $"attendance-{cardId}";

    /// <summary>The days on which a hero took a new name, by the hero's id.</summary>
    public static string OfRename(int heroId) => $"rename-{heroId}";

    /// <summary>The days on which a hero's period benefit paid its daily reward, by the hero, its kind and its id.</summary>
    public static string OfPeriodBenefit(int heroId, int kind, int benefit) => $"period-{heroId}-{kind}-{benefit}";

    /// <summary>A step of the day's time online, from the first.</summary>
    public static string OfOnlineStep(int step) => $"online-step-{step}";

    /// <summary>A day as the table keeps it.</summary>
    public static string Text(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Whether the account stamped the card on that day, as yyyy-MM-dd.</summary>
    public static bool IsStamped(SqliteTransaction data, long accountId, string card, string day) =>
        data.Scalar(
            "SELECT 1 FROM account_stamped_days WHERE account = $account AND card = $card AND day = $day",
            ("$account", accountId),
            ("$card", card),
            ("$day", day)
        )
            is not null;

    /// <summary>
    /// Writes that the account stamped the card on the day, in the transaction that pays the stamp, with the day of the
    /// stamp before it, which a save of an earlier server held only as the card's last day.
    /// </summary>
    public static void Mark(SqliteTransaction data, long accountId, string card, string day, string? lastDay)
    {
        Insert(data, accountId, card, day);
        if (lastDay is { Length: > 0 })
            Insert(data, accountId, card, lastDay);
    }

    private static void Insert(SqliteTransaction data, long accountId, string card, string day) =>
        data.Execute(
            "INSERT OR IGNORE INTO account_stamped_days (account, card, day) VALUES ($account, $card, $day)",
            ("$account", accountId),
            ("$card", card),
            ("$day", day)
        );
}
