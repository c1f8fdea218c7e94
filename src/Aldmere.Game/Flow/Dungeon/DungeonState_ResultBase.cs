/*
 * Starts loading the common atlas bundle when its parameters arrive, strips two hero events on
 * entering, and on leaving removes the map.
 */
namespace Aldmere;

/// <summary>The base of every mode's result state, which stays in the battle scene until the player leaves.</summary>
public class DungeonState_ResultBase : DungeonState_Base
{
    private const string CommonAtlasBundle = "atlascommonimg";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner != null)
            Owner.StartRoutine(LoadBundle(CommonAtlasBundle));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (Avatar is { } avatar)
        {
            avatar.RemoveEvent(typeof(HitEffect), false);
            avatar.RemoveEvent(typeof(InvisibleEvent), true);
        }

        // The battle may end while time is paused or sped up, and the result has to run at normal
        // speed.
        Time.TimeScale = 1;
    }

    public override void OnExit()
    {
        base.OnExit();
        // Releases the speed-up lock that a boss's entrance may have set, whichever way the battle
        // ended.
        if (DungeonManager.IsValid())
            DungeonManager.Instance.OnEndBossBattle();

        if (Owner != null)
            Owner.RemoveMap();
    }

    protected static PlayerUnit? Avatar => GameUnitManager.LiveAvatar;
}
