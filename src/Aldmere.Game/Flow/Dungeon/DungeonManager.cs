namespace Aldmere;

/// <summary>
/// The battle scene's record of which battle runs, with what every mode shares: the clear and finish marks, the logic
/// sub state, the portal at the start, the hero and the monsters, and the precache of the coming battle.
/// </summary>
public sealed partial class DungeonManager : MonoSingletonWithCreate<DungeonManager>
{
    /// <summary>The single-player battles that the client runs itself, whose kills it reports.</summary>
    public const DungeonType KillCheckDungeons = DungeonType.Scenario | DungeonType.ChallengeTower | DungeonType.Daily;

    /// <summary>The battles whose heroes regain health and spirit over time.</summary>
    /// <summary>The first chapter of the first episode, whose first run shows the guide to automatic battle.</summary>
    public const int FirstChapter = 100101;

    private const DungeonType RegenerationDungeons = DungeonType.Scenario | DungeonType.GuildDungeon;

    public DungeonType DgType { get; private set; }

    public bool IsClear { get; private set; }

    /// <summary>The battle is over: the hero's skills and combos are no longer sent.</summary>
    public bool IsFinish { get; private set; }

    /// <summary>The sub state that runs the dungeon's logic.</summary>
    public DungeonSubState? GameProcessor { get; set; }

    /// <summary>Set by the room modes' requests when the end of loading has been told to the room.</summary>
    public bool SendEndLoading { get; set; }

    /// <summary>Set by the room modes' requests when the room's start after loading has been handled.</summary>
    public bool IsLoadingComplete { get; set; }

    /// <summary>The kind of the running battle; none outside a battle scene.</summary>
    public static DungeonType DungeonType => IsValid() ? Instance.DgType : DungeonType.None;

    /// <summary>Whether this kind of battle runs. An equality: a raid is not a scenario.</summary>
    public static bool IsDungeon(DungeonType type) => IsValid() && Instance.DgType == type;

    /// <summary>
    /// Every battle but the client's own single-player ones runs on real time. The opening is one of them: its pause
    /// holds the game's time, and with it the hero's cool times and every unit's moves.
    /// </summary>
    public static bool UseUnscaledTime =>
        DungeonType
            is not (DungeonType.Scenario or DungeonType.ChallengeTower or DungeonType.Daily or DungeonType.Opening);

    /// <summary>The first chapter of the first episode is being played.</summary>
    public static bool IsFirstChapter =>
        DungeonType == DungeonType.Scenario && VData.Instance.Dungeon.chapterIdx == FirstChapter;

    public void Init(DungeonType type)
    {
        DgType = type;
        BuffManager.Instance.OnStartDungeon();
    }

    public void PostInit()
    {
        CreateStartEffect();
        DefaultCacheEffect();
    }

    public void SetDungeonState(DungeonSubState? state)
    {
        RemoveDungeonState();
        GameProcessor = state;
    }

    public void RemoveDungeonState()
    {
        if (GameProcessor is null)
            return;

        if (GameStateManager.IsValid())
            GameStateManager.Instance.RemoveSubStateImmediately(GameProcessor);

        GameProcessor = null;
    }

    public T? GetGameProcessor<T>()
        where T : DungeonSubState => GameProcessor as T;

    public bool IsChapterClear() => GameProcessor?.IsClear() ?? false;

    public void SetClear(bool isClear)
    {
        IsClear = isClear;
        SetFinish();
    }

    public void SetFinish()
    {
        IsFinish = true;
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar is { } avatar && avatar != null)
            avatar.IsInputMode = false;
    }

    /// <summary>Leaves a battle: its units, logic, portals and marks go. The kind stays until the next battle.</summary>
    public void Clear()
    {
        if (BuffIconManager.IsValid())
            BuffIconManager.Instance.Clear();

        ClearAllUnit();
        RemoveDungeonState();
        RemoveStartEffect();
        ClearGlobalDungeonData();
        IsClear = false;
        IsFinish = false;
    }

    public void ClearAllUnit()
    {
        if (!GameUnitManager.IsValid())
            return;

        GameUnitManager.Instance.RemoveAllCache();
        GameUnitManager.Instance.RemoveAll();
    }

    public void ClearGlobalDungeonData()
    {
        if (VData.IsValid())
            VData.Instance.Raid.ClearInstanceInfo();
    }

    /// <summary>The tower regenerates once its game has started; the scenario and the guild dungeon always.</summary>
    public static bool IsUseHpSpRegeneration()
    {
        var type = DungeonType;
        if (type == DungeonType.ChallengeTower)
            return VData.Instance.ChallengeTower is { IsGameStart: true };

        return (type & RegenerationDungeons) != 0;
    }

    public void OnEndBossBattle() => DungeonTimeScaleManager.LockSpeedUp(false);

    public void LockSpeedUpAndAutoPlay()
    {
        DungeonTimeScaleManager.LockSpeedUp(true);
        if (!GameUIManager.IsValid())
            return;

        GameUIManager.LockAutoPlay();
        GameUIManager.Instance.MakeControlSpeedUpEffect(false);
    }
}
