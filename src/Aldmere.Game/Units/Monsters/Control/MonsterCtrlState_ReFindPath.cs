namespace Aldmere;

/// <summary>Which side of a blocked monster is open.</summary>
public enum OpenPath
{
    None = 0,
    Right = 1,
    Left = 2,
}

/// <summary>
/// A monster stuck behind something steps aside, to whichever side a short ray finds open, then chases again. The
/// side-step is walked in the state's own updates, so a crowd of stuck monsters starts no routines.
/// </summary>
public class MonsterCtrlState_ReFindPath : CharCtrlState_Chase
{
    private const float MoveTime = 1.0f;
    private const float RayLength = 2;
    private const float StepLength = 2;
    private const float ArrivedDistance = 0.4f;
    private const int BlockingMask = (1 << 10) | (1 << 13);

    private bool detouring;
    private Vector3 detourPoint;
    private float detourLeft;

    // A boxed-in monster asks the same two questions every frame; in a crowd that stands still the answers are kept.
    private RepeatedRay rightRay;
    private RepeatedRay leftRay;

    public OpenPath OpenPath { get; private set; }

    public GameObject? OringTarget { get; private set; }

    public SkillNum SelectSkill { get; private set; } = SkillNum.None;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        OringTarget = Owner?.PathFind.OrNull()?.Target.OrNull()?.GameObject;
        SelectSkill = TryGetParam(0, out SkillNum skill) ? skill : SkillNum.Skill1;
        SelectSkillTable = MonsterCtrlState_Chase.SkillRowOf(Owner, SelectSkill);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        OpenPath = OpenPath.None;
        TestOpenSide();
    }

    public override void OnUpdate()
    {
        // A side-step started in this update has taken its first step already.
        var wasDetouring = detouring;
        base.OnUpdate();
        Owner?.PathFind.OrNull()?.UpdatePathFind(false);
        if (OpenPath == OpenPath.None)
            TestOpenSide();

        if (wasDetouring && detouring && Owner is { } owner)
            StepDetour(owner);
    }

    public override void OnExit()
    {
        StopDetour();
        base.OnExit();
    }

    private void TestOpenSide()
    {
        if (Owner is not { } owner)
            return;

        var origin = owner.GetPosition() + Vector3.UnitY;
        var right = owner.Transform.Right;
        var forward = owner.GetForward();
        Vector3 direction;
        if (!rightRay.Raycast(new Ray(origin, right), RayLength, BlockingMask))
        {
            OpenPath = OpenPath.Right;
            direction = (2 * right) + forward;
        }
        else if (!leftRay.Raycast(new Ray(origin, -right), RayLength, BlockingMask))
        {
            OpenPath = OpenPath.Left;
            direction = forward - (2 * right);
        }
        else
        {
            OpenPath = OpenPath.None;
            if (IsSkillReached())
                SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(SelectSkill));

            return;
        }

        detourPoint = owner.GetPosition() + (StepLength * direction.Normalized);
        detourLeft = MoveTime;
        detouring = true;
        owner.SetMovePoint(detourPoint);
        StepDetour(owner);
    }

    /// <summary>
    /// One frame of the side-step: it ends on arrival, or with a chase again once its time is up or the skill reaches.
    /// </summary>
    private void StepDetour(CharUnit owner)
    {
        var going =
            IsHeldBy(owner) && owner.IsAlive() && Vector3.DistanceSquared(owner.GetPosition(), detourPoint) > Arrival;
        if (!going)
        {
            detouring = false;
            EndDetour(owner);
            return;
        }

        detourLeft -= owner.DeltaTime();
        if (detourLeft <= 0 || IsSkillReached())
        {
            detouring = false;
            SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(SelectSkill));
        }
    }

    /// <summary>Back to the real target; a chase again only for a monster still alive and still in this state.</summary>
    private void EndDetour(CharUnit owner)
    {
        if (owner.OrNull() is null)
            return;

        var follower = owner.PathFind.OrNull();
        if (owner.IsDied())
            follower?.SetTarget(null);

        if (OringTarget.OrNull() is { } original)
            follower?.SetTarget(original.Transform);

        if (IsHeldBy(owner) && !owner.IsDied())
            SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(SelectSkill));
    }

    private static float Arrival => ArrivedDistance * ArrivedDistance;

    private bool IsHeldBy(CharUnit owner) => owner.OrNull() is not null && owner.GetCurrentCtrlState() == this;

    private bool IsSkillReached() => CanSkillDistance() && IsAnimationDone(checkLoop: false);

    private void StopDetour() => detouring = false;
}
