using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Whether the client keeps memory that it no longer needs: its heap after the third trip from the town to a chapter
/// and back, against its heap after the twentieth, each counted once the collector has freed all it can.
/// </summary>
internal static class ChapterTrips
{
    private const int FirstCounted = 3;
    private const int Trips = 20;
    private const double Percent = 100;

    /// <summary>More action points than all the trips cost, so that no entry is refused.</summary>
    private const int ActionPoints = 9999;

    public static double HeapGrowthPercent()
    {
        // The new hero's walk to the first chapter looks at pictures; the trips counted come after it.
        using var journey = new Journey("bench-trips") { IsPictured = true };
        NewHeroJourney.MakeHero(journey);
        PayForEveryEntry(journey.Server.DataFile);
        long counted = 0;
        for (var trip = 1; trip <= Trips; trip++)
        {
            DefeatJourney.Enter(journey);
            DefeatJourney.Leave(journey);
            if (trip == FirstCounted)
                counted = SettledHeap();
        }

        var last = SettledHeap();
        journey.Finish();
        return (last - counted) * Percent / counted;
    }

    private static void PayForEveryEntry(string dataFile)
    {
        using var connection = new SqliteConnection($"Data Source={dataFile}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT OR REPLACE INTO hero_action_points (hero, points, counted_at)
            SELECT id, $points, 0 FROM heroes
            """;
        command.Parameters.AddWithValue("$points", ActionPoints);
        command.ExecuteNonQuery();
    }

    /// <summary>The bytes that the heap holds once every object that nothing reaches has gone.</summary>
    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
