/*
 * Checks both ends of networked movement: a sender that reports a walking hero, and a receiver
 * that turns relayed steps into runs, stops and turns. On the sending side Walker attaches a
 * RecordingSender, Walk moves the hero by hand, and the tests read the recorded reports or the
 * queue of those still waiting for an echo. On the receiving side a unit gets a NetworkRunReceiver
 * and is fed moves directly or through RoomStep. The last test covers the input lock, which waits
 * for a network answer by name.
 */
using Aldmere.Tests.Units.Heroes;

namespace Aldmere.Tests.Units.Network;

public sealed class NetworkMoveTests : SceneTest
{
    private readonly HeroFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The network is initialised before the sender is added, and the sender is added immediately
    /// so that the caller gets the instance back and can read its records.
    /// </summary>
    private static (FloorHero Hero, RecordingSender Sender) Walker()
    {
        var hero = HeroFloor.Spawn("1", Vector3.Zero);
        hero.InitNetwork();
        var sender = (RecordingSender)hero.AddNetworkEventImmediately(typeof(RecordingSender))!;
        return (hero, sender);
    }

    private static void Walk(FloorHero hero, Vector3 velocity, float seconds)
    {
        hero.MoveDirection = velocity.Normalized;
        hero.MoveVelocity = velocity;
        for (var t = 0f; t < seconds; t += EngineLoop.DefaultFrameSeconds)
        {
            // The position is moved before the step, so the sender sees the new place within the
            // same frame. The hero has no run state here; velocity times frame length is its whole
            // movement.
            hero.SetPosition(hero.GetPosition() + (velocity * EngineLoop.DefaultFrameSeconds));
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        }
    }

    [Fact]
    public void A_walk_is_reported_as_a_start_then_every_few_steps_then_an_end_under_one_series_number()
    {
        var (hero, sender) = Walker();
        sender.StartMove();
        Walk(hero, new Vector3(0, 0, 3), 1);
        sender.EndMove(forceEnd: false);

        Assert.Equal("START", sender.Sent[0].State);
        Assert.Equal(100000000, sender.Sent[0].Count);
        Assert.All(sender.Sent.Skip(1).SkipLast(1), sent => Assert.Equal("RUNNING", sent.State));
        // One second of walking gives five to seven reports, counting the start and the end; the
        // range leaves room for where the frames fall.
        Assert.InRange(sender.Sent.Count, 5, 7);
        // Numbers rise by one from 100000000 without a gap. The last report is left out, so the
        // number that the end carries is not checked here.
        Assert.Equal(
            Enumerable.Range(0, sender.Sent.Count - 1).Select(i => 100000000 + i),
            sender.Sent.SkipLast(1).Select(sent => sent.Count)
        );
        Assert.Equal("END", sender.Sent[^1].State);
        // Ending the walk puts the counter back to -1, which marks that no series is open.
        Assert.Equal(-1, sender.SendCount);
    }

    [Fact]
    public void The_tenth_walk_numbers_its_reports_as_the_first_did()
    {
        var (_, sender) = Walker();
        for (var walk = 0; walk < 10; walk++)
        {
            sender.StartMove();
            sender.EndMove(forceEnd: false);
        }

        // Ten walks leave the index at 1 and not at 10, so it starts over instead of growing with
        // each walk.
        Assert.Equal(1, sender.SendIndex);
    }

    [Fact]
    public void A_report_left_without_an_echo_holds_the_hero_where_it_was_sent_from()
    {
        var (hero, sender) = Walker();
        sender.StartMove();
        Walk(hero, new Vector3(0, 0, 3), 0.1f);
        // The oldest report still waiting for its echo; nothing answers it, so it stays at the
        // head of the queue.
        var reported = sender.MoveInfos.Peek().Pos;
        Walk(hero, new Vector3(0, 0, 3), 2.5f);

        // The second walk would have carried the hero 7.5 units on (3 a second for 2.5 seconds),
        // yet it has to be back within 0.2 of the reported place.
        Assert.True(Vector3.Distance(reported, hero.GetPosition()) < 0.2f, hero.GetPosition().ToString());

        var waiting = sender.MoveInfos.Count;
        // The echo names the next point of the second waiting report, so it settles that one and
        // the one before it: two leave the queue and the hero is put on the echoed point.
        var echoed = sender.MoveInfos.ElementAt(1).Next;
        hero.ReceiveNetworkMove(new(false, reported, echoed, Vector3.Zero, Vector3.Zero));
        Assert.Equal(waiting - 2, sender.MoveInfos.Count);
        Assert.True(Vector3.Distance(echoed, hero.GetPosition()) < 0.01f);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 3.25f)]
    public void A_relayed_run_goes_for_the_next_point_and_hurries_when_far_behind(float behind, float ratio)
    {
        // The next point of the relayed step is the origin, so the parameter is the distance still
        // to cover: at 0 the run keeps its plain multiple of 1, at 5 it rises to 3.25.
        var unit = HeroFloor.Spawn("2", new Vector3(0, 0, -behind));
        unit.AddCtrlState(typeof(CharCtrlState_Ready));
        unit.InitNetwork();
        unit.AddNetworkEventImmediately(typeof(NetworkRunReceiver));
        Frames(2);

        unit.ReceiveNetworkMove(new(false, new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitZ, Vector3.One));

        var run = Assert.IsType<CharCtrlState_Run>(unit.GetCurrentCtrlState(), exactMatch: false);
        Assert.Equal(ratio, run.MovingMultiple, 2);
    }

    [Fact]
    public void A_room_step_reaches_a_running_hero_without_garbage()
    {
        var unit = HeroFloor.Spawn("2", Vector3.Zero);
        unit.AddCtrlState(typeof(CharCtrlState_Ready));
        unit.InitNetwork();
        var receiver = (NetworkRunReceiver)unit.AddNetworkEventImmediately(typeof(NetworkRunReceiver))!;
        Frames(2);
        // A first step is handed over outside the measurement, so that entering the run state and
        // other first-use costs are not counted against the second.
        RoomStep.Read(StepMessage(new Vector3(0, 0, 1))).HandTo(unit, isOwnHero: false);
        var step = StepMessage(new Vector3(0, 0, 2));

        // The message was built above, because building it allocates; only reading it and handing
        // it over lie between the two counts. The counter is per thread, so work on other threads
        // does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RoomStep.Read(step).HandTo(unit, isOwnHero: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new Vector3(0, 0, 2), receiver.NextPos);
        Assert.IsType<CharCtrlState_Run>(unit.GetCurrentCtrlState(), exactMatch: false);
    }

    /// <summary>A town step as the server passes it on: from a metre short of the point, heading along z.</summary>
    private static WireObject StepMessage(Vector3 next)
    {
        // Points and directions travel as pairs of x and z, without a height. For a next point of
        // (0, 0, 2) the keys "1" and "2" hold [0, 1] and [0, 2].
        var step = new WireObject();
        step.PutInt("cid", 2);
        step.PutFloatArray("1", [next.X, next.Z - 1]);
        step.PutFloatArray("2", [next.X, next.Z]);
        step.PutFloatArray("3", [0, 1]);
        step.PutFloatArray("4", [0, 3]);
        step.PutBool("5", false);
        step.PutInt("i", 1);
        return step;
    }

    [Fact]
    public void A_relayed_stop_given_angles_turns_the_unit_to_that_heading()
    {
        var unit = HeroFloor.Spawn("2", Vector3.Zero);
        unit.InitNetwork();
        unit.AddNetworkEventImmediately(typeof(NetworkRunReceiver));

        // For a stop the fourth value is read as angles in degrees, not as a direction: 90 about
        // the y axis turns the unit from z to face x.
        unit.ReceiveNetworkMove(new(true, Vector3.Zero, Vector3.Zero, new Vector3(0, 90, 0), Vector3.Zero));

        Assert.True(unit.Transform.Forward.Approximately(Vector3.UnitX), unit.Transform.Forward.ToString());
    }

    [Fact]
    public void An_input_lock_lifts_on_its_answer_or_after_a_second()
    {
        var hero = HeroFloor.Spawn("1", Vector3.Zero);
        hero.InitNetwork();
        hero.AddInputLockNetEvent("UseSkill");
        Assert.False(hero.IsInputMode);

        // The answer is matched by the name the lock was added under, and takes effect within the
        // next two frames.
        hero.ReceiveNetworkMessage(["UseSkill"]);
        Frames(2);
        Assert.True(hero.IsInputMode);

        hero.AddInputLockNetEvent("UseSkill");
        // No answer comes this time: the lock still holds at 0.9 seconds and is gone by 1.1.
        EngineLoop.Run(seconds: 0.9f);
        Assert.False(hero.IsInputMode);
        EngineLoop.Run(seconds: 0.2f);
        Assert.True(hero.IsInputMode);
    }

    /// <summary>A sender that keeps its reports instead of sending them.</summary>
    internal sealed class RecordingSender : NetworkRunSender
    {
        public List<(string State, int Count)> Sent { get; } = [];

        /// <summary>
        /// Stores the state with the sender's count at the moment of the call and does not call the
        /// base, so nothing goes out. Sent therefore keeps the order in which the reports were
        /// made.
        /// </summary>
        public override void SendMessage(
            string state,
            Vector3 pos,
            Vector3 next,
            Vector3 dir,
            Vector3 vel,
            bool isInterpolation
        ) => Sent.Add((state, SendCount));
    }
}
