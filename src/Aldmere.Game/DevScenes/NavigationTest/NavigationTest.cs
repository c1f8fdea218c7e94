namespace Aldmere;

/// <summary>
/// A stand-alone scene for the hero's path movement in town: holding S and releasing P sends the hero running to a
/// random spawn point, with the ground marker shown there, and stops him once he is within reach of it. Nothing in the
/// game opens it.
/// </summary>
public sealed class NavigationTest : Behaviour
{
    /// <summary>The point the hero runs to.</summary>
    public Vector3 targetPos { get; private set; }

    /// <summary>The hero moved, taken on the first frame.</summary>
    public PlayerUnit? avatar { get; private set; }

    /// <summary>The hero's control state on the first frame, through which the moves are requested.</summary>
    public CharCtrlState? ctrlState { get; private set; }

    /// <summary>How near the point the hero counts as there, counted in three dimensions.</summary>
    public float targetDistance { get; set; } = 0.5f;

    /// <summary>Whether a run to the point is under way.</summary>
    public bool isMove { get; private set; }

    private bool isFirstFrameOver;

    protected override void Update()
    {
        if (!isFirstFrameOver)
            TakeAvatar();

        if (avatar is null)
            return;

        if (Input.GetKey(KeyCode.S) && Input.GetKeyUp(KeyCode.P))
            StartMove(avatar);

        if (isMove && !IsFar(avatar))
            StopMove();
    }

    /// <summary>Takes the hero and his control state as they stand on the first frame, once his machine has started.</summary>
    private void TakeAvatar()
    {
        isFirstFrameOver = true;
        avatar = GameUnitManager.LiveAvatar;
        ctrlState = avatar?.GetCurrentCtrlState() as CharCtrlState;
    }

    private void StartMove(PlayerUnit hero)
    {
        if (isMove)
            ctrlState?.SetNextState(typeof(CharCtrlState_Ready));

        isMove = true;
        targetPos = TownSpawnDataManager.Instance.RandomPos();
        if (!IsFar(hero))
            return;

        hero.Targeting.SetTarget(targetPos);
        TargetingEffectManager.Instance.Show(targetPos, isGen: true);
        if (ctrlState?.CanTarget() == true || ctrlState is PlayerCtrlState_Run)
            ctrlState.SetNextState(typeof(PlayerCtrlState_RunTargeting));
    }

    private void StopMove()
    {
        ctrlState?.SetNextState(typeof(CharCtrlState_Ready));
        isMove = false;
    }

    private bool IsFar(PlayerUnit hero) =>
        Vector3.DistanceSquared(hero.GetPosition(), targetPos) > targetDistance * targetDistance;
}
