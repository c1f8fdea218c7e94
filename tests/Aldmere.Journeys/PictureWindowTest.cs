namespace Aldmere.Journeys;

/// <summary>A picture check never passes without looking: in a journey that has no window to take it in, it fails.</summary>
public sealed class PictureWindowTest
{
    [Fact]
    public void AJourneyWithoutAWindowFailsItsPictureCheck()
    {
        // Played against another's server, the journey starts none of its own, and it is never launched.
        using var journey = new Journey("unpictured", new ServerAddress("127.0.0.1", 1));

        var failure = Assert.Throws<JourneyFailure>(() => journey.PictureWindow("the look at a hand"));

        Assert.StartsWith(
            "unpictured: the look at a hand needs a picture, and the journey has no window to take one in",
            failure.Message,
            StringComparison.Ordinal
        );
    }
}
