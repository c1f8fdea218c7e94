namespace Aldmere;

/// <summary>
/// A story chapter's look at its hero each frame, so that a hero at 0 health always reaches the death loop that tells
/// the chapter of its defeat: one held by a state of the living falls at once, one knocked down falls once the
/// knock-down has outlasted <see cref="MostLying"/>, a fall that outlasts its own deadline, as one whose hero is not
/// updated while its look loads, ends here, and a hero dead for <see cref="MostDying"/> without reaching its loop, as
/// one whose fall something keeps starting over, lies in it at once. What counts is the game's time.
/// </summary>
public sealed class FallenHeroWatch
{
    /// <summary>Seconds that a dead hero may lie knocked down before it dies where it lies: a fall and its lying.</summary>
    public const float MostLying = 5;

    /// <summary>Seconds that a hero may be dead before it lies in its death loop: a knock-down and a fall, and more.</summary>
    public const float MostDying = 10;

    private GameUnitCtrlState? watched;

    /// <summary>Seconds of game time since the hero was seen at 0 health.</summary>
    public float DeadFor { get; private set; }

    /// <summary>Seconds of game time that the dead hero has spent in its present control state.</summary>
    public float InStateFor { get; private set; }

    public void Update()
    {
        if (Hero() is not { } hero || !hero.IsDied())
        {
            Forget();
            return;
        }

        DeadFor += ClipDeadline.GameDeltaTime();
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
            case not null when DeadFor > MostDying:
                DeathRoad.LieDead(hero);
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
        DeadFor = 0;
    }

    // Only a story chapter waits for its hero's death loop to tell the defeat; other modes judge it by the health.
    private static PlayerUnit? Hero()
    {
        if (!DungeonManager.IsDungeon(DungeonType.Scenario) || DungeonManager.Instance.IsClear)
            return null;

        return GameUnitManager.LiveAvatar;
    }
}
