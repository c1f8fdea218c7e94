namespace Aldmere.LocalServer;

/// <summary>
/// The heroes who proposed for the next scuffle, in the order they came. The gathering waits for people up to its
/// time from the first proposal, or until the match is full of them.
/// </summary>
public sealed class ScuffleQueue
{
    /// <summary>How long a gathering waits for people before computer heroes fill it.</summary>
    public static readonly TimeSpan GatherTime = TimeSpan.FromSeconds(10);

    private readonly List<ScuffleProposer> waiting = [];

    public IReadOnlyList<ScuffleProposer> Waiting => waiting;

    /// <summary>The whole seconds of the gathering already told to its proposers.</summary>
    public int SecondsTold { get; set; }

    public bool IsWaiting(Session session) => waiting.Exists(proposer => proposer.Session == session);

    /// <summary>Whether the hero waits in the gathering.</summary>
    public bool Holds(int heroId) => waiting.Exists(proposer => proposer.Hero.Id == heroId);

    public void Join(ScuffleProposer proposer)
    {
        if (waiting.Count == 0)
            SecondsTold = 0;

        waiting.Add(proposer);
    }

    /// <summary>Takes a hero out of the gathering; true when it waited there.</summary>
    public bool Leave(Session session) => waiting.RemoveAll(proposer => proposer.Session == session) > 0;

    public void Cancel(Session session) => Leave(session);

    /// <summary>How long the gathering has waited, from its first proposal.</summary>
    public TimeSpan Waited(DateTimeOffset now) => waiting.Count == 0 ? TimeSpan.Zero : now - waiting[0].Since;

    /// <summary>The proposers that a match takes now: all of them once full or once the gathering's time is up.</summary>
    public List<ScuffleProposer> TakeIfDue(DateTimeOffset now, int most)
    {
        if (waiting.Count == 0 || (waiting.Count < most && Waited(now) < GatherTime))
            return [];

        var taken = waiting.Take(most).ToList();
        waiting.RemoveRange(0, taken.Count);
        SecondsTold = 0;
        return taken;
    }

    /// <summary>Puts the proposers of a match that was not begun back at the head of the gathering, in their order.</summary>
    public void GiveBack(IEnumerable<ScuffleProposer> taken) => waiting.InsertRange(0, taken);
}

/// <summary>A hero who proposed for a scuffle.</summary>
public sealed record ScuffleProposer(Session Session, Hero Hero, DateTimeOffset Since);
