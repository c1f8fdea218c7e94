namespace Aldmere.LocalServer;

/// <summary>
/// The heroes in a run against a boss that the server keeps (the world boss, the guild dungeon, the knights raid), as
/// places of <see cref="HeroPlaces"/>: a hero in such a run is refused every other place, and a hero held elsewhere is
/// refused the run's entry, start and hits. The run holds its hero from its entry until it is settled, its time runs
/// out, its hero goes back to a town room or its connection ends; a later command of the run holds it again.
/// </summary>
public sealed class BossRunPlaces
{
    /// <summary>How long an entered run holds its hero before its fight starts: its loading and count-down.</summary>
    public static readonly TimeSpan EntryWait = TimeSpan.FromSeconds(60);

    private readonly Dictionary<int, Held> held = [];
    private readonly HeroPlaces places;
    private readonly TimeProvider clock;

    public BossRunPlaces(HeroPlaces places, SessionTable sessions, TimeProvider clock)
    {
        this.places = places;
        this.clock = clock;
        places.Add(PlaceOf);
        sessions.Ended += Leave;
    }

    private sealed record Held(HeroPlace Place, Session Session, DateTimeOffset Until);

    /// <summary>The boss run that holds the hero, if one does.</summary>
    public HeroPlace? PlaceOf(int heroId) =>
        held.TryGetValue(heroId, out var run) && run.Until > clock.GetUtcNow() ? run.Place : null;

    /// <summary>Why the hero may not enter or play a boss run of that kind: another place holds it.</summary>
    public ResultCode? Refusal(int heroId, HeroPlace place) => places.Refusal(heroId, place);

    /// <summary>Holds the hero in its boss run of that kind until a moment.</summary>
    public void Hold(Session session, int heroId, HeroPlace place, DateTimeOffset until) =>
        held[heroId] = new Held(place, session, until);

    /// <summary>The hero's run of that kind is settled.</summary>
    public void Release(int heroId, HeroPlace place)
    {
        if (held.TryGetValue(heroId, out var run) && run.Place == place)
            held.Remove(heroId);
    }

    /// <summary>The connection's heroes have left their boss runs: it ended, or went back to a town room.</summary>
    public void Leave(Session session)
    {
        foreach (var (heroId, _) in held.Where(entry => entry.Value.Session == session).ToList())
            held.Remove(heroId);
    }
}
