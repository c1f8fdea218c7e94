namespace Aldmere;

// The kills that the result counts, and the end of a speed potion.
public sealed partial class SpawnGroupState
{
    public static void CountKilledMonster(MonsterUnit unit)
    {
        if (IsNoCountType(unit))
            return;

        if (DungeonManager.IsDungeon(DungeonType.Daily))
            VData.Instance.DailyDungeon.AddMonsterKillCnt();
        else if (IsBossType(unit))
            VData.Instance.Dungeon.IncreaseBossCount();
        else
            VData.Instance.Dungeon.IncreaseMonsterCount();
    }

    /// <summary>Objects that break are not counted.</summary>
    public static bool IsNoCountType(MonsterUnit unit) => unit.MobStatus.IsDestroyableObject();

    public static bool IsBossType(MonsterUnit unit) => unit.MobStatus.TableInfo?.grade == (int)eGRADE.BOSS;

    /// <summary>Without the potion, speed-up is offered only in automatic battle.</summary>
    public static void RemoveSpeedPotion()
    {
        if (!DungeonTimeScaleManager.IsValid())
            return;

        var speed = DungeonTimeScaleManager.Instance;
        if (!speed.IsSpeedUpMode || !speed.IsSpeedUpLocked)
            return;

        speed.OnChangeSpeedUp(false, true);
        if (!GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        hud.MakeControlSpeedUpEffect(false);
        if (hud.uiControlMode is ControlType.Default or ControlType.AutoTarget)
            GameUtility.SetActive(hud.ControllerModule?.GoSpeedToggle, false);
    }
}
