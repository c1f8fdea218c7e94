/*
 * Checks how raw input becomes the state that a frame sees. InputFeed takes presses, moves and
 * text between frames, each EngineLoop.Step hands over what is due, and Input is read after the
 * step.
 */
namespace Aldmere.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void AQuickClickIsAFingerThatLastsTwoFrames()
    {
        var point = new Vector2(30, 40);
        InputFeed.MoveMouse(point);
        InputFeed.MouseButton(0, down: true);
        // Press and release both arrive before a single frame has run. The release is held back to
        // the second step, or no frame would see the button down.
        InputFeed.MouseButton(0, down: false);

        EngineLoop.Step();
        // The left mouse button shows up as a touch with id 0.
        Assert.Equal(new Touch(0, TouchPhase.Began, point, default), Assert.Single(Input.Touches));
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0));
        EngineLoop.Step();
        Assert.True(Input.GetMouseButtonUp(0) && Input.GetTouch(0).IsLifted);
        EngineLoop.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void ASecondFingerMovesBesideTheMouse()
    {
        InputFeed.MouseButton(0, down: true);
        InputFeed.Touch(5, TouchPhase.Began, Vector2.One);
        EngineLoop.Step();
        // The move from (1, 1) to (4, 1) must be reported as a delta of (3, 0), beside a mouse
        // finger that stays where it is.
        InputFeed.Touch(5, TouchPhase.Moved, new Vector2(4, 1));
        EngineLoop.Step();

        Assert.Equal(
            [
                new Touch(0, TouchPhase.Stationary, default, default),
                new Touch(5, TouchPhase.Moved, new(4, 1), new(3, 0)),
            ],
            Input.Touches
        );
        // The finger with id 5 does not drag the mouse position along.
        Assert.Equal(Vector2.Zero, Input.MousePosition);
    }

    [Fact]
    public void NoKeyPressIsLostOrReorderedWithText()
    {
        InputFeed.PressKey(KeyCode.Backspace);
        InputFeed.PressKey(KeyCode.Backspace);
        InputFeed.Type("é");
        string seen = "";
        // Six frames are more than the three inputs need, so one that was repeated would also show
        // up.
        for (int frame = 0; frame < 6; frame++)
        {
            EngineLoop.Step();
            // A frame can show a key as pressed only once, so the two presses need a frame each.
            // The text must not overtake them: sharing the first press's frame, for instance,
            // would give "<é<".
            seen += (Input.GetKeyDown(KeyCode.Backspace) ? "<" : "") + Input.TypedText;
        }

        Assert.Equal("<<é", seen);
    }
}
