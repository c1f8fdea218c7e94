namespace Aldmere;

/// <summary>
/// The clear-rank stars beside the clock of a story or raid battle: lost one by one as the clock passes each star's
/// time, the last one blinking faster as its time nears.
/// </summary>
public sealed class GameUIStar
{
    public const int StartStars = 3;
    public const float FastBlink = 0.12f;
    public const float MediumBlink = 0.2f;
    public const float SlowBlink = 0.5f;

    private const float FastBlinkLead = 3;
    private const float MediumBlinkLead = 8;
    private const float SlowBlinkLead = 15;
    private const float Hundredths = 0.01f;
    private const float DimAlpha = 0.3f;
    private const int BlinkTweenId = 1;

    private DungeonType dungeonType;

    public StarInfo CurStarInfo { get; private set; }

    public int StarCount { get; private set; } = StartStars;

    [Bind]
    public GameObject? Go;

    [Bind]
    public Sprite[] SpriteStars = [];

    public void Init(DungeonType type)
    {
        dungeonType = type;
        var shown = IsViewDungeon();
        GameUtility.SetActive(Go, shown);
        if (!shown)
            return;

        StarCount = StartStars;
        CurStarInfo = new StarInfo(StarCount, 0);
        SetStarEffect();
    }

    public bool IsViewDungeon() => dungeonType is DungeonType.Scenario or DungeonType.Raid;

    /// <summary>Loses a star once the clock passes its time; blinks the last one shortly before.</summary>
    public void SetTime(int time)
    {
        var ranks = MapClearRankDataManager.Instance;
        if (StarCount == 1 || ranks.Get(StarCount) is not { } rank || ranks.Get(StarCount - 1) is null)
            return;

        var over = GetOverTime(rank);
        var blink = 0f;
        if (time >= over)
            StarCount -= 1;
        else
            blink = BlinkFor(over - time);

        var shown = new StarInfo(StarCount, blink);
        if (shown == CurStarInfo)
            return;

        CurStarInfo = shown;
        SetStarEffect();
    }

    /// <summary>The seconds after which this star count is lost.</summary>
    public float GetOverTime(MapClearRankData clearRank) =>
        dungeonType switch
        {
            DungeonType.Raid when RaidDataManager.Instance.Get(VData.Instance.Raid.RaidIdx) is { } raid => (
                raid.clear_time + clearRank.raid_clear_rank_time_over
            ) * Hundredths,
            DungeonType.Scenario when VData.Instance.Dungeon.mapChapterData is { } chapter => (
                chapter.clear_time + clearRank.clear_rank_time_over
            ) * Hundredths,
            _ => 0,
        };

    public void SetStarEffect()
    {
        for (var index = 0; index < SpriteStars.Length; index++)
            GameUtility.SetActive(SpriteStars[index], index < CurStarInfo.StarCount);

        var last = CurStarInfo.StarCount - 1;
        if (last < 0 || last >= SpriteStars.Length || CurStarInfo.SpeedFlash <= 0)
            return;

        var star = SpriteStars[last];
        Tweens.Kill(BlinkTweenId);
        star.Color = Color.White;
        Tweens
            .To(() => star.Alpha, alpha => star.Alpha = alpha, DimAlpha, CurStarInfo.SpeedFlash)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Forever, LoopType.Yoyo)
            .SetId(BlinkTweenId);
    }

    /// <summary>The blink of the last star with this many seconds left before it is lost.</summary>
    public static float BlinkFor(float secondsLeft) =>
        secondsLeft switch
        {
            <= FastBlinkLead => FastBlink,
            <= MediumBlinkLead => MediumBlink,
            <= SlowBlinkLead => SlowBlink,
            _ => 0,
        };
}

/// <summary>The stars shown and the blink of the last one, in seconds; no blink is 0.</summary>
public readonly record struct StarInfo(int StarCount, float SpeedFlash);
