namespace Aldmere;

/// <summary>
/// Holds a battle still while a story talk, or the guide before the very first fight, is read over it: the hero and
/// every monster lose their brain under one holder, those that were running, chasing or swinging come to rest at once,
/// monsters that come in meanwhile are held as they appear, and the battle's clock stands, so that reading costs no
/// time against the stars. The game's own clock runs on, so the talk's typing and fades keep their pace. Each reason
/// holds on its own: a talk that ends while the guide still shows leaves the fight held until the guide closes.
/// </summary>
public sealed class TalkHold
{
    public const string Holder = "Talk";

    /// <summary>The reason of a story talk read over the battle.</summary>
    public const string Talk = "Talk";

    /// <summary>The reason of the guide to automatic battle before the very first fight.</summary>
    public const string Guide = "Guide";

    /// <summary>
    /// The reason of a tutorial's hand on a battle button, such as the auto button after the guide: the hand lets no
    /// other button fight, so the monsters and the clock wait with the hero until the walk ends.
    /// </summary>
    public const string Tutorial = "Tutorial";

    /// <summary>The message that holds the battle for a tutorial's hand.</summary>
    public const string HoldForTutorial = "HoldFightForTutorial";

    /// <summary>The message that gives the battle back when the tutorial's walk ends, however it ends.</summary>
    public const string ReleaseForTutorial = "ReleaseFightForTutorial";

    private readonly HashSet<CharUnit> held = [];
    private readonly HashSet<string> reasons = [];
    private bool hasStoppedClock;

    public bool IsHolding => reasons.Count > 0;

    /// <summary>Holds the hero and the monsters of the battle for a reason; a hold already on only adds the reason.</summary>
    public void Begin(string reason = Talk)
    {
        if (!GameUnitManager.IsValid())
            return;

        var wasHolding = IsHolding;
        reasons.Add(reason);
        if (wasHolding)
            return;

        StopClock();
        var units = GameUnitManager.Instance;
        if (units.Avatar.OrNull() is { } hero)
            Hold(hero);

        if (units.GetTargetsGathering(GameUnitType.Monster, out var monsters))
        {
            foreach (var monster in monsters.OfType<CharUnit>())
                Hold(monster);
        }
    }

    /// <summary>A unit that joins the battle while the hold is on is held too.</summary>
    public void Add(CharUnit? unit)
    {
        if (IsHolding && unit.OrNull() is { } joined)
            Hold(joined);
    }

    /// <summary>
    /// The reason has gone; once no other holds, every held unit gets its brain back and goes on from rest by its own
    /// rules.
    /// </summary>
    public void End(string reason = Talk)
    {
        if (reasons.Remove(reason) && !IsHolding)
            Release();
    }

    /// <summary>The battle itself goes away: every reason goes with it.</summary>
    public void EndAll()
    {
        if (!IsHolding)
            return;

        reasons.Clear();
        Release();
    }

    private void Release()
    {
        if (hasStoppedClock && GameUIManager.IsValid())
            GameUIManager.Instance.ResumeGameTimer();

        hasStoppedClock = false;
        foreach (var unit in held)
        {
            if (unit.OrNull() is not null)
                unit.SetNoBrain(false, Holder);
        }

        held.Clear();
    }

    // A clock that has not yet shown its first second cannot be taken up again from what it shows, so it runs on.
    private void StopClock()
    {
        if (!GameUIManager.IsValid() || GameUIManager.Instance is not { IsTime: true, Timer: > 0 } hud)
            return;

        hud.PauseGameTimer();
        hasStoppedClock = true;
    }

    private void Hold(CharUnit unit)
    {
        unit.SetNoBrain(true, Holder);
        held.Add(unit);
        if (IsBusy(unit.GetCurrentCtrlState()) && !unit.IsDied())
            BringToRest(unit);
    }

    // Running, chasing, choosing and attacking stop; a fall, a hit reaction, a spawn or a death plays out and then
    // rests by itself, since a unit without its brain goes from rest to standing by.
    private static bool IsBusy(GameUnitCtrlState? state) =>
        state is CharCtrlState_Run or (CharCtrlState_Move and not (CharCtrlState_Manual or CharCtrlState_ReactionMove));

    private static void BringToRest(CharUnit unit)
    {
        unit.ResetMove();
        unit.SetAttackTarget(null);
        if (unit is PlayerUnit hero)
            hero.Targeting.RemoveTarget();

        unit.AddCtrlState(typeof(CharCtrlState_Ready));
    }
}
