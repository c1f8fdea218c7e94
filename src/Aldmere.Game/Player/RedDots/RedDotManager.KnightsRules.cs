namespace Aldmere;

public static partial class RedDotManager
{
    /// <summary>The detail of the knights' constant that caps the kingdom requests of a day.</summary>
    private const int DailyKingdomRequestsSeq = 3;

    public static void UpdateRedDotKnightsTabShare()
    {
        var hasCoins = KnightsData.CanEnter && KnightsData.GetGroup.ShareRewardCoin > 0;
        UpdateLocalRedDot(LocalRedDotType.KnightsTabShare, hasCoins);
    }

    /// <summary>Lit while the group lacks a rune, or stands idle and empty with a free share to spend.</summary>
    public static void UpdateRedDotKnightsTabInfo()
    {
        var group = KnightsData.GetGroup;
        var canShare = group.ShareRemainSec > 0 || group.CanFreeShare;
        var isIdleAndEmpty = !group.IsRunning && group.GetMember().All(member => member is null) && canShare;
        var needsSetUp = KnightsData.CanEnter && (group.Rune == Rune.None || isIdleAndEmpty);
        UpdateLocalRedDot(LocalRedDotType.KnightsTabInfo, needsSetUp);
    }

    /// <summary>Lit while a kingdom request can be finished, or a running group could be sent on one.</summary>
    public static void UpdateRedDotKnightsTabKingdom()
    {
        var group = KnightsData.GetGroup;
        var state = group.KingdomRequestState;
        var canDispatch =
            group.IsRunning
            && state == KnightsData.Group.RequestState.Idle
            && !KnightsData.IsUnderKingdomRequestLv
            && group.KingdomCount < BasisType.KnightsInfo.GetInt(DailyKingdomRequestsSeq);
        var isLit = KnightsData.CanEnter && (state == KnightsData.Group.RequestState.ReadyToFinish || canDispatch);
        UpdateLocalRedDot(LocalRedDotType.KnightsTabKingdom, isLit);
    }

    /// <summary>Lit while a running group strong enough for the raid has entries left today.</summary>
    public static void UpdateRedDotKnightsTabBoss()
    {
        var group = KnightsData.GetGroup;
        var isLit =
            KnightsData.CanEnter
            && KnightsRaidInfoDataManager.Instance.LastSeenData is { } raid
            && group.GroupLevel >= raid.NeedLevel
            && BasisType.IsKnightsBossLocked.GetInt() == 0
            && group.IsRunning
            && KnightsData.RemainRaidEntrance > 0;
        UpdateLocalRedDot(LocalRedDotType.KnightsTabBoss, isLit);
    }
}
