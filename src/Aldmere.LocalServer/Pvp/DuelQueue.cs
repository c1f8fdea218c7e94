namespace Aldmere.LocalServer;

/// <summary>
/// The players who wait for a duel: two who wait for the same kind of duel are paired at once; one who has waited
/// long enough is paired with a computer hero.
/// </summary>
public sealed class DuelQueue
{
    /// <summary>How long a player waits for another person before a computer hero comes.</summary>
    public static readonly TimeSpan BotAfter = TimeSpan.FromSeconds(3);

    private readonly List<DuelSeeker> waiting = [];

    public IReadOnlyList<DuelSeeker> Waiting => waiting;

    public bool IsWaiting(Session session) => waiting.Exists(seeker => seeker.Session == session);

    /// <summary>Whether the hero waits in the queue.</summary>
    public bool Holds(int heroId) => waiting.Exists(seeker => seeker.Hero.Id == heroId);

    /// <summary>Puts a player in the queue; false when it waits already.</summary>
    public bool Join(DuelSeeker seeker)
    {
        if (IsWaiting(seeker.Session))
            return false;

        waiting.Add(seeker);
        return true;
    }

    /// <summary>
    /// Puts the people of pairings that could not be made back at the head of the queue, in the order they waited,
    /// unless they queue again already.
    /// </summary>
    public void GiveBack(IEnumerable<DuelPairing> pairings)
    {
        var seekers = pairings
            .SelectMany(pairing => new[] { pairing.First, pairing.Second })
            .OfType<DuelSeeker>()
            .Where(seeker => !IsWaiting(seeker.Session))
            .OrderBy(seeker => seeker.Since);
        waiting.InsertRange(0, seekers);
    }

    /// <summary>Takes a player out of the queue; true whether it waited or not, so a late cancel does no harm.</summary>
    public void Cancel(Session session) => waiting.RemoveAll(seeker => seeker.Session == session);

    /// <summary>The pairs that can be made by now, taken out of the queue in the order they waited.</summary>
    public List<DuelPairing> Pair(DateTimeOffset now)
    {
        List<DuelPairing> pairs = [];
        while (waiting.Count > 0)
        {
            var first = waiting[0];
            var second = waiting.Skip(1).FirstOrDefault(other => other.Mode == first.Mode);
            if (second is not null)
            {
                waiting.Remove(first);
                waiting.Remove(second);
                pairs.Add(new DuelPairing(first, second));
                continue;
            }

            if (now - first.Since < BotAfter)
                break;

            waiting.Remove(first);
            pairs.Add(new DuelPairing(first, null));
        }

        foreach (var late in waiting.Where(seeker => now - seeker.Since >= BotAfter).ToList())
        {
            waiting.Remove(late);
            pairs.Add(new DuelPairing(late, null));
        }

        return pairs;
    }
}

/// <summary>A player waiting for a duel.</summary>
public sealed record DuelSeeker(Session Session, Hero Hero, ePVP_MODE_TYPE Mode, DateTimeOffset Since);

/// <summary>Two players who will fight, or a player and a computer hero when the second is none.</summary>
public sealed record DuelPairing(DuelSeeker First, DuelSeeker? Second);
