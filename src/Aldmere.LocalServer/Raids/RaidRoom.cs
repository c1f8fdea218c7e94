namespace Aldmere.LocalServer;

/// <summary>What a member of a raid room is doing while the room waits.</summary>
public enum RaidMemberState
{
    None = 0,
    Inven = 1,
    Shop = 2,
    Ready = 4,
}

/// <summary>A hero seated in a raid room: a player's, or a resident's that the server plays.</summary>
public sealed class RaidMember(int slot, int heroId, Session? session)
{
    public int Slot => slot;

    public int HeroId => heroId;

    /// <summary>The player's session; none for a resident.</summary>
    public Session? Session => session;

    public bool IsResident => session is null;

    public RaidMemberState State { get; set; }
}

/// <summary>
/// A raid's waiting room, in memory: up to three heroes in its slots, the master who may start it, whether quick
/// entry finds it, and whether it has started.
/// </summary>
public sealed class RaidRoom(int id, RaidData raid, bool isSecret)
{
    public const int Slots = 3;

    public int Id => id;

    public RaidData Raid => raid;

    public bool IsSecret { get; set; } = isSecret;

    public bool IsStarted { get; set; }

    public int MasterId { get; set; }

    public List<RaidMember> Members { get; } = [];

    public bool IsFull => Members.Count >= Slots;

    public IEnumerable<RaidMember> Players => Members.Where(member => !member.IsResident);

    public RaidMember? MemberOf(int heroId) => Members.FirstOrDefault(member => member.HeroId == heroId);

    public RaidMember? MemberOf(Session session) => Members.FirstOrDefault(member => member.Session == session);

    /// <summary>Seats a hero in the first free slot.</summary>
    public RaidMember Seat(int heroId, Session? session)
    {
        var slot = Enumerable.Range(0, Slots).First(free => Members.All(member => member.Slot != free));
        var member = new RaidMember(slot, heroId, session);
        Members.Add(member);
        return member;
    }

    /// <summary>Whether every member but the master has marked ready; a master alone may start.</summary>
    public bool IsAllReady =>
        Members.Where(member => member.HeroId != MasterId).All(m => m.State == RaidMemberState.Ready);
}
