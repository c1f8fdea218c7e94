namespace Aldmere.Journeys;

/// <summary>A new hero enters the first chapter and wins it on automatic battle, telling how long it took.</summary>
internal static class ChapterSweepJourney
{
    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        FirstChapterJourney.FightThrough(journey);
    }
}
