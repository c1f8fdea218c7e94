namespace Aldmere.LocalServer;

/// <summary>
/// Who has joined the game with which hero, and who stands in which room of the town. It lives in memory only: a
/// client that comes back joins again.
/// </summary>
public sealed class Lobby
{
    public const int RoomCount = 3;

    /// <summary>How many heroes a town room holds: three rooms hold a town of three hundred.</summary>
    public const int RoomCapacity = 100;

    private readonly Dictionary<long, Member> byAccount = [];

    /// <summary>Where a hero stands when it enters a room.</summary>
    public static (float X, float Z) Entrance => (0f, 0f);

    public Member? Find(long accountId) => byAccount.GetValueOrDefault(accountId);

    /// <summary>Every hero that has joined, in the order in which their accounts first joined.</summary>
    public IEnumerable<Member> Members => byAccount.Values;

    /// <summary>The hero with which this very connection has joined the game, or null before it has.</summary>
    public Hero? JoinedHero(CommandContext context) =>
        Find(context.Session.AccountId) is { } member && member.Session == context.Session
            ? Heroes.Find(context.Data, context.Session.AccountId, member.HeroId)
            : null;

    /// <summary>The member whose hero has this index, if it has joined.</summary>
    public Member? FindHero(int heroId) => byAccount.Values.FirstOrDefault(member => member.HeroId == heroId);

    /// <summary>Records the account's hero as joined at a moment; the account's earlier join ends.</summary>
    public Member Join(Session session, Hero hero, DateTimeOffset at)
    {
        var member = new Member(session, hero.Id) { JoinedAt = at };
        byAccount[session.AccountId] = member;
        return member;
    }

    /// <summary>Ends the account's join; the hero leaves its room.</summary>
    public Member? Leave(long accountId) => byAccount.Remove(accountId, out var member) ? member : null;

    /// <summary>The others in the member's room.</summary>
    public IEnumerable<Member> RoomMatesOf(Member member) =>
        member.Room is { } room ? byAccount.Values.Where(other => other != member && other.Room == room) : [];

    /// <summary>The chosen room when it exists and has space, else the first room with space.</summary>
    public int? ChooseRoom(int? wanted)
    {
        if (wanted is { } index && index is >= 0 and < RoomCount && CountIn(index) < RoomCapacity)
            return index;

        return Enumerable.Range(0, RoomCount).Cast<int?>().FirstOrDefault(room => CountIn(room!.Value) < RoomCapacity);
    }

    private int CountIn(int room) => byAccount.Values.Count(member => member.Room == room);

    /// <summary>One joined hero, and where it stands in the town.</summary>
    public sealed class Member(Session session, int heroId)
    {
        public Session Session => session;

        public int HeroId => heroId;

        public int? Room { get; set; }

        /// <summary>When the hero joined, from which its time online counts on top of the day's kept time.</summary>
        public DateTimeOffset JoinedAt { get; init; }

        public float X { get; set; }

        public float Z { get; set; }

        /// <summary>The hero's level when it last entered a town room; none before the first entry of the join.</summary>
        public int? LevelSeen { get; set; }

        /// <summary>The hero's last defeat, whose advice waits for its next entry to a town room.</summary>
        public ePOPUP_TYPE? Defeat { get; set; }
    }
}
