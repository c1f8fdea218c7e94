namespace Aldmere.Journeys;

// What the opening lets the player see and where it lets the hero go: the road's fights ahead on the screen, and the
// gorge crossed on the bridge's deck alone.
internal static partial class OpeningJourney
{
    /// <summary>The bridge's rails stand this far either side of the road's middle, in metres.</summary>
    private const float RailHalfWidth = 1.2f;

    /// <summary>Half the hero's width, as its controller holds it off a wall, in metres.</summary>
    private const float HeroRadius = 0.5f;

    /// <summary>Slack for the hero's step against a wall, in metres.</summary>
    private const float WallSlack = 0.1f;

    /// <summary>Where the gorge's embers begin and end along the road, in metres.</summary>
    private const float GorgeStart = 59;

    private const float GorgeEnd = 67.5f;

    /// <summary>Nearer the hero than this, in metres, a foe takes part in its fight.</summary>
    private const float FightReach = 12;

    /// <summary>Game seconds that the hero may take to cross the gorge leaning off the bridge.</summary>
    private const float CrossingSeconds = 20;

    /// <summary>
    /// The camera looks up the road, and every foe near the hero in the first fight stands on the screen, where the
    /// player sees what hits the hero.
    /// </summary>
    private static void AssertTheFoesStandInView()
    {
        var camera = Camera.Main ?? throw new JourneyFailure("the opening has no camera");
        var ahead = camera.Transform.Forward with { Y = 0 };
        Assert.True(Vector3.Normalize(ahead).Z > 0.9f, $"the opening's camera looks along {ahead}, not up the road");
        var hero = GameUnitManager.LiveAvatar?.GetPosition() ?? throw new JourneyFailure("the opening shows no hero");
        var foes = FirstChapterJourney
            .LivingMonsters()
            .Where(foe => Vector3.Distance(foe.GetPosition(), hero) < FightReach)
            .ToList();
        Assert.NotEmpty(foes);
        foreach (var foe in foes)
        {
            var seen = camera.WorldToViewportPoint(foe.GetPosition());
            Assert.True(
                seen.Z > 0 && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1,
                $"a foe of the first fight stands off the screen, at {seen} of the view"
            );
        }
    }

    /// <summary>
    /// The hero walks up the road while it leans west, and then east, on the bridge: the gorge's walls keep its whole
    /// body on the deck between the rails, never over the embers beside it.
    /// </summary>
    private static void LeanOffTheBridge(Journey journey)
    {
        var widest = 0f;
        var wasOnBridge = false;
        var leansWest = true;
        journey.Until(
            "the hero to cross the gorge leaning off the bridge",
            () =>
            {
                var at = GameUnitManager.LiveAvatar?.Transform.Position ?? Vector3.Zero;
                var isOnBridge = at.Z is > GorgeStart and < GorgeEnd;
                wasOnBridge |= isOnBridge;
                if (isOnBridge)
                    widest = MathF.Max(widest, MathF.Abs(at.X - OpeningRoad.MiddleAt(at.Z)));

                // Lean west over the first half of the bridge, then east over the second.
                leansWest = at.Z < (GorgeStart + GorgeEnd) / 2;
                var isCrossed = at.Z >= GorgeEnd;
                InputFeed.Key(KeyCode.W, !isCrossed);
                InputFeed.Key(KeyCode.A, !isCrossed && at.Z > GorgeStart && leansWest);
                InputFeed.Key(KeyCode.D, !isCrossed && at.Z > GorgeStart && !leansWest);
                return isCrossed;
            },
            CrossingSeconds
        );
        InputFeed.Key(KeyCode.W, false);
        InputFeed.Key(KeyCode.A, false);
        InputFeed.Key(KeyCode.D, false);
        journey.Shot("opening-bridge-crossed");
        Assert.True(wasOnBridge, "the hero never stood on the bridge on its way over the gorge");
        Assert.True(
            widest + HeroRadius <= RailHalfWidth + WallSlack,
            $"the hero's body reached {widest + HeroRadius:0.00} m from the bridge's middle, past its rails, over the gorge"
        );
    }
}
