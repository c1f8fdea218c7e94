using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A hero raised far beyond the story's monsters clears every chapter of both episodes in order, on automatic battle
/// but for the bosses that forbid it, and tells how long each took.
/// </summary>
internal static class StrongSweepJourney
{
    /// <summary>A level that every chapter of the story lies well below.</summary>
    private const int StrongLevel = 40;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        Raise(journey, StrongLevel);
        var fights = new List<StoryRoad.Fight>();
        for (var episode = 1; episode <= StoryRoad.Episodes; episode++)
            fights.AddRange(WholeEpisodeJourney.ClearEpisode(journey, StoryRoad.EpisodeId(episode)));

        foreach (var fight in fights)
            Console.WriteLine($"{journey.Name}: {fight}");
    }

    /// <summary>
    /// A new hero goes on from the first episode into the second, at the level that the first brought it to, until a
    /// chapter is lost; it tells how far automatic battle and bosses by hand carry a hero without better gear.
    /// </summary>
    public static void PlayRoad(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var fights = WholeEpisodeJourney.ClearEpisode(journey, StoryRoad.EpisodeId(1));
        try
        {
            for (var number = 1; number <= StoryRoad.ChaptersPerEpisode; number++)
            {
                var chapter = StoryRoad.ChapterId(StoryRoad.EpisodeId(2), number);
                fights.Add(StoryRoad.Play(journey, StoryRoad.EpisodeId(2), chapter));
            }
        }
        catch (JourneyFailure fall) when (fall.Message.Contains("fell", StringComparison.Ordinal))
        {
            Console.WriteLine($"{journey.Name}: {fall.Message}");
        }

        foreach (var fight in fights)
            Console.WriteLine($"{journey.Name}: {fight}");
    }

    /// <summary>
    /// The statement for <see cref="Raise"/> that counts the story's chapters from the first to the last given cleared,
    /// with three stars, by every hero, as a play that far would have.
    /// </summary>
    public static string ClearChapters(int first, int last) =>
        $"""
            WITH RECURSIVE chapters(id) AS (SELECT {first} UNION ALL SELECT id + 1 FROM chapters WHERE id < {last})
            INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
            SELECT heroes.id, chapters.id, 1, 1, 3 FROM heroes, chapters;
            """;

    /// <summary>
    /// Raises the hero to a level on the server, as a long play would have, and comes back into the town; a further
    /// statement may change more of what the long play brought.
    /// </summary>
    public static void Raise(Journey journey, int level, string alsoRun = "")
    {
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile}"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE heroes SET level = $level, exp = $exp";
            command.Parameters.AddWithValue("$level", level);
            command.Parameters.AddWithValue("$exp", BasisType.NeedExp.GetInt(level));
            command.ExecuteNonQuery();
            if (alsoRun.Length > 0)
            {
                command.CommandText = alsoRun;
                command.ExecuteNonQuery();
            }
        }

        journey.Server.Restart();
        journey.Launch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        Assert.Equal(level, VData.Instance.UserData.GetActor().level);
    }
}
