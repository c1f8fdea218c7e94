/*
 * Keeps the player's event progress in static fields: stamp steps and times, the steps and
 * purchases of the total-level events, and the staking slots of the other part. Init resets it all
 * and starts the rebuilding of the slots. StepOf maps an event type and track to its field, so the
 * step getter and setter share one mapping. The remaining methods test reward indexes and add up
 * hero levels.
 */
namespace Aldmere;

/// <summary>How far the player has come in the stamp, total-level and staking events.</summary>
public static partial class EventData
{
    /// <summary>
    /// Marks a total-level track without a step yet. It is -1 because 0 is a value of its own,
    /// whereas the stamp steps start at 0.
    /// </summary>
    private const int NoStep = -1;
    /// <summary>
    /// The special track covers 1,850,000 to 1,899,999; the regular one lies directly below it,
    /// from 1,800,000 to 1,849,999.
    /// </summary>
    private const int SpecialTrackFirstReward = 1_850_000;
    private const int RewardsPerTrack = 50_000;
    /// <summary>
    /// Counted from 0: GetTotalGroupLv skips six conditions and reads the next two, with five class
    /// values each, which makes the ten classes.
    /// </summary>
    private const int FirstClassCondition = 6;
    private const int ClassConditionCount = 2;

    public static int CurrentDailyStampStep;
    public static int CurrentWeekendStampStep;
    public static DateTime LastDailyStampTime = Config.UnixEpoch;
    public static DateTime LastWeekendStampTime = Config.UnixEpoch;

    public static int CurrentToTalLv10HeroS1Step = NoStep;
    public static int CurrentToTalLv10HeroS1SpStep = NoStep;
    public static int CurrentToTalLv10HeroS2Step = NoStep;
    public static int CurrentToTalLv10HeroS2SpStep = NoStep;
    public static int CurrentToTalLv10HeroS3Step = NoStep;
    public static int CurrentToTalLv10HeroS3SpStep = NoStep;
    public static int CurrentToTalLvStep = NoStep;
    public static int CurrentToTalLvSpStep = NoStep;

    public static bool purchase_ToTalLv10HeroS1;
    public static bool purchase_ToTalLv10HeroS2;
    public static bool purchase_ToTalLv10HeroS3;

    /// <summary>Forgets all progress; runs whenever the player state is rebuilt.</summary>
    public static void Init()
    {
        CurrentDailyStampStep = CurrentWeekendStampStep = 0;
        LastDailyStampTime = LastWeekendStampTime = Config.UnixEpoch;
        CurrentToTalLv10HeroS1Step = CurrentToTalLv10HeroS1SpStep = NoStep;
        CurrentToTalLv10HeroS2Step = CurrentToTalLv10HeroS2SpStep = NoStep;
        CurrentToTalLv10HeroS3Step = CurrentToTalLv10HeroS3SpStep = NoStep;
        CurrentToTalLvStep = CurrentToTalLvSpStep = NoStep;
        purchase_ToTalLv10HeroS1 = purchase_ToTalLv10HeroS2 = purchase_ToTalLv10HeroS3 = false;
        // Empties the slots at once, since InitStakingEventAsync replaces them only after its wait
        // for the UI.
        stakingInfos.Clear();
        stakingTimers.Clear();
        // Not awaited, so Init may return before the staking slots exist.
        InitStakingEventAsync().Forget();
    }

    /// <summary>
    /// Assigns through the reference that StepOf returns, which changes the static field itself.
    /// </summary>
    public static void SetTotalLevelStep(eEVENT_UX_TYPE type, bool isSpecial, int order)
    {
        // Takes the write for a type without a step field, so the call then has no effect.
        var ignored = NoStep;
        StepOf(type, isSpecial, ref ignored) = order;
    }

    public static int GetTotalLevelStep(eEVENT_UX_TYPE type, bool isSpecial)
    {
        // Returned as it is for a type without a step field, so such a type reads as -1.
        var none = NoStep;
        return StepOf(type, isSpecial, ref none);
    }

    /// <summary>
    /// Only the three hero events have a purchase flag; other types, TOTAL_LV_EVENT among them, are
    /// ignored here and read as false.
    /// </summary>
    public static void SetTotalLevelIsPurchase(eEVENT_UX_TYPE type, bool isPurchase)
    {
        if (type == eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT)
            purchase_ToTalLv10HeroS1 = isPurchase;
        else if (type == eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT)
            purchase_ToTalLv10HeroS2 = isPurchase;
        else if (type == eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT)
            purchase_ToTalLv10HeroS3 = isPurchase;
    }

    public static bool GetTotalLevelIsPurchase(eEVENT_UX_TYPE type) =>
        type switch
        {
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT => purchase_ToTalLv10HeroS1,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT => purchase_ToTalLv10HeroS2,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT => purchase_ToTalLv10HeroS3,
            _ => false,
        };

    /// <summary>
    /// Needs both the right track and the Receivable state; the overload with an index checks the
    /// track alone.
    /// </summary>
    public static bool IsRewardableTotalLv(EventPlanRewardData data, bool isSpecial) =>
        IsRewardableTotalLv(data.m_indexReward, isSpecial) && data.m_isGotReward == EvenPlanRewardState.Receivable;

    /// <summary>Whether a reward lies in the band of indexes of that track.</summary>
    public static bool IsRewardableTotalLv(int IndexReward, bool isSpecial)
    {
        // The upper bound is exclusive, so the tracks never overlap: 1,849,999 is regular and
        // 1,850,000 is special.
        var first = isSpecial ? SpecialTrackFirstReward : SpecialTrackFirstReward - RewardsPerTrack;
        return IndexReward >= first && IndexReward < first + RewardsPerTrack;
    }

    /// <summary>The sum of the levels of the player's heroes over the ten classes that an event names.</summary>
    public static int GetTotalGroupLv(EventMainData? tableData) =>
        (tableData?.event_condition ?? [])
            .Skip(FirstClassCondition)
            .Take(ClassConditionCount)
            .SelectMany(group => new[] { group.value1, group.value2, group.value3, group.value4, group.value5 })
            .Sum(heroClass => CheckClass((eREQUIREMENT_CLASS)heroClass));

    /// <summary>The level of the player's hero of a class; 0 without one.</summary>
    public static int CheckClass(eREQUIREMENT_CLASS eClass) =>
        VData.Instance.UserData.GetMyHeroActorOrNull(eClass)?.level ?? 0;

    /// <summary>
    /// NONE and ALL are left out because they are no single class. A class without a hero adds 0.
    /// </summary>
    public static int GetTotalLv() =>
        Enum.GetValues<eREQUIREMENT_CLASS>().Except([eREQUIREMENT_CLASS.NONE, eREQUIREMENT_CLASS.ALL]).Sum(CheckClass);

    /// <summary>
    /// Returns a reference to the field and not a copy of its value, so one switch serves reading
    /// and writing. The caller supplies the variable to use for an unknown type, as a ref return
    /// needs a real storage location.
    /// </summary>
    private static ref int StepOf(eEVENT_UX_TYPE type, bool isSpecial, ref int otherwise)
    {
        switch (type)
        {
            case eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT:
                return ref isSpecial ? ref CurrentToTalLv10HeroS1SpStep : ref CurrentToTalLv10HeroS1Step;
            case eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT:
                return ref isSpecial ? ref CurrentToTalLv10HeroS2SpStep : ref CurrentToTalLv10HeroS2Step;
            case eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT:
                return ref isSpecial ? ref CurrentToTalLv10HeroS3SpStep : ref CurrentToTalLv10HeroS3Step;
            case eEVENT_UX_TYPE.TOTAL_LV_EVENT:
                return ref isSpecial ? ref CurrentToTalLvSpStep : ref CurrentToTalLvStep;
            default:
                return ref otherwise;
        }
    }
}
