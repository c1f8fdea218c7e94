namespace Aldmere.LocalServer;

/// <summary>
/// A match of the arena whose members come in by the duel's room join with a one-use token, and leave by its exit:
/// a duel, or a team match.
/// </summary>
public interface IArenaMatch : IPvpMatch
{
    ArenaEntries Entries { get; }

    /// <summary>A member leaves by its exit: during the fight an escape, paid once.</summary>
    void Escape(Fighter fighter, DateTimeOffset now, IDuelLedger ledger);

    /// <summary>A member's loading has ended; a match that waited for it may be decided now.</summary>
    void Loaded(Fighter fighter, DateTimeOffset now, IDuelLedger ledger) { }
}

/// <summary>The arena's matches that are open, of every kind, where the room join and its exit find a member's.</summary>
public sealed class ArenaMatches
{
    private readonly List<IArenaMatch> matches = [];

    public void Add(IArenaMatch match)
    {
        matches.RemoveAll(open => open.Room.Phase == RoomPhase.Closed);
        matches.Add(match);
    }

    /// <summary>The match a session was paired into and has not left, whether or not it joined yet.</summary>
    public (IArenaMatch Match, Fighter Fighter)? PairedOf(Session session)
    {
        foreach (var match in matches.Where(match => match.Room.Phase != RoomPhase.Closed))
        {
            if (match.Room.FindSession(session) is { HasEscaped: false } fighter)
                return (match, fighter);
        }

        return null;
    }
}

/// <summary>
/// How the people of a match come in: each one's join token, which its client must bring back once, and what its
/// entry took in the transaction that made the room, which the join tells.
/// </summary>
public sealed class ArenaEntries
{
    private readonly Dictionary<Fighter, string> tokens = [];
    private readonly Dictionary<Fighter, CharacterUpdateDataPacket> charges = [];

    /// <summary>Gives a person a fresh token.</summary>
    public void Issue(Fighter fighter) =>
        tokens[fighter] = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));

    public string TokenOf(Fighter fighter) => tokens.GetValueOrDefault(fighter, "");

    /// <summary>Takes a person's join token; false for a wrong one, or one already used.</summary>
    public bool Take(Fighter fighter, string token)
    {
        if (!tokens.TryGetValue(fighter, out var expected) || expected != token)
            return false;

        tokens.Remove(fighter);
        return true;
    }

    public CharacterUpdateDataPacket ChargeOf(Fighter fighter) => charges.GetValueOrDefault(fighter) ?? new();

    public void Charged(Fighter fighter, CharacterUpdateDataPacket update) => charges[fighter] = update;
}
