namespace Aldmere;

/// <summary>
/// One wave of monsters from its spawn-group row: spawns them after its delay, follows their deaths, drops gold, says
/// when it is beaten, calls the waves that follow, starts a boss's entrance and ends the chapter when a boss dies.
/// </summary>
public sealed partial class SpawnGroupState : GameSubState_Base
{
    private const float SecondsPerHundredth = 0.01f;

    /// <summary>What the wave starts with: its row, the creator's chaining callback, and how it spawns.</summary>
    public readonly record struct EnterParam(
        MapSpawnGroupData? SpawnInfo,
        FuncSpawnGroup? SpawnCallback,
        bool IsGhost,
        bool IsNetwork
    );

    /// <summary>The creator's callback that makes a further wave of a row id.</summary>
    public delegate void FuncSpawnGroup(int groupData, bool isNetwork);

    /// <summary>Walls, monsters and sector boxes block a random spot.</summary>
    public int AvoidAroundSpawnLayerMask { get; } =
        (1 << GameConf.layer_Wall) | (1 << GameConf.layer_Monster) | (1 << GameConf.layer_SectorCollider);

    /// <summary>The spawn routine has walked the whole list of monsters.</summary>
    public bool IsSpawnEnd { get; private set; }

    /// <summary>The wave no longer holds up its sector.</summary>
    public bool IsClear { get; set; }

    /// <summary>A sector's ghost wave, which waits for its forced spawn.</summary>
    public bool IsGhostGroup { get; private set; }

    public bool IsNetwork { get; private set; }

    public FuncSpawnGroup? OnSpawnGroup { get; private set; }

    public MapSpawnGroupData? SpawnInfo { get; private set; }

    /// <summary>The wave's monsters whose deaths have not been handled.</summary>
    public List<MonsterUnit> SpawnUnits { get; } = [];

    public Queue<MonsterUnit> DiedMonsterQueue { get; } = [];

    public CoolTime? SpawnCool { get; set; }

    // The state object is reused, so every run starts from its own row.
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        var param = GetParam<EnterParam>(0);
        SpawnInfo = param.SpawnInfo;
        OnSpawnGroup = param.SpawnCallback;
        IsGhostGroup = param.IsGhost;
        IsNetwork = param.IsNetwork;
        SpawnUnits.Clear();
        DiedMonsterQueue.Clear();
        SpawnCool = null;
        IsClear = SpawnInfo is null || IsGhostGroup || !SpawnInfo.sector_clear_bool;
        IsSpawnEnd = false;
        SetPreSpawn();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateSpawnDelay();
        if (DiedMonsterQueue.TryDequeue(out var died))
            CheckClear(died);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case CharCtrlState_BaseDeath.DiedUnitEvent:
                CheckRemoveUnit(msg.Param<GameUnit>(0));
                break;
            case "PhaseChangeSummon":
                PhaseSummon(msg.Param<int>(0));
                break;
            case "SkillSummon":
                SkillSummon(msg.Param<SkillHitDataData>(0));
                break;
            case "OnEndSpeedPotion":
                RemoveSpeedPotion();
                break;
        }
    }

    /// <summary>Spawns at once, or starts the row's delay; a ghost wave waits for its forced spawn.</summary>
    public void SetPreSpawn()
    {
        if (SpawnInfo is null || IsGhostGroup)
            return;

        if (SpawnInfo.spawn_delay_time_value > 0)
        {
            SpawnCool = new CoolTime(SpawnInfo.spawn_delay_time_value * SecondsPerHundredth);
            return;
        }

        StartSpawn(0);
    }

    public void SetForceSpawn()
    {
        IsClear = false;
        StartSpawn(0);
    }

    public void OnForceClear()
    {
        IsClear = true;
        SpawnCool = null;
        RemoveAllUnits();
    }

    public void Clear()
    {
        SpawnCool = null;
        IsClear = true;
    }

    /// <summary>Kills the wave's living monsters; their deaths come back as events.</summary>
    public void RemoveAllUnits()
    {
        for (var i = SpawnUnits.Count - 1; i >= 0; i--)
        {
            var unit = SpawnUnits[i];
            if (unit != null && !unit.IsDied() && !unit.MobStatus.IsDestroyableObject())
                unit.SetDied();
        }
    }

    public int GetAliveUnitCount() => SpawnUnits.Count(unit => unit != null && unit.IsAlive());

    /// <summary>The widest monster of the wave, in hundredths like the row's spawn radius.</summary>
    public float GetMaxMonsterRadius() =>
        SpawnUnits.Where(unit => unit != null).Select(unit => unit.GetRadius() * 100).DefaultIfEmpty(0).Max();

    public int GetMobSpawnGroupCount() =>
        SpawnInfo?.mob_spawn_group.Count(spawn => spawn != default && spawn.spawnMonsterIndex > 0) ?? 0;

    public bool IsBossCamera() => SpawnInfo?.spawn_boss_camera_bool ?? false;

    public bool IsAllMonsterDied() => IsSpawnEnd && SpawnUnits.Count == 0;

    private void StartSpawn(int summonLimit) => Owner.StartRoutine(SetSpawn(summonLimit));

    private void UpdateSpawnDelay()
    {
        if (SpawnCool is null)
            return;

        SpawnCool.TimeUpdate();
        if (!SpawnCool.IsCool)
            return;

        SpawnCool = null;
        StartSpawn(0);
    }
}
