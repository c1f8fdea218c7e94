namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// The records that a match's settlement writes, in memory, with the floor's two fighters as computer-held heroes.
/// </summary>
internal static class DuelSettlement
{
    /// <param name="folder">Where the database's file is kept; none keeps it in memory.</param>
    public static (Database Database, ServerSetup Setup) For(DuelFloor floor, string? folder = null)
    {
        var database = new Database(
            folder,
            [
                .. new Accounts().Schema,
                .. new Heroes().Schema,
                .. new GuildRecords().Schema,
                .. MailBox.Schema,
                DuelStandings.Schema,
                DuelStandings.ResetWeeksSchema,
                TeamStandings.Schema,
                WeekScores.Schema,
                DuelRankRewards.Schema,
                .. DuelMatches.Schema,
                .. EntryLedger.Schema,
            ]
        );
        var setup = new ServerSetup(
            new ServerOptions { Clock = new ManualClock(DuelFloor.Start) },
            database,
            new ServerLog(null)
        );
        database.Run(data =>
        {
            foreach (var fighter in new[] { floor.Host, floor.Guest })
            {
                var account = Accounts.AddComputerHeld(data, fighter.Name);
                data.Execute(
                    "INSERT INTO heroes (id, account, name, class_id, face) VALUES ($id, $account, $name, 1, 1)",
                    ("$id", fighter.Id),
                    ("$account", account),
                    ("$name", fighter.Name)
                );
            }
        });
        return (database, setup);
    }
}
