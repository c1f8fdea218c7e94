using Aldmere.LocalServer;
using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Kills the kill run's server while a guild war of the residents' guilds waits to open with its room open, and in
/// another while it is fought, each launch on the system's clock as a player's server runs: after it the war is
/// neither settled nor paid. Back on the stepped clock its end settles it once, for the defence that the clock gives
/// the battlefields, with the defender paid the price once, however often the server is killed after. The defender's
/// gold is counted without what its residents give each day, so that a day's change on the way, on either clock, counts
/// for nothing.
/// </summary>
internal static class WarKills
{
    private const long Price = ResidentWar.Price;
    private static readonly TimeSpan OpensBeforeStart = TimeSpan.FromMinutes(-5);
    private static readonly TimeSpan IntoTheFight = TimeSpan.FromMinutes(1);

    public static void Play(ServerProcess server, KillTally tally)
    {
        ContentTables.Ensure();
        Window(server, OpensBeforeStart, "waiting");
        tally.WarWaitingKills++;
        Window(server, IntoTheFight, "fight");
        tally.WarFightKills++;
    }

    /// <summary>A war that started that long before now, by the system's clock, across a kill in that window.</summary>
    private static void Window(ServerProcess server, TimeSpan startedBefore, string window)
    {
        server.Kill();
        var (war, defender) = Declare(server, DateTimeOffset.UtcNow - startedBefore);
        server.RunOnRealClock(true);
        var gold = WarGoldOf(server, defender);
        server.Kill();
        server.RunOnRealClock(true);
        ExpectGoingOn(server, war, defender, gold, window);

        // The stepped clock comes to the system's time through every day since its start, the residents giving on
        // each of them.
        server.RunOnRealClock(false);
        server.Clock!.JumpTo(StartOf(server, war) + GuildWarClock.PlayTime + TimeSpan.FromSeconds(1));
        ExpectSettled(server, war, defender, gold + Price);
        server.Kill();
        server.RunOnRealClock(true);
        ExpectSettled(server, war, defender, gold + Price);
    }

    private static void ExpectGoingOn(ServerProcess server, long war, int defender, long gold, string window)
    {
        var found = Find(server, war);
        if (found.IsSettled || WarGoldOf(server, defender) != gold)
            throw new JourneyFailure(
                $"a kill in the guild war's {window} settled it: winners {ResidentWar.WinnersOf(found)}, "
                    + $"the defender's war gold {gold} to {WarGoldOf(server, defender)}"
            );
    }

    private static void ExpectSettled(ServerProcess server, long war, int defender, long gold)
    {
        var winners = ResidentWar.WinnersOf(Find(server, war));
        if (!Find(server, war).IsSettled || winners != "D,D,D" || WarGoldOf(server, defender) != gold)
            throw new JourneyFailure(
                $"the guild war ended with winners {winners} and the defender's war gold at "
                    + $"{WarGoldOf(server, defender)}, not D,D,D and {gold}"
            );
    }

    private static (long War, int Defender) Declare(ServerProcess server, DateTimeOffset startsAt) =>
        Beside(server, data => ResidentWar.Declare(data, startsAt));

    private static GuildWar Find(ServerProcess server, long war) =>
        Beside(server, data => GuildWarRecords.Find(data, war)!);

    private static DateTimeOffset StartOf(ServerProcess server, long war) => Find(server, war).StartsAt;

    /// <summary>
    /// The guild's funds that its members did not give: what its wars paid it. The residents give every day, as many
    /// days as the clock passes, and what they give counts in the guild's donations as well as its funds.
    /// </summary>
    private static long WarGoldOf(ServerProcess server, int guild) =>
        Beside(
            server,
            data => (long)data.Scalar("SELECT funds - total_donated FROM guilds WHERE id = $id", ("$id", guild))!
        );

    private static T Beside<T>(ServerProcess server, Func<SqliteTransaction, T> work)
    {
        using var connection = new SqliteConnection($"Data Source={server.DataFile};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var result = work(transaction);
        transaction.Commit();
        return result;
    }
}
