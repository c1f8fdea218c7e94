namespace Aldmere;

/// <summary>
/// Runs one floor of the tower inside its running state: the count-down, the chain of monster groups, the judgement
/// of a clear or the hero's fall, and the heal that a clear gives. It is the tower's only judge of a clear.
/// </summary>
public sealed partial class ChallengeTowerLogicManager
{
    private const int CountFrom = 3;
    private const int CountLayer = 16;
    private const float SecondsPerCount = 1;
    private const float HundredthsToSeconds = 0.01f;
    private const float PerTenThousand = 0.0001f;

    public MonsterUnit?[] DestroyObjArray { get; } = new MonsterUnit?[DestroyObjectSlots];

    public List<MonsterUnit> MobList { get; } = [];

    public TowerOfChallengeData? ChallengeTableInfo { get; private set; }

    public TowerOfChallengeStageData? StageTableInfo { get; private set; }

    public eCLEAR_TYPE ClearType { get; private set; }

    public int CurStage { get; private set; } = 1;

    public MonsterUnit? ClearMonster { get; private set; }

    public bool IsClear { get; private set; }

    public bool IsDefeat { get; private set; }

    public bool IsAllSpawn { get; private set; }

    /// <summary>The music now playing, so that a floor with the same music does not start it again.</summary>
    public int BGMIndex { get; private set; }

    public Routine? SpawnCorutines { get; private set; }

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    /// <summary>Begins a floor: the flags go back and its count-down starts.</summary>
    public void Init(TowerOfChallengeData tableInfo, int startStage)
    {
        IsClear = false;
        IsDefeat = false;
        IsAllSpawn = false;
        ChallengeTableInfo = tableInfo;
        CurStage = startStage;
        DungeonManager.Instance.StartRoutine(StartStage(CurStage));
    }

    /// <summary>The floor's start: the hero stands still at the middle while 3, 2, 1, 0 count down.</summary>
    public IEnumerator StartStage(int stage)
    {
        Tower.IsGameStart = false;
        if (GameUnitManager.LiveAvatar is { } avatar)
        {
            avatar.SetPosition(Vector3.Zero);
            avatar.IsAutoMode = false;
            avatar.IsInputMode = false;
        }

        StageTableInfo = ChallengeTableInfo is null ? null : TowerFloors.Floor(ChallengeTableInfo, stage);
        if (StageTableInfo is { } row)
        {
            PlayerBGM(row);
            ClearType = (eCLEAR_TYPE)row.clear_type;
        }

        MobList.Clear();
        ClearMonster = null;
        for (var count = CountFrom; count >= 0; count--)
        {
            UIManager.Instance.ShowCountEffect(count, CountLayer);
            yield return new WaitForSeconds(SecondsPerCount);
            if (count == 1 && StageTableInfo is { } floor)
                SpawnCorutines = DungeonManager.Instance.StartRoutine(StartSpawn(floor.spawn_group));
        }

        yield return null;
        if (GameUIManager.IsValid() && GameUnitManager.LiveAvatar is { } hero)
        {
            Tower.IsGameStart = true;
            if (GameUIManager.Instance.uiControlMode == ControlType.AutoBattle)
                hero.IsAutoMode = true;

            hero.IsInputMode = true;
            DungeonTimeScaleManager.Instance.OnStartBattle();
        }

        NetworkManager.Instance.SetIsPlaySingleDungeon(true);
        NetworkManager.Instance.SendTimeScale(Time.TimeScale).WrapNetworkErrors();
    }

    /// <summary>Plays a floor's music unless it is the music already playing.</summary>
    public void PlayerBGM(TowerOfChallengeStageData stageTableInfo)
    {
        if (stageTableInfo.stage_bg_sound == BGMIndex)
            return;

        SoundManager.Instance.PlayAsyncBGM(stageTableInfo.stage_bg_sound, false);
        BGMIndex = stageTableInfo.stage_bg_sound;
    }

    public void Update() => UpdateCheckClear();

    /// <summary>Watches for the hero's fall and for the floor's clear condition.</summary>
    public void UpdateCheckClear()
    {
        if (IsClear)
            return;

        if (GameUnitManager.LiveAvatar is { } avatar && !IsDefeat && avatar.Status is { CurHp: < 1 })
        {
            IsDefeat = true;
            GameStateManager.SendEventMessage("ChallengeTowerStageDefeat");
        }

        var isCleared = ClearType switch
        {
            eCLEAR_TYPE.CLEAR_MONSTER_KILL => ClearMonster is { } boss && boss.IsDied(),
            eCLEAR_TYPE.MONSTER_ALL_KILL => IsAllSpawn && MobList.Count > 0 && MobList.All(mob => mob.IsDied()),
            _ => false,
        };
        if (isCleared)
            StageClear();
    }

    /// <summary>A cleared floor: what is left of its monsters falls, and the hero gets skill points and health back.</summary>
    public void StageClear()
    {
        IsClear = true;
        CurStage++;
        foreach (var mob in MobList.Where(mob => !mob.IsDied()))
        {
            mob.Status?.SetHp(0);
            mob.Status?.UpdateHUD(mob);
        }

        Tower.IsGameStart = false;
        if (GameUnitManager.LiveAvatar is { Status: { } status })
        {
            status.SetSp(status.MaxSp);
            var regen = StageTableInfo?.stage_reward_hp_regen ?? 0;
            status.SetAddHp((int)(regen * PerTenThousand * status.MaxHp));
        }

        GameStateManager.SendEventMessage("ChallengeTowerStageClear");
    }

    /// <summary>Spawns the floor's first group, then each group that it calls, whether or not the last is beaten.</summary>
    public IEnumerator StartSpawn(List<int> spawnGroupList)
    {
        var group = spawnGroupList.Count > 0 ? MapSpawnGroupDataManager.Instance.Get(spawnGroupList[0]) : null;
        while (group is not null)
        {
            yield return new WaitForSeconds(group.spawn_delay_time_value * HundredthsToSeconds);
            MobList.AddRange(MobSpawn(group.id));
            if (group.call_spawn_after_finish < 1)
                break;

            yield return null;
            group = MapSpawnGroupDataManager.Instance.Get(group.call_spawn_after_finish);
        }

        IsAllSpawn = true;
        yield return null;
    }

    /// <summary>Spawns one group where its rows place them; a group's clear monster is remembered.</summary>
    public List<MonsterUnit> MobSpawn(int spawnGroupIndex)
    {
        List<MonsterUnit> spawned = [];
        if (MapSpawnGroupDataManager.Instance.Get(spawnGroupIndex) is not { } group)
            return spawned;

        foreach (var entry in group.mob_spawn_group.Where(entry => entry.spawnMonsterIndex > 0))
        {
            if (DungeonManager.Instance.CreateMonster(entry.spawnMonsterIndex, false) is not { } unit)
                continue;

            unit.Transform.Position = entry.spawnPos + group.spawn_box_pos;
            unit.Status?.UpdateHUD(unit);
            unit.Transform.Rotation = Quaternion.Euler(entry.spawnRot);
            spawned.Add(unit);
            var isClearMonster =
                ClearType == eCLEAR_TYPE.CLEAR_MONSTER_KILL
                && unit.MobStatus.TableInfo?.id == StageTableInfo?.clear_mob_codename;
            if (isClearMonster)
                ClearMonster = unit;
        }

        return spawned;
    }

    /// <summary>Stops the spawning when the running state goes.</summary>
    public void Destroy()
    {
        if (SpawnCorutines is null)
            return;

        DungeonManager.Instance.StopRoutine(SpawnCorutines);
        SpawnCorutines = null;
    }
}
