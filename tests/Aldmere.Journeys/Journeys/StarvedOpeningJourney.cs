namespace Aldmere.Journeys;

/// <summary>
/// What a variant of the opening does beyond playing straight on, at its first fight and at the giant's; and whether
/// the skills are taught by tapping them at chosen moments of a held attack, which frames longer than those moments
/// step over.
/// </summary>
internal sealed record OpeningTrials(
    Action<Journey>? AtFirstFight = null,
    Action<Journey>? AtGiantFight = null,
    Action<Journey>? AfterGiantFight = null,
    bool HoldsTheAttack = true
);

/// <summary>
/// A new hero plays the opening on the long frames of a machine starved of its processor, each as long as the engine
/// counts a frame for, as a newcomer who takes its time. In the first fight, brought low, it stands among the foes
/// without striking until a blow would fell it: the blow fills its health again and it fights on, for the opening's
/// hero never falls. In the giant's fight no blow takes the giant or the hero below half their health. It plays the
/// rest through to the town, never standing at 0 health.
/// </summary>
internal static class StarvedOpeningJourney
{
    private const string HeroName = "Slowember";

    /// <summary>The health that the hero is brought down to before the first fight's blows.</summary>
    private const int LowHealth = 1;

    /// <summary>Game seconds that the first group may take to land a blow on a hero that stands among it.</summary>
    private const float MostUntilFelled = 120;

    /// <summary>How much health above half the giant and the hero are left with as the giant's fight begins.</summary>
    private const int AboveHalf = 1;

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, HeroName, camp: 1, heroClass: 0);
        journey.FrameSeconds = Time.MaximumDeltaTime;
        journey.Stepped += NeverAtZero;
        try
        {
            var trials = new OpeningTrials(StandUntilFelled, BringToTheLine, HeldAtTheLine, HoldsTheAttack: false);
            OpeningJourney.PlayThrough(journey, trials);
        }
        finally
        {
            journey.Stepped -= NeverAtZero;
            journey.FrameSeconds = Journey.StepSeconds;
        }

        journey.ToTown().ReadTownTutorial(shots: false).Shot("town");
    }

    private static PlayerUnit Hero() =>
        GameUnitManager.LiveAvatar ?? throw new JourneyFailure("the opening shows no hero");

    private static void NeverAtZero()
    {
        if (GameUnitManager.LiveAvatar is { } hero && OpeningTutorialManager.IsValid() && hero.IsDied())
            throw new JourneyFailure("the opening's hero stands at 0 health");
    }

    // The first group's blows land on a hero left with almost nothing; the one that would fell it fills it again.
    private static void StandUntilFelled(Journey journey)
    {
        var status = Hero().PcStatus;
        status.SetHp(LowHealth);
        HandFight.Until(
            journey,
            "a blow that would fell the hero",
            () => status.CurHp == status.MaxHp,
            MostUntilFelled,
            strikes: false
        );
        Assert.False(Hero().IsDied(), "the hero lies dead though its health is whole");
        journey.Wait(0.5f).Shot("opening-felled-and-restored");
    }

    private static MonsterUnit Giant() =>
        OpeningTutorialManager.Instance.GetCurMonsterList(OpeningMonster.Woodenkeu)?.FirstOrDefault()
        ?? throw new JourneyFailure("the giant's fight shows no giant");

    private static void BringToTheLine(Journey journey)
    {
        foreach (var status in new GameUnitStatus[] { Giant().MobStatus, Hero().PcStatus })
            status.SetHp(Half(status) + AboveHalf);
    }

    // The hero's strikes bring the giant down to its half and no further, and the giant's blows the hero no lower.
    private static void HeldAtTheLine(Journey journey)
    {
        var giant = Giant().MobStatus;
        Assert.True(
            giant.CurHp == Half(giant),
            $"the giant's fight left it at {giant.CurHp:n0} of {giant.MaxHp:n0} health, not held at its half"
        );
        var hero = Hero().PcStatus;
        Assert.True(
            hero.CurHp >= Half(hero),
            $"the giant's fight left the hero at {hero.CurHp:n0} of {hero.MaxHp:n0} health, below its half"
        );
    }

    private static int Half(GameUnitStatus status) => status.MaxHp / 2;
}
