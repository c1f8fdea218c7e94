namespace Aldmere;

/// <summary>The questions about the player's hand that every control state of a hero asks.</summary>
public static class HeroControl
{
    private const float ShortSquaredLength = 0.01f;
    private const float ZeroSquaredLength = 9.9999994e-11f;
    private const float FullTurn = 360;

    public static bool IsInputAllowed(PlayerUnit? hero) => hero?.IsInput == true;

    /// <summary>The stick points somewhere and the hero is the player's to steer.</summary>
    public static bool HasStick(PlayerUnit? hero) => GameUtility.HasMovementInput(hero);

    public static bool IsTargeting(PlayerUnit? hero) => hero?.Targeting.IsTargeting == true;

    /// <summary>
    /// Whether a tap on a target may take the hero over: input allowed, the stick at rest, a target given, and for
    /// the states that ask it, manual movement not blocked.
    /// </summary>
    public static bool CanTarget(PlayerUnit? hero, bool checkBlocked)
    {
        if (!IsInputAllowed(hero) || TouchInputManager.HasMovementInput || !IsTargeting(hero))
            return false;

        return !checkBlocked || !hero!.IsBlockedManualMove;
    }

    /// <summary>
    /// The stick of the stall builder, when input is allowed and that stick exists: it steers the hero instead of
    /// the battle's stick.
    /// </summary>
    public static Vector3? StallStickDir(PlayerUnit? hero)
    {
        if (!IsInputAllowed(hero) || !AlbaTouchInputManager.IsValid())
            return null;

        var dir = AlbaTouchInputManager.Instance.Dir;
        return dir.LengthSquared() < ZeroSquaredLength ? Vector3.Zero : dir;
    }

    /// <summary>The stick's direction under manual control, else none.</summary>
    public static Vector3 StickDir(PlayerUnit? hero) =>
        GameUtility.IsManualControlEnabled(hero) && TouchInputManager.IsValid()
            ? TouchInputManager.Instance.Dir
            : Vector3.Zero;

    /// <summary>
    /// Steers a networked hero toward the follower's next path point: it faces it, takes it as its move target, and
    /// the first call tells the server that a run begins. Answers whether the run has been started.
    /// </summary>
    public static bool SteerNetworkRun(PlayerUnit? hero, PathFindManager? follower, bool started)
    {
        if (hero is null || !hero.IsHostNetwork() || follower.OrNull() is null)
            return started;

        var next = follower!.GetTargetPoint();
        var toNext = (next - hero.GetPosition()) with { Y = 0 };
        var dir = toNext.LengthSquared() < ShortSquaredLength ? hero.GetForward() : toNext;
        hero.SetRotation(dir);
        hero.SetMoveDirection(dir);
        hero.SetMoveVelocity(hero.GetMoveSpeed());
        hero.SetMoveTarget(next);
        if (started)
            return true;

        hero.NtRunSender?.StartMove();
        return true;
    }

    /// <summary>Ends a network run that was started.</summary>
    public static void EndNetworkRun(PlayerUnit? hero, bool started)
    {
        if (started && hero is not null && hero.IsHostNetwork())
            hero.NtRunSender?.EndMove(false);
    }

    /// <summary>Faces the target on the ground plane.</summary>
    public static void FaceFlat(CharUnit owner, GameUnit target)
    {
        var dir = (target.GetPosition() - owner.GetPosition()) with { Y = 0 };
        if (dir.LengthSquared() > 0)
            owner.SetRotation(dir);
    }

    /// <summary>Keeps the hero on the floor, unless automatic play steers it.</summary>
    public static void PinToFloor(PlayerUnit hero)
    {
        if (!hero.IsAuto)
            hero.SetPosition(hero.GetPosition() with { Y = 0 });
    }

    /// <summary>Euler angles as the server takes them, each within 0 to 360 degrees.</summary>
    public static Vector3 Positive(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    private static float Wrap(float degrees) => ((degrees % FullTurn) + FullTurn) % FullTurn;
}
