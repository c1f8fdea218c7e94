/*
 * Ties each chapter command of the game zone to a static handler that gets the command's context
 * and the services it needs as arguments. Register builds the shared services once and the lambdas
 * capture them, so this class keeps no state of its own between commands.
 */
namespace Aldmere.LocalServer;

/// <summary>
/// The story's chapters: entering one for action points, the reports of a run, its settlement paid once, revival,
/// potions, the chapter lists and the rewards of a whole episode.
/// </summary>
public sealed class Chapters : IFeature
{
    /// <summary>
    /// ChapterProgress gives a sequence of statements, which is spread; ActionPoints gives a single
    /// one.
    /// </summary>
    public IEnumerable<string> Schema => [.. ChapterProgress.Schema, ActionPoints.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        var clock = setup.Clock;
        var log = setup.Log;
        var missions = new MissionCounter(setup.Calendar);
        var passes = new PassExperience(setup.Options.ContentFolder, clock, setup.Calendar);
        commands.Add(Protocol.ENTER_SINGLE_CHAPTER, context => ChapterEntry.Enter(context, lobby, clock));
        commands.Add(Protocol.START_SINGLE_CHAPTER, context => ChapterBattle.Start(context, lobby, clock));
        // Answered with an empty reply; nothing is read or stored.
        commands.Add(Protocol.TIME_SCALE_CHANGE, context => context.Reply(new()));
        // Not a command: passes the method itself, to be called for chapter runs later.
        RunKills.Bound(RunModes.Chapter, ChapterBattle.MostGoldOfKill);
        commands.Add(Protocol.CHARACTER_REVIVAL, context => ChapterBattle.Revive(context, lobby));
        // Rooms is read from the captured setup when the command runs, not at registration.
        commands.Add(Protocol.USE_POTION, context => ChapterBattle.UsePotion(context, lobby, setup.Rooms));
        commands.Add(
            Protocol.RESULT_SINGLE_CHAPTER,
            context => ChapterSettlement.Settle(context, lobby, clock, log, missions, passes)
        );
        // Takes no log, since no run is judged here: 3 clears of a chapter costing 5 points spend
        // 15 points and 3 tickets.
        commands.Add(
            Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE,
            context => ChapterSettlement.SettleAtOnce(context, lobby, clock, missions, passes)
        );
        commands.Add(Protocol.ENABLE_CHAPTER_LIST, context => ChapterLists.Episode(context, lobby));
        commands.Add(Protocol.EPISODE_FULL_STAR_REWARD, context => ChapterLists.FullStarReward(context, lobby));
    }
}
