namespace Aldmere.Tests;

public class UIDirectingTests : SceneTest
{
    // Both halves take the tween's own share: the alpha climbs to half way, then drops from half way to the end.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.25f)]
    [InlineData(1f, 0f)]
    public void AMiddleAlphaRisesToHalfAndThenFallsFromHalf(float share, float alpha)
    {
        var directing = new GameObject("Cut").AddComponent<UIDirecting>();
        (directing.StartAlpha, directing.UseMiddleAlpha, directing.MiddleAlpha, directing.EndAlpha) = (0, true, 1, 0);

        Assert.Equal(alpha, directing.AlphaAt(share), precision: 4);
    }

    [Fact]
    public void AZeroDurationStillTakesATenthOfASecond()
    {
        var directing = new GameObject("Cut").AddComponent<UIDirecting>();

        Assert.Equal(0.1f, directing.Duration);
    }
}
