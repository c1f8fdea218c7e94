using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A new name for the joined hero, bought with one nickname ticket from the bag: the name follows the rules of a new
/// hero's, a hero changes it at most once a server day, and the ticket goes in the transaction that renames. Every day
/// of a new name is kept, so a clock set back to a day that already gave one refuses a second.
/// </summary>
public sealed class Renames : IFeature
{
    private const string NameKey = "1";
    private const int TicketSeq = 2;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_renames (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    renamed_at INTEGER NOT NULL)
                """,
        ];

    /// <summary>The item that pays for a new name.</summary>
    public static int TicketId => BasisType.RefItemID.GetInt(TicketSeq);

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.CHAR_NAME_CHANGE, Rename);
    }

    /// <summary>When the hero last took a new name; the start of time for one never renamed.</summary>
    public static DateTime LastOf(SqliteTransaction data, int heroId)
    {
        var at = data.Row(
            "SELECT renamed_at FROM hero_renames WHERE hero = $hero",
            row => (long?)row.GetInt64(0),
            ("$hero", heroId)
        );
        return DateTimeOffset.FromUnixTimeMilliseconds(at ?? 0).UtcDateTime;
    }

    private void Rename(CommandContext context)
    {
        var now = clock.GetUtcNow();
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var name = context.Parameters.GetUtfString(NameKey);
        var last = LastOf(context.Data, hero.Id);
        if (Refusal(context.Data, hero, name, last, now) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        if (!HeroPurse.TakeItems(context.Data, hero, TicketId, 1, update))
        {
            context.Fail(ResultCode.NOT_ENOUGH_ITEM);
            return;
        }

        context.Data.Execute("UPDATE heroes SET name = $name WHERE id = $hero", ("$name", name), ("$hero", hero.Id));
        context.Data.Execute(
            """
            INSERT INTO hero_renames (hero, renamed_at) VALUES ($hero, $at)
            ON CONFLICT (hero) DO UPDATE SET renamed_at = excluded.renamed_at
            """,
            ("$hero", hero.Id),
            ("$at", now.ToUnixTimeMilliseconds())
        );
        StampedDays.Mark(context.Data, hero.AccountId, StampedDays.OfRename(hero.Id), DayText(now), LastDayText(last));
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Why the name is refused: a new name already taken this server day, else the rules of a name.</summary>
    private ResultCode? Refusal(SqliteTransaction data, Hero hero, string? name, DateTime last, DateTimeOffset now)
    {
        if (IsRenamedOn(data, hero, last, DayText(now)))
            return ResultCode.REACHED_LIMIT;

        return HeroNames.Refusal(data, name);
    }

    /// <summary>
    /// Whether the hero took a new name on the day: by the last rename, which a save of an earlier server holds alone,
    /// or among the days of every rename, which a clock set back may come to again.
    /// </summary>
    private bool IsRenamedOn(SqliteTransaction data, Hero hero, DateTime last, string day) =>
        LastDayText(last) == day || StampedDays.IsStamped(data, hero.AccountId, StampedDays.OfRename(hero.Id), day);

    private string DayText(DateTimeOffset moment) => StampedDays.Text(calendar!.DayOf(moment));

    /// <summary>The server day of the last rename, or null for a hero never renamed.</summary>
    private string? LastDayText(DateTime last) => last > DateTime.UnixEpoch ? DayText(last) : null;
}
