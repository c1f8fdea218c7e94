using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The raid: a hero of the raid's level whose first episode stands cleared goes from the town's challenge map to the
/// list of raids and the raid's own screen, with what it recommends and gives; the hard difficulty, above the hero's
/// level, refuses entry and offers the way to the episode; on the normal difficulty a room is made for the hero.
/// </summary>
internal static class RaidJourney
{
    private const int RaidLevel = 20;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        DefeatJourney.EditServer(journey, ReadyForRaids);
        OpenRaid(journey);
        journey.Click("HardTab").Wait(0.6f).Shot("raid-hard");
        journey.Click("RaidQuickEntryLocked");
        journey.Until("the level refusal", () => Journey.Shown(Routes.AlertYes) is not null).Wait(0.5f);
        journey.Shot("raid-hard-too-low");
        journey.Click(Routes.AlertYes).Wait(0.5f);
        journey.Click("NormalTab").Wait(0.6f);
        journey.Click("RaidCreateRoom");
        journey.Until("the room", () => VData.Instance.Raid.RoomInfo is not null, 10).Wait(1).Shot("raid-room");
    }

    /// <summary>From the town to the raid's own screen, through the challenge map and the list of raids.</summary>
    private static void OpenRaid(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnRaid").Wait(0.6f);
        journey.Click("BtnRaid");
        journey.Until("the raid list", () => Journey.Shown("RaidCard") is not null).Wait(0.8f).Shot("raid-list");
        journey.Click("RaidCard");
        journey.UntilShown("RaidQuickEntry").Wait(1).Shot("raid-info");
    }

    // The first episode cleared and the raid's level reached, as a while of play would leave the hero.
    private static void ReadyForRaids(SqliteConnection data)
    {
        VictoryResultsJourney.StarFirstEpisode(data);
        using var command = data.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level WHERE name = $name";
        command.Parameters.AddWithValue("$level", RaidLevel);
        command.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        command.ExecuteNonQuery();
    }
}
