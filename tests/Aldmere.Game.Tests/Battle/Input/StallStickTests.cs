/*
 * Checks how AlbaTouchInputManager turns held arrow keys into a direction, with the stick updated
 * by hand after the frames that take in the keys.
 */
namespace Aldmere.Tests.Battle.Input;

public sealed class StallStickTests : SceneTest
{
    private readonly AlbaTouchInputManager stick = new();

    public override void Dispose()
    {
        stick.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, -1, 0)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.DownArrow }, 0, 1)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.DownArrow }, -1, 1)]
    [InlineData(new KeyCode[0], 0, 0)]
    public void The_first_matching_row_of_held_arrows_steers_and_diagonals_are_of_length_one(
        KeyCode[] held,
        float x,
        float z
    )
    {
        stick.SetFixedRotate(Vector3.Zero);
        foreach (var key in held)
            InputFeed.Key(key, down: true);

        Frames(2);
        stick.Update();

        // Left wins over right and up over down; left with up gives about (-0.71, 0, 0.71), and no
        // keys give zero.
        var expected = new Vector3(x, 0, z).Normalized;
        Assert.True(stick.Dir.Approximately(expected), stick.Dir.ToString());
    }
}
