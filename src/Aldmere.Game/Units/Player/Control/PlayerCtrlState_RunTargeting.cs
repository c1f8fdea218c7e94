/*
 * Walks the hero to what the player tapped, using a marker object as the goal of the path
 * follower. Each OnUpdate first moves the marker to the tapped unit or point, then takes a path
 * step, then tests the distance, so a unit that moves is followed. Arrival drops the target and
 * leads to the ready state. OnExit frees the follower, destroys the marker and ends the network
 * run, whose state IsStartNetworkMove keeps between frames.
 */
namespace Aldmere;

/// <summary>The hero walks along a path to the point or unit the player tapped, and is ready on arrival.</summary>
public class PlayerCtrlState_RunTargeting : CharCtrlState_Move
{
    private const float DefaultArrivedDistance = 0.5f;
    private const float NetworkHalfAutoSeconds = 0.1f;
    private const float Hundredth = 0.01f;

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public PathFindManager? PathFindMng { get; private set; }

    /// <summary>The marker that the follower heads for.</summary>
    public GameObject? Target { get; private set; }

    public bool IsStartNetworkMove { get; private set; }

    public float ArrivedDistance { get; private set; } = DefaultArrivedDistance;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsStartNetworkMove = false;
        // The caller may give its own stopping distance as a float in first place; without one the
        // hero stops within 0.5.
        ArrivedDistance = TryGetParam(0, out float arrived) ? arrived : DefaultArrivedDistance;
        if (OwnerPc is not { } hero)
            return;

        PathFindMng = hero.PathFind;
        Target = PathFindObjectManager.Instance.GetTargetObject(hero.GameObject.Name);
        PlaceMarker();
        Target.Transform.Position = hero.Targeting.TargetPoint;
        if (PathFindMng.OrNull() is { } follower)
        {
            follower.SetTarget(Target.Transform);
            follower.Speed = CalculationHelper.final_moveSpeed(hero) * Hundredth;
        }

        // The player's own hero also gets a half-auto delay: 0.1 s when networked, else the
        // configured value in hundredths of a second, so 300 gives 3 s.
        if (hero.IsAvatar)
            hero.SetHalfAutoEvent(hero.IsHostNetwork() ? NetworkHalfAutoSeconds : ManualToAutoSeconds());
    }

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: false);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => true;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (OwnerPc is not { } hero || hero.IsDied())
            return;

        hero.ResetMove();
        PlaceMarker();
        // A networked hero only has its path updated here; SteerNetworkRun below handles its
        // movement.
        PathFindMng.OrNull()?.UpdatePathFind(isMove: !hero.IsHostNetwork());
        HeroControl.PinToFloor(hero);
        if (Target.OrNull() is { } marker && hero.GetDistance(marker.Transform.Position) < ArrivedDistance)
        {
            // The target must go before the change of state, because the ready state sends the
            // player's hero back to targeting while it still has one.
            hero.Targeting.RemoveTarget();
            SetNextState(typeof(CharCtrlState_Ready));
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

        Destroy(Target);
        Target = null;
        HeroControl.EndNetworkRun(OwnerPc, IsStartNetworkMove);
        IsStartNetworkMove = false;
    }

    /// <summary>The marker follows the tapped unit, or stands on the tapped point.</summary>
    private void PlaceMarker()
    {
        // For a hero other than the player's own the marker stays where SetParams put it.
        if (OwnerPc is not { IsAvatar: true } hero || Target.OrNull() is not { } marker)
            return;

        var targeting = hero.Targeting;
        if (targeting.TargetType == TargetingType.AI && targeting.TargetUnit.OrNull() is { } unit)
            marker.Transform.Position = unit.GetPosition();
        else if (targeting.TargetType == TargetingType.Ground)
            marker.Transform.Position = targeting.TargetPoint;
    }

    private static float ManualToAutoSeconds() => BasisType.Manual2AutoDelay.GetInt() * Hundredth;

    private static void Destroy(GameObject? marker)
    {
        if (marker.OrNull() is { } target)
            EngineObject.Destroy(target);
    }
}
