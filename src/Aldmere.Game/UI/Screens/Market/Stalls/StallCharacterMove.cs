using System.Collections;

namespace Aldmere;

/// <summary>Walks the player's hero to a point, as a tap on the ground would, until it stands within reach of it.</summary>
public class StallCharacterMove : Behaviour
{
    public float targetDistance { get; set; } = 0.5f;

    public bool isMove { get; private set; }

    private Routine? moving;

    /// <summary>Starts a walk to the point; a walk under way ends first.</summary>
    public void CharacterMove(Vector3 targetPos)
    {
        if (moving is not null)
        {
            StopRoutine(moving);
            EndMove(false);
        }

        moving = StartRoutine(StartMove(targetPos));
    }

    /// <summary>Ends the walk where the hero is, back to running on the player's input.</summary>
    public void EndMove(bool isForced)
    {
        isMove = false;
        if (GameUnitManager.LiveAvatar is not { } hero)
            return;

        hero.Targeting.RemoveTarget();
        hero.AddCtrlState(typeof(PlayerCtrlState_Run));
    }

    public IEnumerator StartMove(Vector3 targetPos)
    {
        if (GameUnitManager.LiveAvatar is not { } hero)
            yield break;

        if (isMove)
            hero.AddCtrlState(typeof(PlayerCtrlState_Ready));

        isMove = true;
        if (IsFar(hero, targetPos))
        {
            hero.Targeting.SetTarget(targetPos);
            var state = hero.GetCurrentCtrlState() as CharCtrlState;
            if (state?.CanTarget() == true || hero.IsCurrentCtrlState(typeof(PlayerCtrlState_Run)))
                hero.AddCtrlState(typeof(PlayerCtrlState_RunTargeting));
        }

        while (isMove && IsFar(hero, targetPos))
            yield return null;

        if (isMove)
            EndMove(false);

        moving = null;
    }

    /// <summary>Farther from the point than the walk's reach, counted in three dimensions.</summary>
    private bool IsFar(PlayerUnit hero, Vector3 targetPos) =>
        Vector3.DistanceSquared(hero.GetPosition(), targetPos) > targetDistance * targetDistance;
}
