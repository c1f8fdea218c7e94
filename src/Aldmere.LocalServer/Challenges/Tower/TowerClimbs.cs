using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the server keeps of a hero's climbs: per tower the floors cleared, whether a climb is under way, and the health
/// and overdrive carried up to the next floor. The floor being fought is a run of the server's run book.
/// </summary>
public static class TowerClimbs
{
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS tower_climbs (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                tower INTEGER NOT NULL,
                cleared INTEGER NOT NULL DEFAULT 0,
                state INTEGER NOT NULL DEFAULT 0,
                health INTEGER NOT NULL DEFAULT 0,
                overdrive INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (hero, tower))
            """,
    ];

    /// <summary>A tower as the hero has climbed it; <see cref="Cleared"/> counts the floors behind the hero.</summary>
    public sealed record Climb(int Tower, int Cleared, ChallengeState State, int Health, int Overdrive)
    {
        /// <summary>A climb is under way from its first start until a defeat ends it or its top floor is cleared.</summary>
        public bool IsUnderWay(int floors) =>
            State == ChallengeState.ING || (State == ChallengeState.REWARDED && Cleared < floors);

        /// <summary>The floor that may be started next: the one being fought, or the one above the last cleared.</summary>
        public int NextFloor(int floors) =>
            State switch
            {
                ChallengeState.ING => Cleared + 1,
                ChallengeState.REWARDED when Cleared < floors => Cleared + 1,
                _ => 1,
            };

        /// <summary>The record the client keeps: a floor under way is named, else the last one cleared.</summary>
        public UserChallengeInfoPacket ToPacket() =>
            new()
            {
                Difficulty = Tower,
                Stage = State == ChallengeState.ING ? Cleared + 1 : Cleared,
                HP = Health,
                OverdrivePoint = Overdrive,
                State = (int)State,
            };
    }

    public static Climb Of(SqliteTransaction data, int heroId, int tower) =>
        data.Row(
            "SELECT tower, cleared, state, health, overdrive FROM tower_climbs WHERE hero = $hero AND tower = $tower",
            ReadClimb,
            ("$hero", heroId),
            ("$tower", tower)
        ) ?? new Climb(tower, 0, ChallengeState.DISABLE, 0, 0);

    public static List<Climb> AllOf(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT tower, cleared, state, health, overdrive FROM tower_climbs WHERE hero = $hero ORDER BY tower",
            ReadClimb,
            ("$hero", heroId)
        );

    public static void Store(SqliteTransaction data, int heroId, Climb climb) =>
        data.Execute(
            """
            INSERT INTO tower_climbs (hero, tower, cleared, state, health, overdrive)
            VALUES ($hero, $tower, $cleared, $state, $health, $overdrive)
            ON CONFLICT (hero, tower) DO UPDATE SET cleared = $cleared, state = $state, health = $health,
                overdrive = $overdrive
            """,
            ("$hero", heroId),
            ("$tower", climb.Tower),
            ("$cleared", climb.Cleared),
            ("$state", (int)climb.State),
            ("$health", climb.Health),
            ("$overdrive", climb.Overdrive)
        );

    private static Climb ReadClimb(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetInt32(1), (ChallengeState)row.GetInt32(2), row.GetInt32(3), row.GetInt32(4));
}
