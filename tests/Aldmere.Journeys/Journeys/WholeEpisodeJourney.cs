namespace Aldmere.Journeys;

/// <summary>
/// A new hero clears the ten chapters of the first episode in order, on automatic battle but for the two bosses that
/// forbid it, and is shown the way back to the town after the fifth. The second episode opens; the stars of every
/// chapter claim the episode's reward, whose tickets clear a chapter at once.
/// </summary>
internal static class WholeEpisodeJourney
{
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int MiddleBossChapter = 5;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var fights = new List<StoryRoad.Fight>();
        for (var number = 1; number <= StoryRoad.ChaptersPerEpisode; number++)
        {
            var chapter = StoryRoad.ChapterId(Episode, number);
            var isWatched = number is 1 or MiddleBossChapter or StoryRoad.ChaptersPerEpisode;
            fights.Add(StoryRoad.Play(journey, Episode, chapter, isWatched));
        }

        foreach (var fight in fights)
            Console.WriteLine($"{journey.Name}: {fight}");
    }
}
