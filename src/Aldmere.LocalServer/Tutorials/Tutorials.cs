using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The tutorials that a hero has started and finished, those numbered up to 49: the game keeps the later ones itself.
/// Finishing one that was never started is allowed, for the client starts only some of them; the first finish of each
/// mails its row's gift, whether the tutorial was played or skipped.
/// </summary>
public sealed class Tutorials : IFeature
{
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_started_tutorials (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    bits INTEGER NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.TUTORIAL_START, context => Start(context, setup.Lobby));
        commands.Add(Protocol.TUTORIAL_FINISH, context => Finish(context, setup.Lobby, setup.Clock));
    }

    /// <summary>The tutorials that the hero has started and not finished yet.</summary>
    public static long StartedOf(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT bits FROM hero_started_tutorials WHERE hero = $hero", ("$hero", heroId)) as long? ?? 0;

    private static void Start(CommandContext context, Lobby lobby)
    {
        if (Asked(context, lobby) is not var (hero, tutorial))
            return;

        SetStarted(context.Data, hero.Id, StartedOf(context.Data, hero.Id) | TutorialBits.Of(tutorial));
        context.Reply(new());
    }

    private static void Finish(CommandContext context, Lobby lobby, TimeProvider clock)
    {
        if (Asked(context, lobby) is not var (hero, tutorial))
            return;

        TutorialReward.PayOnce(context.Data, hero, tutorial, clock.GetUtcNow());
        Heroes.FinishTutorial(context.Data, hero.Id, tutorial);
        SetStarted(context.Data, hero.Id, StartedOf(context.Data, hero.Id) & ~TutorialBits.Of(tutorial));
        context.Reply(new());
    }

    /// <summary>The joined hero and the tutorial that the request names; a refusal has been sent when null.</summary>
    private static (Hero Hero, eTUTORIAL_PROGRESS Tutorial)? Asked(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        var tutorial = (eTUTORIAL_PROGRESS)context.Parameters.GetInt("1");
        var isKept = Enum.IsDefined(tutorial) && tutorial != eTUTORIAL_PROGRESS.NONE;
        if (!isKept || (int)tutorial > TutorialBits.LastRecorded)
        {
            context.Fail(ResultCode.NOT_EXISTS_TUTORIAL_STEP);
            return null;
        }

        return (hero, tutorial);
    }

    private static void SetStarted(SqliteTransaction data, int heroId, long bits) =>
        data.Execute(
            """
            INSERT INTO hero_started_tutorials (hero, bits) VALUES ($hero, $bits)
            ON CONFLICT (hero) DO UPDATE SET bits = excluded.bits
            """,
            ("$hero", heroId),
            ("$bits", bits)
        );
}
