/*
 * Keeps the shared AdventureEventData in step with the server for two passes, each with a running
 * and a previous season. A request sends its command, leaves a refusal to IsSeasonOut or
 * IsNFTSeasonOut, and otherwise hands the answer to a Set or Apply method. Those look up the
 * schedule first, then store level and experience, rebuild the steps, refresh the red dot and may
 * tell the popup. RebuildSteps does the walk for all four seasons; what differs is the reward
 * lookup and the StepStates it is given.
 */
using Reward = Aldmere.AdventureEventData.Reward;

namespace Aldmere;

// The passes' progress: the current and previous seasons of the adventure and NFT passes rebuilt from the server's
// answers, and a season that the server says has ended meanwhile.
public sealed partial class NetworkManager
{
    private const string PassSeasonKey = "1";
    private const string PassSpecialKey = "2";
    private const string PassLevelOfSeasonKey = "3";
    private const string PassExpKey = "4";
    private const string PassStepsKey = "5";
    private const string PassRemainingKey = "6";
    private const string PassStartKey = "7";
    /// <summary>
    /// Read from a refusal, not from a progress answer, so it does not clash with PassSeasonKey.
    /// </summary>
    private const string SeasonMovesBackKey = "1";

    /// <summary>
    /// The tab is handed on to the rebuild, which refreshes the popup only when the adventure tab
    /// was asked for.
    /// </summary>
    public async Task RequestAdventureEventCurrSeasonProgress(eGROW_EVENT_TYPE targetTab)
    {
        var reply = await Protocol.ADVR_LEVEL_EVENT_PROGRESS.SendAsync();
        if (!reply.isSuccess)
        {
            if (!IsSeasonOut(reply, targetTab))
                reply.ShowResultCode();

            return;
        }

        // The names are bound by position, and level and exp are both int, so swapping them would
        // still compile.
        var (season, isSpecial, level, exp, steps, remaining, start) = CurrentProgressOf(reply);
        SetCurrentSeasonPassProgress(season, isSpecial, level, exp, steps, remaining, start, targetTab, false);
    }

    /// <summary>
    /// Follows the same path as the adventure request, but with the NFT pass's own season check and
    /// its own fields.
    /// </summary>
    public async Task RequestNFTEventCurrSeasonProgress(eGROW_EVENT_TYPE targetTab)
    {
        var reply = await Protocol.ADVR_NFT_PROGRESS.SendAsync();
        if (!reply.isSuccess)
        {
            if (!IsNFTSeasonOut(reply, targetTab))
                reply.ShowResultCode();

            return;
        }

        var (season, isSpecial, level, exp, steps, remaining, start) = CurrentProgressOf(reply);
        SetCurrentNFTPassProgress(season, isSpecial, level, exp, steps, remaining, start, targetTab, false);
    }

    /// <summary>
    /// Takes no tab, because ApplyPrevSeasonProgress refreshes the popup whenever the season is
    /// known.
    /// </summary>
    public async Task RequestAdventureEventPrevSeasonProgress()
    {
        var reply = await Protocol.PREV_ADVR_LEVEL_EVENT_PROGRESS.SendAsync();
        if (!reply.isSuccess)
        {
            if (!IsSeasonOut(reply, eGROW_EVENT_TYPE.PrevAdventure))
                reply.ShowResultCode();

            return;
        }

        ApplyPrevSeasonProgress(reply);
    }

    public async Task RequestAdventureEventPrevNFTProgress()
    {
        var reply = await Protocol.PREV_ADVR_NFT_PROGRESS.SendAsync();
        if (!reply.isSuccess)
        {
            if (!IsNFTSeasonOut(reply, eGROW_EVENT_TYPE.PrevNFT))
                reply.ShowResultCode();

            return;
        }

        ApplyPrevNFTProgress(reply);
    }

    /// <summary>
    /// Rebuilds the running season of the adventure pass. An unknown season clears the schedule only; a ping's
    /// rebuild raises nothing, and a request's tells the pass popup when it asked for this tab.
    /// </summary>
    public static void SetCurrentSeasonPassProgress(
        int seasonID,
        bool bIsCurrSpecial,
        int currentPassLV,
        int currentPassEXP,
        AdventureEventRewardPacket[]? rewardPackets,
        long remainSeasonMS,
        DateTime? startDate = null,
        eGROW_EVENT_TYPE? targetTab = null,
        bool isPing = false
    )
    {
        AdventureEventData.CurrSchedule = AdventureEventSeasonScheduleDataManager.Instance.Get(seasonID);
        if (AdventureEventData.CurrSchedule is not { } schedule)
        {
            // The tab is not compared here, so a request from any tab refreshes the popup once the
            // schedule is gone.
            if (!isPing)
                UIStateManager.SendEventMessage("RefreshAdventurePass");

            return;
        }

        AdventureEventData.IsCurrSpecial = bIsCurrSpecial;
        AdventureEventData.CurrAdventureLevel = currentPassLV;
        AdventureEventData.CurrAdventureExp = currentPassEXP;
        // The server sends a remaining time, which becomes a fixed moment here: 60000 ms gives an
        // expiry one minute after the present server time.
        AdventureEventData.SeasonExpireDate = ServerTime.UtcNow.AddMilliseconds(remainSeasonMS);
        // Without a start date the earlier SeasonStartTime stays, which
        // RequestAdvrLevelEventStatus may have set.
        if (startDate is { } start)
            AdventureEventData.SeasonStartTime = start;

        var rows = AdventureEventSeasonRewardDataManager.Instance;
        // A negative count becomes 0, and the rebuild then visits no step.
        var steps = Math.Max(rows.GetCount(schedule.advr_reward_type), 0);
        AdventureEventData.SetCurrMaxAdventureStep(steps);
        // A level without a row gives null here, which RebuildSteps turns into an exception.
        RebuildSteps(
            AdventureEventData.CurrAdventure,
            steps,
            level => rows.Get(schedule.advr_reward_type, level) is { } row ? (row.Normal, row.Special1) : null,
            rewardPackets,
            CurrentStateOf(currentPassLV)
        );
        // Comes after the rebuild, so that the dot is refreshed with the new step states in place.
        AdventureEventData.RefreshAdventureEventRedDot(
            schedule.ShopInfoLicense,
            eGROW_EVENT_TYPE.Adventure,
            Difficulty.None
        );
        // A request made for another tab still updates the data, but leaves the popup alone.
        if (targetTab == eGROW_EVENT_TYPE.Adventure && !isPing)
            UIStateManager.SendEventMessage("RefreshAdventurePass");
    }

    /// <summary>The same for the running season of the NFT pass, whose steps come from one table for every season.</summary>
    public static void SetCurrentNFTPassProgress(
        int seasonID,
        bool bIsCurrSpecial,
        int currentPassLV,
        int currentPassEXP,
        AdventureEventRewardPacket[]? rewardPackets,
        long remainSeasonMS,
        DateTime? startDate = null,
        eGROW_EVENT_TYPE? targetTab = null,
        bool isPing = false
    )
    {
        // The NFT pass has its own set of fields, so rebuilding it leaves the adventure pass's
        // season untouched.
        AdventureEventData.CurrScheduleNFT = AdvrNftConfigScheduleDataManager.Instance.Get(seasonID);
        if (AdventureEventData.CurrScheduleNFT is not { } schedule)
        {
            if (!isPing)
                UIStateManager.SendEventMessage("RefreshAdventurePass");

            return;
        }

        AdventureEventData.IsCurrSpecialNFT = bIsCurrSpecial;
        AdventureEventData.CurrAdventureLevelNFT = currentPassLV;
        AdventureEventData.CurrAdventureExpNFT = currentPassEXP;
        AdventureEventData.SeasonExpireDateNFT = ServerTime.UtcNow.AddMilliseconds(remainSeasonMS);
        // As with the adventure pass, a missing start date keeps the one already stored.
        if (startDate is { } start)
            AdventureEventData.SeasonStartTimeNFT = start;

        var steps = Math.Max(AdvrNftRewardDataManager.Instance.GetCount(), 0);
        AdventureEventData.SetCurrMaxAdventureStepNFT(steps);
        RebuildSteps(
            AdventureEventData.CurrAdventureNFT,
            steps,
            NftRewardsOf,
            rewardPackets,
            CurrentStateOf(currentPassLV)
        );
        AdventureEventData.RefreshAdventureEventRedDot(
            schedule.shop_info_license_codename,
            eGROW_EVENT_TYPE.NFT,
            Difficulty.None
        );
        // Both passes send the same message, so the tab test keeps a request for the other pass
        // from refreshing the popup.
        if (targetTab == eGROW_EVENT_TYPE.NFT && !isPing)
            UIStateManager.SendEventMessage("RefreshAdventurePass");
    }

    /// <summary>
    /// Whether a refusal says that the adventure pass's season is over; then the season is moved back, or the one
    /// before forgotten, as the answer says, and the popup is told instead of the refusal being shown.
    /// </summary>
    public static bool IsSeasonOut(Response response, eGROW_EVENT_TYPE currentTab)
    {
        // Any other code returns false with nothing changed, which leaves the caller to show the
        // refusal.
        if (response.resultCode != ResultCode.CONTENTS_LOCK)
            return false;

        // The key has three outcomes. Missing, it leaves the previous season alone; false forgets
        // that season; true puts the running season in its place, provided there is one to move.
        if (response.ContainsKey(SeasonMovesBackKey))
        {
            if (!response.GetBool(SeasonMovesBackKey))
                AdventureEventData.PrevSchedule = null;
            else if (AdventureEventData.CurrSchedule is not null)
                AdventureEventData.SetPrevScheduleWithCurr();
        }

        // Cleared only after the move, which needs the running schedule still in place.
        AdventureEventData.CurrSchedule = null;
        UIStateManager.SendEventMessage("SeasonPassExpired");
        return true;
    }

    /// <summary>
    /// The same rule for the NFT pass's schedules. It sends the same SeasonPassExpired message, so
    /// a listener cannot tell from the message which pass ended.
    /// </summary>
    public static bool IsNFTSeasonOut(Response response, eGROW_EVENT_TYPE currentTab)
    {
        if (response.resultCode != ResultCode.CONTENTS_LOCK)
            return false;

        if (response.ContainsKey(SeasonMovesBackKey))
        {
            if (!response.GetBool(SeasonMovesBackKey))
                AdventureEventData.PrevScheduleNFT = null;
            else if (AdventureEventData.CurrScheduleNFT is not null)
                AdventureEventData.SetPrevScheduleWithCurrNFT();
        }

        // Has to follow the move above, for the running schedule would otherwise be gone before it
        // could become the previous one.
        AdventureEventData.CurrScheduleNFT = null;
        UIStateManager.SendEventMessage("SeasonPassExpired");
        return true;
    }

    /// <summary>Rebuilds the adventure pass's previous season, whose special line is claimable only when it was bought.</summary>
    public static void ApplyPrevSeasonProgress(Response reply)
    {
        AdventureEventData.PrevSchedule = AdventureEventSeasonScheduleDataManager.Instance.Get(
            reply.GetInt(PassSeasonKey)
        );
        // An unknown season leaves the schedule null and returns without a message, unlike the
        // running season's rebuild.
        if (AdventureEventData.PrevSchedule is not { } schedule)
            return;

        // These fields are written before the rebuild because PreviousStateOf is given their new
        // values below.
        AdventureEventData.IsPrevSpecial = reply.GetBool(PassSpecialKey);
        AdventureEventData.PrevAdventureLevel = reply.GetInt(PassLevelOfSeasonKey);
        AdventureEventData.PrevAdventureExp = reply.GetInt(PassExpKey);
        var rows = AdventureEventSeasonRewardDataManager.Instance;
        var steps = Math.Max(rows.GetCount(schedule.advr_reward_type), 0);
        AdventureEventData.SetPrevMaxAdventureStep(steps);
        // Two signs of a bought special line are used: the answer's own flag for steps that have a
        // packet, and the license for steps judged by level. A null packet array counts as an
        // empty one.
        RebuildSteps(
            AdventureEventData.PrevAdventure,
            steps,
            level => rows.Get(schedule.advr_reward_type, level) is { } row ? (row.Normal, row.Special1) : null,
            reply.GetPacketArray<AdventureEventRewardPacket>(PassStepsKey),
            PreviousStateOf(
                AdventureEventData.PrevAdventureLevel,
                AdventureEventData.IsPrevSpecial,
                AdventureEventData.IsSpecial(schedule.ShopInfoLicense)
            )
        );
        AdventureEventData.RefreshAdventureEventRedDot(
            schedule.ShopInfoLicense,
            eGROW_EVENT_TYPE.PrevAdventure,
            Difficulty.None
        );
        // Sent for every known season, as no tab is passed in to compare with.
        UIStateManager.SendEventMessage("RefreshAdventurePass");
    }

    /// <summary>
    /// Mirrors ApplyPrevSeasonProgress on the NFT fields, with the rewards coming from NftRewardsOf
    /// instead of a lookup by reward type.
    /// </summary>
    public static void ApplyPrevNFTProgress(Response reply)
    {
        AdventureEventData.PrevScheduleNFT = AdvrNftConfigScheduleDataManager.Instance.Get(reply.GetInt(PassSeasonKey));
        if (AdventureEventData.PrevScheduleNFT is not { } schedule)
            return;

        AdventureEventData.IsPrevSpecialNFT = reply.GetBool(PassSpecialKey);
        AdventureEventData.PrevAdventureLevelNFT = reply.GetInt(PassLevelOfSeasonKey);
        AdventureEventData.PrevAdventureExpNFT = reply.GetInt(PassExpKey);
        var steps = Math.Max(AdvrNftRewardDataManager.Instance.GetCount(), 0);
        AdventureEventData.SetPrevMaxAdventureStepNFT(steps);
        // PreviousStateOf reads the level and flag stored just above, so those assignments must
        // stay before this call.
        RebuildSteps(
            AdventureEventData.PrevAdventureNFT,
            steps,
            NftRewardsOf,
            reply.GetPacketArray<AdventureEventRewardPacket>(PassStepsKey),
            PreviousStateOf(
                AdventureEventData.PrevAdventureLevelNFT,
                AdventureEventData.IsPrevSpecialNFT,
                AdventureEventData.IsSpecial(schedule.shop_info_license_codename)
            )
        );
        AdventureEventData.RefreshAdventureEventRedDot(
            schedule.shop_info_license_codename,
            eGROW_EVENT_TYPE.PrevNFT,
            Difficulty.None
        );
        UIStateManager.SendEventMessage("RefreshAdventurePass");
    }

    /// <summary>
    /// Reads the fields shared by both running seasons' answers. A missing season becomes 0 and is
    /// looked up like any other id, missing steps become an empty array, and a missing start stays
    /// null so that the stored one is kept. The start is sent in milliseconds since the Unix epoch.
    /// </summary>
    private static (
        int Season,
        bool IsSpecial,
        int Level,
        int Exp,
        AdventureEventRewardPacket[] Steps,
        long RemainingMs,
        DateTime? Start
    ) CurrentProgressOf(Response reply) =>
        (
            reply.ContainsKey(PassSeasonKey) ? reply.GetInt(PassSeasonKey) : 0,
            reply.GetBool(PassSpecialKey),
            reply.GetInt(PassLevelOfSeasonKey),
            reply.GetInt(PassExpKey),
            reply.GetPacketArray<AdventureEventRewardPacket>(PassStepsKey) ?? [],
            reply.GetLong(PassRemainingKey),
            reply.ContainsKey(PassStartKey) ? DateTime.UnixEpoch.AddMilliseconds(reply.GetLong(PassStartKey)) : null
        );

    /// <summary>
    /// Rows are found by base id plus level, so with a base of 1000 step 3 would be row 1003. The
    /// step count is the table's row count, so the ids must run without gaps from base plus 1; a
    /// gap gives null and makes RebuildSteps throw.
    /// </summary>
    private static (RewardData Normal, RewardData Special)? NftRewardsOf(int level) =>
        AdvrNftRewardDataManager.Instance.GetByLevel(AdventureEventData.nft_reward_baseID + level) is { } row
            ? (row.normal_reward, row.special_reward1)
            : null;

    /// <summary>How a step of the running season stands: claimed or claimable by the server's word, else by the level.</summary>
    private static StepStates CurrentStateOf(int passLevel) =>
        new(
            packet => (Claimed(packet.IsReceivedNormal), Claimed(packet.IsReceivedSpecial)),
            level => passLevel < level ? (Progression.Ing, Progression.Ing) : (Progression.Done, Progression.Done)
        );

    /// <summary>How a step of the season before stands: its special line is claimable only when it was bought.</summary>
    private static StepStates PreviousStateOf(int passLevel, bool isSpecialBought, bool holdsLicense) =>
        new(
            packet =>
                (
                    Claimed(packet.IsReceivedNormal),
                    packet.IsReceivedSpecial ? Progression.Rewarded
                    : isSpecialBought ? Progression.Done
                    : Progression.Ing
                ),
            level =>
                passLevel < level
                    ? (Progression.Ing, Progression.Ing)
                    : (Progression.Done, holdsLicense ? Progression.Done : Progression.Ing)
        );

    /// <summary>
    /// A line not yet received counts as Done, never Ing, because a packet for the step is itself
    /// taken as proof that the step was reached.
    /// </summary>
    private static Progression Claimed(bool isReceived) => isReceived ? Progression.Rewarded : Progression.Done;

    /// <summary>
    /// Walks the steps in order, each with the packet of its own level when the next packet has it. A packet of no
    /// step's level stops the matching, so every later step takes its state from the level alone.
    /// </summary>
    private static void RebuildSteps(
        List<Reward> track,
        int steps,
        Func<int, (RewardData Normal, RewardData Special)?> rewardsOf,
        AdventureEventRewardPacket[]? packets,
        StepStates states
    )
    {
        // Sorting lets one forward walk pair packets with steps. Packets of levels 3 and 1 over
        // four steps match steps 1 and 3, while steps 2 and 4 take their state from the level.
        var sorted = (packets ?? []).OrderBy(packet => packet.Level).ToList();
        var next = 0;
        for (var order = 0; order < steps; order++)
        {
            var level = order + 1;
            // The row is fetched before the step is touched, so a missing one throws with this
            // step unchanged and the earlier ones already rebuilt.
            var (normal, special) =
                rewardsOf(level) ?? throw new InvalidDataException($"The pass has no reward row for step {level}.");
            // Entries already there are rewritten in place. The walk starts at 0 and adds at most
            // one entry a turn, so order never passes the end of the list.
            if (order == track.Count)
                track.Add(new Reward());

            var step = track[order];
            (step.Order, step.Level, step.NormalReward, step.SpecialReward) = (order, level, normal, special);
            if (next < sorted.Count && sorted[next].Level == level)
            {
                (step.NormalProgress, step.SpecialProgress) = states.Matched(sorted[next]);
                // Moves on only after a match; a packet for a later level waits and is compared
                // again at the next step.
                next++;
            }
            else
            {
                (step.NormalProgress, step.SpecialProgress) = states.Unmatched(level);
            }
        }
    }

    /// <summary>
    /// Holds the two ways to judge a step, so that RebuildSteps need not know which season it
    /// rebuilds: Matched reads the step's packet, Unmatched has just the level to go by.
    /// </summary>
    private sealed record StepStates(
        Func<AdventureEventRewardPacket, (Progression Normal, Progression Special)> Matched,
        Func<int, (Progression Normal, Progression Special)> Unmatched
    );
}
