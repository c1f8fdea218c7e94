/*
 * Checks that the challenge map sends one request per click until it is released, and checks the
 * static rules that fit its row of modes and its running text to the screen. IsReqPacket is the
 * lock: a click sets it, and either OnActive or the reply's event clears it.
 */
namespace Aldmere.Tests.UI.Chapters;

public class ChallengeMapTests : PlayerStateTest
{
    [Fact]
    public void AContentClickWaitsForItsReplyAndComingBackFromTheChapterMapListensAgain()
    {
        var map = new ChallengeModeSelectState();
        map.SetParams();

        Assert.Equal(["OpenChaptermap"], Hear(() => map.OnEvent(Message("OnClickScenario"))));
        Assert.True(map.IsReqPacket);
        // The second click meets the lock and raises no event.
        Assert.Empty(Hear(() => map.OnEvent(Message("OnClickScenario"))));

        map.OnActive();
        Assert.False(map.IsReqPacket);
        Assert.Equal(["OpenChaptermap"], Hear(() => map.OnEvent(Message("OnClickScenario"))));

        map.OnEvent(Message("OnResEnterChallengeMode"));
        Assert.False(map.IsReqPacket);
    }

    /// <summary>The row is 1200 wide about 0 on a design 720 high; a safe area of another shape changes that.</summary>
    [Theory]
    [InlineData(16f / 9, 16f / 9, 0, 1200)]
    [InlineData(4f / 3, 4f / 3, 0, 1200)]
    [InlineData(2f, 2f, 80, 1360)]
    [InlineData(1.7f, 1.9f, -67.37f, 1065.26f)]
    public void TheRowOfModesFitsTheSafeArea(float safeRatio, float screenRatio, float centre, float width)
    {
        var design = (Vector2.Zero, new Vector2(1200, 300));

        // The left edge stays at -600, so half of any change in width moves the centre: at 2:1 the
        // row gains (2 - 16/9) * 720 = 160, which gives width 1360 and centre 80.
        var (fittedCentre, size) = ChallengMapPopup.FittedClip(design, safeRatio, screenRatio, 720, 16f / 9);

        Assert.Equal(centre, fittedCentre.X, 0.01f);
        Assert.Equal(width, size.X, 0.01f);
        Assert.Equal(300, size.Y);
    }

    /// <summary>
    /// Half the excess, as a whole number: (241 - 180) / 2 is 30.5 and gives 30. A line that fits
    /// gives 0, never a negative value.
    /// </summary>
    [Theory]
    [InlineData(180, 180, 0)]
    [InlineData(120, 180, 0)]
    [InlineData(241, 180, 30)]
    public void OnlyALineWiderThanItsWindowRunsAlongIt(float printed, float window, float overhang) =>
        Assert.Equal(overhang, ChallengeMapButton.Overhang(printed, window));

    private static EventMessage Message(string name) => new EventMessageEx { Msg = name };
}
