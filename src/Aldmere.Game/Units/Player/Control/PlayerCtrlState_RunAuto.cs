/*
 * Walks an automatic hero to hero.TargetPos by way of a marker object that its path follower heads
 * for. SetParams places the marker and sets the follower's speed. OnUpdate takes one path step per
 * frame, then leaves for the ready state on arrival, when an enemy is in search range or when
 * automatic play is off; otherwise it plays and streams the run. OnExit frees the follower,
 * destroys the marker and ends the network run.
 */
namespace Aldmere;

/// <summary>With no enemy near, automatic play walks the hero along a path to the dungeon's destination.</summary>
public class PlayerCtrlState_RunAuto : CharCtrlState_Move
{
    private const float Hundredth = 0.01f;
    private const float ArrivalDistance = 0.5f;
    /// <summary>
    /// Compared with a squared distance, so it stands for a move of 0.00001 units.
    /// </summary>
    private const float StillSquared = 1e-10f;
    private const int StuckFrames = 100;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public PathFindManager? PathFindMng { get; private set; }

    /// <summary>The marker at the destination that the follower heads for.</summary>
    public GameObject? Target { get; private set; }

    public bool IsStartNetworkMove { get; private set; }

    /// <summary>Frames in a row in which the hero did not move.</summary>
    public int frameCheck { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsStartNetworkMove = false;
        frameCheck = 0;
        if (OwnerPc is not { } hero)
            return;

        hero.Targeting.RemoveTarget();
        PathFindMng = hero.PathFind;
        Target = PathFindObjectManager.Instance.GetTargetObject(hero.GameObject.Name);
        Target.Transform.Position = hero.TargetPos;
        if (PathFindMng.OrNull() is { } follower)
        {
            follower.SetTarget(Target.Transform);
            // The computed speed is in hundredths: 500 becomes 5.
            follower.Speed = CalculationHelper.final_moveSpeed(hero) * Hundredth;
        }
    }

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: true);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => true;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (OwnerPc is not { } hero || hero.IsDied())
            return;

        // Taken before the path step, so that IsStuck can measure what the step moved.
        var before = hero.GetPosition();
        hero.ResetMove();
        PathFindMng.OrNull()?.UpdatePathFind(isMove: !hero.IsHostNetwork());
        if (IsStuck(hero, before))
        {
            // Wedged against something in a story dungeon: a swing may break it free.
            frameCheck = 0;
            hero.AddCtrlState(typeof(CharCtrlState_Combo), StateArgs<SkillNum>.Of(SkillNum.Attack1));
            return;
        }

        HeroControl.PinToFloor(hero);
        if (Target.OrNull() is { } marker && hero.GetDistance(marker.Transform.Position) < ArrivalDistance)
        {
            // The parameters go along because the hero's ready state hands them on to automatic
            // play.
            SetNextState(typeof(CharCtrlState_Ready), StateParams);
            return;
        }

        var enemy = GameUnitManager.Instance.GetNearestEnemyUnit(hero, PlayerCtrlState_Auto.SearchRange, false);
        if (enemy.OrNull() is not null || !hero.IsAuto)
        {
            SetNextState(typeof(CharCtrlState_Ready), StateParams);
            return;
        }

        RunStateCommand(estateCode.RUN, false, 0);
        IsStartNetworkMove = HeroControl.SteerNetworkRun(hero, PathFindMng, IsStartNetworkMove);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (PathFindMng.OrNull() is { } follower)
            follower.Target = null;

        if (Target.OrNull() is { } marker)
            EngineObject.Destroy(marker);

        Target = null;
        HeroControl.EndNetworkRun(OwnerPc, IsStartNetworkMove);
        IsStartNetworkMove = false;
    }

    private bool IsStuck(PlayerUnit hero, Vector3 before)
    {
        var still = Vector3.DistanceSquared(before, hero.GetPosition()) < StillSquared;
        // Stick input, movement or a place other than a story dungeon starts the count again, so
        // only unbroken still frames add up.
        if (CanSwitch2MoveState() || !still || !DungeonManager.IsDungeon(DungeonType.Scenario))
        {
            frameCheck = 0;
            return false;
        }

        frameCheck++;
        // 100 still frames are not yet enough; the 101st reports the hero stuck, and OnUpdate sets
        // the count back to 0.
        return frameCheck > StuckFrames;
    }
}
