using System.Globalization;

namespace Aldmere;

/// <summary>
/// The daily dungeon's judge inside its running state: the count-down, the chain of monster groups, the clock, and
/// the test of the level's goal or of the hero's fall, each frame once the first group has come.
/// </summary>
public sealed partial class DailyDungeonState : DungeonSubState
{
    public const string ClearEvent = "DailyDungeonClear";
    public const string FailEvent = "DailyDungeonFail";
    public const string ClearMonsterEvent = "SetDailyDungeonClearMonster";

    public List<SpawnGroupState> SpawnGroupList { get; } = [];

    public bool IsSpawnStart { get; private set; }

    public bool IsStageEnd { get; private set; }

    public MonsterUnit? ClearMonster { get; private set; }

    /// <summary>Holds a named monster's clear back by one frame after its fall is seen.</summary>
    public bool WaitForNextUpdate { get; private set; } = true;

    public Routine? countDownRoutine { get; private set; }

    public static DailyDungeonData? TableInfo => VData.Instance.DailyDungeon.SelectDailyTable;

    private static DailyDungeonDataInfo Daily => VData.Instance.DailyDungeon;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InitDailyDungeon();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsSpawnStart || IsStageEnd)
            return;

        Daily.PlayTime += Time.DeltaTime;
        var reading = Read();
        if (Judge(reading) is { } failed)
            GameStateManager.SendEventMessage(
                FailEvent,
                failed.PlayTimeSec,
                failed.HP,
                failed.ClearMonsterID,
                failed.KillCount
            );
    }

    public override void OnEvent(EventMessage msg)
    {
        if (msg.Msg == ClearMonsterEvent)
            ClearMonster = msg.Param<MonsterUnit>(0);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (GameStateManager.IsValid())
            GameStateManager.Instance.StopRoutine(countDownRoutine);

        countDownRoutine = null;
        RemoveSpawnGroup();
    }

    /// <summary>The run's beginning: nothing counted, the hero held still and the clock showing the whole limit.</summary>
    public void InitDailyDungeon()
    {
        SpawnGroupList.Clear();
        ClearMonster = null;
        IsSpawnStart = false;
        IsStageEnd = false;
        Daily.PlayTime = 0;
        Daily.MonsterKillCnt = 0;
        if (GameUnitManager.LiveAvatar is { } avatar)
        {
            avatar.IsAutoMode = false;
            avatar.IsInputMode = false;
        }

        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            hud.lbl_Time?.Text = GameUIManager.TimeText(TableInfo?.clear_time ?? 0);
            GameUtility.SetActive(hud.lbl_SubTitle, true);
            if (TableInfo?.clear_type == (int)eCLEAR_TYPE.MONSTER_KILL_COUNT)
                hud.lbl_SubTitle?.MaxLines = KillCountLines;
        }

        SetClearConditionDesc();
        countDownRoutine = GameStateManager.Instance.StartRoutine(ShowCountDown());
    }

    /// <summary>A group of the row's; none is made once the run is decided.</summary>
    public void SetSpawnGroup(MapSpawnGroupData? group)
    {
        if (group is null || IsStageEnd)
            return;

        var param = new SpawnGroupState.EnterParam(group, SetSpawnGroup, false, false);
        SpawnGroupList.Add(Owner.AddSubState<SpawnGroupState>(param));
    }

    /// <summary>The groups' chaining: a positive id makes that group.</summary>
    public void SetSpawnGroup(int spawn, bool _)
    {
        if (spawn > 0)
            SetSpawnGroup(MapSpawnGroupDataManager.Instance.Get(spawn));
    }

    /// <summary>Whether every group the row lists has been made.</summary>
    public bool IsAllSpawnGroup() => SpawnGroupList.Count >= (TableInfo?.spawn_group.Count(id => id > 0) ?? 0);

    public bool IsMonsterAllKill() => IsAllSpawnGroup() && SpawnGroupList.All(group => group.IsAllMonsterDied());

    /// <summary>The run is won: what is left of the monsters falls and the running state reports it.</summary>
    public void StageClear(int PlayTimeSec, int HP, int ClearMonsterID, int KillCount)
    {
        IsStageEnd = true;
        foreach (var group in SpawnGroupList)
            group.OnForceClear();

        GameStateManager.SendEventMessage(ClearEvent, PlayTimeSec, HP, ClearMonsterID, KillCount);
    }

    /// <summary>The goal under the clock, and for a number of kills the count so far.</summary>
    public void SetClearConditionDesc()
    {
        if (!GameUIManager.IsValid() || TableInfo is not { } row)
            return;

        var hud = GameUIManager.Instance;
        hud.lbl_SubTitle?.Text = DailyDungeonDataInfo.GetClearGoal(row);
        if (row.clear_type != (int)eCLEAR_TYPE.MONSTER_KILL_COUNT)
            return;

        GameUtility.SetActive(hud.go_DailyDungeonFrame, true);
        hud.lbl_DailyDungeonCount?.Text = string.Format(
            CultureInfo.InvariantCulture,
            KillCountFormat,
            GameUtility.GetColorString(eUICOLOR.RED),
            Daily.MonsterKillCnt,
            row.clear_count
        );
    }

    private void RemoveSpawnGroup()
    {
        foreach (var group in SpawnGroupList)
        {
            group.OnForceClear();
            Owner.RemoveSubState(group);
        }

        SpawnGroupList.Clear();
    }
}
