/*
 * Turns relayed moves into control-state changes on the unit. ReceiveMove records the target in
 * NextPos even without an owner. It then passes a stop to Stop, which ends the run and settles the
 * unit at the final point, and other moves to Run, which starts the run state or retargets the
 * current one.
 */
namespace Aldmere;

/// <summary>Makes another player's hero, or a server-driven monster, walk the moves that the server relays.</summary>
public class NetworkRunReceiver : NetworkMoveBase
{
    private const float SpeedUpShare = 0.65f;
    private const float StopGlideSeconds = 0.001f;

    public Vector3 NextPos { get; private set; }

    public void SetNextPos(Vector3 pos) => NextPos = pos;

    public override void OnEnter()
    {
        base.OnEnter();
        NextPos = Owner?.GetPosition() ?? Vector3.Zero;
    }

    public override void OnExit()
    {
        NextPos = Vector3.Zero;
        base.OnExit();
    }

    public override void ReceiveMove(in NetworkMove move)
    {
        NextPos = move.Next;
        if (Owner is not { } unit)
            return;

        if (move.Stop)
            Stop(unit, move.Next, move.Direction);
        else
            Run(unit, move.Position, move.Next);
    }

    private static void Stop(CharUnit unit, Vector3 next, Vector3 dir)
    {
        if (unit.IsCurrentCtrlState(typeof(CharCtrlState_Run)))
            unit.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));

        unit.SetInterpolation(next, StopGlideSeconds, 0, false);
        // A direction with only Y set has no horizontal heading, so Y is taken as an angle.
        // Another nonzero vector is used as a heading, and a zero one leaves the facing as it is.
        var isAngles = Mathf.Approximately(dir.X, 0) && Mathf.Approximately(dir.Z, 0) && !Mathf.Approximately(dir.Y, 0);
        if (isAngles)
            unit.SetRotation(dir.Y);
        else if (dir.LengthSquared() > 0)
            unit.SetRotation(dir);
    }

    /// <summary>Runs on toward the relayed point, faster when far behind it.</summary>
    private static void Run(CharUnit unit, Vector3 pos, Vector3 next)
    {
        var step = Vector3.Distance(pos, next);
        // With a step of 1, a unit 2 away gets 2 * 0.65 = 1.3, while one 1.5 away gets 0.975,
        // raised to 1. The length check avoids dividing by zero.
        var ratio =
            step > float.Epsilon ? MathF.Max(1, Vector3.Distance(unit.GetPosition(), next) / step * SpeedUpShare) : 1;
        if (unit.GetCurrentCtrlState() is CharCtrlState_Run run && unit.IsCurrentCtrlState(typeof(CharCtrlState_Run)))
        {
            run.SetMovingPos(next with { Y = 0 }, ratio);
            return;
        }

        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Run), next, ratio, true);
    }
}
