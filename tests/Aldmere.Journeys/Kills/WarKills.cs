using Aldmere.LocalServer;
using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Kills the kill run's server while a guild war of the residents' guilds waits to open with its room open, and in
/// another while it is fought, each launch on the system's clock as a player's server runs: after it the war is
/// neither settled nor paid. Back on the stepped clock its end settles it once, for the defence that the clock gives
/// the battlefields, with the defender paid the price once, however often the server is killed after.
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
        var funds = FundsOf(server, defender);
        server.Kill();
        server.RunOnRealClock(true);
        ExpectGoingOn(server, war, defender, funds, window);

        // The stepped clock comes to the system's time through the days since its start, and the residents give to
        // their guilds on each of them: the war's own gold is counted from there.
        server.RunOnRealClock(false);
        var before = FundsOf(server, defender);
        server.Clock!.JumpTo(StartOf(server, war) + GuildWarClock.PlayTime + TimeSpan.FromSeconds(1));
        ExpectSettled(server, war, defender, before + Price);
        server.Kill();
        server.RunOnRealClock(true);
        ExpectSettled(server, war, defender, before + Price);
    }

    private static void ExpectGoingOn(ServerProcess server, long war, int defender, long funds, string window)
    {
        var found = Find(server, war);
        if (found.IsSettled || FundsOf(server, defender) != funds)
            throw new JourneyFailure(
                $"a kill in the guild war's {window} settled it: winners {ResidentWar.WinnersOf(found)}, "
                    + $"the defender's funds {funds} to {FundsOf(server, defender)}"
            );
    }

    private static void ExpectSettled(ServerProcess server, long war, int defender, long funds)
    {
        var winners = ResidentWar.WinnersOf(Find(server, war));
        if (!Find(server, war).IsSettled || winners != "D,D,D" || FundsOf(server, defender) != funds)
            throw new JourneyFailure(
                $"the guild war ended with winners {winners} and the defender's funds at {FundsOf(server, defender)}, "
                    + $"not D,D,D and {funds}"
            );
    }

    private static (long War, int Defender) Declare(ServerProcess server, DateTimeOffset startsAt) =>
        Beside(server, data => ResidentWar.Declare(data, startsAt));

    private static GuildWar Find(ServerProcess server, long war) =>
        Beside(server, data => GuildWarRecords.Find(data, war)!);

    private static DateTimeOffset StartOf(ServerProcess server, long war) => Find(server, war).StartsAt;

    private static long FundsOf(ServerProcess server, int guild) =>
        Beside(server, data => (long)data.Scalar("SELECT funds FROM guilds WHERE id = $id", ("$id", guild))!);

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
