/*
 * Runs a sign board through its fade in, hold and fade out on the engine's time and checks when it
 * hides and calls onEnd.
 */
namespace Aldmere.Tests;

public class SignBoardTests : PlayerStateTest
{
    private const float FadeIn = 0.3f;
    private const float FadeOut = 0.5f;
    private const float Frame = 0.1f;

    private readonly SignBoard board;

    public SignBoardTests()
    {
        // The values are per mille of a second: 300 and 500 must match FadeIn and FadeOut.
        Constants(
            (BasisType.SignboardFadeInTime, DataUnit.PerMille, "300"),
            (BasisType.SignboardFadeOutTime, DataUnit.PerMille, "500")
        );
        board = Add<SignBoard>("SignBoard");
        board.Panel = board.GameObject.AddComponent<Panel>();
        board.LabelContent = Add<Label>("Content", board.Transform);
    }

    [Fact]
    public void ABoardWithoutAHoldOfItsOwnStaysForItsDurationBetweenItsFades()
    {
        var ended = 0;
        board.onEnd = () => ended++;

        board.OnEnter(Board("The war room is open!", seconds: 5));
        Assert.True(board.IsShow);
        Assert.Equal("The war room is open!", board.LabelContent!.Text);

        // The whole run takes 0.3 + 5 + 0.5 = 5.8 seconds, so the board is still up at 5.7 and
        // gone at 5.9.
        EngineLoop.Run(FadeIn + 5 + FadeOut - Frame);
        Assert.Equal((true, 0), (board.IsShow, ended));

        EngineLoop.Run(Frame * 2);
        Assert.Equal((false, 1), (board.IsShow, ended));
    }

    [Fact]
    public void AHoldGivenWhileABoardFadesInAppliesToThatBoard()
    {
        board.OnEnter(Board("A boss stirs", seconds: 5));
        // Set after OnEnter, this replaces the board's 5 seconds, so it is gone by 1.9.
        board.ViewDuration = 1;

        EngineLoop.Run(FadeIn + 1 + FadeOut + Frame);

        Assert.False(board.IsShow);
    }

    private static CSignboard Board(string text, int seconds) => new() { m_contents = text, m_durationTime = seconds };
}
