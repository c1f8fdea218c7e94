/*
 * Fills the experience and gold rows of a victory result and reveals them. OnEnter takes the
 * current victory from VictoryStateManager and Renewal writes the rows; CorEffect or
 * OnCompleteEffect then makes them visible. In a daily dungeon the rows are left unfilled. Filling
 * the gold row also feeds the auto play tally, so it is more than a display step.
 */
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>The records of a victory: the experience and gold gained, each with the badge of a running bonus.</summary>
public sealed class VictoryBasicRecordFrame : Behaviour
{
    private const int ExpTitle = 50236;
    private const int GoldTitle = 50002;
    private const int TimeTitle = 50001;
    private const int RowSound = 181;
    private const float SoundVolume = 0.8f;

    /// <summary>The kinds of record, which index the rows.</summary>
    public enum RecodeType
    {
        /// <summary>
        /// Time has to stay below Exp, because both reveal methods skip the first (int)Exp rows,
        /// which is one, to leave the clear time out.
        /// </summary>
        Time = 0,
        Exp = 1,
        Gold = 2,
    }

    [Bind]
    public RecordLabel[] RecordLabels = [];

    public CBasicVictoryInfo? VictoryInfo { get; private set; }

    /// <summary>Seconds between two rows' reveals; the rows show together, so nothing waits on it.</summary>
    public float DepthTime { get; set; } = 0.4f;

    public void OnEnter()
    {
        VictoryInfo = VictoryStateManager.Instance.BasicVictoryInfo;
        Renewal();
    }

    public void Renewal()
    {
        if (DungeonManager.IsDungeon(DungeonType.Daily))
            return;

        RenewalExp();
        RenewalGold();
    }

    public void RenewalExp()
    {
        var value = $"+ {VictoryInfo?.RewardExp ?? 0:n0} EXP";
        Row(RecodeType.Exp)
            ?.OnEnter(ExpTitle.ToText(eSTRING_TYPE.UI), value, false, RunningEvent(eEVENT_TYPE.ADVENTURE_EXP_EVENT));
    }

    public void RenewalGold()
    {
        // RewardGold and PlayGold are summed, a missing victory counting as 0: 300 and 45 show as
        // 345.
        var amount = (VictoryInfo?.RewardGold ?? 0) + (VictoryInfo?.PlayGold ?? 0);
        var gold = RunningEvent(eEVENT_TYPE.ADVENTURE_MIREL_EVENT);
        Row(RecodeType.Gold)?.OnEnter(GoldTitle.ToText(eSTRING_TYPE.UI), $"{amount:n0}", false, gold);
        // The tally grows by the shown sum on each call, so it relies on one call per victory.
        if (DungeonAutoPlayManager.Instance.IsAutoPlay)
            DungeonAutoPlayManager.Instance.AutoPlayingGetGold += amount;
    }

    public void RenewalTime()
    {
        var duration = ClearTime.TextOf(ClearTime.SecondsOf(VictoryInfo));
        Row(RecodeType.Time)?.OnEnter(TimeTitle.ToText(eSTRING_TYPE.UI), duration, false, null);
    }

    /// <summary>Shows every row but the clear time, each with its sound.</summary>
    public IEnumerator CorEffect()
    {
        foreach (var row in RecordLabels.Skip((int)RecodeType.Exp))
        {
            row.SetActive(true);
            SoundManager.Instance.PlaySFX(RowSound, SoundVolume);
        }

        yield return null;
    }

    public void OnCompleteEffect()
    {
        foreach (var row in RecordLabels.Skip((int)RecodeType.Exp))
            row.SetActive(true);
    }

    private static CmsEventInfo? RunningEvent(eEVENT_TYPE type) =>
        CmsEventManager.Instance.GetEventInfo(type, isOnlyRunning: true);

    /// <summary>
    /// A type past the end of the bound array gives null, and the callers' ?. then skips that row.
    /// </summary>
    private RecordLabel? Row(RecodeType type) => (int)type < RecordLabels.Length ? RecordLabels[(int)type] : null;
}
