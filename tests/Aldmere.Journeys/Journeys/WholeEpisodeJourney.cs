namespace Aldmere.Journeys;

/// <summary>
/// A new hero clears the ten chapters of the first episode in order, on automatic battle but for the two bosses that
/// forbid it, and is shown the way back to the town after the fifth. The second episode opens; the stars of every
/// chapter claim the episode's reward, whose tickets clear a chapter at once.
/// </summary>
internal static class WholeEpisodeJourney
{
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int SecondEpisode = Episode + 1;
    private const int MiddleBossChapter = 5;
    private const int FullStars = 30;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var fights = ClearEpisode(journey, Episode);
        foreach (var fight in fights)
            Console.WriteLine($"{journey.Name}: {fight}");

        Assert.All(fights, fight => Assert.Equal(3, fight.Stars));
        ClaimFullStars(journey);
        SecondEpisodeOpens(journey);
        SecondEpisodeTalk(journey);
        OpenChapterMap(journey);
        if (
            Journey.Shown(ChaptermapButton.NameOf(FirstChapterJourney.FirstChapter)) is not { } first
            || !UICamera.IsReachable(first)
        )
            journey.Click("GoPrevOn").Wait(1.5f);

        ClearAtOnce(journey);
    }

    /// <summary>Clears every chapter of an episode in order, from the town and back, and tells how each went.</summary>
    public static List<StoryRoad.Fight> ClearEpisode(Journey journey, int episode)
    {
        var fights = new List<StoryRoad.Fight>();
        for (var number = 1; number <= StoryRoad.ChaptersPerEpisode; number++)
        {
            var chapter = StoryRoad.ChapterId(episode, number);
            var isWatched = number is 1 or MiddleBossChapter or StoryRoad.ChaptersPerEpisode;
            fights.Add(StoryRoad.Play(journey, episode, chapter, isWatched));
        }

        return fights;
    }

    // The chapter map opens on the first episode, where thirty stars light the reward: rubies, gold and clear tickets.
    private static void ClaimFullStars(Journey journey)
    {
        OpenChapterMap(journey);
        journey.UntilShown(ChaptermapButton.NameOf(FirstChapterJourney.FirstChapter)).Wait(0.5f).Shot("full-stars");
        var stars = VData.Instance.EpisodeMng.GetEpisode(Episode)!.ChapterList.Sum(chapter => chapter.m_star_result);
        Assert.Equal(FullStars, stars);
        journey.Click("ActiveObject");
        journey.Until("the clear tickets", () => Tickets() > 0).Wait(1.5f).Shot("full-star-reward");
        journey.Wait(3).Shot("full-star-reward-later");
    }

    // The next page of the map is the new episode, whose first chapter stands open.
    private static void SecondEpisodeOpens(Journey journey)
    {
        var first = StoryRoad.ChapterId(SecondEpisode, 1);
        var entry = VData.Instance.EpisodeMng.GetChapterEnterInfo(SecondEpisode, first);
        Assert.True(entry is { m_chapter_state: AldNet.ChapterState.ING }, "the second episode is not open");
        journey.Click("GoNextOn").Wait(1.5f).Shot("second-episode-open");
    }

    // The second episode's first chapter opens with a talk of its own, which the hero reads before leaving again.
    private static void SecondEpisodeTalk(Journey journey)
    {
        journey.Click(ChaptermapButton.NameOf(StoryRoad.ChapterId(SecondEpisode, 1)));
        journey.UntilShown("Enter").Wait(0.6f);
        journey.Click("Enter");
        journey.Until("the second episode's talk", FirstChapterJourney.IsTalking, 30);
        FirstChapterJourney.ReadTalk(journey);
        DefeatJourney.Leave(journey);
    }

    // A chapter won with every star is cleared at once for a ticket and its action points.
    internal static void ClearAtOnce(Journey journey)
    {
        var tickets = Tickets();
        journey.Click(ChaptermapButton.NameOf(FirstChapterJourney.FirstChapter));
        journey.UntilShown("Enter").Wait(0.6f).Shot("chapter-info-full-stars");
        journey.Click("ClearNow");
        journey.Until("the choice of clears", () => SelectPopup() is not null).Wait(0.6f).Shot("instant-clear-choice");
        journey.Click(
            "the choice's clear button",
            () =>
                SelectPopup()
                    ?.GetComponentsInChildren<Transform>()
                    .Select(child => child.GameObject)
                    .FirstOrDefault(child => child.Name == "ClearNow")
        );
        journey.Until("a ticket to be spent", () => Tickets() == tickets - 1).Wait(1.5f).Shot("instant-clear");
        journey.Wait(4).Shot("instant-clear-later");
    }

    private static void OpenChapterMap(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario");
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState))).Wait(1);
    }

    private static int Tickets() => VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.CHAPTER_CLEAR_TICKET);

    private static BattlePassSelectPopup? SelectPopup() =>
        Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<BattlePassSelectPopup>())
            .FirstOrDefault(popup => popup is not null && popup.GameObject.ActiveInHierarchy);
}
