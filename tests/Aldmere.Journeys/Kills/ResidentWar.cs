using Aldmere.LocalServer;
using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Hearthfire's war on Lanternwatch, written into a server's database beside it, as the runs that stop the server
/// during a war use it: the server takes it up as it starts.
/// </summary>
internal static class ResidentWar
{
    /// <summary>The gold that the attacker paid, which the defender takes when the defence holds.</summary>
    public const long Price = 500;

    private const int Stake = 30;

    /// <summary>The war, starting then, and the defender.</summary>
    public static (long War, int Defender) Declare(SqliteTransaction data, DateTimeOffset startsAt)
    {
        var attacker = GuildRecords.FindByName(data, ResidentRoster.Guilds[0].Name)!.Id;
        var defender = GuildRecords.FindByName(data, ResidentRoster.Guilds[1].Name)!.Id;
        var slot = (startsAt.Hour * 100) + startsAt.Minute;
        return (GuildWarRecords.Declare(data, attacker, defender, slot, startsAt, Price, Stake, startsAt), defender);
    }

    public static int AttackerOf(SqliteTransaction data) =>
        GuildRecords.FindByName(data, ResidentRoster.Guilds[0].Name)!.Id;

    /// <summary>Each battlefield's winner: A for the attack, D for the defence, - for none.</summary>
    public static string WinnersOf(GuildWar war) =>
        string.Join(
            ",",
            war.Winners.Select(camp =>
                camp switch
                {
                    Camp.ATTACK => "A",
                    Camp.DEFENSIVE => "D",
                    _ => "-",
                }
            )
        );
}
