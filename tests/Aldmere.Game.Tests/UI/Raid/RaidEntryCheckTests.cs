namespace Aldmere.Tests;

/// <summary>
/// Which refusal the raid's entry check gives, most important first: no weapon before all else, level and episode
/// together, a level above the range before one below it, and action points only once everything else is met.
/// </summary>
public sealed class RaidEntryCheckTests
{
    [Theory]
    [InlineData(false, false, false, false, true, RaidEntryCheck.Refusal.NoWeapon)]
    [InlineData(true, false, false, false, false, RaidEntryCheck.Refusal.LevelAndEpisode)]
    [InlineData(true, false, false, true, false, RaidEntryCheck.Refusal.LevelAndEpisode)]
    [InlineData(true, false, true, true, false, RaidEntryCheck.Refusal.OverMaxLevel)]
    [InlineData(true, false, true, false, true, RaidEntryCheck.Refusal.UnderMinLevel)]
    [InlineData(true, true, false, false, true, RaidEntryCheck.Refusal.Episode)]
    [InlineData(true, true, true, false, true, RaidEntryCheck.Refusal.ActionPoints)]
    [InlineData(true, true, true, false, false, RaidEntryCheck.Refusal.None)]
    public void TheMostImportantRuleThatFailsIsTold(
        bool hasWeapon,
        bool isInRange,
        bool isCleared,
        bool isOverMax,
        bool isShort,
        RaidEntryCheck.Refusal expected
    ) => Assert.Equal(expected, RaidEntryCheck.Decide(hasWeapon, isInRange, isCleared, isOverMax, isShort));

    [Theory]
    [InlineData("FFFFFF", "Lv. 20 to 60", "FFFFFF", "", "[FFFFFF]Lv. 20 to 60")]
    [InlineData(
        "E6455F",
        "Lv. 35 to 60",
        "FFFFFF",
        "Clear the Meadows",
        "[E6455F]Lv. 35 to 60 [FFFFFF]/ [FFFFFF]Clear the Meadows"
    )]
    public void TheEntryLineColoursEachPartThatFallsShort(
        string levelColour,
        string condition,
        string episodeColour,
        string episode,
        string expected
    ) => Assert.Equal(expected, RaidInfoEnterPopup.EntryLine(levelColour, condition, episodeColour, episode));
}
