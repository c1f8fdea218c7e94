namespace Aldmere;

/// <summary>The daily dungeon: the weekday and difficulty chosen, the current run, the tickets and the best clear.</summary>
public partial class DailyDungeonDataInfo
{
    private const string DayChangedEvent = "OnDayChanged";

    private static readonly Dictionary<DAILY, int> DayTexts = new()
    {
        [DAILY.SUN] = 4008,
        [DAILY.MON] = 4002,
        [DAILY.TUE] = 4003,
        [DAILY.WED] = 4004,
        [DAILY.THU] = 4005,
        [DAILY.FRI] = 4006,
        [DAILY.SAT] = 4007,
    };

    private static readonly Dictionary<Difficulty, int> LevelTexts = new()
    {
        [Difficulty.Easy] = 4015,
        [Difficulty.Normal] = 4016,
        [Difficulty.Hard] = 4017,
        [Difficulty.Expert] = 4018,
    };

    /// <summary>The weekday whose dungeon group is shown.</summary>
    public DAILY SelectDay { get; set; }

    public Difficulty SelectLevel { get; set; } = Difficulty.Easy;

    private Difficulty _highestClearLevel;
    private float playTime;
    private int monsterKillCount;

    public Difficulty HighestClearLevel
    {
        get => _highestClearLevel;
        set => _highestClearLevel = value;
    }

    public int TicketCount { get; set; }

    /// <summary>Seconds played in the current run.</summary>
    public float PlayTime
    {
        get => playTime;
        set => playTime = value;
    }

    public int MonsterKillCnt
    {
        get => monsterKillCount;
        set => monsterKillCount = value;
    }

    /// <summary>The reward of the last clear.</summary>
    public CRewardList? RewardList { get; set; }

    public CDailyDungeon CDailyDungeon { get; set; } = new();

    public DailyDungeonData? SelectDailyTable { get; set; }

    /// <summary>The daily dungeon tickets of the player state; 0 before there is one.</summary>
    public static int nTickets
    {
        get => VData.IsValid() ? VData.Instance.DailyDungeon.TicketCount : 0;
        set
        {
            if (VData.IsValid())
                VData.Instance.DailyDungeon.TicketCount = value;
        }
    }

    /// <summary>The dungeon group of the selected weekday.</summary>
    public DailyDungeonGroupData? TodayDailyGroup =>
        SelectDay == DAILY.NONE
            ? null
            : DailyDungeonGroupDataManager.Instance.EntireItems.FirstOrDefault(group =>
                group.week_group == (int)SelectDay
            );

    public void AddMonsterKillCnt() => MonsterKillCnt++;

    /// <summary>Whole seconds left of the selected dungeon's time limit, never below 0.</summary>
    public int GetRemainPlayTime()
    {
        if (SelectDailyTable is null)
            return 0;

        var played = (int)MathF.Ceiling(PlayTime);
        return Math.Max(0, SelectDailyTable.clear_time - played);
    }

    /// <summary>Selects the server's weekday of today, once the server clock is known.</summary>
    public void InitDay()
    {
        if (!ServerTime.IsInitialize)
            return;

        var today = (int)ServerTime.LocalNow.DayOfWeek + 1;
        SelectDay = (DAILY)today;
        CDailyDungeon.m_Day = today;
        UIStateManager.SendEventMessage(DayChangedEvent, []);
    }

    public void OnClear(CRewardList rewardList)
    {
        RewardList = rewardList;
        if (SelectLevel > HighestClearLevel)
            HighestClearLevel = SelectLevel;
    }

    public static string GetDailyString(DAILY daily) =>
        DayTexts.TryGetValue(daily, out var text) ? text.ToText(eSTRING_TYPE.UI) : "";

    public static string GetLevelString(Difficulty level) =>
        LevelTexts.TryGetValue(level, out var text) ? text.ToText(eSTRING_TYPE.UI) : "";
}
