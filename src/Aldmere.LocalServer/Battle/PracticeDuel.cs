namespace Aldmere.LocalServer;

/// <summary>
/// A duel played out in memory, without connections, between a person's hero driven by a given hand and the computer
/// hero that the queue would send it: as the arena's duel decides it, the first death or, at the clock, the larger
/// share of health. It weighs how a new player fares against the computer heroes.
/// </summary>
public sealed class PracticeDuel : IRoomRules, IRoomSink
{
    /// <summary>A person's hand on its hero: called at every tick of the fight, before the computer hero thinks.</summary>
    public delegate void Hand(BattleRoom room, Fighter hero, DateTimeOffset now);

    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(180);
    private static readonly RoomBounds Arena = new(-15, -15, 15, 15);
    private static readonly Vector3 PersonStart = new(0, 0, -4);

    private readonly Hand hand;
    private readonly Fighter person;
    private readonly BotBrain brain;
    private readonly IRoomSink? listener;
    private Fighter? loser;

    private PracticeDuel(Fighter person, Fighter bot, Hand hand, IRoomSink? listener)
    {
        this.hand = hand;
        this.person = person;
        this.listener = listener;
        brain = new BotBrain(bot);
    }

    /// <summary>
    /// Whether the person wins the duel of that room number against the computer hero it is matched with, drawn as
    /// the queue draws it and fighting at the person's level.
    /// </summary>
    /// <param name="listener">Hears what the room tells the person, as its client would.</param>
    public static bool PersonWins(Fighter person, long roomId, Hand hand, IRoomSink? listener = null)
    {
        var row =
            BotPicker.For(person.Level, roomId)
            ?? throw new InvalidOperationException("No computer hero stands in the tables.");
        var bot = FighterMaker.FromBot(row, Duel.SecondFaction, person.Level);
        var duel = new PracticeDuel(person, bot, hand, listener);
        var setup = new RoomSetup(roomId, RoomBundleKinds.Pvp, Protocol.REQUEST_PVP1_SKILL_USE, Arena, PlayTime);
        var room = new BattleRoom(setup, duel, duel, Start);
        person.Position = PersonStart;
        bot.Position = -PersonStart;
        person.Forward = Vector3.UnitZ;
        bot.Forward = -Vector3.UnitZ;
        room.Add(person);
        room.Add(bot);
        room.Loaded(person);
        for (var now = Start; room.Phase is not (RoomPhase.Ending or RoomPhase.Closed); now += BattleRoom.Tick)
            room.Advance(now);

        return duel.loser == bot || (duel.loser is null && person.HpRatio > bot.HpRatio);
    }

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        loser ??= dead;
        room.End();
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now) => room.End();

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        hand(room, person, now);
        brain.Tick(room, now);
    }

    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

    public void SendKey(Fighter to, string command, WireObject message) => listener?.SendKey(to, command, message);
}
