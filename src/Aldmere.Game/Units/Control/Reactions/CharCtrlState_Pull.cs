/*
 * Fixes the whole pull when its parameters arrive: start, direction and duration come from the
 * hit's cast position. Each update then advances the clock and places the unit by elapsed time.
 * Once the time has run out, IsStop is raised, and the following update requests ready.
 */
namespace Aldmere;

/// <summary>Drawn in a straight line to the caster at a fixed speed, then ready.</summary>
public class CharCtrlState_Pull : CharCtrlState
{
    private const float NegligibleLength = 1e-5f;

    /// <summary>Kept for the hero's and the monster's own forms; not read here.</summary>
    public float CorrectionValue { get; set; } = 0.3f;

    public Vector3 PullCastPosition { get; private set; }

    public bool IsStop { get; private set; }

    /// <summary>World units per second.</summary>
    public float PullSpeed { get; set; } = 10;

    public float TotalTime { get; private set; }

    public float CurTime { get; private set; }

    public float StartDist { get; set; }

    public float EndDist { get; set; }

    public Vector3 PullDir { get; private set; }

    public Vector3 StartPosition { get; private set; }

    public override bool IsPullState() => true;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(estateCode.PULL, false, 0);
        if (GetParam<SkillHitResult1>(0) is not { } hit || Owner is not { } owner)
            return;

        StartPosition = owner.GetPosition();
        PullCastPosition = hit.PullCastPosition;
        var offset = PullCastPosition - StartPosition;
        // Five units at speed 10 take 0.5 seconds. PullSpeed must hold its value from here to the
        // end, as each update reads it again while this duration stays fixed.
        TotalTime = offset.Length() / PullSpeed;
        // A unit already at the cast position gets a zero direction and stays put.
        PullDir = offset.Length() > NegligibleLength ? offset.Normalized : Vector3.Zero;
        owner.Transform.LookAt(PullCastPosition);
        IsStop = false;
        CurTime = 0;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsStop)
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        CurTime += Time.DeltaTime;
        if (CurTime > TotalTime)
        {
            IsStop = true;
            return;
        }

        // Computed from the start rather than added to the last position, so frame steps don't
        // accumulate error: 0.2 seconds at speed 10 is 2 units along.
        Owner?.SetPosition(StartPosition + (PullDir * CurTime * PullSpeed));
    }
}
