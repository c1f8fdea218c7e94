namespace Aldmere;

/// <summary>
/// A story chapter's look at its hero each frame, so that a hero at 0 health always reaches the death loop that tells
/// the chapter of its defeat: one held by a state of the living falls at once, one knocked down falls once the
/// knock-down has outlasted <see cref="MostLying"/>, and a fall that outlasts its own deadline, as one whose hero is
/// not updated while its look loads, ends here. What counts is the game's time in the hero's present state.
/// </summary>
public sealed class FallenHeroWatch
{
    /// <summary>Seconds that a dead hero may lie knocked down before it dies where it lies: a fall and its lying.</summary>
    public const float MostLying = 5;

    private GameUnitCtrlState? watched;

    /// <summary>Seconds of game time that the dead hero has spent in its present control state.</summary>
    public float InStateFor { get; private set; }

    public void Update()
    {
        if (Hero() is not { } hero || !hero.IsDied())
        {
            Forget();
            return;
        }

        var state = hero.GetCurrentCtrlState();
        if (state != watched)
        {
            watched = state;
            InStateFor = 0;
        }
        else
        {
            InStateFor += ClipDeadline.GameDeltaTime();
        }

        Hurry(hero, state);
    }

    private void Hurry(PlayerUnit hero, GameUnitCtrlState? state)
    {
        switch (state)
        {
            case CharCtrlState_BaseDeath_Loop:
                return;
            case CharCtrlState_BaseDeath fall when InStateFor > fall.Deadline.Limit + ClipDeadline.Grace:
                fall.EndFall();
                return;
            case CharCtrlState_BaseDeath:
                return;
            case CharCtrlState_BaseDown when InStateFor > MostLying:
                hero.AddCtrlStateImmediately(typeof(CharCtrlState_Down_Death));
                return;
            default:
                DeathRoad.FallIfDead(hero);
                return;
        }
    }

    private void Forget()
    {
        watched = null;
        InStateFor = 0;
    }

    // Only a story chapter waits for its hero's death loop to tell the defeat; other modes judge it by the health.
    private static PlayerUnit? Hero()
    {
        if (!DungeonManager.IsDungeon(DungeonType.Scenario) || DungeonManager.Instance.IsClear)
            return null;

        return GameUnitManager.LiveAvatar;
    }
}
