using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The results that follow a whole episode, reached without fighting it: a hero whose first episode stands cleared
/// with every star claims the episode's reward, clears a chapter at once for a ticket, and opens the second episode,
/// whose first chapter starts with a talk between two new faces.
/// </summary>
internal static class VictoryResultsJourney
{
    private const int FirstEpisode = FirstChapterJourney.FirstEpisode;
    private const int SecondEpisode = FirstEpisode + 1;
    private const int FullStars = 3;
    private const int MostTalkLines = 12;
    private const int MostBackPresses = 4;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        DefeatJourney.EditServer(journey, StarFirstEpisode);
        WholeEpisodeJourney.ClaimFullStars(journey);
        WholeEpisodeJourney.ClearAtOnce(journey);
        journey.Click("Close").Wait(1);
        BackToTheMap(journey);
        SecondEpisodeTalk(journey);
    }

    // The back key closes what the clear left open, a level's news and the chapter's information, down to the map.
    private static void BackToTheMap(Journey journey)
    {
        for (var press = 0; press < MostBackPresses && !IsMapReachable(); press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(1);
        }

        journey.Until("the chapter map", IsMapReachable);
    }

    private static bool IsMapReachable() => Journey.Shown("GoNextOn") is { } next && UICamera.IsReachable(next);

    // The second episode's first chapter opens with its talk; every line is kept, to see both talkers' faces.
    private static void SecondEpisodeTalk(Journey journey)
    {
        var chapter = StoryRoad.ChapterId(SecondEpisode, 1);
        journey.Click("GoNextOn").UntilShown(ChaptermapButton.NameOf(chapter)).Wait(1);
        journey.Click(ChaptermapButton.NameOf(chapter)).UntilShown("Enter").Wait(0.6f);
        journey.Click("Enter");
        journey.Until("the second episode's talk", () => Journey.Shown("NextBtn") is not null, 120);
        for (var line = 0; line < MostTalkLines && Journey.Shown("NextBtn") is not null; line++)
        {
            journey.Wait(2).Shot($"second-episode-talk-{line:00}");
            if (Journey.Shown("NextBtn") is { } next && UICamera.IsReachable(next))
                journey.Click("NextBtn");
        }
    }

    private static void StarFirstEpisode(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < $chapters)
            INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars)
            SELECT heroes.id, $first + numbers.n, 1, 1, $stars FROM heroes, numbers WHERE true
            ON CONFLICT (hero, chapter) DO UPDATE SET entered = 1, cleared = 1, stars = $stars
            """;
        command.Parameters.AddWithValue("$chapters", StoryRoad.ChaptersPerEpisode);
        command.Parameters.AddWithValue("$first", StoryRoad.ChapterId(FirstEpisode, 0));
        command.Parameters.AddWithValue("$stars", FullStars);
        command.ExecuteNonQuery();
    }
}
