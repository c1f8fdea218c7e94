/*
 * Checks path following on a UnitFloor: the way round an obstacle, the switch that disables a
 * follower, and the target objects that followers chase. A unit walks only when something calls
 * UpdatePathFind each frame; Walking does so from a control state, and the follower test calls it
 * by hand. Targets come from PathFindObjectManager, which keeps them by name.
 */
namespace Aldmere.Tests.Units;

public sealed class PathTests : SceneTest
{
    private static readonly Vector3 Start = new(0, 0, -6);
    private static readonly Vector3 Goal = new(0, 0, 6);

    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>Walks the unit's path every frame, as a chase does.</summary>
    private sealed class Walking : CharCtrlState
    {
        public override void OnUpdate()
        {
            base.OnUpdate();
            // The follower exists only after InitPathFind, so until then the state idles without
            // failing.
            Owner?.PathFind?.UpdatePathFind(isMove: true);
        }
    }

    /// <summary>
    /// The target is placed and handed to the follower before the state is added, so the first
    /// update already has a goal.
    /// </summary>
    private static CharUnit Walker(Vector3 from, Vector3 to)
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, from);
        var target = PathFindObjectManager.Instance.GetTargetObject(unit.Name);
        target.Transform.Position = to;
        unit.InitPathFind().SetTarget(target.Transform);
        unit.AddCtrlState(typeof(Walking));
        return unit;
    }

    [Fact]
    public void A_unit_walks_round_an_obstacle_to_its_goal_and_stays_on_the_floor()
    {
        UnitFloor.Obstacle(length: 10);
        var unit = Walker(Start, Goal);
        var crossings = new List<Vector3>();
        // The limit is a reading of the scaled clock, not a count from the spawn.
        while (Time.Scaled < 12)
        {
            EngineLoop.Step();
            var position = unit.GetPosition();
            // The obstacle lies across z = 0, so positions within 0.5 of that line show where the
            // unit passed it.
            if (MathF.Abs(position.Z) < 0.5f)
                crossings.Add(position);

            Assert.Equal(0, position.Y);
        }

        Assert.True(Vector3.Distance(Goal, unit.GetPosition()) < 0.3f);
        // Assert.All passes on an empty list, so a unit that never crossed has to be caught first.
        // An obstacle of length 10 reaches 5 to each side, hence the crossings beyond 5.
        Assert.NotEmpty(crossings);
        Assert.All(crossings, crossing => Assert.True(MathF.Abs(crossing.X) > 5));
    }

    [Fact]
    public void A_disabled_follower_neither_moves_nor_turns_and_turning_alone_keeps_the_place()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        var target = PathFindObjectManager.Instance.GetTargetObject("1");
        target.Transform.Position = new Vector3(5, 0, 0);
        var follower = unit.InitPathFind();
        follower.SetTarget(target.Transform);
        var facing = unit.GetForward();

        unit.SetEnablePathFind(false);
        // The update asks for movement, so standing still can only come from the follower being
        // disabled.
        follower.UpdatePathFind(isMove: true);
        Assert.Equal(Vector3.Zero, unit.GetPosition());
        Assert.True(facing.Approximately(unit.GetForward()));

        unit.SetEnablePathFind(true);
        for (var frame = 0; frame < 30; frame++)
        {
            // With isMove false the unit turns toward the target at x = 5 over the 30 frames but
            // keeps its place.
            follower.UpdatePathFind(isMove: false);
            EngineLoop.Step();
        }

        Assert.Equal(Vector3.Zero, unit.GetPosition());
        Assert.True(unit.GetForward().X > 0.9f);
    }

    [Fact]
    public void Each_walker_gets_its_own_target_under_one_root()
    {
        var first = PathFindObjectManager.Instance.GetTargetObject("A");
        var second = PathFindObjectManager.Instance.GetTargetObject("B");
        Assert.NotSame(first, second);
        Assert.Same(first.Transform.Parent, second.Transform.Parent);
        Assert.Equal("TargetObj_A", first.Name);
    }
}
