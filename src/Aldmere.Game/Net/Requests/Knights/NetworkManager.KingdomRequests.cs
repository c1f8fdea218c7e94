/*
 * Starts and ends the errand of the knights group, keeping its request id and start time on the
 * group and its end time on ApplicationManager. A start is stored only after the server accepts
 * it. Ending has several outcomes: an errand still running shifts the local start time, any other
 * refusal shows a text, and success either cancels or completes. Both successful paths clear the
 * group through SendGroupHome, so completion looks up the stage and works out the rewards
 * beforehand.
 */
using AldNet;
// The knights' requests know the push and analytics front, whose one-time events they log, by this name.
using FirebaseManager = Aldmere.PushMessagingManager;

namespace Aldmere;

// Kingdom requests: the knights group leaves on a timed errand and is called back, by a cancel or once its time is up,
// when the player's own heroes of the group gain experience and the order knights points.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Several constants here share the value "1" because they belong to different messages, or to
    /// an entry inside one; choose by message, not by value.
    /// </summary>
    private const string KingdomStageKey = "1";
    private const string KingdomGroupKey = "2";
    private const string KingdomCancelKey = "1";
    private const string KingdomCountKey = "1";
    private const string KingdomActionPointsKey = "1";
    private const string KingdomRemainingKey = "rt";
    private const string ErrandHeroKey = "1";
    private const string ErrandActionPointKey = "2";
    private const int NotFinishedText = 140000162;

    /// <summary>
    /// ShowKnightsRefusal scans such a table from the top and stops at the first match, so a second
    /// entry for the same code would never show.
    /// </summary>
    private static readonly (ResultCode Code, int Text)[] KingdomStartRefusals =
    [
        (ResultCode.INVALID_INDEX, 151000189),
        (ResultCode.OVER_MAX_COUNT, 151000188),
        (ResultCode.CONTENTS_LOCK, 151000186),
        (ResultCode.RESULT_PROTOCOL_FAIL, 151000187),
        (ResultCode.NOT_EXISTS, 151000108),
        (ResultCode.ALREADY_EXISTS, 151000135),
        (ResultCode.NOT_ENOUGH_ACTION_POINT, 140000161),
        (ResultCode.INVALID_CHAR_ID, 151000137),
        (ResultCode.BELOW_LEVEL, 140000163),
        (ResultCode.UNKNOWN_ERROR, 151000184),
    ];

    /// <summary>
    /// NOT_FINISHED needs no entry, since RequestKingdomRequestEnd deals with it before it consults
    /// this table.
    /// </summary>
    private static readonly (ResultCode Code, int Text)[] KingdomEndRefusals =
    [
        (ResultCode.CONTENTS_LOCK, 151000185),
        (ResultCode.NOT_EXISTS, 151000190),
        (ResultCode.SQL_ERROR, 151000183),
    ];

    public async Task RequestKingdomRequestStart(int requestId, int knightsGroupIndex)
    {
        var request = Protocol.NewInstance();
        request.PutInt(KingdomStageKey, requestId);
        // Groups count from 0 in the client and from 1 in the message, so index 0 goes out as 1;
        // the end request does the same.
        request.PutInt(KingdomGroupKey, knightsGroupIndex + 1);
        var reply = await Protocol.KINGDOM_REQUEST_START.SendAsync(request);
        if (!reply.isSuccess)
        {
            ShowKnightsRefusal(reply, KingdomStartRefusals);
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        var group = KnightsData.GetGroup;
        group.KingdomRequestId = requestId;
        // The start is stamped with server time when the reply is handled; it is not a value read
        // from the reply.
        group.KingdomRequestStartTime = ServerTime.UtcNow;
        if (reply.ContainsKey(KingdomCountKey))
            group.KingdomCount = reply.GetInt(KingdomCountKey);

        // When the group can give no end time, kingdomEndTime keeps its earlier value.
        if (group.TryGetKingdomRequestEndTime(out var end))
            ApplicationManager.Instance.kingdomEndTime = end;

        // Both tutorial steps are awaited, so the events and the tracking below wait for them and
        // are skipped if either throws.
        await RequestKnightsTutorialFinish(eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH);
        await TutorialManager.Instance.TryStartKnightsTutorial(eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET);
        UIStateManager.SendEventMessage("OnInitKingdomRequest");
        UIStateManager.SendEventMessage("RunKnightsTutorial_OnKnightsPanel");
        FirebaseManager.Instance.RequestEventTracking(eAnalytics.A_EARLY_SEND_KINGDOM);
    }

    public async Task RequestKingdomRequestEnd(bool isCanceled, int knightsGroupIndex)
    {
        var request = Protocol.NewInstance();
        request.PutBool(KingdomCancelKey, isCanceled);
        request.PutInt(KingdomGroupKey, knightsGroupIndex + 1);
        // Taken before the await, so the branches below work on the group that was held when the
        // request went out.
        var group = KnightsData.GetGroup;
        var reply = await Protocol.KINGDOM_REQUEST_END.SendAsync(request);
        // This must precede the general failure check, which would only show a refusal and leave
        // the countdown uncorrected.
        if (reply.resultCode == ResultCode.NOT_FINISHED)
        {
            AgreeOnRequestEnd(reply, group);
            return;
        }

        if (!reply.isSuccess)
        {
            ShowKnightsRefusal(reply, KingdomEndRefusals);
            return;
        }

        ApplicationManager.Instance.kingdomEndTime = DateTime.MinValue;
        if (isCanceled)
            CancelRequest(group);
        else
            CompleteRequest(reply, group, knightsGroupIndex);
    }

    /// <summary>The server counts the errand as still running: its countdown ends when the server's does.</summary>
    private static void AgreeOnRequestEnd(Response reply, KnightsData.Group group)
    {
        if (KingdomRequestInfoDataManager.Instance.Get(group.KingdomRequestId) is { } stage)
        {
            var left = reply.GetLong(KingdomRemainingKey);
            // The start is moved so that start plus play time falls when the server says. With a
            // StagePlayTime of 600000 and 120000 left, it becomes 480 seconds ago, which leaves
            // 120 seconds to run.
            group.KingdomRequestStartTime = ServerTime.UtcNow.AddMilliseconds(left - stage.StagePlayTime);
        }

        UIManager.Instance.AlertPopupState(NotFinishedText.ToText());
    }

    private static void CancelRequest(KnightsData.Group group)
    {
        if (group.ShareRemainSec <= 0)
            UIStateManager.SendEventMessage("KnightsInfoListInitSelectMode", false);

        SendGroupHome(group);
    }

    /// <summary>
    /// The order matters: action points go into the update before SetCUD applies it, rewards are
    /// worked out from the heroes' experience as it was before the update, and the stage is looked
    /// up before SendGroupHome sets the request id to 0.
    /// </summary>
    private static void CompleteRequest(Response reply, KnightsData.Group group, int knightsGroupIndex)
    {
        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : null;
        ApplyHeroesActionPoints(reply, update);
        var stage = KingdomRequestInfoDataManager.Instance.Get(group.KingdomRequestId);
        var rewards = stage is null ? null : ExpRewardsOf(group, stage, knightsGroupIndex);
        var gained = 0;
        if (update is not null)
        {
            if (stage is not null && update.KnightsCoin is { } coins)
            {
                // The reply brings a new total, so the gain must be taken while KnightsPoint still
                // holds the old one: 350 against 300 gives 50. Without a stage or a total, the
                // gain stays 0.
                gained = coins - KnightsData.KnightsPoint;
                KnightsData.DailyAchievedKnightsPoint += gained;
            }

            CharacterUpdateDataManager.SetCUD(update, true, false);
        }

        if (TownMainManager.IsValid() && HoldsCurrentHero(group))
            TownMainManager.Instance.UpdateUser();

        SendGroupHome(group);
        // An unknown stage leaves rewards null, and the errand then ends without a reward event.
        if (rewards is not null)
            UIStateManager.SendEventMessage("OnRewardKingdomRequest", knightsGroupIndex, rewards, gained);

        if (group.ShareRemainSec <= 0)
            UIStateManager.SendEventMessage("KnightsInfoListInitSelectMode", false);
    }

    /// <summary>The current hero's points go through the update block when there is one; every other hero's directly.</summary>
    private static void ApplyHeroesActionPoints(Response reply, CharacterUpdateDataPacket? update)
    {
        var user = VData.Instance.UserData;
        foreach (var entry in reply.received.GetSFSArray(KingdomActionPointsKey)?.Objects() ?? [])
        {
            var cid = entry.GetInt(ErrandHeroKey);
            var points = entry.GetInt(ErrandActionPointKey);
            if (update is not null && cid == user.CID)
            {
                update.action_point = points;
                continue;
            }

            // An entry for a hero that ActorMng does not hold is skipped, and the remaining
            // entries still apply.
            if (VData.Instance.ActorMng.GetActor(cid) is not { } actor)
                continue;

            var record = actor.user;
            record.ActionPoint = points;
            record.ApRefreshTime = ServerTime.UtcNow;
            // The changed record is put back before SetCurrentAp runs, so that call works on an
            // actor with the new points and refresh time.
            actor.user = record;
            KnightsHelper.SetCurrentAp(actor);
        }
    }

    /// <summary>
    /// The extra experience of a group's errands: the additional ratio of each count in the group's table of class
    /// counts, summed. No counts are kept for a group yet, so the ratio is 0 and an errand brings its own experience.
    /// </summary>
    public static float ExpBuffRatio(int groupIndex) =>
        ExpBuffCounts(groupIndex).Values.Sum(count => BasisType.KingdomRequestAdditionalExp.GetFloat(count));

    private static Dictionary<eREQUIREMENT_CLASS, int> ExpBuffCounts(int groupIndex) => [];

    /// <summary>The experience that each own hero of the group gains, by class, up to the last level's total.</summary>
    private static Dictionary<eREQUIREMENT_CLASS, int> ExpRewardsOf(
        KnightsData.Group group,
        KingdomRequestInfoData stage,
        int groupIndex
    )
    {
        // Rounding up comes after the ratio: a ClearExp of 101 gives 101 at ratio 0, and at 0.15
        // it would give 116.15, hence 117.
        var perHero = (int)Math.Ceiling((1 + ExpBuffRatio(groupIndex)) * stage.ClearExp);
        var user = VData.Instance.UserData;
        var lastLevel = BasisType.MaxLevel.GetInt();
        var lastLevelExp = BasisType.NeedExp.GetInt(lastLevel);
        var rewards = new Dictionary<eREQUIREMENT_CLASS, int>();
        foreach (var member in group.GetMember())
        {
            // Empty places and members of other accounts gain nothing here.
            if (member is null || member.uid != user.AccountIndex)
                continue;

            if (user.GetMyHeroActorOrNull(member.rClass) is not { } hero)
                continue;

            // The gain stops at the last level's total: with 500 per hero and 200 still missing,
            // it is 200. A hero already at the last level is entered with 0 rather than left out.
            rewards[member.rClass] = hero.level >= lastLevel ? 0 : (int)Math.Min(perHero, lastLevelExp - hero.exp);
        }

        return rewards;
    }

    /// <summary>
    /// A member is matched by comparing its cid with the current actor's index; empty places are
    /// passed over.
    /// </summary>
    private static bool HoldsCurrentHero(KnightsData.Group group)
    {
        var current = VData.Instance.UserData.GetActor().index;
        return group.GetMember().Any(member => member is not null && member.cid == current);
    }

    /// <summary>
    /// Request id 0 and the epoch as start time stand for a group without an errand. Both are set
    /// before the event goes out, so a handler that reads the group finds it free.
    /// </summary>
    private static void SendGroupHome(KnightsData.Group group)
    {
        group.KingdomRequestId = 0;
        group.KingdomRequestStartTime = Config.UnixEpoch;
        UIStateManager.SendEventMessage("OnInitKingdomRequest");
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabKingdom, false);
    }
}
