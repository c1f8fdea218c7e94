namespace Aldmere.LocalServer;

/// <summary>A seat of a team waiting room: a player's hero, or a computer hero that the owner put there.</summary>
public sealed class TeamSeat(int slot, Hero? hero, Session? session, BotPlayerData? bot)
{
    public int Slot => slot;

    /// <summary>The player's hero; none for a computer hero.</summary>
    public Hero? Hero => hero;

    public Session? Session => session;

    public BotPlayerData? Bot => bot;

    public bool IsBot => bot is not null;

    /// <summary>The seat's index as the clients know it: the hero's id, or minus the bot row.</summary>
    public int Index => bot is { } row ? -row.id : hero!.Id;

    /// <summary>What the member is doing; a computer hero is always ready.</summary>
    public PvPRoomCharReady State { get; set; }

    public bool IsReady => IsBot || State == PvPRoomCharReady.Ready;

    /// <summary>The member's record of duels, told to the room when it comes in.</summary>
    public (int Wins, int Losses) Record { get; init; }
}

/// <summary>
/// A team waiting room, in memory: three seats, the owner who alone adds and removes computer heroes and makes the
/// room secret, whether quick entry passes it over, whom its members invited, and since when it seeks a match.
/// </summary>
public sealed class TeamRoom(long id, string title)
{
    public const int Slots = 3;

    public long Id => id;

    public string Title => title;

    public bool IsSecret { get; set; }

    public int OwnerId { get; set; }

    public List<TeamSeat> Seats { get; } = [];

    /// <summary>The heroes invited in, who may enter even a secret room by its number.</summary>
    public List<int> Invited { get; } = [];

    /// <summary>When the room began to seek a match; none while it does not.</summary>
    public DateTimeOffset? MatchingSince { get; set; }

    public bool IsMatching => MatchingSince is not null;

    public bool IsFull => Seats.Count >= Slots;

    public IEnumerable<TeamSeat> Players => Seats.Where(seat => !seat.IsBot);

    public TeamSeat? SeatOf(int heroId) => Players.FirstOrDefault(seat => seat.Hero!.Id == heroId);

    public TeamSeat? SeatAt(int slot) => Seats.FirstOrDefault(seat => seat.Slot == slot);

    /// <summary>Whether three seats are filled and every player has marked ready: the room may seek a match.</summary>
    public bool CanMatch => IsFull && Players.All(seat => seat.IsReady);

    /// <summary>The first free slot; none in a full room.</summary>
    public int? FreeSlot => Enumerable.Range(0, Slots).Cast<int?>().FirstOrDefault(slot => SeatAt(slot!.Value) is null);

    /// <summary>The average level of its players, by which its computer heroes and its opponents are drawn.</summary>
    public int Level => Players.Any() ? (int)Math.Round(Players.Average(seat => seat.Hero!.Level)) : 1;
}
