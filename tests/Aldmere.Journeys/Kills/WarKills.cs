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
    private const long Price = 500;
    private const int Stake = 30;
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
                $"a kill in the guild war's {window} settled it: winners {string.Join(",", found.Winners)}, "
                    + $"the defender's funds {funds} to {FundsOf(server, defender)}"
            );
    }

    private static void ExpectSettled(ServerProcess server, long war, int defender, long funds)
    {
        var found = Find(server, war);
        Camp[] byTheClock = [Camp.DEFENSIVE, Camp.DEFENSIVE, Camp.DEFENSIVE];
        if (!found.IsSettled || !found.Winners.SequenceEqual(byTheClock) || FundsOf(server, defender) != funds)
            throw new JourneyFailure(
                $"the guild war ended with winners {string.Join(",", found.Winners)} and the defender's funds at "
                    + $"{FundsOf(server, defender)}, not the defence's three and {funds}"
            );
    }

    /// <summary>Writes Hearthfire's war on Lanternwatch beside the stopped server, which takes it up as it starts.</summary>
    private static (long War, int Defender) Declare(ServerProcess server, DateTimeOffset startsAt) =>
        Beside(
            server,
            data =>
            {
                var attacker = GuildRecords.FindByName(data, ResidentRoster.Guilds[0].Name)!.Id;
                var defender = GuildRecords.FindByName(data, ResidentRoster.Guilds[1].Name)!.Id;
                var slot = (startsAt.Hour * 100) + startsAt.Minute;
                var war = GuildWarRecords.Declare(data, attacker, defender, slot, startsAt, Price, Stake, startsAt);
                return (war, defender);
            }
        );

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
