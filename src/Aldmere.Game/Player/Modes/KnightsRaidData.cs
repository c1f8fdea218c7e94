namespace Aldmere;

/// <summary>One run of the knights raid: its row, the score to reach and reached, the points earned, the time left.</summary>
public class KnightsRaidData
{
    private readonly Lock thisLock = new();

    public KnightsRaidInfoData? CurrTableData { get; private set; }

    public long GoalScore { get; private set; }

    public long Score { get; private set; }

    private int getPoint;

    /// <summary>The knights points that the run earned.</summary>
    public int GETPOINT => getPoint;

    /// <summary>Seconds left; it stops changing once at or below 0.</summary>
    public float LimitTime { get; private set; }

    public long DisplayGoalScore => GoalScore;

    public long DisplayCurrScore => Score;

    public void InitKnightsRaid(KnightsRaidInfoData tableData)
    {
        CurrTableData = tableData;
        Score = 0;
        GoalScore = tableData.RewardScore;
        LimitTime = tableData.PlayTime;
        getPoint = 0;
    }

    /// <summary>When the battle began, by the game's clock.</summary>
    public DateTime StartTime { get; private set; }

    public void OnStartKnightsRaidDungeon() => StartTime = ServerTime.UtcNow;

    public void OnUpdate()
    {
        if (LimitTime > 0)
            LimitTime -= Time.UnscaledDeltaTime;
    }

    /// <summary>
    /// The server has closed the run, its time over by the server's clock: the time left here runs out too, however
    /// much a slow machine's clock still shows.
    /// </summary>
    public void CloseRun() => LimitTime = 0;

    public void AddScore(int score)
    {
        lock (thisLock)
            Score += score;
    }

    public void SetGetPoint(int point) => getPoint = point;
}
