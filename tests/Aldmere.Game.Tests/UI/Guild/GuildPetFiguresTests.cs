namespace Aldmere.Tests;

/// <summary>The guild pet panel's countdown and the whole minutes that pets add to the guild's buff.</summary>
public sealed class GuildPetFiguresTests
{
    [Theory]
    [InlineData(3599.9f, "00:59:59")]
    [InlineData(3909.4f, "01:05:09")]
    [InlineData(360_000f, "100:00:00")]
    [InlineData(0.5f, "00:00:00")]
    public void TheCountdownShowsWholeHoursMinutesAndSeconds(float remaining, string shown) =>
        Assert.Equal(shown, GuildPetInfo.CountdownText(remaining));

    [Theory]
    [InlineData(5_400_000, 90)]
    [InlineData(59_999, 0)]
    [InlineData(60_000, 1)]
    public void PetTimesShowInWholeMinutes(int milliseconds, int minutes) =>
        Assert.Equal(minutes, GuildPetValues.WholeMinutes(milliseconds));
}
