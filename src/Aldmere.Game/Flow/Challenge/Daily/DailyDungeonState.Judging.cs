namespace Aldmere;

// The count-down before the run, and each frame's test of the goal, the clock and the hero's fall.
public sealed partial class DailyDungeonState
{
    private const int CountFrom = 3;
    private const int CountLayer = 16;
    private const float SecondsPerCount = 1;
    private const int KillCountLines = 2;
    private const string KillCountFormat = "[{0}]{1}/{2}";

    /// <summary>What a frame reports of the run: whole seconds, the hero's health, the named monster and the kills.</summary>
    public readonly record struct Reading(int PlayTimeSec, int HP, int ClearMonsterID, int KillCount);

    /// <summary>3, 2, 1 and 0 a second apart, then the hero moves, the clock runs and the first group comes.</summary>
    public IEnumerator ShowCountDown()
    {
        for (var count = CountFrom; count >= 0; count--)
        {
            UIManager.Instance.ShowCountEffect(count, CountLayer);
            yield return new WaitForSeconds(SecondsPerCount);
        }

        yield return null;
        if (GameUnitManager.LiveAvatar is { } avatar)
        {
            if (GameUIManager.IsValid() && GameUIManager.Instance.uiControlMode == ControlType.AutoBattle)
                avatar.IsAutoMode = true;

            avatar.IsInputMode = true;
        }

        if (GameUIManager.IsValid())
            GameUIManager.Instance.StartGameTimer(TableInfo?.clear_time ?? 0);

        DungeonTimeScaleManager.Instance.OnStartBattle();
        NetworkManager.Instance.SetIsPlaySingleDungeon(true);
        NetworkManager.Instance.SendTimeScale(Time.TimeScale).WrapNetworkErrors();
        var first = TableInfo
            ?.spawn_group.Select(id => MapSpawnGroupDataManager.Instance.Get(id))
            .FirstOrDefault(row => row is not null);
        if (first is null)
            yield break;

        IsSpawnStart = true;
        SetSpawnGroup(first);
    }

    private Reading Read() =>
        new(
            (int)Daily.PlayTime,
            GameUnitManager.LiveAvatar?.Status?.CurHp ?? 0,
            ClearMonster?.MobStatus.TableInfo?.id ?? 0,
            Daily.MonsterKillCnt
        );

    /// <summary>Tests the frame: a win is reported at once; a loss comes back to be reported as a failure.</summary>
    private Reading? Judge(Reading reading)
    {
        if (TableInfo is not { } row)
            return null;

        if (GameUnitManager.LiveAvatar is { } avatar && avatar.IsDied())
        {
            IsStageEnd = true;
            return reading;
        }

        var type = (eCLEAR_TYPE)row.clear_type;
        if (Daily.PlayTime >= row.clear_time)
        {
            if (type == eCLEAR_TYPE.SURVIVAL_CHARACTER)
            {
                StageClear(reading.PlayTimeSec, reading.HP, reading.ClearMonsterID, 0);
                return null;
            }

            IsStageEnd = true;
            GameUnitManager.LiveAvatar?.Status?.SetHp(0);
            return reading;
        }

        switch (type)
        {
            case eCLEAR_TYPE.MONSTER_KILL_COUNT:
                SetClearConditionDesc();
                if (reading.KillCount >= row.clear_count || IsMonsterAllKill())
                    StageClear(reading.PlayTimeSec, reading.HP, reading.ClearMonsterID, reading.KillCount);

                break;
            case eCLEAR_TYPE.CLEAR_MONSTER_KILL when ClearMonster is { } named && named.IsDied():
                if (WaitForNextUpdate)
                {
                    WaitForNextUpdate = false;
                    break;
                }

                StageClear(reading.PlayTimeSec, reading.HP, reading.ClearMonsterID, 1);
                WaitForNextUpdate = true;
                break;
            case eCLEAR_TYPE.MONSTER_ALL_KILL when IsMonsterAllKill():
                StageClear(reading.PlayTimeSec, reading.HP, reading.ClearMonsterID, reading.KillCount);
                break;
        }

        return null;
    }
}
