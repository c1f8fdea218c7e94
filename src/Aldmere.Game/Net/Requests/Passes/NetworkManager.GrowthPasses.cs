/*
 * Fetches the progress of the growth passes, rebuilds their tracks and claims their rewards. A
 * progress request sends a licence; ApplyLevelUpProgress or ApplyScenarioProgress then fills the
 * lists shared through AdventureEventData, using TrackOf and RebuildGrowthTrack, and only
 * afterwards are the red dot and the screen refreshed. A claim goes out through SendGrowthClaim,
 * is displayed by ShowGrowthClaim and is then handed to AdventureEventData.GetReward. A story
 * claim first needs a title from ScenarioClaimTitle; without one, only the character update is
 * applied.
 */
using System.Globalization;
using AldNet;
using Reward = Aldmere.AdventureEventData.Reward;

namespace Aldmere;

// The growth passes, which have no seasons: the level passes, whose steps are hero levels, and the story passes,
// whose steps are episodes cleared. Their tracks are kept by licence; a claim names its line as a slot.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys are numbered per message, so the licence is 1 when asking for progress but 3 in a
    /// claim, where 1 and 2 name the level and the slot.
    /// </summary>
    private const string GrowthLicenceKey = "1";
    private const string GrowthPassesKey = "1";
    private const string GrowthClaimLevelKey = "1";
    private const string GrowthClaimSlotKey = "2";
    private const string GrowthClaimLicenceKey = "3";
    private const int LevelNormalTitle = 100008803;
    private const int LevelSpecialTitle = 100008804;
    private const int EasyNormalTitle = 100008805;
    private const int EasySpecialTitle = 100008806;
    private const int HardNormalTitle = 100008807;
    private const int HardSpecialTitle = 100008808;
    /// <summary>
    /// The episode's number within its group is the remainder of its id by this, so an id of 2015
    /// is shown as 15.
    /// </summary>
    private const int EpisodeNumbers = 1000;

    public async Task RequestAdventureEventLevelUpProgress(int shopInfoLicense)
    {
        var request = Protocol.NewInstance();
        request.PutInt(GrowthLicenceKey, shopInfoLicense);
        var reply = await Protocol.ADVR_GROW_LV_EVENT_PROGRESS.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A reply without the array counts as no passes: no track changes, yet the red dot and
        // screen are still refreshed.
        var passes = reply.GetPacketArray<AdventureEventProgressPacket>(GrowthPassesKey) ?? [];
        // The steps are measured against the account's best hero, not the one being played. The
        // tracks must be rebuilt before the red dot is worked out from them.
        ApplyLevelUpProgress(passes, GameUtility.GetMyCharactersMaxLevel());
        AdventureEventData.RefreshAdventureEventRedDot(shopInfoLicense, eGROW_EVENT_TYPE.Level, Difficulty.None);
        UIStateManager.SendEventMessage("RefreshAdventurePass");
    }

    public async Task RequestAdventureEventScenarioProgress(int shopInfoLicense)
    {
        var request = Protocol.NewInstance();
        request.PutInt(GrowthLicenceKey, shopInfoLicense);
        var reply = await Protocol.ADVR_SCENARIO_EVENT_PROGRESS.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // False means a pass had no cleared episode to measure by, so neither the red dot nor the
        // screen is refreshed.
        if (!ApplyScenarioProgress(reply.GetPacketArray<AdventureEventProgressPacket>(GrowthPassesKey) ?? []))
            return;

        var difficulty = AdventureEventConfigDataManager.Instance.GetScenarioPassDifficulty(shopInfoLicense);
        AdventureEventData.RefreshAdventureEventRedDot(shopInfoLicense, eGROW_EVENT_TYPE.Scenario, difficulty);
        UIStateManager.SendEventMessage("RefreshAdventurePass");
    }

    /// <summary>Rebuilds the level passes that a reply names, reached by the highest level among the account's heroes.</summary>
    internal static void ApplyLevelUpProgress(IEnumerable<AdventureEventProgressPacket> passes, int highest)
    {
        foreach (var pass in passes)
        {
            // Set before the rows are looked up, so the special flag is kept even for a licence
            // with no reward rows, which is then skipped.
            AdventureEventData.IsLevelSpecial[pass.LicenseId] = pass.IsSpecial;
            if (
                AdventureEventRewardDataManager.Instance.LevelUpRewards.GetValueOrDefault(pass.LicenseId)
                is not { } rows
            )
                continue;

            var track = TrackOf(AdventureEventData.Level, pass.LicenseId, rows.Count);
            // Each pass has its own records, so the walk starts again from the first one.
            var cursor = 0;
            RebuildGrowthTrack(track, rows, pass.Rewards ?? [], ref cursor, reached: highest);
        }
    }

    /// <summary>
    /// Rebuilds the story passes that a reply names, easy rows then hard ones from one list of records; false when a
    /// pass's cleared episode never came, which leaves nothing to reach its steps by.
    /// </summary>
    internal static bool ApplyScenarioProgress(IEnumerable<AdventureEventProgressPacket> passes)
    {
        var rewards = AdventureEventRewardDataManager.Instance;
        foreach (var pass in passes)
        {
            var license = pass.LicenseId;
            // A reply may leave the episode out; the one stored by an earlier reply then stays in
            // use.
            if (pass.HighestClearedEpisode is { } episode)
                AdventureEventData.ScenarioPassProgress[license] = episode;

            AdventureEventData.IsScenarioSpecial[license] = pass.IsSpecial;
            // Stops the whole walk: passes earlier in the reply stay rebuilt, this one has only
            // its special flag set, and later ones are untouched.
            if (!AdventureEventData.ScenarioPassProgress.TryGetValue(license, out var reached))
                return false;

            // One cursor serves both tracks, because the records hold easy steps followed by hard
            // ones. If the easy rows use up 4 records, the hard rows start at index 4. Resetting
            // it between the two, or swapping them, would match records to the wrong rows.
            var cursor = 0;
            var records = pass.Rewards ?? [];
            if (rewards.NormalScenarioRewards.GetValueOrDefault(license) is { } easy)
                RebuildGrowthTrack(
                    TrackOf(AdventureEventData.NormalScenario, license, easy.Count),
                    easy,
                    records,
                    ref cursor,
                    reached
                );

            if (rewards.NftScenarioRewards.GetValueOrDefault(license) is { } hard)
                RebuildGrowthTrack(
                    TrackOf(AdventureEventData.NftScenario, license, hard.Count),
                    hard,
                    records,
                    ref cursor,
                    reached
                );
        }

        return true;
    }

    public async Task RequestAdventureEventLevelUpReward(
        int level,
        RewardType type,
        int index,
        int LicenseID,
        bool allReceive
    )
    {
        var reply = await SendGrowthClaim(
            Protocol.ADVR_GROW_LV_EVENT_REWARD,
            level,
            type,
            index,
            LicenseID,
            allReceive
        );
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A single claim puts the hero level into its title; receive-all has one common title
        // without a number.
        var title = allReceive
            ? ReceiveAllTitle.ToText()
            : WithNumber(type == RewardType.NORMAL ? LevelNormalTitle : LevelSpecialTitle, level);
        ShowGrowthClaim(reply.GetCUD(), title, allReceive);
        AdventureEventData.GetReward(
            eGROW_EVENT_TYPE.Level,
            AdventureEventData.CurrentLevelEventLicense,
            level,
            type == RewardType.SPECIAL,
            Difficulty.None,
            allReceive,
            null
        );
    }

    /// <summary>
    /// Here episodeId takes the place that the hero level has in a level claim, both in the request
    /// and in GetReward.
    /// </summary>
    public async Task RequestAdventureEventScenarioReward(
        int episodeId,
        RewardType type,
        int index,
        int LicenseID,
        bool allReceive
    )
    {
        var reply = await SendGrowthClaim(
            Protocol.ADVR_SCENARIO_EVENT_REWARD,
            episodeId,
            type,
            index,
            LicenseID,
            allReceive
        );
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var difficulty = AdventureEventConfigDataManager.Instance.GetScenarioPassDifficulty(LicenseID);
        // The server has already granted the reward, so the character update is applied even when
        // there is no title; the display and GetReward are skipped.
        if (ScenarioClaimTitle(allReceive, difficulty, type, episodeId) is not { } title)
        {
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
            return;
        }

        ShowGrowthClaim(reply.GetCUD(), title, allReceive);
        var isSpecial = type == RewardType.SPECIAL;
        AdventureEventData.GetReward(
            eGROW_EVENT_TYPE.Scenario,
            LicenseID,
            episodeId,
            isSpecial,
            difficulty,
            allReceive,
            null
        );
    }

    /// <summary>The title of a story claim by its difficulty; null for a licence of no difficulty, which shows nothing.</summary>
    private static string? ScenarioClaimTitle(bool allReceive, Difficulty difficulty, RewardType type, int episodeId)
    {
        // Receive-all is answered before the difficulty is looked at, so it has a title whatever
        // the licence.
        if (allReceive)
            return ReceiveAllTitle.ToText();

        var isNormal = type == RewardType.NORMAL;
        var episode = episodeId % EpisodeNumbers;
        // The hard titles belong to Difficulty.Normal. Hard and MVP give an empty title, which is
        // not null, so their claims are still displayed and passed to GetReward.
        return difficulty switch
        {
            Difficulty.Easy => WithNumber(isNormal ? EasyNormalTitle : EasySpecialTitle, episode),
            Difficulty.Normal => WithNumber(isNormal ? HardNormalTitle : HardSpecialTitle, episode),
            Difficulty.Hard or Difficulty.MVP => "",
            _ => null,
        };
    }

    /// <summary>
    /// Receive-all is told to the server by absence: only the licence is sent, with no level or
    /// slot. A single claim adds both.
    /// </summary>
    private static Task<Response> SendGrowthClaim(
        Protocol command,
        int level,
        RewardType type,
        int index,
        int license,
        bool allReceive
    )
    {
        var request = Protocol.NewInstance();
        if (!allReceive)
        {
            request.PutInt(GrowthClaimLevelKey, level);
            request.PutInt(GrowthClaimSlotKey, SlotOf(type, index));
        }

        request.PutInt(GrowthClaimLicenceKey, license);
        return command.SendAsync(request);
    }

    /// <summary>The slot that names a claimed line: (line - 1) x 2 + index, so 1 the normal, 3 the special.</summary>
    public static int SlotOf(RewardType type, int index) => (((int)type - 1) * 2) + index;

    /// <summary>
    /// The growth claims' display: all at once for receive-all; one reward as a season claim shows it, except that
    /// changed cards are not added to the bag and drawn cards of a group open as drawn.
    /// </summary>
    private static void ShowGrowthClaim(CharacterUpdateDataPacket block, string title, bool allReceive)
    {
        // The update is applied before the display, so what opens on screen comes after the
        // account's data has changed. The same block then supplies the reward list.
        CharacterUpdateDataManager.SetCUD(block, true, false);
        var list = new CRewardList(block, RewardRoute.LevelupPackageMission, false);
        if (allReceive)
        {
            AcquireEffectUtil.ShowAcquireEffect(list, title, null, false);
            return;
        }

        PassRewardDisplay.ShowGrowthOne(list, title);
    }

    /// <summary>
    /// Returns the stored list itself, creating and registering it on first use, so what the caller
    /// changes in it is seen by every reader of that dictionary. The capacity only sizes a new
    /// list; it adds no steps.
    /// </summary>
    private static List<Reward> TrackOf(Dictionary<int, List<Reward>> tracks, int license, int capacity)
    {
        if (!tracks.TryGetValue(license, out var track))
        {
            track = new List<Reward>(capacity);
            tracks.Add(license, track);
        }

        return track;
    }

    /// <summary>
    /// Walks a pass's rows in level order against the server's records from the cursor on: a record of the row's
    /// level gives its lines' states, any other row is reached or not by the given level.
    /// </summary>
    private static void RebuildGrowthTrack(
        List<Reward> track,
        IEnumerable<AdventureEventRewardData> rows,
        AdventureEventRewardPacket[] records,
        ref int cursor,
        int reached
    )
    {
        // Counts the rows of this track alone, while the cursor is the caller's and may carry on
        // from an earlier track.
        var position = 0;
        foreach (var row in rows)
        {
            // Steps are added only where the track is short; existing ones are overwritten in
            // place, so a second reply does not duplicate them.
            if (position >= track.Count)
                track.Add(new Reward());

            var step = track[position];
            step.Order = position;
            step.Level = row.Level;
            step.NormalReward = row.Normal;
            step.SpecialReward = row.Special;
            // Records must follow the order of the rows, since the cursor moves only on a match.
            // With rows 5, 10, 15, records 5 and 15 and a reached level of 12, row 5 takes the
            // first record, row 10 matches none and is Done because 12 is enough, and row 15 takes
            // the second. A record whose level no remaining row has would hold the cursor, leaving
            // the later rows to the reached level.
            if (cursor < records.Length && records[cursor].Level == row.Level)
            {
                var record = records[cursor];
                // A record proves the step was reached, so a line not yet received is Done without
                // asking the reached level; the normal and special lines are judged separately.
                step.NormalProgress = record.IsReceivedNormal ? Progression.Rewarded : Progression.Done;
                step.SpecialProgress = record.IsReceivedSpecial ? Progression.Rewarded : Progression.Done;
                cursor++;
            }
            else
            {
                // Reaching the exact level is enough: at 10, row 10 is Done and row 11 is still
                // Ing. Both lines get the same state here, whether or not the pass is special.
                var state = reached < row.Level ? Progression.Ing : Progression.Done;
                step.NormalProgress = state;
                step.SpecialProgress = state;
            }

            position++;
        }
    }

    /// <summary>
    /// The text under the id is the format string, so it needs a {0} for the number to appear.
    /// </summary>
    private static string WithNumber(int text, int number) =>
        string.Format(CultureInfo.CurrentCulture, text.ToText(), number);
}
