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
/// side-step runs as a routine of its own, which ends as soon as the monster leaves this state.
/// </summary>
public class MonsterCtrlState_ReFindPath : CharCtrlState_Chase
{
    private const float MoveTime = 1.0f;
    private const float RayLength = 2;
    private const float StepLength = 2;
    private const float ArrivedDistance = 0.4f;
    private const int BlockingMask = (1 << 10) | (1 << 13);

    private CoroutineController? detour;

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
        base.OnUpdate();
        Owner?.PathFind.OrNull()?.UpdatePathFind(false);
        if (OpenPath == OpenPath.None)
            TestOpenSide();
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
                SetNextState(typeof(CharCtrlState_Chase), SelectSkill);

            return;
        }

        var point = owner.GetPosition() + (StepLength * direction.Normalized);
        StopDetour();
        detour = CoroutineManager.StartCoroutine(GameStateManager.Instance.GameObject, Detour(owner, point));
    }

    private IEnumerator Detour(CharUnit owner, Vector3 point)
    {
        var remaining = MoveTime;
        owner.SetMovePoint(point);
        while (IsHeldBy(owner) && owner.IsAlive() && Vector3.DistanceSquared(owner.GetPosition(), point) > Arrival)
        {
            remaining -= owner.DeltaTime();
            if (remaining <= 0 || IsSkillReached())
            {
                SetNextState(typeof(CharCtrlState_Chase), SelectSkill);
                yield break;
            }

            yield return null;
        }

        EndDetour(owner);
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
            SetNextState(typeof(CharCtrlState_Chase), SelectSkill);
    }

    private static float Arrival => ArrivedDistance * ArrivedDistance;

    private bool IsHeldBy(CharUnit owner) => owner.OrNull() is not null && owner.GetCurrentCtrlState() == this;

    private bool IsSkillReached() => CanSkillDistance() && IsAnimationDone(checkLoop: false);

    private void StopDetour()
    {
        if (detour is null)
            return;

        CoroutineManager.Instance.StopCoroutineInternalRoutine(detour);
        detour = null;
    }
}
