/*
 * Fills the rows of the final table from the run's length and the opponents' stats by merging the
 * player into the sorted opponents, and keeps the manager so that closing the table can be
 * reported to it.
 */
namespace Aldmere;

/// <summary>The scoreboard of an ended run: the opponents still standing first, then the player, then the fallen.</summary>
public sealed class DodgeScoreboard : Behaviour
{
    public const string alive = "Alive";
    public const string PlayerName = "YOU";
    private const int FirstRank = 1;

    [Bind]
    public DodgeResultItem[] results = [];

    [NotCloned]
    public DodgeManager? manager;

    public void Init(float elapsedSec, DodgeManager owner, IReadOnlyList<DodgeStats> stats)
    {
        manager = owner;
        var sorted = stats.OrderByDescending(bot => bot.LifeTimeSec).ToList();
        var next = 0;
        var isPlayerWritten = false;
        for (var row = 0; row < results.Length; row++)
        {
            var rank = row + FirstRank;
            // Strict, so an opponent who lasted exactly as long as the player is listed below.
            // With the player at 30 s and opponents at 40, 35 and 20, the ranks run 1, 1, 3, 4:
            // survivors share first place, then the row number counts.
            var outlived = next < sorted.Count && elapsedSec < sorted[next].LifeTimeSec;
            if (!isPlayerWritten && outlived)
            {
                results[row].Init(FirstRank, sorted[next].Name, alive, isBot: true);
                next++;
            }
            else if (!isPlayerWritten)
            {
                results[row].Init(rank, PlayerName, DodgeDirection.Milliseconds(elapsedSec), isBot: false);
                isPlayerWritten = true;
            }
            else if (next < sorted.Count)
            {
                var bot = sorted[next++];
                results[row].Init(rank, bot.Name, DodgeDirection.Milliseconds(bot.LifeTimeSec), isBot: true);
            }
        }
    }

    public void OnClickOK()
    {
        GameObject.SetActive(false);
        manager?.OnCloseScoreboard();
    }
}
