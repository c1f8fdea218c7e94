/*
 * Checks the ways a unit changes place: a commanded move to a point, a run state with a
 * destination, and a correction that glides or jumps. Each test stands a player unit on a
 * UnitFloor, starts one movement and steps the engine for a set time. Positions on the way are
 * checked within ranges, since they depend on where the frames fall, and end points exactly or
 * nearly so.
 */
namespace Aldmere.Tests.Units;

public sealed class MovementTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Three frames pass before the unit is handed over, so that it has settled into its first
    /// states when the movement starts.
    /// </summary>
    private static TestUnit Standing(Vector3 at)
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, at);
        Frames(3);
        return unit;
    }

    [Fact]
    public void A_move_to_a_point_runs_there_and_lands_on_it()
    {
        var unit = Standing(Vector3.Zero);
        var goal = new Vector3(3, 0, 0);
        // The speed is 2 a second, so the unit is near x = 2 after one second. A second later it
        // would be at 4, and the test shows that it stops on the goal at 3 instead.
        var move = new MovePosEvent.EnterParam(goal, new Vector3(2), typeof(CharUnitState_Command), estateCode.RUN);
        unit.AddEvent(typeof(MovePosEvent), move);
        unit.SetMoveTarget(goal);
        Assert.Equal(estateCode.RUN, unit.GetCurrentState()!.GetStateName());
        Assert.True(unit.GetForward().X > 0.99f);

        EngineLoop.Run(seconds: 1);
        Assert.InRange(unit.GetPosition().X, 1.8f, 2.2f);
        EngineLoop.Run(seconds: 1);
        Assert.Equal(goal, unit.GetPosition());
    }

    [Theory]
    [InlineData(false, 0f, typeof(CharCtrlState_Manual))]
    [InlineData(true, 0f, typeof(CharCtrlState_Manual))]
    [InlineData(false, 0.05f, typeof(CharCtrlState_Manual))]
    [InlineData(true, 0.05f, typeof(CharCtrlState_Run))]
    public void A_run_without_a_way_or_within_reach_is_over_unless_endless(bool endless, float beyond, Type expected)
    {
        var unit = Standing(Vector3.Zero);
        // The distance is measured from the edge of the unit's radius. With 0 the destination is
        // the unit's own place, which ends even an endless run; 0.05 past the radius still counts
        // as reached, unless the run is endless.
        var destination = beyond > 0 ? new Vector3(unit.GetRadius() + beyond, 0, 0) : Vector3.Zero;
        unit.AddCtrlState(typeof(CharCtrlState_Run), destination, 1f, endless);
        Frames(3);
        Assert.IsType(expected, unit.GetCurrentCtrlState());
    }

    [Fact]
    public void A_correction_glides_in_a_straight_line_and_a_small_one_jumps()
    {
        var unit = Standing(Vector3.Zero);
        unit.SetInterpolation(new Vector3(0, 0, 2), 0.5f, 0, false);
        EngineLoop.Run(seconds: 0.25f);
        // Half of the 0.5 seconds is gone, so an even glide of 2 is near 1.
        Assert.InRange(unit.GetPosition().Z, 0.8f, 1.2f);
        Assert.Equal(0, unit.GetPosition().X, 4);
        EngineLoop.Run(seconds: 0.4f);
        Assert.Equal(2, unit.GetPosition().Z, 3);
        Assert.False(unit.IsContainEvent(typeof(InterpolationEvent)));

        unit.SetInterpolation(new Vector3(0.1f, 0, 2), 1, 0, false);
        // No frame has run since the call, so the step of 0.1 was made within it, despite the
        // duration of 1.
        Assert.Equal(new Vector3(0.1f, 0, 2), unit.GetPosition());
    }

    [Fact]
    public void A_correction_is_re_aimed_with_what_is_left_of_its_time()
    {
        var unit = Standing(Vector3.Zero);
        unit.SetInterpolation(new Vector3(0, 0, 4), 1, 0, false);
        EngineLoop.Run(seconds: 0.5f);
        unit.CorrectToServerPosition(new Vector3(1, 0, 2));
        var glide = unit.GetCurrentEvent<InterpolationEvent>()!;
        // Half of the one second is used up, and the new aim inherits the other half instead of
        // starting a full second again.
        Assert.InRange(glide.Duration, 0.45f, 0.55f);
        EngineLoop.Run(seconds: 0.6f);
        Assert.Equal(1, unit.GetPosition().X, 3);
        Assert.Equal(2, unit.GetPosition().Z, 3);
    }
}
