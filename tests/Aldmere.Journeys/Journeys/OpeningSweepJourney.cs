namespace Aldmere.Journeys;

/// <summary>
/// Makes a hero of each class of both camps on fresh installs: each starts the opening as a ready-made copy of its own
/// class at the opening's level, and skips it to the town with the same gift as a played opening, mailed once.
/// </summary>
internal static class OpeningSweepJourney
{
    private const int ClassesPerCamp = 8;
    private static readonly int[] Camps = [1, 2];

    public static void Play(Journey journey)
    {
        var swept = 0;
        foreach (var camp in Camps)
        {
            for (var heroClass = 0; heroClass < ClassesPerCamp; heroClass++)
                Sweep(journey, camp, heroClass, swept++);
        }
    }

    private static void Sweep(Journey journey, int camp, int heroClass, int swept)
    {
        if (swept == 0)
            journey.Launch().ToTitle();
        else
            journey.Forget();

        journey.Until(
            "a way to log in",
            () => Journey.Shown("GuestButton") is not null || Journey.Shown("EnterButton") is not null
        );
        if (Journey.Shown("GuestButton") is not null)
            journey.Click("GuestButton");

        NewHeroJourney.CreateHero(journey, $"Kindler{swept + 1}", camp, heroClass);
        journey.Until(
            "the opening battle",
            () => GameStateManager.Instance.IsCurrentState<OpeningTutorialState_Running>()
        );
        journey.Until(
            "the ready-made hero",
            () => OpeningTutorialManager.IsValid() && OpeningTutorialManager.Instance.OriginActor is not null
        );
        var opening = OpeningTutorialManager.Instance;
        Assert.Equal(opening.OriginActor!.pClass, opening.TutoActor.pClass);
        journey.SkipOpening().ToTown();
        if (swept == 0)
        {
            journey.ReadTownTutorial().Shot("skipped-to-town");
            OpeningJourney.AssertGiftMailedOnce(journey);
        }
        else
            journey.TakeOpeningReward().Shot($"swept-{swept + 1}");

        Console.WriteLine($"{journey.Name}: {VData.Instance.UserData.GetActor().Class} started the opening");
    }
}
