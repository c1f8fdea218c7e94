namespace Aldmere.Journeys;

// The walks of the opening, up the road to the glowing ring that each shows. The page moves on once the hero's body
// meets the ring as the player sees it, his feet still outside its edge, and not while he stands a step clear of it.
internal static partial class OpeningJourney
{
    /// <summary>Where a walk's hero stops: walked on into the ring, or a step clear of its near or far edge, then on it.</summary>
    private enum RingStop
    {
        Into,
        NearEdge,
        FarEdge,
    }

    /// <summary>How far clear of the ring the hero's body stands when it stops just outside it, in metres.</summary>
    private const float StepClear = 0.3f;

    /// <summary>How far the hero walks on once the keys are let go, at most, in metres.</summary>
    private const float Coast = 1;

    /// <summary>Seconds that a short press holds its key.</summary>
    private const float ShortPress = 0.05f;

    /// <summary>Seconds for the hero to come to a stop once the keys are let go.</summary>
    private const float Settle = 0.5f;

    /// <summary>Seconds the hero stands where he stopped for the page to move on, or to show that it does not.</summary>
    private const float StandInRing = 2;

    /// <summary>Seconds that a walk's hero may take to come where it stops.</summary>
    private const float WalkSeconds = 60;

    /// <summary>Short presses that a walk's hero may take to come from where he stopped to an edge.</summary>
    private const int MostPresses = 40;

    // Walks up the road, kept to its middle, where the bridge crosses the gorge, to the ring that the walk shows, and
    // stops as the walk asks. Each walk says what to do as it begins, and its words go with it.
    private static void Walk(Journey journey, string what, Func<bool> isThere, RingStop stop)
    {
        // A hero that won the fight before it standing in the ring has nowhere to walk: the page has moved on.
        if (isThere() && lastRing is { IsIn: true })
        {
            Console.WriteLine($"opening: the hero stood in the ring of {what} as the fight before it ended");
            return;
        }

        AssertTheWalkIsSaid(what);
        var ring = RingShown(journey, what);
        UntilTheRingIsSeen(journey, what, isThere);
        var reach = RingReach();
        var outer = reach + Hero().GetRadius();
        Console.WriteLine(
            $"opening: the ring of {what} at {ring} drawn {reach:0.00} m wide of its middle, the hero's body "
                + $"{Hero().GetRadius():0.00} m wide of his feet at {Hero().GetPosition()}"
        );

        // A hero that the fight before left in the ring finds the walk going on as it begins. On long frames one
        // stride is wider than the ring's edge, and short presses cannot stop him on it: he walks on into the ring.
        if (Apart(ring) <= outer || journey.FrameSeconds > Journey.StepSeconds)
        {
            Console.WriteLine($"opening: the hero walks into the ring of {what} from {Apart(ring):0.00} m away");
            stop = RingStop.Into;
        }

        switch (stop)
        {
            case RingStop.Into:
                WalkUp(journey, $"the hero to walk into the ring of {what}", isThere, _ => false);
                break;
            case RingStop.NearEdge:
                WalkUp(
                    journey,
                    $"the hero to come near the ring of {what}",
                    isThere,
                    _ => Apart(ring) <= outer + StepClear + Coast
                );
                StepUntil(journey, KeyCode.W, isThere, () => Apart(ring) <= outer + StepClear);
                StandClear(journey, what, isThere, ring, outer);
                StepUntil(journey, KeyCode.W, isThere, () => Apart(ring) <= outer);
                break;
            case RingStop.FarEdge:
                ComeRoundTheRing(journey, what, isThere, ring, outer);
                StepUntil(journey, KeyCode.S, isThere, () => Apart(ring) <= outer + StepClear);
                StandClear(journey, what, isThere, ring, outer);
                StepUntil(journey, KeyCode.S, isThere, () => Apart(ring) <= outer);
                break;
        }

        StandOnTheEdge(journey, what, isThere, ring, reach, stop);
        var left = Journey.Shown(Comment)?.GetComponent<Label>();
        Assert.False(
            left is { IsVisible: true } && left.Text == WalkWords,
            $"the walk to {what} left its words on show"
        );
    }

    /// <summary>Seconds of play within which a walk's ring comes whole into view once its words show.</summary>
    private const float RingSightSeconds = 1;

    /// <summary>The walk whose ring was last seen to come into view.</summary>
    private static string? ringSeen;

    /// <summary>
    /// The ring that the walk's words send the hero to comes whole onto the screen a moment after they show, the hero
    /// standing where the fight before left him: the player told to walk to the ring sees where it is. Asked once a
    /// walk, before the hero takes a step.
    /// </summary>
    private static void UntilTheRingIsSeen(Journey journey, string what, Func<bool> isThere)
    {
        if (ringSeen == what)
            return;

        RingShown(journey, what);
        var camera = Camera.Main ?? throw new JourneyFailure("the opening has no camera");
        var from = Apart(RingNode()!.Position);
        journey.Until(
            $"the ring of {what} to come whole onto the screen, {from:0.0} m from the hero",
            () => isThere() || RingNode() is not { } ring || OpeningRingSight.IsInView(camera, ring),
            RingSightSeconds
        );
        ringSeen = what;
        AssertTheRingGlows(journey, what);
        journey.Shot($"opening-ring-seen-{string.Concat(what.Where(char.IsLetter))}");
        Console.WriteLine($"opening: the ring of {what} stands on the screen, {from:0.0} m from the hero");
    }

    /// <summary>
    /// Walks the hero beside the ring, clear of it, until he stands a step beyond its far edge, then across the road
    /// behind it, as a player who overshot and turns back.
    /// </summary>
    private static void ComeRoundTheRing(Journey journey, string what, Func<bool> isThere, Vector3 ring, float outer)
    {
        var beyond = ring.Z + outer + StepClear;
        WalkUp(
            journey,
            $"the hero to walk beside the ring of {what}",
            isThere,
            at => at.Z >= beyond - Coast,
            outer + Coast
        );
        StepUntil(journey, KeyCode.W, isThere, () => Hero().GetPosition().Z >= beyond);
        journey.Until(
            $"the hero to cross the road beyond the ring of {what}",
            () =>
            {
                var isAcross = isThere() || Hero().GetPosition().X <= ring.X + Coast;
                InputFeed.Key(KeyCode.A, !isAcross);
                return isAcross;
            },
            WalkSeconds
        );
        journey.Wait(Settle);
        StepUntil(journey, KeyCode.A, isThere, () => Hero().GetPosition().X <= ring.X);
    }

    /// <summary>
    /// Holds W, and A or D to keep the hero on his lane, the given distance beside the road's middle, until he has come
    /// as far as asked or the page has moved on; then lets go and lets him come to a stop.
    /// </summary>
    private static void WalkUp(
        Journey journey,
        string what,
        Func<bool> isThere,
        Func<Vector3, bool> isFar,
        float lane = 0
    )
    {
        journey.Until(
            what,
            () =>
            {
                var at = Hero().GetPosition();
                var isDone = isThere() || isFar(at);
                var x = at.X - OpeningRoad.MiddleAt(at.Z) - lane;
                InputFeed.Key(KeyCode.W, !isDone && MathF.Abs(x) <= RoadOffsetForAhead);
                InputFeed.Key(KeyCode.D, !isDone && x < -RoadMiddleSlack);
                InputFeed.Key(KeyCode.A, !isDone && x > RoadMiddleSlack);
                return isDone;
            },
            WalkSeconds
        );
        journey.Wait(Settle);
    }

    /// <summary>Short presses of a key, each followed by a stop, until the hero has come where asked.</summary>
    private static void StepUntil(Journey journey, KeyCode key, Func<bool> isThere, Func<bool> isDone)
    {
        for (var press = 0; !isThere() && !isDone(); press++)
        {
            if (press == MostPresses)
                throw new JourneyFailure($"{MostPresses} short presses of {key} did not bring the hero where asked");

            InputFeed.Key(key, down: true);
            journey.Wait(ShortPress);
            InputFeed.Key(key, down: false);
            journey.Wait(Settle);
        }
    }

    /// <summary>The hero's body stands a step clear of the ring, and the page waits for him as long as he stays.</summary>
    private static void StandClear(Journey journey, string what, Func<bool> isThere, Vector3 ring, float outer)
    {
        var apart = Apart(ring);
        Assert.False(isThere(), $"the walk to {what} moved on before the hero stopped clear of its ring");
        Assert.True(
            apart > outer,
            $"the hero stepped in to {apart:0.00} m of the ring of {what}, short of {outer:0.00}"
        );
        journey.Shot($"opening-clear-of-the-ring-{string.Concat(what.Where(char.IsLetter))}");
        journey.Wait(StandInRing);
        Assert.False(
            isThere(),
            $"the walk to {what} moved on with the hero standing {apart - outer:0.00} m clear of its ring, at "
                + $"{apart:0.00} m from its middle"
        );
        Console.WriteLine($"opening: clear of the ring of {what} at {apart:0.00} m, the walk waits");
    }

    /// <summary>
    /// The page moves on with the hero standing where he stopped. At an edge his feet stand outside the ring as it is
    /// drawn, his body over it, as the player sees him stop in it.
    /// </summary>
    private static void StandOnTheEdge(
        Journey journey,
        string what,
        Func<bool> isThere,
        Vector3 ring,
        float reach,
        RingStop stop
    )
    {
        journey.Shot($"opening-in-the-ring-{string.Concat(what.Where(char.IsLetter))}");
        journey.Until(
            $"the walk to {what} to move on, the hero at {Apart(ring):0.00} m from the middle of its ring at {ring}, "
                + $"drawn {reach:0.00} m wide of it",
            isThere,
            StandInRing
        );
        if (stop is RingStop.Into)
            return;

        var stood = GameUnit.GetDistanceFromOffset(lastRing!.Value.Hero - ring);
        Assert.True(
            stood > reach,
            $"the hero's feet stood inside the ring of {what}, at {stood:0.00} m, when its edge was asked"
        );
        Console.WriteLine(
            $"opening: the walk to {what} moved on as the hero stepped onto its {stop} from {stood:0.00} m, the ring "
                + $"drawn {reach:0.00} m wide"
        );
    }

    /// <summary>
    /// The last ring that a frame of the opening showed, where the hero stood in that frame and whether the ring held
    /// him, kept as the ring goes with the page that showed it.
    /// </summary>
    private static (Vector3 Ring, Vector3 Hero, bool IsIn)? lastRing;

    private static void NoteTheRing()
    {
        if (RingNode() is { } ring && GameUnitManager.LiveAvatar is { } hero)
            lastRing = (ring.Position, hero.GetPosition(), OpeningTutorialBaseState.IsInGuideRing(hero, ring));
    }

    private static PlayerUnit Hero() =>
        GameUnitManager.LiveAvatar ?? throw new JourneyFailure("the opening shows no hero");

    /// <summary>How far the hero stands from the ring's middle across the road, in metres.</summary>
    private static float Apart(Vector3 ring) => GameUnit.GetDistanceFromOffset(Hero().GetPosition() - ring);

    /// <summary>How far the ring of the walk on show reaches from its middle as it is drawn.</summary>
    private static float RingReach() => RingNode() is { } ring ? OpeningTutorialBaseState.GuideRingReach(ring) : 0;

    /// <summary>Where the ring of the walk on show stands on the road, as it is drawn.</summary>
    private static Vector3 RingShown(Journey journey, string what)
    {
        journey.Until($"the ring of {what}", () => RingNode() is not null);
        return RingNode()!.Position;
    }

    private static Transform? RingNode() => OpeningRingSight.Ring();
}
