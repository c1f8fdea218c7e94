namespace Aldmere.LocalServer;

/// <summary>
/// A scuffle played out in memory, without connections, between one person's hero driven by a given hand and the
/// computer heroes that the scuffle would fill its match with: every one for itself, as the scuffle decides it, the last
/// one standing or, at the clock, the living one with the most kills, then the most health. It weighs how a new player
/// fares in a first scuffle.
/// </summary>
public sealed class PracticeScuffle : IRoomRules, IRoomSink
{
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    private readonly PracticeDuel.Hand hand;
    private readonly Fighter person;
    private readonly List<BotBrain> brains;
    private readonly Dictionary<Fighter, int> kills = [];
    private Fighter? winner;

    private PracticeScuffle(Fighter person, IEnumerable<Fighter> fillers, PracticeDuel.Hand hand)
    {
        this.hand = hand;
        this.person = person;
        brains = [.. fillers.Select(filler => new BotBrain(filler))];
    }

    /// <summary>
    /// Whether the person, of that duel grade, wins the scuffle of that room number, against the computer heroes drawn
    /// for it as the scuffle draws them, on the scuffle's ground.
    /// </summary>
    public static bool PersonWins(ScufflesInfoData row, Fighter person, int grade, long roomId, PracticeDuel.Hand hand)
    {
        var fillers = ScuffleFillers.For([new(person, grade)], roomId, Math.Max(1, row.player_max) - 1);
        var scuffle = new PracticeScuffle(person, fillers, hand);
        var setup = new RoomSetup(
            roomId,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_SCUFFLES_SKILL_USE,
            Duels.ArenaBounds,
            TimeSpan.FromSeconds(Math.Max(1, row.play_time))
        )
        {
            Ground = row.player_1_position.Y,
        };
        var room = new BattleRoom(setup, scuffle, scuffle, Start);
        List<Fighter> fighters = [person, .. fillers];
        ScuffleFillers.Place(row, fighters);
        foreach (var fighter in fighters)
            room.Add(fighter);

        room.Loaded(person);
        for (var now = Start; room.Phase is not (RoomPhase.Ending or RoomPhase.Closed); now += BattleRoom.Tick)
            room.Advance(now);

        return scuffle.winner == person;
    }

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        if (killer is { } scorer && scorer != dead)
            kills[scorer] = kills.GetValueOrDefault(scorer) + 1;

        if (dead == person)
        {
            room.End();
            return;
        }

        var standing = Standing(room).ToList();
        if (standing.Count > 1)
            return;

        winner = standing.FirstOrDefault();
        room.End();
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now)
    {
        winner = Standing(room)
            .OrderByDescending(fighter => kills.GetValueOrDefault(fighter))
            .ThenByDescending(fighter => fighter.HpRatio)
            .FirstOrDefault();
        room.End();
    }

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        hand(room, person, now);
        foreach (var brain in brains)
            brain.Tick(room, now);
    }

    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

    public void SendKey(Fighter to, string command, WireObject message) { }

    private static IEnumerable<Fighter> Standing(BattleRoom room) =>
        room.Fighters.Where(fighter => !fighter.IsDead && !fighter.HasEscaped);
}
