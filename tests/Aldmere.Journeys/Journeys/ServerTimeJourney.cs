using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The server's time, which moves with the journey's: a hero spends action points, and over an hour the town's
/// counter and the server give them back point for point, after a relaunch too; then the server passes its midnight,
/// nine hours ahead of UTC, while the hero stands in the town, and the new day reaches the game.
/// </summary>
internal static class ServerTimeJourney
{
    private const int TimeZone = 9;
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int Chapter = FirstChapterJourney.FirstChapter;
    private const int Entries = 2;
    private const float SettleSeconds = 1.5f;
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    public static void Play(Journey journey)
    {
        journey.Server.TimeZoneHours = TimeZone;
        journey.Server.Restart();
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;

        var full = VData.Instance.UserData.MaxActionPoint;
        SpendActionPoints(journey);
        var cost = DataManagerHelper.GetChapterData(Episode, Chapter).action_Point_Cost;
        var spent = full - (Entries * cost);
        AssertCounted(journey, spent);
        journey.Shot("points-spent");

        RechargeForAnHour(journey, spent, full);
        journey.Shot("points-back");

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown().Wait(SettleSeconds);
        AssertCounted(journey, full);
        journey.Shot("points-after-relaunch");

        PassMidnight(journey);
    }

    /// <summary>The first chapter costs its points once it has a star, which is written in; it is entered twice.</summary>
    private static void SpendActionPoints(Journey journey)
    {
        var heroId = VData.Instance.UserData.HeroIndex;
        DefeatJourney.EditServer(journey, data => StarTheFirstChapter(data, heroId));
        for (var entry = 0; entry < Entries; entry++)
        {
            DefeatJourney.Enter(journey);
            DefeatJourney.Leave(journey);
        }

        journey.Wait(SettleSeconds);
    }

    /// <summary>
    /// Checks the counts halfway between two points, an interval after another, for an hour: each time the town and
    /// the server agree, one more point each time until the hero is full.
    /// </summary>
    private static void RechargeForAnHour(Journey journey, int spent, int full)
    {
        var step = TimeSpan.FromMilliseconds(BasisType.ActionPointRecoveryTime.GetLong());
        var chargedAt = ServerCount(journey).ChargedAt;
        var end = journey.ServerNow + Hour;
        for (var point = 1; chargedAt + (point * step) < end; point++)
        {
            var halfwayToNext = chargedAt + (point * step) + (step / 2);
            journey.AdvanceClocks(halfwayToNext - journey.ServerNow).Wait(SettleSeconds);
            AssertCounted(journey, Math.Min(full, spent + point));
        }
    }

    /// <summary>
    /// The server's midnight comes while the hero is in the town: the game hears of the new day, whose daily dungeon
    /// and login bonus are the server's.
    /// </summary>
    private static void PassMidnight(Journey journey)
    {
        var daily = VData.Instance.DailyDungeon;
        var user = VData.Instance.UserData;
        var before = journey.ServerNow.ToOffset(TimeSpan.FromHours(TimeZone));
        Assert.Equal((DAILY)((int)before.DayOfWeek + 1), daily.SelectDay);

        journey.AdvanceClocksToMidnight();
        var midnight = journey.ServerNow.ToOffset(TimeSpan.FromHours(TimeZone));
        Assert.Equal(TimeSpan.Zero, midnight.TimeOfDay);
        var today = (DAILY)((int)midnight.DayOfWeek + 1);
        journey.Until("the new day's dungeon", () => daily.SelectDay == today).Wait(SettleSeconds);

        Assert.Equal(midnight.Date, ServerTime.LocalNow.Date);
        Assert.False(user.IsLoginBonusRewarded, "the new day's login bonus is taken already");
        var sinceMidnight = (journey.ServerNow - midnight).TotalSeconds;
        Assert.True(user.DAY_CONNECTION_REALTIME <= sinceMidnight, "the time online today began before midnight");
        journey.Shot("after-midnight");
    }

    /// <summary>The town's counter shows what the server counts, and both are as many as expected.</summary>
    private static void AssertCounted(Journey journey, int expected)
    {
        var server = ServerCount(journey).Points;
        var user = VData.Instance.UserData;
        var shown = TownMainManager.Instance!.MenuActionPoint?.LabelCount?.Text;
        Assert.Equal((expected, $"{expected}/{user.MaxActionPoint}"), (server, shown));
    }

    /// <summary>The points as the server counts them now, by its own rule, from what it stores.</summary>
    public static (int Points, DateTimeOffset ChargedAt) ServerCount(Journey journey)
    {
        using var connection = journey.Server.OpenForReading();
        using var data = connection.BeginTransaction();
        var hero = Heroes.Find(data, (int)VData.Instance.UserData.HeroIndex)!;
        var counted = ActionPoints.Charged(data, hero, new ManualClock(journey.ServerNow));
        return counted;
    }

    private static void StarTheFirstChapter(SqliteConnection data, long heroId)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            INSERT INTO chapter_progress (hero, chapter, stars) VALUES ($hero, $chapter, 1)
            ON CONFLICT (hero, chapter) DO UPDATE SET stars = 1
            """;
        command.Parameters.AddWithValue("$hero", heroId);
        command.Parameters.AddWithValue("$chapter", Chapter);
        command.ExecuteNonQuery();
    }
}
