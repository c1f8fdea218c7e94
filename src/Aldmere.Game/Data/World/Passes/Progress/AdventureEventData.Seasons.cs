/*
 * Keeps the player's standing and reward steps in four tracks, a running and a previous one for
 * both the season pass and the NFT pass. The static properties only forward to these tracks, while
 * the schedules and dates are stored beside them. When a season ends, the SetPrevSchedule methods
 * move schedule, standing and steps to the previous side and then refresh the red dots. The
 * claiming code of this class reaches the tracks through SeasonOf.
 */
namespace Aldmere;

public static partial class AdventureEventData
{
    /// <summary>
    /// The four track objects are never replaced; a change of season moves contents from one to
    /// another, so a property keeps forwarding to the same track.
    /// </summary>
    private static readonly SeasonTrack season = new();
    private static readonly SeasonTrack previousSeason = new();
    private static readonly SeasonTrack nftSeason = new();
    private static readonly SeasonTrack previousNftSeason = new();

    /// <summary>The running season of the season pass, or null when there is none.</summary>
    public static AdventureEventSeasonScheduleData? CurrSchedule;

    /// <summary>The season before, or null when nothing can be claimed from it.</summary>
    public static AdventureEventSeasonScheduleData? PrevSchedule;

    /// <summary>
    /// Kept apart from nftSeason, so a change of season has to move the schedule as well as the
    /// track's contents.
    /// </summary>
    public static AdvrNftConfigScheduleData? CurrScheduleNFT;
    public static AdvrNftConfigScheduleData? PrevScheduleNFT;

    public static List<Reward> CurrAdventure => season.Steps;

    public static bool IsCurrSpecial
    {
        get => season.IsSpecial;
        set => season.IsSpecial = value;
    }

    public static int CurrAdventureLevel
    {
        get => season.Level;
        set => season.Level = value;
    }

    public static int CurrAdventureExp
    {
        get => season.Exp;
        set => season.Exp = value;
    }

    /// <summary>
    /// SetPrevScheduleWithCurr does not touch the dates; they keep the ended season's values until
    /// they are set again.
    /// </summary>
    public static DateTime SeasonStartTime { get; set; }

    public static DateTime SeasonExpireDate { get; set; }

    public static List<Reward> PrevAdventure => previousSeason.Steps;

    public static bool IsPrevSpecial
    {
        get => previousSeason.IsSpecial;
        set => previousSeason.IsSpecial = value;
    }

    public static int PrevAdventureLevel
    {
        get => previousSeason.Level;
        set => previousSeason.Level = value;
    }

    public static int PrevAdventureExp
    {
        get => previousSeason.Exp;
        set => previousSeason.Exp = value;
    }

    /// <summary>
    /// Needs both a previous schedule and a reached reward, so without a schedule it is false
    /// whatever the track still holds.
    /// </summary>
    public static bool bHasPrevReward => PrevSchedule is not null && previousSeason.HasReachedReward;

    public static List<Reward> CurrAdventureNFT => nftSeason.Steps;

    public static bool IsCurrSpecialNFT
    {
        get => nftSeason.IsSpecial;
        set => nftSeason.IsSpecial = value;
    }

    public static int CurrAdventureLevelNFT
    {
        get => nftSeason.Level;
        set => nftSeason.Level = value;
    }

    public static int CurrAdventureExpNFT
    {
        get => nftSeason.Exp;
        set => nftSeason.Exp = value;
    }

    public static DateTime SeasonStartTimeNFT { get; set; }

    public static DateTime SeasonExpireDateNFT { get; set; }

    public static List<Reward> PrevAdventureNFT => previousNftSeason.Steps;

    public static bool IsPrevSpecialNFT
    {
        get => previousNftSeason.IsSpecial;
        set => previousNftSeason.IsSpecial = value;
    }

    public static int PrevAdventureLevelNFT
    {
        get => previousNftSeason.Level;
        set => previousNftSeason.Level = value;
    }

    public static int PrevAdventureExpNFT
    {
        get => previousNftSeason.Exp;
        set => previousNftSeason.Exp = value;
    }

    public static bool bHasPrevRewardNFT => PrevScheduleNFT is not null && previousNftSeason.HasReachedReward;

    public static void SetCurrMaxAdventureStep(int value) => season.Reserve(value);

    public static void SetPrevMaxAdventureStep(int value) => previousSeason.Reserve(value);

    public static void SetCurrMaxAdventureStepNFT(int value) => nftSeason.Reserve(value);

    public static void SetPrevMaxAdventureStepNFT(int value) => previousNftSeason.Reserve(value);

    /// <summary>Makes the running season the previous one, whose rewards can still be claimed.</summary>
    public static void SetPrevScheduleWithCurr()
    {
        (PrevSchedule, CurrSchedule) = (CurrSchedule, null);
        // The schedules have already been swapped unconditionally: with no running season
        // PrevSchedule is now null, and bHasPrevReward is false from here on.
        season.MoveStandingTo(previousSeason);
        season.MoveStepsTo(previousSeason);
        // Comes after the moves because bHasPrevReward reads both PrevSchedule and the previous
        // track. A null licence, or one without a red dot, changes nothing.
        SetRedDot(PrevSchedule?.ShopInfoLicense, bHasPrevReward);
        // Both tabs are refreshed because the steps left one track and entered the other.
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.Adventure);
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.PrevAdventure);
    }

    /// <summary>The same for the NFT pass, except that without a running season the previous one stays.</summary>
    public static void SetPrevScheduleWithCurrNFT()
    {
        // Keeps a repeated call from wiping the previous season: the first call moves the running
        // schedule over and leaves CurrScheduleNFT null, so a second one skips this block and
        // PrevScheduleNFT stays.
        if (CurrScheduleNFT is not null)
        {
            (PrevScheduleNFT, CurrScheduleNFT) = (CurrScheduleNFT, null);
            nftSeason.MoveStandingTo(previousNftSeason);
        }

        // Stands outside the check, so the steps are moved even when no season was running.
        nftSeason.MoveStepsTo(previousNftSeason);
        // Uses the previous schedule as it stands after the block above, whether just moved or
        // kept from before.
        SetRedDot(PrevScheduleNFT?.shop_info_license_codename, bHasPrevRewardNFT);
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.NFT);
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.PrevNFT);
    }

    /// <summary>
    /// Level and Scenario passes have no season track and give null; LadderOf handles those kinds
    /// before it asks here, and the overload by licence passes over them.
    /// </summary>
    private static SeasonTrack? SeasonOf(eGROW_EVENT_TYPE type) =>
        type switch
        {
            eGROW_EVENT_TYPE.Adventure => season,
            eGROW_EVENT_TYPE.PrevAdventure => previousSeason,
            eGROW_EVENT_TYPE.NFT => nftSeason,
            eGROW_EVENT_TYPE.PrevNFT => previousNftSeason,
            _ => null,
        };

    /// <summary>The first season that is sold under a licence, a running one before its previous one.</summary>
    private static SeasonTrack? SeasonOf(int license) =>
        Enum.GetValues<eGROW_EVENT_TYPE>()
            .Where(type => LicenseOf(type) == license)
            .Select(SeasonOf)
            .FirstOrDefault(track => track is not null);
}
