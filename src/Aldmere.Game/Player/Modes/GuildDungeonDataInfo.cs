using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The guild dungeon: the guild's list, the dungeon viewed or played, and a run's damage, boss and time.</summary>
public class GuildDungeonDataInfo
{
    public GuildDungeonList? GDungeonList { get; set; }

    public GuildDungeonInfo? CurrentDungeonInfo { get; set; }

    public GuildDungeonData? CurrentDungeonData { get; set; }

    /// <summary>The units of the run, one per unit id.</summary>
    public List<GameUnit>? UnitList { get; private set; }

    private int totalDamage;
    private int finalBossHP;
    private float limitTime;

    public int TotalDamage
    {
        get => totalDamage;
        set => totalDamage = value;
    }

    public int FinalBossHP
    {
        get => finalBossHP;
        set => finalBossHP = value;
    }

    /// <summary>Seconds left in the run.</summary>
    public float LimitTime
    {
        get => limitTime;
        set => limitTime = value;
    }

    /// <summary>The real time at which the run began.</summary>
    public float StartTime { get; private set; }

    public void Init()
    {
        TotalDamage = 0;
        LimitTime = CurrentDungeonData?.clear_time ?? 0;
        UnitList = null;
    }

    public void DataInit()
    {
        TotalDamage = 0;
        FinalBossHP = 0;
        LimitTime = CurrentDungeonData?.clear_time ?? 0;
        CurrentDungeonInfo = null;
        UnitList = null;
        CurrentDungeonData = null;
    }

    public void OnStartGuildDungeon() => StartTime = Time.RealtimeSinceStartup;

    /// <summary>Counts the time down in real seconds, so a paused game still runs out.</summary>
    public void OnUpdate()
    {
        if (LimitTime > 0)
            LimitTime -= Time.UnscaledDeltaTime;
    }

    public void AddUnit(GameUnit unit)
    {
        UnitList ??= [];
        if (UnitList.Any(held => held.Status?.ID == unit.Status?.ID))
            return;

        UnitList.Add(unit);
    }

    public void RemoveAllUnit()
    {
        foreach (var unit in UnitList ?? [])
            EngineObject.Destroy(unit.GameObject);
    }
}
