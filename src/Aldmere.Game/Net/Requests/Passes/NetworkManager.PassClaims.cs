/*
 * Claims steps of the adventure pass and buys levels, keeping the shared AdventureEventData in
 * line with the server's answers. A claim goes out through SendClaim; on success
 * PassRewardDisplay.Show applies and shows the rewards, and MarkClaim records the claim only if
 * Show returns true. A refusal goes to IsSeasonOut first, and its code is shown when the season is
 * not over. A purchase applies its update block, stores the new level and experience, and lets
 * MarkBoughtSteps open the steps between the old level and the new one.
 */
namespace Aldmere;

// The adventure pass's claims, for the running and the previous season, and levels bought for rubies.
public sealed partial class NetworkManager
{
    private const string ClaimLevelKey = "1";
    private const string ClaimLineKey = "2";
    /// <summary>
    /// Has the same text as ClaimLevelKey without a clash, because the two go into requests of
    /// different commands.
    /// </summary>
    private const string LevelsToBuyKey = "1";
    private const string BoughtLevelKey = "l";
    private const string BoughtExpKey = "e";
    /// <summary>
    /// MarkClaim compares the claim's type with this to tell GetReward whether the special line was
    /// claimed.
    /// </summary>
    private const int SpecialLine = 2;
    private const int NormalLine = 1;
    /// <summary>
    /// ClaimNft titles its receive-all claims with this too, so a change shows in both passes.
    /// </summary>
    private const int ReceiveAllTitle = 100008931;
    private const int CurrentNormalTitle = 100008801;
    private const int CurrentSpecialTitle = 100008802;
    private const int PrevNormalTitle = 100008799;
    private const int PrevSpecialTitle = 100008800;

    public async Task RequestAdventureEventCurrSeasonReward(int level, int type, bool allReceive)
    {
        var reply = await SendClaim(Protocol.ADVR_LEVEL_EVENT_REWARD, level, type, allReceive);
        if (!reply.isSuccess)
        {
            // IsSeasonOut does more than test: when it returns true it has cleared the schedule
            // and sent SeasonPassExpired, so the code is shown only for other refusals.
            if (!IsSeasonOut(reply, eGROW_EVENT_TYPE.Adventure))
                reply.ShowResultCode();

            return;
        }

        var title = ClaimTitle(allReceive, type, level, CurrentNormalTitle, CurrentSpecialTitle);
        if (!PassRewardDisplay.Show(reply.GetCUD(), title, allReceive))
            return;

        // Without a schedule the license is 0, and the claim is still marked.
        var license = AdventureEventData.CurrSchedule?.ShopInfoLicense ?? 0;
        MarkClaim(eGROW_EVENT_TYPE.Adventure, license, level, type, allReceive);
    }

    public async Task RequestAdventureEventPrevSeasonReward(int level, int type, bool allReceive)
    {
        var reply = await SendClaim(Protocol.PREV_ADVR_LEVEL_EVENT_REWARD, level, type, allReceive);
        if (!reply.isSuccess)
        {
            // Goes through the same check as the running season, so an ended season clears
            // CurrSchedule here as well.
            if (!IsSeasonOut(reply, eGROW_EVENT_TYPE.PrevAdventure))
                reply.ShowResultCode();

            return;
        }

        var title = ClaimTitle(allReceive, type, level, PrevNormalTitle, PrevSpecialTitle);
        if (!PassRewardDisplay.Show(reply.GetCUD(), title, allReceive))
            return;

        var license = AdventureEventData.PrevSchedule?.ShopInfoLicense ?? 0;
        MarkClaim(eGROW_EVENT_TYPE.PrevAdventure, license, level, type, allReceive);
    }

    /// <summary>Buys levels of the running season; the steps passed become claimable before the exact states return.</summary>
    public async Task RequestAdventureEventSeasonBuyLevel(int levelCount)
    {
        var request = Protocol.NewInstance();
        request.PutInt(LevelsToBuyKey, levelCount);
        var reply = await Protocol.ADVR_LEVEL_EVENT_LEVEL_UP.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        // Must be read before CurrAdventureLevel is overwritten below, since MarkBoughtSteps
        // starts from it.
        var oldLevel = AdventureEventData.CurrAdventureLevel;
        var level = reply.GetInt(BoughtLevelKey);
        var exp = reply.GetInt(BoughtExpKey);
        // The new level and experience travel as arguments, because the shared fields are written
        // only after this message.
        UIStateManager.SendEventMessage("RES_AdvrLevelEventLevelUp", level, exp);
        AdventureEventData.CurrAdventureLevel = level;
        AdventureEventData.CurrAdventureExp = exp;
        // Without a schedule there is no reward type to look rows up by, so the steps stay as they
        // are.
        if (AdventureEventData.CurrSchedule is { } schedule)
            MarkBoughtSteps(schedule, oldLevel, level);

        AcquireEffectUtil.ShowAcquireEffect(level);
        UIStateManager.SendEventMessage("ReqSeasonEventProgress");
    }

    private static void MarkBoughtSteps(AdventureEventSeasonScheduleData schedule, int oldLevel, int level)
    {
        var steps = AdventureEventData.CurrAdventure;
        // Positions count from 0 and levels from 1. Going from level 3 to 5 visits positions 3 and
        // 4, which are the steps of levels 4 and 5; an unchanged level visits none.
        for (var position = oldLevel; position < level; position++)
        {
            // Adds one entry a turn, which relies on the list already holding at least oldLevel
            // entries.
            if (position >= steps.Count)
                steps.Add(new AdventureEventData.Reward());

            var step = steps[position];
            var row = AdventureEventSeasonRewardDataManager.Instance.Get(schedule.advr_reward_type, position + 1);
            step.Order = position;
            step.Level = position + 1;
            // A missing row gives empty rewards here, where RebuildSteps would throw.
            step.NormalReward = row?.Normal ?? RewardData.Zero;
            step.SpecialReward = row?.Special1 ?? RewardData.Zero;
            // Both lines become Done whether or not the special one was bought, just as
            // CurrentStateOf does for a level already reached.
            step.NormalProgress = Progression.Done;
            step.SpecialProgress = Progression.Done;
        }
    }

    private static Task<Response> SendClaim(Protocol command, int level, int type, bool allReceive)
    {
        var request = Protocol.NewInstance();
        // A receive-all claim sends neither level nor line; the caller's values then serve only
        // the marking afterwards.
        if (!allReceive)
        {
            request.PutInt(ClaimLevelKey, level);
            request.PutInt(ClaimLineKey, type);
        }

        return command.SendAsync(request);
    }

    private static string ClaimTitle(bool allReceive, int type, int level, int normalTitle, int specialTitle)
    {
        if (allReceive)
            return ReceiveAllTitle.ToText();

        // Any type other than NormalLine takes the special title. The level fills the placeholder
        // of the text, which the receive-all title does without.
        var text = type == NormalLine ? normalTitle : specialTitle;
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, text.ToText(), level);
    }

    /// <summary>
    /// Passes null for the refused levels, because these claims stop at a refusal and never get
    /// here with a partial one.
    /// </summary>
    private static void MarkClaim(eGROW_EVENT_TYPE kind, int license, int level, int type, bool allReceive) =>
        AdventureEventData.GetReward(kind, license, level, type == SpecialLine, Difficulty.None, allReceive, null);
}
