namespace Aldmere.Tests.UI.Events;

/// <summary>
/// The stamp events' pictures as built, which the town's carousel and the event centre show to a player who may not
/// have stamped a day yet: they claim no stamped day of their own.
/// </summary>
public sealed class StampPictureTests : BuiltContent
{
    [Theory]
    [InlineData("shop/event/event_STAMP_DAILY_EN.png", 0xd8, 0x44, 0x3c)]
    [InlineData("shop/event/event_STAMP_WEEKEND_EN.png", 0xe8, 0xb2, 0x3a)]
    public void AStampCardShowsNoStampedDay(string picture, int red, int green, int blue)
    {
        var file = File.ReadAllBytes(Path.Combine(ContentFolder(), "pictures", picture));
        var drawn = Texture2D.Decode(file, picture);

        using var lease = drawn.LeasePixels();
        var stamped = 0;
        foreach (var pixel in lease.Pixels)
        {
            if (pixel.A == byte.MaxValue && IsNear(pixel, red, green, blue))
                stamped++;
        }

        Assert.Equal(0, stamped);
    }

    private static bool IsNear(Color32 pixel, int red, int green, int blue)
    {
        const int Slack = 3;
        return Math.Abs(pixel.R - red) <= Slack
            && Math.Abs(pixel.G - green) <= Slack
            && Math.Abs(pixel.B - blue) <= Slack;
    }
}
