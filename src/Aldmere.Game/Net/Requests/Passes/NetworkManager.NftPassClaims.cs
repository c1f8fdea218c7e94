/*
 * Sends a claim on the partner pass, shows what it paid and records it in AdventureEventData. Both
 * public requests run ClaimNft, which picks the season's track and schedule by kind and sends
 * through SendClaim. A refusal ends the claim unless its code is REWARD_FAIL; then RefusedSpecials
 * reads which special lines failed and the claim goes on. AddMailedPoints must run before
 * AdventureEventData.GetReward records the claim, because it counts steps whose special line still
 * stands at Done.
 */
using Reward = Aldmere.AdventureEventData.Reward;

namespace Aldmere;

// The partner pass's claims, of the running and the previous season. The server may refuse some lines of a claim and
// pay the rest; what it refused stays claimable. Partner points go by mail and so are added to what is shown.
public sealed partial class NetworkManager
{
    private const string RefusedClaimsKey = "err";
    private const int NftSingleTitle = 100001401;
    /// <summary>
    /// Serves both as the type sent with a claim and as the second number of a refused pair, so the
    /// two must stay the same number.
    /// </summary>
    private const int SpecialClaimLine = 2;

    public Task RequestAdventureEventCurrNFTReward(int level, int type, bool allReceive) =>
        ClaimNft(Protocol.ADVR_NFT_REWARD, eGROW_EVENT_TYPE.NFT, level, type, allReceive);

    public Task RequestAdventureEventPrevNFTReward(int level, int type, bool allReceive) =>
        ClaimNft(Protocol.PREV_ADVR_NFT_REWARD, eGROW_EVENT_TYPE.PrevNFT, level, type, allReceive);

    /// <summary>
    /// The kind decides between the current and the previous track, pass level and schedule, while
    /// command only names the request to send; a caller must pass a matching pair.
    /// </summary>
    private static async Task ClaimNft(Protocol command, eGROW_EVENT_TYPE kind, int level, int type, bool allReceive)
    {
        var isCurrent = kind == eGROW_EVENT_TYPE.NFT;
        var track = isCurrent ? AdventureEventData.CurrAdventureNFT : AdventureEventData.PrevAdventureNFT;
        Reward? claimed = null;
        if (!allReceive)
        {
            // The step is looked up before anything is sent, so an unknown level throws without a
            // request. It is kept because AddMailedPoints later reads its special reward.
            claimed = track.Find(step => step.Level == level);
            if (claimed is null)
                throw new InvalidOperationException($"Level {level} is no step of the partner pass.");
        }

        var reply = await SendClaim(command, level, type, allReceive);
        List<int> refusedSpecials = [];
        if (!reply.isSuccess)
        {
            // A true result has already cleared the season's schedule and told the popup, so
            // nothing is left to show or mark.
            if (IsNFTSeasonOut(reply, eGROW_EVENT_TYPE.NFT))
                return;

            // REWARD_FAIL alone goes on, since part of the claim may have been paid; another code
            // is shown and ends the claim with nothing marked.
            if (reply.resultCode != ResultCode.REWARD_FAIL)
            {
                reply.ShowResultCode();
                return;
            }

            refusedSpecials = RefusedSpecials(reply);
        }

        var list = new CRewardList();
        // The answer may carry no update block; the list then starts empty and can still gain
        // mailed points below.
        if (reply.ContainsKey(Response.CharacterUpdateKey))
        {
            var block = reply.GetCUD();
            CharacterUpdateDataManager.SetCUD(block, true, false);
            list = new CRewardList(block, RewardRoute.LevelupPackageMission, false);
        }

        var schedule = isCurrent ? AdventureEventData.CurrScheduleNFT : AdventureEventData.PrevScheduleNFT;
        var license = schedule?.shop_info_license_codename ?? 0;
        AddMailedPoints(list, track, kind, type, allReceive, claimed, license, refusedSpecials);
        // With nothing paid, neither a popup nor GetReward follows, so the claim is not recorded.
        if (list.m_lstReward.Count == 0)
            return;

        var title = allReceive ? ReceiveAllTitle.ToText() : NftSingleTitle.ToText();
        // The single claim reads the first reward to choose the kind of its points; the count
        // check above guarantees that there is one.
        if (allReceive && isCurrent)
            AcquireEffectUtil.ShowAcquireEffectSum(list, title, null);
        else if (allReceive)
            AcquireEffectUtil.ShowAcquireEffect(list, title, null, false);
        else
            PassRewardDisplay.ShowOne(list, title, PointKindOf(list.m_lstReward[0].m_reward_Type));

        // The refused levels go along so that the record can tell them from the paid ones.
        AdventureEventData.GetReward(
            kind,
            license,
            level,
            type == SpecialClaimLine,
            Difficulty.None,
            allReceive,
            refusedSpecials
        );
    }

    /// <summary>The levels whose special line the server refused: the first of each pair is a level, the second its line.</summary>
    private static List<int> RefusedSpecials(Response reply)
    {
        if (!reply.ContainsKey(RefusedClaimsKey))
            return [];

        // The array [3, 2, 5, 1] splits into [3, 2] and [5, 1] and yields only level 3, as the
        // second pair names another line. An odd number left at the end makes a chunk of one,
        // which the pattern drops.
        var pairs = reply.received.GetIntArray(RefusedClaimsKey) ?? [];
        return [.. pairs.Chunk(2).Where(pair => pair is [_, SpecialClaimLine]).Select(pair => pair[0])];
    }

    /// <summary>
    /// Appends to the list in place. A receive-all claim adds up the points of many steps into one
    /// entry; a single claim adds the special reward of its own step.
    /// </summary>
    private static void AddMailedPoints(
        CRewardList list,
        List<Reward> track,
        eGROW_EVENT_TYPE kind,
        int type,
        bool allReceive,
        Reward? claimed,
        int license,
        List<int> refusedSpecials
    )
    {
        if (allReceive)
        {
            var passLevel =
                kind == eGROW_EVENT_TYPE.NFT
                    ? AdventureEventData.CurrAdventureLevelNFT
                    : AdventureEventData.PrevAdventureLevelNFT;
            // Without refusals the pass level decides which steps were paid; with them, a step
            // counts when its level was not refused. With pass level 4 and Done steps worth 10 at
            // level 2 and 20 at level 4, the sum is 30; if level 2 is refused, it is 20.
            var counted = track
                .Where(step =>
                    AdventureEventData.IsSpecial(license)
                    && step.SpecialProgress == Progression.Done
                    && step.SpecialReward?.rewardType == (byte)eREWARD_TYPE.NFT_PAVO_POINT_MAIL
                    && (refusedSpecials.Count == 0 ? passLevel >= step.Level : !refusedSpecials.Contains(step.Level))
                )
                .ToList();
            // The filter lets no null SpecialReward through, and a sum above zero means that at
            // least one step was counted, so taking the last one's rewardValue cannot fail.
            var sum = counted.Sum(step => step.SpecialReward!.rewardCount);
            if (sum > 0)
                list.m_lstReward.Add(
                    new CRewardData(eREWARD_TYPE.NFT_PAVO_POINT_MAIL, counted[^1].SpecialReward!.rewardValue, sum, true)
                );

            return;
        }

        // A single claim of either season's special line names its mailed points itself, which the update block
        // does not list: without them a paid claim would show nothing and stay claimable.
        if (type == SpecialClaimLine && refusedSpecials.Count == 0)
        {
            // A single claim has a step by now, as ClaimNft throws otherwise; Zero stands in when
            // that step has no special reward.
            var special = claimed?.SpecialReward ?? RewardData.Zero;
            list.m_lstReward.Add(
                new CRewardData((eREWARD_TYPE)special.rewardType, special.rewardValue, special.rewardCount, true)
            );
        }
    }

    /// <summary>
    /// Mailed points are appended after the update block's rewards, so they decide the kind only
    /// when the block listed nothing.
    /// </summary>
    private static CommonRewardPopupDescType PointKindOf(eREWARD_TYPE first) =>
        first is eREWARD_TYPE.NFT_PAVO_POINT_MAIL or eREWARD_TYPE.NFT_PAVO_POINT
            ? CommonRewardPopupDescType.RecvCoinMail
            : CommonRewardPopupDescType.RecvDirect;
}
