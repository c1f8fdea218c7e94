using AldNet;
// The knights' requests know the push and analytics front, whose one-time events they log, by this name.
using FirebaseManager = Aldmere.PushMessagingManager;

namespace Aldmere;

// The knights order on the game server: founding it, loading it whole, raising its rank, changing its group and
// taking the share reward. Every value read or written lives in the knights state.
public sealed partial class NetworkManager
{
    private const string KnightsInfoKey = "1";
    private const string KnightsFriendsKey = "2";
    private const string KnightsMintPiecesKey = "3";
    private const string KnightsIdsKey = "1";
    private const string KnightsRuneKey = "2";
    private const string KnightsPaidKey = "3";
    private const string KnightsNameKey = "1";
    private const string DailyShareRewardKey = "2";

    private const int RankUpSound = 157;
    private const float RankUpVolume = 0.8f;
    private const int FriendEmployedText = 51000232;
    private const int ShareRewardTitle = 100060136;

    private static readonly (ResultCode Code, int Text)[] CreateKnightsRefusals =
    [
        (ResultCode.CONTENTS_LOCK, 151000104),
        (ResultCode.ALREADY_EXISTS, 151000002),
        (ResultCode.NICK_FILTER, 151000121),
        (ResultCode.OVER_MAX_COUNT, 151000106),
        (ResultCode.NOT_ENOUGH_COUNT, 151000001),
        (ResultCode.BELOW_LEVEL, 151000003),
        (ResultCode.SQL_ERROR, 151000107),
    ];

    private static readonly (ResultCode Code, int Text)[] RankUpRefusals =
    [
        (ResultCode.CONTENTS_LOCK, 151000104),
        (ResultCode.BELOW_LEVEL, 151000109),
        (ResultCode.NOT_EXISTS, 151000108),
        (ResultCode.ALREADY_MAX, 151000119),
        (ResultCode.NOT_ENOUGH_POINTS, 151000110),
    ];

    private static readonly (ResultCode Code, int Text)[] ModifyGroupRefusals =
    [
        (ResultCode.CONTENTS_LOCK, 151000104),
        (ResultCode.NOT_EXISTS, 151000108),
        (ResultCode.INVALID_TABLE_DATA, 151000111),
        (ResultCode.NOT_FINISHED, 151000118),
        (ResultCode.BAD_REQUEST, 151000112),
        (ResultCode.UNKNOWN_ERROR, 151000113),
        (ResultCode.INVALID_INDEX, 151000114),
        (ResultCode.ALREADY_EXISTS, 151000115),
        (ResultCode.SQL_ERROR, 151000117),
    ];

    public async Task RequestCreateKnights(string knightsName)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(KnightsNameKey, knightsName);
        var reply = await Protocol.CREATE_KNIGHTS.SendAsync(request);
        if (!reply.isSuccess)
        {
            ShowKnightsRefusal(reply, CreateKnightsRefusals);
            return;
        }

        KnightsData.KnightsName = knightsName;
        KnightsData.KnightsRank = 1;
        KnightsData.RemainRaidEntrance = BasisType.DailyKnightsRaidEntrance.GetInt();
        UIStateManager.SendEventMessage("RES_CreateKnights");
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabInfo, false);
    }

    public async Task RequestKnightsInfo(bool isRefresh)
    {
        var reply = await Protocol.REQUEST_KNIGHT_INFO.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        KnightsData.Initialize(reply.GetPacket<KnightsInfoPacket>(KnightsInfoKey));
        KnightsData.InitFriendInfo(reply.GetPacketArray<FriendInfoPacket>(KnightsFriendsKey) ?? []);
        KnightsData.InitMintPiece(reply.GetPacketArray<KnightsMintPiecePacket>(KnightsMintPiecesKey) ?? []);
        UIStateManager.SendEventMessage(isRefresh ? "RefreshKnightsPanel" : "OpenKnightsPanel");
    }

    /// <summary>Raises the order a rank; the reply carries no rank, so the new one is the one held plus one.</summary>
    public async Task RequestKnightsRankUp()
    {
        var reply = await Protocol.KNIGHTS_RANK_UP.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            ShowKnightsRefusal(reply, RankUpRefusals);
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        KnightsData.KnightsRank += 1;
        UIStateManager.SendEventMessage("RefreshCurInfoFrame");
        UIStateManager.SendEventMessage("RefreshKnightsGreadUpPopup");
        UIStateManager.SendEventMessage("RES_GreadUpKnights");
        SoundManager.Instance.PlaySFX(RankUpSound, RankUpVolume);
    }

    /// <summary>
    /// Saves the group's members (only when they changed, with whether diamonds pay for the share) and its rune. A
    /// reply with the group record replaces the group; one without it changed only the rune.
    /// </summary>
    public async Task RequestModifyKnightsGroup(
        string ids,
        Rune rune,
        KnightsData.Group dummyGroup,
        bool hasDifferent,
        bool isPaid,
        Action? action
    )
    {
        var request = Protocol.NewInstance();
        if (hasDifferent)
        {
            request.PutUtfString(KnightsIdsKey, ids);
            request.PutBool(KnightsPaidKey, isPaid);
        }

        request.PutByte(KnightsRuneKey, (byte)rune);
        var reply = await Protocol.MODIFY_KNIGHTS_GROUP.SendAsync(request);
        UIStateManager.SendEventMessage("EnableAutoEquip", true);
        if (!reply.isSuccess)
        {
            ShowKnightsRefusal(reply, ModifyGroupRefusals);
            UIStateManager.SendEventMessage("KnightsInfoListInitSelectMode", true);

            // The server kept the group it had; the screen, which has just let it go, takes it back from there.
            await RequestKnightsInfo(isRefresh: true);
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        if (reply.ContainsKey(KnightsInfoKey))
            ApplySavedGroup(reply.GetPacket<KnightsInfoPacket>(KnightsInfoKey), ids);
        else
            ApplySavedRune(rune, dummyGroup);

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabInfo, false);
        TutorialManager.Instance.TryRunKnightsTutorial().Forget();
        action?.Invoke();
    }

    /// <summary>Takes the share reward and shows what it brought, the knights points it added among it.</summary>
    public async Task RequestKnightsShareReward()
    {
        var reply = await Protocol.REQUEST_KNIGHT_SHARE_REWARD.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var pointsBefore = KnightsData.KnightsPoint;
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        if (reply.ContainsKey(DailyShareRewardKey))
            KnightsData.DailyAchievedShareReward = reply.GetInt(DailyShareRewardKey);

        var gain = KnightsData.KnightsPoint - pointsBefore;
        var rewards = new CRewardList(update, RewardRoute.ShareReward, isFirstClear: false);
        rewards.m_lstReward.Add(new CRewardData(eREWARD_TYPE.KNIGHTS_POINT, 0, gain, sendMail: false));
        AcquireEffectUtil.ShowAcquireEffect(rewards, ShareRewardTitle.ToText(), null, isLobby: false);
        UIStateManager.SendEventMessage("OnShareRewardComplete");
    }

    /// <summary>The index of the player's first own hero of the class, or 0 when none has it.</summary>
    public long GetCid(int pClass) =>
        VData.Instance.UserData.MyHeroes.FirstOrDefault(hero => (int)hero.pClass == pClass)?.index ?? 0;

    private static void ApplySavedGroup(KnightsInfoPacket saved, string? sent)
    {
        KnightsData.Initialize(saved);
        if (sent is not null && sent != saved.ids)
            TellEmployedFriends(sent, saved.ids);
        else
            TrackFriendRegistered(saved.ids);

        UIStateManager.SendEventMessage("RefreshCurInfoFrame");
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabKingdom, false);
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabBoss, false);
    }

    private static void ApplySavedRune(Rune rune, KnightsData.Group dummyGroup)
    {
        var group = KnightsData.GetGroup;
        group.Rune = rune;
        dummyGroup.Rune = rune;
        group.SetBuff();
        UIStateManager.SendEventMessage("RefreshEquipBuff");
    }

    /// <summary>Each slot that the server filled otherwise names the friend's hero who serves elsewhere; one alert tells it.</summary>
    private static void TellEmployedFriends(string sent, string saved)
    {
        var sentSlots = sent.Split(',');
        var savedSlots = saved.Split(',');
        var shared = Math.Min(sentSlots.Length, savedSlots.Length);
        for (var slot = 0; slot < shared; slot++)
        {
            if (sentSlots[slot] == savedSlots[slot])
                continue;

            var cid = int.Parse(sentSlots[slot].Split(':')[1], System.Globalization.CultureInfo.InvariantCulture);
            UIStateManager.SendEventMessage("FriendEmployedSomeone", cid);
        }

        UIManager.Instance.AlertPopupState(FriendEmployedText.ToText(eSTRING_TYPE.UI));
    }

    private static void TrackFriendRegistered(string saved)
    {
        var analytics = FirebaseManager.Instance;
        if (analytics.IsTracked(eAnalytics.A_EARLY_KNIGHTS_REGISTER_FRIEND))
            return;

        var ownId = VData.Instance.UserData.UID;
        foreach (var slot in saved.Split(','))
        {
            var owner = long.Parse(slot.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
            if (owner >= 1 && owner != ownId)
                analytics.RequestEventTracking(eAnalytics.A_EARLY_KNIGHTS_REGISTER_FRIEND);
        }
    }

    /// <summary>The order's own text for a refusal it names, else the result code's.</summary>
    private static void ShowKnightsRefusal(Response reply, (ResultCode Code, int Text)[] refusals)
    {
        foreach (var (code, text) in refusals)
        {
            if (reply.resultCode != code)
                continue;

            UIManager.Instance.AlertPopupState(text.ToText());
            return;
        }

        reply.ShowResultCode();
    }
}
