using Aldmere.LocalServer;

namespace Aldmere.Journeys;

// A hero that holds one place of any mode asks for the others: a scuffle's gathering, the duel's queue, the gathering
// field, a raid room and a running duel each keep it from every other place, with the refusal that says where it is.
internal static partial class RoomAttacks
{
    private const int PlacesLevel = 25;
    private const int FirstRaid = 100;
    private const int RaidEpisode = 1001;
    private const int RaidChapters = 10;

    internal static readonly int Queued = ResultCode.PVP1_ALADY_MATCHING.Key;
    internal static readonly int InRoom = ResultCode.ALREADY_IN_ROOM.Key;

    /// <summary>A request for a place, and how it is asked.</summary>
    internal sealed record PlaceAsked(string Name, Protocol Command, Func<WireObject> Parameters);

    private static readonly PlaceAsked DuelAsked = new(
        "a duel",
        Protocol.REQUEST_PVP1_MATCHAING,
        () => new() { ["1"] = Ranked }
    );
    private static readonly PlaceAsked ScuffleAsked = new(
        "a scuffle",
        Protocol.REQ_ScufflesPropose,
        () => new WireObject()
    );
    private static readonly PlaceAsked TeamRoomAsked = new(
        "a team room",
        Protocol.REQUEST_PvP3_WaitingRoomCreate,
        () => new WireObject()
    );
    private static readonly PlaceAsked FieldAsked = new(
        "the gathering field",
        Protocol.REQ_CDungeonEntrance,
        () => new WireObject()
    );
    private static readonly PlaceAsked RaidAsked = new("a raid room", Protocol.REQ_RaidMakeRoom, RaidRoom);

    /// <summary>Every place of the rooms' modes: the duel's queue, a scuffle, a team room, the field and a raid room.</summary>
    internal static readonly PlaceAsked[] RoomPlaces = [DuelAsked, ScuffleAsked, TeamRoomAsked, FieldAsked, RaidAsked];

    /// <summary>
    /// The hero, raised to every mode's level and given the first raid's chapters for the attack, holds each place in
    /// turn and asks for the others; it comes out as it went in.
    /// </summary>
    private static void EveryOtherPlace(Visitor raider) =>
        AtEveryPlacesLevel(
            raider,
            () =>
            {
                Holding(
                    raider,
                    "the scuffle's gathering",
                    ScuffleAsked,
                    Queued,
                    [DuelAsked, TeamRoomAsked, FieldAsked, RaidAsked]
                );
                raider.CodeOf(Protocol.REQ_ScufflesProposeCancel);

                Holding(raider, "the duel's queue", DuelAsked, Queued, [ScuffleAsked, FieldAsked, RaidAsked]);
                raider.CodeOf(Protocol.REQUEST_PVP1_MATCHAING_CANCEL);

                Holding(
                    raider,
                    "the gathering field",
                    FieldAsked,
                    InRoom,
                    [DuelAsked, ScuffleAsked, TeamRoomAsked, RaidAsked]
                );
                raider.CodeOf(Protocol.REQ_CDUNGEON_ROOM_EXIT);

                Holding(raider, "a raid room", RaidAsked, InRoom, [DuelAsked, ScuffleAsked, TeamRoomAsked, FieldAsked]);
                raider.CodeOf(Protocol.REQ_OutRoom);

                DuelAttacks.Fight(raider);
                Refused(raider, "a running duel", InRoom, RoomPlaces);
                DuelAttacks.Leave(raider);
            }
        );

    /// <summary>
    /// Makes an attack with the hero raised to every mode's level and given the first raid's chapters; it leaves every
    /// place after, and comes out as it went in.
    /// </summary>
    internal static void AtEveryPlacesLevel(Visitor raider, Action attack)
    {
        var level = EconomyAttacks.Count($"SELECT level FROM heroes WHERE id = {raider.Hero}");
        var fieldLevel = CollectionDungeonDataManager.Instance.Get(Gathering.FieldRow)!.join_lv;
        SetLevel(raider.Hero, Math.Max(PlacesLevel, fieldLevel));
        SetRaidChapters(raider.Hero, cleared: true);
        try
        {
            raider.Forget();
            attack();
        }
        finally
        {
            LeaveEveryPlace(raider);
            SetRaidChapters(raider.Hero, cleared: false);
            SetLevel(raider.Hero, (int)level);
        }
    }

    /// <summary>
    /// Leaves whatever place a refused attack may have left the hero in (the places it is not in refuse), and waits out
    /// the cool-down of the scuffle's cancelled proposal, so that the hero may propose again.
    /// </summary>
    private static void LeaveEveryPlace(Visitor raider)
    {
        raider.CodeOf(Protocol.REQ_ScufflesProposeCancel);
        raider.CodeOf(Protocol.REQUEST_PVP1_MATCHAING_CANCEL);
        raider.CodeOf(Protocol.REQ_CDUNGEON_ROOM_EXIT);
        raider.CodeOf(Protocol.REQ_OutRoom);
        LeaveTeamRoom(raider);
        Wait(Scuffles.CancelCoolDown);
    }

    /// <summary>Takes a place and asks for the others, which must each give the place's refusal.</summary>
    private static void Holding(Visitor raider, string held, PlaceAsked taken, int refusal, PlaceAsked[] others)
    {
        if (raider.CodeOf(taken.Command, taken.Parameters()) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"{taken.Name} could not be had: {raider.Said}");

        Refused(raider, held, refusal, others);
    }

    /// <summary>Asks for each of the places, which must each give the refusal of the place the hero holds.</summary>
    internal static void Refused(Visitor raider, string held, int refusal, PlaceAsked[] others)
    {
        foreach (var other in others)
        {
            var code = raider.CodeOf(other.Command, other.Parameters());
            if (code != refusal)
                throw new InvalidOperationException(
                    $"a hero in {held} asking for {other.Name} was answered {code}, not {refusal}"
                );
        }
    }

    private static WireObject RaidRoom() =>
        new()
        {
            ["1"] = FirstRaid,
            ["2"] = false,
            ["3"] = false,
            ["4"] = 0,
        };

    /// <summary>Gives the hero every chapter of the first raid's episode as cleared, or takes them back.</summary>
    private static void SetRaidChapters(int hero, bool cleared) =>
        EconomyAttacks.Write(data =>
            cleared
                ? data.Execute(
                    """
                    WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < $count)
                    INSERT OR IGNORE INTO chapter_progress (hero, chapter, entered, cleared, stars)
                    SELECT $hero, $first + numbers.n, 1, 1, 3 FROM numbers WHERE true
                    """,
                    ("$hero", hero),
                    ("$first", RaidEpisode * 100),
                    ("$count", RaidChapters)
                )
                : data.Execute(
                    "DELETE FROM chapter_progress WHERE hero = $hero AND chapter > $first AND chapter <= $first + $count",
                    ("$hero", hero),
                    ("$first", RaidEpisode * 100),
                    ("$count", RaidChapters)
                )
        );
}
