namespace Aldmere.LocalServer;

/// <summary>
/// The computer heroes that fill a scuffle to its most, and where each fighter starts. Each stands in for one of the
/// people in turn, matched to that person: it fights at the person's level, in its row's gear (the kit that a hero of
/// its class starts with), and plays a grade below the one the person has reached in duels, never above its row's, so
/// that a person of the first grade meets newcomers who strike only their combo, and a matched player, one among many
/// who all fight each other, still wins more often than not. Each is of another bot row, so that every fighter has an
/// id of its own.
/// </summary>
public static class ScuffleFillers
{
    private const int DrawsPerRoom = 16;
    private const int TriesPerFiller = 4;
    private const int Places = 10;

    /// <summary>The computer heroes for the people, one after another, as many as the match has room for.</summary>
    public static List<Fighter> For(IReadOnlyList<ScufflePerson> people, long draw, int count)
    {
        List<Fighter> fillers = [];
        if (people.Count == 0)
            return fillers;

        List<int> taken = [];
        for (var turn = 0; fillers.Count < count && turn < count * TriesPerFiller; turn++)
        {
            var (person, grade) = people[fillers.Count % people.Count];
            if (BotPicker.For(person.Level, (draw * DrawsPerRoom) + turn) is not { } row || taken.Contains(row.id))
                continue;

            taken.Add(row.id);
            var filler = FighterMaker.FromBot(row, people.Count + fillers.Count + 1, person.Level);
            filler.PlaysAtGrade = Math.Min(grade, row.pvp_grade) - 1;
            fillers.Add(filler);
        }

        return fillers;
    }

    /// <summary>The places of the scuffle's row, one for each fighter in turn.</summary>
    public static Vector3 PlaceOf(ScufflesInfoData row, int place) =>
        (place % Places) switch
        {
            0 => row.player_1_position,
            1 => row.player_2_position,
            2 => row.player_3_position,
            3 => row.player_4_position,
            4 => row.player_5_position,
            5 => row.player_6_position,
            6 => row.player_7_position,
            7 => row.player_8_position,
            8 => row.player_9_position,
            _ => row.player_10_position,
        };

    /// <summary>Puts each fighter at its place, facing the middle of the ring.</summary>
    public static void Place(ScufflesInfoData row, IEnumerable<Fighter> fighters)
    {
        foreach (var (fighter, place) in fighters.Select((fighter, place) => (fighter, place)))
        {
            fighter.Position = PlaceOf(row, place);
            var toward = new Vector3(-fighter.Position.X, 0, -fighter.Position.Z);
            fighter.Forward = toward.LengthSquared() > 0 ? Vector3.Normalize(toward) : Vector3.UnitZ;
        }
    }
}

/// <summary>A person of a scuffle, with the grade it has reached in duels, that its computer heroes are matched to.</summary>
public readonly record struct ScufflePerson(Fighter Fighter, int Grade);
