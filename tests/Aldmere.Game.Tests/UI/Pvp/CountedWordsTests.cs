namespace Aldmere.Tests;

/// <summary>A duel record's age, as the content writes its words, reads right for one and for more.</summary>
public sealed class CountedWordsTests : BuiltContent
{
    [Theory]
    [InlineData(1, "1 minute ago")]
    [InlineData(59, "59 minutes ago")]
    [InlineData(60, "1 hour ago")]
    [InlineData(150, "2 hours ago")]
    [InlineData(1440, "1 day ago")]
    [InlineData(4320, "3 days ago")]
    public void AnAgeIsCountedInTheFormOfItsNumber(int minutes, string shown) =>
        Assert.Equal(shown, PvPLobbyRecordListItem.AgeText(TimeSpan.FromMinutes(minutes)));
}
