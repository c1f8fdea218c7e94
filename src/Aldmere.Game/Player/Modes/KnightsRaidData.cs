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

    /// <summary>The clock's reading when the time left was last counted down.</summary>
    private long countedAt;

    public long DisplayGoalScore => GoalScore;

    public long DisplayCurrScore => Score;

    public void InitKnightsRaid(KnightsRaidInfoData tableData)
    {
        CurrTableData = tableData;
        Score = 0;
        GoalScore = tableData.RewardScore;
        LimitTime = tableData.PlayTime;
        getPoint = 0;
        countedAt = Time.Clock.GetTimestamp();
    }

    /// <summary>When the battle began, by the game's clock.</summary>
    public DateTime StartTime { get; private set; }

    public void OnStartKnightsRaidDungeon()
    {
        StartTime = ServerTime.UtcNow;
        countedAt = Time.Clock.GetTimestamp();
    }

    /// <summary>
    /// Counts the time left down by the real seconds since the last count, as the server counts the run: a frame
    /// that came late counts whole, where the frame's own length stops at a third of a second, so that a slow
    /// machine's clock would still show time after the server has closed the run and turned every hit down.
    /// </summary>
    public void OnUpdate()
    {
        var elapsed = (float)Time.Clock.GetElapsedTime(countedAt).TotalSeconds;
        countedAt = Time.Clock.GetTimestamp();
        if (LimitTime > 0)
            LimitTime -= elapsed;
    }

    public void AddScore(int score)
    {
        lock (thisLock)
            Score += score;
    }

    public void SetGetPoint(int point) => getPoint = point;
}
