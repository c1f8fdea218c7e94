/*
 * Plays clips on an Animator, and in one test on a ClipPlayer, and checks which events fire, where
 * the bone ends up and which state is current. xUnit makes a new instance for each case, so a test
 * may alter the clips and the unit that the constructor built. AddEvents puts texts on a clip, the
 * animator calls Receiver.Hear as time passes them, and Heard keeps the texts in order of arrival.
 * The bone's X shows the pose: Idle holds it at 0, while Attack takes it from 10 to 20. Time moves
 * either through Evaluate, which drives the animator alone, or through EngineLoop, which runs
 * whole frames.
 */
namespace Aldmere.Engine.Tests;

public sealed class AnimatorTests
{
    private readonly AnimationClip idle = Clip("Idle", loops: true, from: 0, to: 0);
    private readonly AnimationClip attack = Clip("Attack", loops: false, from: 10, to: 20);
    private readonly Animator animator;
    private readonly Receiver receiver;
    /// <summary>
    /// Not readonly, because the skeleton test destroys the bone and puts another in its place.
    /// </summary>
    private Transform bone;

    public AnimatorTests()
    {
        // The engine's world and clock are static, so they are cleared before the unit is made; a
        // later reset would take the unit away.
        EngineLoop.Reset();
        var unit = new GameObject("Unit");
        bone = new GameObject("Bone", unit.Transform).Transform;
        receiver = unit.AddComponent<Receiver>();
        animator = unit.AddComponent<Animator>();
        // Idle comes first in the list, and it is the state the animator is in when a test has
        // called no Play.
        animator.Controller = new() { Clips = [idle, attack] };
    }

    /// <summary>
    /// The frames add up to 1.5, 1.5 and 10, so each case runs past the clip's end at 1, and the
    /// last one passes all the events in a single evaluation.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 150)]
    [InlineData(0.25f, 6)]
    [InlineData(5f, 2)]
    public void EachEventFiresOnceInTimeOrderWhateverTheFrameLength(float frame, int frames)
    {
        // The events are added out of time order, and two share 0.5. They must come back sorted by
        // time, with "hit" before "spark" because it was added first.
        AddEvents(attack, (1, "end"), (0.5f, "hit"), (0, "start"), (0.5f, "spark"));
        // No component has a method of this name. The event is passed over, and the check for
        // faults below shows that this is not reported as an error.
        attack.AddEvent(new(0.2f, "NobodyHasThis"));

        animator.Play("Attack");
        for (var i = 0; i < frames; i++)
            animator.Evaluate(frame);

        Assert.Equal(["start", "hit", "spark", "end"], receiver.Heard);
        // The clip does not loop, yet its time counts on past 1 and is not clamped at the end.
        Assert.Equal(frame * frames, animator.CurrentState.NormalizedTime, 0.001);
        Assert.Empty(Faults.All);
    }

    /// <summary>
    /// Both cases cover 2.25 loops: start at 0, end and start at 1, end and start at 2. That makes
    /// five events, whether they are met over nine frames or in one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 9)]
    [InlineData(2.25f, 1)]
    public void ALoopFiresItsEndBeforeItsNextStart(float frame, int frames)
    {
        AddEvents(idle, (0, "start"), (1, "end"));

        for (var i = 0; i < frames; i++)
            animator.Evaluate(frame);

        Assert.Equal(["start", "end", "start", "end", "start"], receiver.Heard);
    }

    [Fact]
    public void APlayWaitsForTheNextEvaluationAndSkipsWhatLiesBeforeItsStart()
    {
        AddEvents(attack, (0.1f, "early"), (0.5f, "at"));
        EngineLoop.Step();

        // The start at 0.5 lies beyond "early" at 0.1, which must stay silent, and exactly on
        // "at", which must still be heard.
        animator.Play("Attack", 0.5f);
        Assert.True(animator.CurrentState.IsName("Idle"));

        // An evaluation of no length enters Attack and poses the bone at 10 + 0.5 * 10 = 15, but
        // fires nothing, not even the event at the very start. The next step, which has a length,
        // fires it.
        animator.Evaluate(0);
        Assert.Equal((0.5f, 15f), (animator.CurrentState.NormalizedTime, bone.LocalPosition.X));
        Assert.Empty(receiver.Heard);

        EngineLoop.Step();
        Assert.Equal(["at"], receiver.Heard);
    }

    [Fact]
    public void ACrossFadeBlendsMutesTheOldClipAndRestartsTheCurrentState()
    {
        AddEvents(idle, (0.3f, "idle"));
        AddEvents(attack, (0, "attack"));
        // This leaves Idle at 0.25, just short of its event at 0.3. The fade then carries it past
        // that time, and the event must not be heard because the clip is on its way out.
        animator.Evaluate(0.25f);

        animator.CrossFade("Attack", 0.4f);
        animator.Evaluate(0.2f);
        Assert.True(animator.IsInTransition);
        // Half of the 0.4 fade is over, so both clips weigh 0.5. Idle gives 0 and Attack at 0.2
        // gives 12, which blend to 6.
        Assert.Equal(6, bone.LocalPosition.X, 0.001);

        // Attack is already the target, but fading to it again starts it from 0. Its event at 0
        // therefore fires a second time, and the time afterwards is 0.2 and not 0.4.
        animator.CrossFade("Attack", 0.1f);
        animator.Evaluate(0.2f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0.2, animator.CurrentState.NormalizedTime, 0.001);
        Assert.Equal(["attack", "attack"], receiver.Heard);
    }

    [Fact]
    public void AnEventMayChangeTheClipsEventsOrRebindTheAnimator()
    {
        const float odd = 0.1f + 0.2f;
        AddEvents(attack, (odd, "first"), (0.4f, "second"), (0.5f, "third"));
        // The comparison has no tolerance, so the clip must hand back the exact float it was
        // given.
        Assert.Equal(odd, attack.Events[0].Time);
        receiver.Reaction = heard =>
        {
            // This empties the list while its events are being fired. "second" still arrives, so
            // the evaluation under way does not depend on the replaced list.
            attack.Events = [];
            // Rebinding in the middle of the evaluation drops the rest of it: "third" is not
            // heard, no state is current and the bone is back at 0.
            if (heard == "second")
                animator.Rebind();
        };

        animator.Play("Attack");
        animator.Evaluate(1);

        Assert.Equal(["first", "second"], receiver.Heard);
        Assert.Equal((0, 0f), (animator.CurrentState.ShortNameHash, bone.LocalPosition.X));
    }

    [Fact]
    public void AnEventReachesTheComponentsThatTheObjectHasWhenItFires()
    {
        AddEvents(idle, (0.5f, "tick"));
        EngineLoop.Step(0.75f);
        Assert.Equal(["tick"], receiver.Heard);

        // The receivers found at the first tick are looked up again once the object's components change.
        var second = animator.GameObject.AddComponent<Receiver>();
        EngineLoop.Step(1);
        Assert.Equal((2, 1), (receiver.Heard.Count, second.Heard.Count));

        // One receiver is gone and the other is disabled. The disabled one still hears the tick,
        // so Enabled does not decide who gets events.
        EngineObject.DestroyImmediate(receiver);
        second.Enabled = false;
        EngineLoop.Step(1);
        Assert.Equal((2, 2), (receiver.Heard.Count, second.Heard.Count));

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        // A step of one whole loop passes 0.5 exactly once wherever it starts, so the count holds
        // whether or not switching the object off and on restarts the clip.
        EngineLoop.Step(1);
        Assert.Equal(3, second.Heard.Count);
    }

    [Fact]
    public void TracksFollowAReplacedSkeletonDriveComponentsAndNeverMoveTheRoot()
    {
        // The first added track has no path and so points at the animator's own object, which must
        // stay at 0 and not go to 99. The other two drive properties of the Receiver component,
        // with a key value of 0 meaning false for Enabled.
        attack.Tracks =
        [
            .. attack.Tracks,
            new("LocalPosition", [new(0, 99)]),
            new("Receiver.Glow", [new(0, 0), new(1, 8)]),
            new("Receiver.Enabled", [new(0, 0)]),
        ];
        animator.Play("Attack");
        EngineLoop.Step(0.25f);

        EngineObject.DestroyImmediate(bone.GameObject);
        // The new bone sits one level deeper, below "Hair", while the track still names just
        // "Bone". After two steps of 0.25 it must stand at 15, and Glow at half of 8.
        bone = new GameObject("Bone", new GameObject("Hair", animator.Transform).Transform).Transform;
        EngineLoop.Step(0.25f);
        Assert.Equal(
            (15f, 4f, false, 0f),
            (bone.LocalPosition.X, receiver.Glow, receiver.Enabled, animator.Transform.Position.X)
        );

        // Idle has no tracks for Glow or Enabled, so leaving Attack must give both the values they
        // had before it played.
        animator.Play("Idle");
        EngineLoop.Step();
        Assert.Equal((0f, true), (receiver.Glow, receiver.Enabled));
    }

    /// <summary>
    /// With time standing still, the scaled animator stays at 0. The unscaled one advances by 0.25
    /// * 2 = 0.5, so Speed counts there too.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5)]
    public void OnlyAnUnscaledAnimatorRunsWhileTimeStands(bool unscaled, double expected)
    {
        Time.TimeScale = 0;
        animator.UseUnscaledTime = unscaled;
        animator.Speed = 2;

        EngineLoop.Step(0.25f);

        Assert.Equal(expected, animator.CurrentState.NormalizedTime, 0.001);
    }

    [Fact]
    public void AClipPlayerEndsOnItsLastPoseAndMayMoveItsOwnObject()
    {
        var door = new GameObject("Door").AddComponent<ClipPlayer>();
        // This track has no path either, but a ClipPlayer does move its own object with it, where
        // an Animator leaves its root alone.
        door.Clips = [new() { Name = "Open", Tracks = [new("LocalPosition", [new(0, 0), new(1, 3)])] }];
        door.PlayAutomatically = false;
        EngineLoop.Step();
        // The step has started nothing, and asking for an unknown clip gives false and does not
        // throw.
        Assert.False(door.IsPlaying() || door.Play("Slam"));

        Assert.True(door.Play("Open") && door.IsPlaying("Open"));
        // The run goes 0.1 past the last key, and the door stays at 3 and does not spring back.
        EngineLoop.Run(1.1f);

        Assert.Equal((false, 3f), (door.IsPlaying(), door.Transform.Position.X));
    }

    /// <summary>
    /// Keys at 0 and 1 make the clip one second long, so seconds and normalized time are the same
    /// number in these tests.
    /// </summary>
    private static AnimationClip Clip(string name, bool loops, float from, float to) =>
        new()
        {
            Name = name,
            IsLooping = loops,
            Tracks = [new("LocalPosition", [new(0, from), new(1, to)], "Bone")],
        };

    private static void AddEvents(AnimationClip clip, params (float Time, string Text)[] events)
    {
        // An event finds its method by name, so nameof keeps the events and Receiver.Hear together
        // when the method is renamed.
        foreach (var (time, text) in events)
            clip.AddEvent(new(time, nameof(Receiver.Hear)) { StringParameter = text });
    }

    private sealed class Receiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        public Action<string>? Reaction { get; set; }

        public float Glow { get; set; }

        public void Hear(AnimationEvent clipEvent)
        {
            // The text is recorded before the reaction runs, so it is kept even when the reaction
            // rebinds the animator.
            Heard.Add(clipEvent.StringParameter);
            Reaction?.Invoke(clipEvent.StringParameter);
        }
    }
}
