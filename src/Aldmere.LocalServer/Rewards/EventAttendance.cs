using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The event's attendance card: the first stamp card of the content, which an account starts on its first stamp and
/// keeps for a fortnight. A stamp a server day, seven in all, each mailing that day's gift to the joined hero.
/// </summary>
public sealed class EventAttendance : IFeature
{
    private const string CardKey = "1";
    private const string StampsKey = "2";
    private const string EndKey = "3";
    private const string StampedTodayKey = "4";
    private const string LastStampKey = "5";
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const int CardDays = 14;

    /// <summary>The stamp mail's title: the text that the card shows over its reward.</summary>
    public const string StampTitle = "{0}<T>100060028";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_event_stamps (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    card INTEGER NOT NULL,
                    stamps INTEGER NOT NULL,
                    last_day TEXT NOT NULL,
                    ends_on TEXT NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP, Stamp);
    }

    /// <summary>Adds the account's running card to the joined hero's first data; none once it has ended.</summary>
    public static void Tell(SqliteTransaction data, long accountId, DateOnly today, WireObject reply)
    {
        if (CardOf(data, accountId, today) is { } card)
            reply[UserData.EventAttendanceKey] = card.ToWire(today);
    }

    /// <summary>Stamps today, mails its gift and answers the card; a second stamp of a day is refused.</summary>
    private void Stamp(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var today = calendar!.DayOf(now);
        var accountId = context.Session.AccountId;
        var card = CardOf(context.Data, accountId, today);
        if (card is not null && card.IsStampedOn(today))
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (card is null || card.Stamps >= card.Rewards.Count)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var gift = card.Rewards[card.Stamps];
        MailBox.Send(context.Data, hero.Id, Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENTSTAMP, StampTitle, gift), now);
        var stamped = card with { Stamps = card.Stamps + 1, LastDay = today, IsStampedToday = true };
        Save(context.Data, accountId, stamped);
        StampedDays.Mark(
            context.Data,
            accountId,
            StampedDays.OfAttendance(card.Id),
            Day(today),
            card.LastDay is { } last ? Day(last) : null
        );
        context.Reply(new() { [UserData.EventAttendanceKey] = stamped.ToWire(today) });
    }

    /// <summary>The account's card, a new one when it has none, or null when its card has ended or none runs.</summary>
    private static Card? CardOf(SqliteTransaction data, long accountId, DateOnly today)
    {
        var kept = data.Row(
            "SELECT card, stamps, last_day, ends_on FROM account_event_stamps WHERE account = $account",
            row => (Id: row.GetInt32(0), Stamps: row.GetInt32(1), LastDay: row.GetString(2), EndsOn: row.GetString(3)),
            ("$account", accountId)
        );
        if (kept.LastDay is null)
            return RunningCard() is { } fresh
                ? new Card(fresh.id, fresh.stamp_group, 0, null, today.AddDays(CardDays), IsStampedToday: false)
                : null;

        var endsOn = DateOnly.ParseExact(kept.EndsOn, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (today >= endsOn || EventStampDataManager.Instance.Get(kept.Id) is not { } row)
            return null;

        var lastDay = DateOnly.ParseExact(kept.LastDay, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        var isStampedToday = StampedDays.IsStamped(data, accountId, StampedDays.OfAttendance(kept.Id), Day(today));
        return new Card(kept.Id, row.stamp_group, kept.Stamps, lastDay, endsOn, isStampedToday);
    }

    private static EventStampData? RunningCard() =>
        EventStampDataManager.Instance.EntireItems.Where(row => row.stamp_group.Count > 0).MinBy(row => row.id);

    private static void Save(SqliteTransaction data, long accountId, Card card) =>
        data.Execute(
            """
            INSERT INTO account_event_stamps (account, card, stamps, last_day, ends_on)
            VALUES ($account, $card, $stamps, $day, $ends)
            ON CONFLICT (account) DO UPDATE SET stamps = excluded.stamps, last_day = excluded.last_day
            """,
            ("$account", accountId),
            ("$card", card.Id),
            ("$stamps", card.Stamps),
            ("$day", Day(card.LastDay!.Value)),
            ("$ends", Day(card.EndsOn))
        );

    private static string Day(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <param name="LastDay">The server day of the last stamp, or null before the first.</param>
    /// <param name="EndsOn">The server day on whose midnight the card ends.</param>
    /// <param name="IsStampedToday">Whether today is among the days stamped, which a clock set back may find.</param>
    private sealed record Card(
        int Id,
        List<RewardData> Rewards,
        int Stamps,
        DateOnly? LastDay,
        DateOnly EndsOn,
        bool IsStampedToday
    )
    {
        public bool IsStampedOn(DateOnly today) => LastDay == today || IsStampedToday;

        public WireObject ToWire(DateOnly today) =>
            new()
            {
                [CardKey] = Id,
                [StampsKey] = Stamps,
                [EndKey] = EndsOn
                    .ToDateTime(TimeOnly.MinValue)
                    .AddSeconds(-1)
                    .ToString(DateFormat, CultureInfo.InvariantCulture),
                [StampedTodayKey] = IsStampedOn(today),
                [LastStampKey] = LastDay is { } day
                    ? day.ToDateTime(TimeOnly.MinValue).ToString(DateFormat, CultureInfo.InvariantCulture)
                    : "",
            };
    }
}
