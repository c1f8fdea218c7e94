/*
 * The target comes in as the first parameter, and OnUpdate and OnLateUpdate refresh its place and
 * angle until RunReverse freezes both.
 */
namespace Aldmere;

/// <summary>Keeps a unit's place and the angle toward it, for a caller that reads them; it moves nothing itself.</summary>
public class CamTraceTarget : CamState
{
    public GameUnit? Target { get; private set; }
    public Vector3 TargetPos { get; private set; }
    public Vector3 CurRot { get; private set; }
    public CoolTime TraceTime { get; private set; } = new(2);
    public bool IsReversed { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        IsReversed = false;
        Target = GetParam<GameUnit>(0);
        // The wait is the longer of the manager's turn and move fades, so both can finish before
        // RunReverse takes effect.
        var fade = Owner is { } owner ? Math.Max(owner.RotFadetime, owner.PosFadetime) : 0;
        TraceTime = new CoolTime(fade);
    }

    public override void OnUpdate()
    {
        if (IsReversed)
            return;

        // Once the unit is gone, TargetPos keeps its last known place.
        if (Target.OrNull() is { } target)
            TargetPos = target.GetPosition();

        TraceTime.TimeUpdate();
    }

    public override void OnLateUpdate()
    {
        // PosOffset is the sum asked for this frame, which the manager clears right after the
        // states' late update.
        if (!IsReversed && Owner is { } owner)
            CurRot = CamTraceAvatar.LookAngle(TargetPos - owner.PosOffset, CurRot);
    }

    public override void OnExit()
    {
        base.OnExit();
        Owner?.ResetFadetime();
    }

    public void RunReverse()
    {
        if (IsReversed || !TraceTime.IsCool)
            return;

        IsReversed = true;
        TraceTime.Heat();
    }

    public bool IsEndFadetime() => TraceTime.IsCool;

    public void OnEnd() => Remove();
}
