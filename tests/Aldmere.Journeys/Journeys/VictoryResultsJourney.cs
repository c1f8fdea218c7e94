using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The results that follow a whole episode, reached without fighting it: a hero whose first episode stands cleared
/// with every star claims the episode's reward and clears a chapter at once for a ticket.
/// </summary>
internal static class VictoryResultsJourney
{
    private const int FirstEpisode = FirstChapterJourney.FirstEpisode;
    private const int FullStars = 3;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        DefeatJourney.EditServer(journey, StarFirstEpisode);
        ClaimFullStars(journey);
        WholeEpisodeJourney.ClearAtOnce(journey);
    }

    // The map opens on the newest episode; its first page holds the thirty stars and their reward.
    private static void ClaimFullStars(Journey journey)
    {
        var first = ChaptermapButton.NameOf(FirstChapterJourney.FirstChapter);
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario").UntilShown("GoPrevOn").Wait(1);
        journey.Click("GoPrevOn").UntilShown(first).Wait(1).Shot("full-stars");
        AssertRewardLine("Reward for all 30 stars");
        var tickets = Tickets();
        journey.Click("ActiveObject");
        journey.Until("the clear tickets", () => Tickets() > tickets).Wait(1.5f).Shot("full-star-reward");
        journey.Wait(3).Shot("full-star-reward-later");
        AssertRewardLine("Reward received");
    }

    /// <summary>The line under the star gauge says what the stars lead to until the reward is taken.</summary>
    private static void AssertRewardLine(string expected)
    {
        var line = Journey.TextOf("StarTotal");
        if (line != expected)
            throw new JourneyFailure($"The star gauge's line reads \"{line}\", not \"{expected}\".");
    }

    private static int Tickets() => VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.CHAPTER_CLEAR_TICKET);

    internal static void StarFirstEpisode(SqliteConnection data)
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
