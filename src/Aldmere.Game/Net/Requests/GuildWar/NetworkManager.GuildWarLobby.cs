using AldNet.GuildWar;

namespace Aldmere;

// The guild war's lobby: the guilds that may be attacked with the free start times, the declaration, the entrance
// into the war's room, the war's declaration and state pushes, its room's information, its end and its last result.
public sealed partial class NetworkManager
{
    private const string TargetsKey = "1";
    private const string TargetPageKey = "1";
    private const string TargetMineKey = "2";
    private const string TargetAllKey = "3";
    private const string TargetHeldResultKey = "4";
    private const string LastWarGuildKey = "3";
    private const string LastWarSimpleKey = "4";
    private const string TakenTimesKey = "1";
    private const string DeclaredGuildKey = "1";
    private const string DeclareGuildKey = "1";
    private const string DeclareTimeKey = "2";
    private const string EntranceMoveKey = "99";
    private const string EntranceMoveRoomsKey = "1";
    private const string EntranceMidlandBuffKey = "mb";
    private const string DeclarationKey = "1";
    private const string EndPlaysKey = "8";
    private const string LastAttackKey = "1";
    private const string LastDefenceKey = "2";
    private const string LastPlaysKey = "10";
    private const string LastTimeKey = "11";

    private static GuildWarsStateManager WarState => GuildWarsStateManager.Instance;

    /// <summary>The first page of the guilds that may be attacked, the last war when none is held, and the free times.</summary>
    public async Task RequestGuildWarTargetList()
    {
        var held = WarState.ResultData is { IsSimpleData: false };
        var reply = await SendTargetList(1, false, held);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        StoreTargets(reply);
        if (!held)
        {
            WarState.LastWarGuildIndex = reply.GetInt(LastWarGuildKey);
            WarState.UpdateLastResult(
                WarState.LastWarGuildIndex < 1 || !reply.ContainsKey(LastWarSimpleKey)
                    ? new GuildWarsResultData()
                    : new GuildWarsResultData(
                        reply.GetPacket<GuildWarResultSimplePacket>(LastWarSimpleKey),
                        VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0
                    )
            );
        }

        await RequestGuildWarExceptedTimeList();
        UIStateManager.SendEventMessage("RESGuildWarsTargetList");
    }

    /// <summary>Another page of the targets, of every guild or only those that may be attacked now.</summary>
    public async Task RefreshGuildWarTargetList(int page, bool all)
    {
        var reply = await SendTargetList(page, all, WarState.ResultData is { IsSimpleData: false });
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        StoreTargets(reply);
        await RequestGuildWarExceptedTimeList();
        UIStateManager.SendEventMessage("RefreshGuildWarsTargetList");
    }

    /// <summary>The start times that other wars have taken, and from them which of the day's times are free.</summary>
    public async Task RequestGuildWarExceptedTimeList()
    {
        var reply = await Protocol.REQ_GuildwarExceptedTimeList.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        WarState.GuildWarExceptedTimeList = [.. reply.GetIntArray(TakenTimesKey) ?? []];
        WarState.RefreshTimeSlots();
    }

    /// <summary>Declares war on a guild for a start time; the war is shown when its declaration push comes.</summary>
    public async Task RequestGuildWarDeclaration(int guild_idx, int time_idx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(DeclareGuildKey, guild_idx);
        request.PutInt(DeclareTimeKey, time_idx);
        var reply = await Protocol.REQ_GuildWarDeclaration.SendAsync(request);
        if (reply.isSuccess)
        {
            WarState.SetInfo(new Target(reply.GetPacket<GuildWarGuildInfoPacket>(DeclaredGuildKey)));
            UIStateManager.SendEventMessage("ClosePopup");
            return;
        }

        if (reply.resultCode == ResultCode.GUILD_DOES_NOT_QUALIFY)
        {
            UIManager.Instance.AlertPopupState(
                string.Format(
                    System.Globalization.CultureInfo.CurrentCulture,
                    ResultCode.GUILD_DOES_NOT_QUALIFY.Key.ToText(eSTRING_TYPE.UI),
                    BasisType.GuildWarLevel.GetInt()
                )
            );
            return;
        }

        if (reply.resultCode == ResultCode.ALREADY_MAX)
            RequestGuildWarExceptedTimeList().WrapNetworkErrors();

        reply.ShowResultCode();
    }

    /// <summary>
    /// Enters the war's room, on another server when the reply names one; then the room's information and the
    /// player's own record for the battlefields.
    /// </summary>
    public async Task RequestGuildWarEntrance()
    {
        var reply = await Protocol.REQ_GuildWarEntrance.SendAsync();
        if (!EntranceHolds(reply))
            return;

        if (reply.ContainsKey(EntranceMoveKey) && reply.GetSFSObject(EntranceMoveKey) is { } move)
        {
            if (await MoveToBattleServer(move) is not { } joined)
                return;

            if (VData.Instance.UserData.BattleRoomInfo is { } roomInfo)
                roomInfo.m_roomCount = joined.GetInt(EntranceMoveRoomsKey);
            reply = await Protocol.REQ_GuildWarEntrance.SendAsync();
            if (!EntranceHolds(reply))
                return;

            RequestJoinChannelChat(-1).WrapNetworkErrors();
        }

        if (reply.ContainsKey(EntranceMidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(
                reply.GetPacket<CostumeAndFoodBuffInfoPacket>(EntranceMidlandBuffKey)
            );

        var guildScreenOpen = GuildStateManager.IsValid() && GuildStateManager.Instance.MainWnd is not null;
        UIStateManager.SendEventMessage(guildScreenOpen ? "RESGuildWarEntrance" : "TownRESGuildWarEntrance");
        ReceiveNotiRoomInfoChange(reply);
        VData.Instance.GuildWar.MyHeroInfo = new CMyBattleHeroInfo(VData.Instance.UserData.GetActor());
        UIStateManager.SendEventMessage(guildScreenOpen ? "RES_HeroInfo" : "GuildWar_RES_HeroInfo");
    }

    /// <summary>The declaration of a war, or a change of its state: the lobby's war and its moments.</summary>
    public void ReceiveNotiGuildWarDeclaration(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        WarState.OnNotiGuildWarDeclaration(response.GetPacket<GuildWarDeclarationPacket>(DeclarationKey));
        UIStateManager.SendEventMessage("NOTI_GuildWarDeclarationInfo");
        UIStateManager.SendEventMessage("NOTI_RoomStateChange");
    }

    /// <summary>The war room's guilds and battlefields, from its push or from the entrance's reply.</summary>
    public void ReceiveNotiRoomInfoChange(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var packet = response.GetPacket<GuildWarRoomInfoPacket>();
        WarState.SetGuildWarState(packet.room_state);
        var war = VData.Instance.GuildWar;
        war.GuildWarRoomInfo = new RoomInfo(packet);
        war.CurrentTowerCnt =
        [
            packet.battlefield_1.nRemainTowers,
            packet.battlefield_2.nRemainTowers,
            packet.battlefield_3.nRemainTowers,
        ];
        UIStateManager.SendEventMessage("NOTI_RoomInfoChange");
    }

    /// <summary>The war's end: each battlefield's winner, what moved, and every hero's play, seen from the player's camp.</summary>
    public void ReceiveNotiGuildWarEndResult(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        Camp[] winners = [(Camp)response.GetByte("1"), (Camp)response.GetByte("2"), (Camp)response.GetByte("3")];
        var rewards = new WarRewardValues(
            response.GetInt("4"),
            response.GetLong("5"),
            response.GetLong("6"),
            response.GetInt("7")
        );
        var plays = PlaysOf(response, EndPlaysKey);
        var room = RoomOfTheWar();
        WarState.SetGuildWarState(RoomState.END);
        var camp = CampOf(room.attack_guild_title);
        WarState.LastWarGuildIndex =
            camp == Camp.ATTACK ? room.attack_guild_title.index : room.defence_guild_title.index;
        var result = WarResult(
            room.attack_guild_title,
            room.defence_guild_title,
            camp,
            winners,
            rewards,
            plays,
            LocalTime.GetStringTime(LocalTime.Now)
        );
        WarState.UpdateLastResult(result);
        GameStateManager.SendEventMessage("NOTI_GuildWarEndResult");
        UIStateManager.SendEventMessage("NOTI_GuildWarEndResult", result);
    }

    /// <summary>The whole result of the guild's last war; false when the server refused it.</summary>
    public async Task<bool> RequestGuildWarLastResult()
    {
        var reply = await Protocol.REQ_GuildWarLastResultInfo.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        var attack = new RoomInfoGuildTitle(reply.GetPacket<GuildWarGuildTitlePacket>(LastAttackKey));
        var defence = new RoomInfoGuildTitle(reply.GetPacket<GuildWarGuildTitlePacket>(LastDefenceKey));
        Camp[] winners = [(Camp)reply.GetInt("3"), (Camp)reply.GetInt("4"), (Camp)reply.GetInt("5")];
        var rewards = new WarRewardValues(
            reply.GetInt("6"),
            reply.GetLong("7"),
            reply.GetLong("8"),
            reply.GetLong("9")
        );
        var result = WarResult(
            attack,
            defence,
            CampOf(attack),
            winners,
            rewards,
            PlaysOf(reply, LastPlaysKey),
            LocalTime.GetStringTime(reply.GetLong(LastTimeKey))
        );
        WarState.UpdateLastResult(result);
        return true;
    }

    public async Task RequestGuildWarLastResultAndInvoke(Action? callback)
    {
        if (await RequestGuildWarLastResult())
            callback?.Invoke();
    }

    private static async Task<Response> SendTargetList(int page, bool all, bool held)
    {
        var request = Protocol.NewInstance();
        request.PutInt(TargetPageKey, page);
        request.PutBool(TargetMineKey, false);
        request.PutBool(TargetAllKey, all);
        request.PutBool(TargetHeldResultKey, held);
        return await Protocol.REQ_GuildWarTargetList.SendAsync(request);
    }

    private static void StoreTargets(Response reply) =>
        WarState.GuildWarTargetList = [
            .. (reply.GetPacketArray<GuildWarTargetPacket>(TargetsKey) ?? []).Select(packet => new Target(packet)),
        ];

    /// <summary>Whether an entrance's reply lets the player in; a refusal is shown, a full room's with a fresh town list.</summary>
    private bool EntranceHolds(Response reply)
    {
        if (reply.isSuccess)
            return true;

        if (reply.resultCode == ResultCode.JOIN_ROOM_FAIL)
        {
            UIManager.Instance.AlertPopupState(
                reply.resultCode.GetDescription(),
                OkCallback: () => InitHeroList().WrapNetworkErrors()
            );
            return false;
        }

        reply.ShowResultCode();
        return false;
    }

    /// <summary>
    /// The two guilds of the war that ends: the room's, when the player entered this war's room, else the declaration's,
    /// so that a member who never entered sees the result from its own camp.
    /// </summary>
    private static RoomInfo RoomOfTheWar()
    {
        var room = VData.Instance.GuildWar.GuildWarRoomInfo;
        if (WarState.DeclarationInfo is not { } declared)
            return room ?? new RoomInfo();

        var target = declared.target_index;
        if (room is not null && (room.attack_guild_title.index == target || room.defence_guild_title.index == target))
            return room;

        var own = VData.Instance.UserData.GetActor().ShortGuildInfo;
        var ownTitle = new RoomInfoGuildTitle { index = own?.m_guildID ?? 0, name = own?.m_guildName ?? "" };
        var other = WarState.TargetGuild;
        var otherTitle = new RoomInfoGuildTitle
        {
            index = target,
            name = other?.name ?? "",
            level = other?.level ?? 0,
            emblem_index = other?.emblem_index ?? 0,
        };
        return declared.camp == Camp.ATTACK
            ? new RoomInfo { attack_guild_title = ownTitle, defence_guild_title = otherTitle }
            : new RoomInfo { attack_guild_title = otherTitle, defence_guild_title = ownTitle };
    }

    /// <summary>The player's camp in a war whose attacker has this title.</summary>
    private static Camp CampOf(RoomInfoGuildTitle attack) =>
        attack.index == (VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0)
            ? Camp.ATTACK
            : Camp.DEFENSIVE;

    private static List<HeroPlayData> PlaysOf(Response response, string key) =>
        [.. (response.GetPacketArray<GuildWarHeroPlayPacket>(key) ?? []).Select(packet => new HeroPlayData(packet))];

    /// <summary>
    /// A war's result as the player's camp sees it: the battlefields it won, a win for more than one, the members of
    /// each camp, and its reward, the attacker's prism stones or gold, the defender's gold or prism stones.
    /// </summary>
    public static GuildWarsResultData WarResult(
        RoomInfoGuildTitle attack,
        RoomInfoGuildTitle defence,
        Camp camp,
        Camp[] winners,
        WarRewardValues rewards,
        List<HeroPlayData> plays,
        string time
    )
    {
        List<bool> resultList = [.. winners.Select(winner => winner == camp)];
        var isWin = resultList.Count(won => won) > 1;
        var (type, value) = (camp, isWin) switch
        {
            (Camp.ATTACK, true) => (GuildWarRewardType.PrismStone, rewards.AttackStones),
            (Camp.ATTACK, false) => (GuildWarRewardType.Gold, rewards.AttackGold),
            (_, true) => (GuildWarRewardType.Gold, rewards.DefenceGold),
            _ => (GuildWarRewardType.PrismStone, rewards.DefenceStones),
        };
        return new GuildWarsResultData(
            attack,
            defence,
            isWin,
            resultList,
            [.. plays.Where(play => play.camp == Camp.ATTACK)],
            [.. plays.Where(play => play.camp == Camp.DEFENSIVE)],
            type,
            value,
            time
        );
    }
}

/// <summary>The four values of a war's reward: the attacker's prism stones and gold, the defender's gold and prism stones.</summary>
public readonly record struct WarRewardValues(long AttackStones, long AttackGold, long DefenceGold, long DefenceStones);
