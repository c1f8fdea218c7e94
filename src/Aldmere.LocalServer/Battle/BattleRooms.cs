namespace Aldmere.LocalServer;

/// <summary>
/// The battle rooms of every mode, kept in memory: a restart loses them, and their members' clients come back to
/// the town. The server's tick advances them all with its time; a member whose session ends leaves them.
/// </summary>
public sealed class BattleRooms
{
    private readonly List<BattleRoom> rooms = [];
    private readonly List<(Action<DateTimeOffset> Advance, Func<bool> IsEmpty)> waitingPlaces = [];
    private long lastId;

    public IReadOnlyList<BattleRoom> All => rooms;

    /// <summary>Whether no room is open and nobody waits for one: the tick may rest.</summary>
    public bool IsIdle => rooms.Count == 0 && waitingPlaces.TrueForAll(place => place.IsEmpty());

    /// <summary>Raised when a room opens or someone starts to wait, so that the tick runs again.</summary>
    public event Action? Woken;

    /// <summary>Tells the tick that there is something to advance.</summary>
    public void Wake() => Woken?.Invoke();

    /// <summary>A room's number, unique while the server runs, which also seeds its draws.</summary>
    public long NextId() => ++lastId;

    public BattleRoom Open(RoomSetup setup, IRoomRules rules, IRoomSink sink, DateTimeOffset now)
    {
        var room = new BattleRoom(setup, rules, sink, now);
        rooms.Add(room);
        Wake();
        return room;
    }

    /// <summary>The room that a session plays in, with its fighter; none when it plays in none.</summary>
    public (BattleRoom Room, Fighter Fighter)? Of(Session session)
    {
        foreach (var room in rooms.Where(room => room.Phase != RoomPhase.Closed))
        {
            if (room.FindSession(session) is { HasEscaped: false } fighter)
                return (room, fighter);
        }

        return null;
    }

    /// <summary>
    /// The place of the room whose fight the hero is in, if any: a room whose fight is decided holds it no longer, so
    /// that its member may look for the next match from its result.
    /// </summary>
    public HeroPlace? PlaceOf(int heroId) =>
        rooms
            .Find(room =>
                room.Phase is not (RoomPhase.Ending or RoomPhase.Closed)
                && room.Fighters.Any(fighter => !fighter.IsBot && !fighter.HasEscaped && fighter.HeroId == heroId)
            )
            ?.Setup.Place;

    /// <summary>
    /// Lets a session go from every decided room it still stands in, as it goes on to its next place, so that its
    /// requests reach the new room rather than the old.
    /// </summary>
    public void LeaveEnded(Session session)
    {
        foreach (var room in rooms.Where(room => room.Phase == RoomPhase.Ending).ToList())
        {
            if (room.FindSession(session) is { HasEscaped: false } fighter)
                room.Leave(fighter);
        }
    }

    /// <summary>A place where players wait for a room, such as a mode's queue, advanced with the rooms.</summary>
    public void AddWaitingPlace(Action<DateTimeOffset> advance, Func<bool> isEmpty) =>
        waitingPlaces.Add((advance, isEmpty));

    /// <summary>Advances the waiting places and every room to the server's time, and lets closed rooms go.</summary>
    public void Advance(DateTimeOffset now)
    {
        foreach (var place in waitingPlaces)
            place.Advance(now);

        foreach (var room in rooms.ToList())
            room.Advance(now);

        rooms.RemoveAll(room => room.Phase == RoomPhase.Closed);
    }

    /// <summary>A session has ended, or gone back to the town: its hero leaves every room it was in.</summary>
    public void Leave(Session session)
    {
        while (Of(session) is { } found)
            found.Room.Leave(found.Fighter);
    }
}
