namespace Aldmere.LocalServer;

/// <summary>
/// Whether a hero sits in a waiting room of any mode: each mode that keeps such rooms tells it, so that an invitation
/// of one mode never reaches a hero seated in another's.
/// </summary>
public sealed class WaitingSeats
{
    private readonly List<Func<int, bool>> modes = [];

    public void Add(Func<int, bool> isSeated) => modes.Add(isSeated);

    public bool IsSeated(int heroId) => modes.Exists(isSeated => isSeated(heroId));
}
