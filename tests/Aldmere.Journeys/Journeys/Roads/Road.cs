namespace Aldmere.Journeys;

/// <summary>
/// How a road meets the tutorials: all followed, only the founding of an order skipped, or all skipped; or all
/// followed by a player who does each step of the board as soon as it shows, before any tutorial shows the way.
/// </summary>
internal enum RoadChoice
{
    FollowAll,
    SkipFounding,
    SkipAll,
    BoardFirst,
}

/// <summary>
/// A new player's first hour as one road, from a first launch on a fresh profile through the first town, the first
/// chapters and two relaunches, with every step of the town's queue taken as it comes. The steps that the three roads
/// share live here; what differs is how each meets the tutorials.
/// </summary>
internal sealed partial class Road(Journey journey, RoadChoice choice)
{
    /// <summary>
    /// The chapters that the road plays: the first four, and for a road that skips every tutorial the fifth too, whose
    /// first clear would bring the result's hand on Town once more.
    /// </summary>
    private int Chapters => choice == RoadChoice.SkipAll ? SkippingChapters : FollowingChapters;

    private const int FollowingChapters = 4;
    private const int SkippingChapters = 5;

    /// <summary>The chapter after whose town the game is closed and launched again, the first time.</summary>
    private const int RelaunchAfterChapter = 2;

    private readonly RoadWatch watch = new();
    private readonly RoadTutorials tutorials = new();

    /// <summary>What went wrong on the way, where the road can go on as a player would, told at its end.</summary>
    private readonly List<string> faults = [];

    public void Play()
    {
        journey.KeepsTownQueue = true;
        journey.OffersBoard = true;
        journey.OffersKnights = true;
        journey.PassesTownTutorials = false;
        journey.Stepping += watch.NoteAct;
        journey.Stepped += watch.Look;
        journey.Stepped += tutorials.Look;
        try
        {
            Walk();
        }
        catch (JourneyFailure failure) when (faults.Count > 0 || watch.Unasked.Count > 0)
        {
            // What opened or closed by itself, and what went wrong on the way, is likely what stood in the road's way:
            // it is told with the failure.
            var before = string.Join("\n", watch.Unasked.Concat(faults));
            throw new JourneyFailure($"{failure.Message}\nbefore that:\n{before}");
        }

        Console.WriteLine($"{journey.Name}: the tutorials came as {RoadTutorials.Names(tutorials.Started)}");
        Console.WriteLine($"{journey.Name}: {string.Join("; ", boardSeen)}");
        faults.AddRange(tutorials.Faults(ExpectedTutorials()));
        faults.AddRange(watch.Unasked);
        Assert.True(faults.Count == 0, $"the road went wrong:\n{string.Join("\n", faults)}");
    }

    /// <summary>The road itself: the first launch, the first town, the chapters and the relaunches between them.</summary>
    private void Walk()
    {
        FirstLaunch();
        EnterTown("the first town");
        for (var number = 1; number <= Chapters; number++)
        {
            PlayChapter(number);
            if (number == RelaunchAfterChapter)
                Relaunch("the first relaunch");
        }

        Relaunch("the second relaunch");
    }

    /// <summary>A fresh install up to a new hero of the first camp, whose join leads into the opening.</summary>
    private void FirstLaunch()
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        tutorials.Where = "the opening";
        if (Follows(eTUTORIAL_PROGRESS.OPENING))
            OpeningJourney.PlayThrough(journey);
        else
            journey.SkipOpening();
    }

    /// <summary>Enters the chapter from the town's chapter map, wins it, and goes back to the town by its result.</summary>
    private void PlayChapter(int number)
    {
        var place = $"1-{number}";
        LeaveTown();
        watch.ResultName = $"the result of {place}";
        tutorials.Where = place;
        var episode = StoryRoad.EpisodeId(1);
        var chapter = StoryRoad.ChapterId(episode, number);
        var isFirstClear = VData.Instance.EpisodeMng.GetChapterEnterInfo(episode, chapter) is not { m_bClear: 1 };
        var level = VData.Instance.UserData.GetActor().level;
        StoryRoad.Play(journey, episode, chapter, atResult: AtResult);
        if (number == 1)
            CheckFirstRewardsShown(isFirstClear, level);

        EnterTown($"the town after {place}");
    }

    /// <summary>
    /// The first chapter's first clear shows its rewards over the result, and a level that the clear brought shows its
    /// card too: neither goes by unseen.
    /// </summary>
    private void CheckFirstRewardsShown(bool isFirstClear, int levelBefore)
    {
        if (isFirstClear && !watch.OpenedOver(watch.ResultName, RoadWatch.FirstClearWhole))
            faults.Add($"{watch.ResultName} showed no first-clear reward with all its rewards");

        var isLevelUp = VData.Instance.UserData.GetActor().level > levelBefore;
        if (isLevelUp && !watch.OpenedOver(watch.ResultName, RoadWatch.LevelUpWhole))
            faults.Add(
                $"{watch.ResultName} showed no level-up, though the hero rose to Lv. {VData.Instance.UserData.GetActor().level}"
            );
    }

    /// <summary>The game closed as a player closes it, launched again, and back into the town from the hero's list.</summary>
    private void Relaunch(string where)
    {
        LeaveTown();
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        EnterTown($"the town at {where}");
    }
}
