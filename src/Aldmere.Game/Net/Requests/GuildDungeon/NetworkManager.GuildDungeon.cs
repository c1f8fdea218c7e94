using System.Globalization;
using AldNet;
using AldNet.GuildDungeon;

namespace Aldmere;

// The guild dungeon's list, one dungeon's boss and its fighters, and a run's entry, start and result.
public sealed partial class NetworkManager
{
    private const string GuildDungeonIdKey = "1";
    private const string GuildDungeonHpKey = "2";
    private const string GuildDungeonLinesKey = "3";
    private const string ListDungeonsKey = "1";
    private const string ListSeasonRankKey = "2";
    private const string ListGuildRankKey = "3";
    private const string ListSecondsLeftKey = "4";
    private const string ListCountEndsKey = "3";
    private const string ListGuildRewardKey = "g";
    private const string ListMemberRewardKey = "m";
    private const string EscapeKey = "1";
    private const string OpenDungeonKey = "d";

    /// <summary>The alert that the dungeon asked for is no longer the guild's open one.</summary>
    private const int NotTheOpenDungeonText = 140000085;

    private static GuildDungeonDataInfo GuildDungeonState => VData.Instance.GuildDungeon;

    /// <summary>The guild's dungeons this season; the lobby opens, or refreshes when it is open already.</summary>
    public async Task RequestGuildDungeonList()
    {
        var reply = await Protocol.GUILD_DUNGEON_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            RefuseGuildDungeonList(reply);
            return;
        }

        ApplyGuildDungeonList(reply);
        UIStateManager.SendEventMessage(
            GuildDungeonStateManager.Instance.MainWnd is null ? "RES_GuildDungeonList" : "RefreshGuildDungeonList"
        );
        if (SeasonRewardOf(reply) is { } season)
            UIStateManager.SendEventMessage("PopGuildDungeonSeasonReward", season);
    }

    /// <summary>Stores a list reply: the guild's rank, when the season ends, and the dungeons opened.</summary>
    public static void ApplyGuildDungeonList(Response reply)
    {
        var state = GuildDungeonState;
        var expire = ServerTime.UtcNow.AddSeconds(reply.GetInt(ListSecondsLeftKey));
        if (state.GDungeonList is { } list)
        {
            list.GuildRank = reply.GetInt(ListGuildRankKey);
            list.ExpireDate = expire;
            list.Dungeons = [];
        }
        else
        {
            list = state.GDungeonList = new GuildDungeonList
            {
                GuildRank = reply.GetInt(ListGuildRankKey),
                ExpireDate = expire,
                EntranceCount = BasisType.nGuildDungeonFreeAdmissions.GetInt(),
            };
        }

        var packets = reply.GetPacketArray<GuildDungeonMemberInfoPacket>(ListDungeonsKey) ?? [];
        list.Dungeons.AddRange(packets.Select(packet => new GuildDungeonNutshell(packet)));
        if (list.Dungeons.Count == 0 && GuildDungeonDataManager.Instance.EntireItems.FirstOrDefault() is { } first)
            list.Dungeons.Add(new GuildDungeonNutshell(first.id) { DungeonOpenStatus = DungeonOpenState.Opened });

        GuildDungeonStateManager.Instance.InitData();
    }

    /// <summary>
    /// The reward of the season before, when the reply brings one: the bracket that the member's rank falls in, its
    /// guild share shown as the guild's gold, since it went into the guild's funds.
    /// </summary>
    public static GuildDungeonRewardPopupState.Param? SeasonRewardOf(Response reply)
    {
        var rank = reply.GetInt(ListSeasonRankKey);
        var hasGuild = reply.ContainsKey(ListGuildRewardKey);
        if (rank <= 0 || !(hasGuild || reply.ContainsKey(ListMemberRewardKey)))
            return null;

        if (GuildDungeonRewardPopupState.BracketOf(rank) is not { } row)
            return null;

        return new GuildDungeonRewardPopupState.Param
        {
            Rank = rank,
            GuildReward = hasGuild ? new RewardData((byte)eREWARD_TYPE.GUILD_GOLD, 0, row.guild_reward, 0) : null,
            PersonalReward = new RewardData(
                (byte)row.rank_reward_type,
                row.rank_reward_codename,
                row.rank_reward_count,
                0
            ),
        };
    }

    private static void RefuseGuildDungeonList(Response reply)
    {
        if (reply.resultCode != ResultCode.IN_CALC_SEASON_RANK || !reply.ContainsKey(ListCountEndsKey))
        {
            reply.ShowResultCode();
            return;
        }

        var ready = DateTimeOffset.FromUnixTimeMilliseconds(reply.GetLong(ListCountEndsKey));
        var text =
            $"{RankCountingText.ToText(eSTRING_TYPE.UI)} {ready.ToString("HH:mm:ss", CultureInfo.InvariantCulture)}";
        UIManager.Instance.AlertPopupState(text, AlertPopupScript.BUTTONTYPE.OK);
    }

    /// <summary>One dungeon's boss for the guild and the members who fought it, in the server's order.</summary>
    public async Task RequestGuildDungeonInfo(int dungeonID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(GuildDungeonIdKey, dungeonID);
        var reply = await Protocol.GUILD_DUNGEON_INFO.SendAsync(request);
        if (!reply.isSuccess)
        {
            RefuseGuildDungeonRequest(reply);
            return;
        }

        var info = GuildDungeonState.CurrentDungeonInfo ??= new GuildDungeonInfo();
        info.ID = reply.GetInt(GuildDungeonIdKey);
        info.CurrentBossHP = reply.GetInt(GuildDungeonHpKey);
        var lines = reply.GetPacketArray<GuildDungeonChapterRankInfoPacket>(GuildDungeonLinesKey) ?? [];
        info.Players = [.. lines.Select(line => new GuildDungeonRankMember(line))];
        UIStateManager.SendEventMessage("RES_GuildDungeonInfo");
    }

    /// <summary>Enters the guild's open dungeon: a free entry of the day, else the dungeon's rubies.</summary>
    public async Task RequestGuildDungeonEnter(int dungeonID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(GuildDungeonIdKey, dungeonID);
        var reply = await Protocol.GUILD_DUNGEON_ENTER.SendAsync(request);
        if (reply.isSuccess)
        {
            EnterGuildDungeon(reply);
            return;
        }

        if (reply.resultCode == ResultCode.INVALID_CHAPTER_ID)
        {
            var info = GuildDungeonState.CurrentDungeonInfo ??= new GuildDungeonInfo();
            info.ID = reply.GetInt(OpenDungeonKey);
            UIManager.Instance.AlertPopupState(NotTheOpenDungeonText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        RefuseGuildDungeonRequest(reply);
    }

    private void EnterGuildDungeon(Response reply)
    {
        ExitLobby();
        ApplyMidlandBuff(reply);
        var id = reply.GetInt(GuildDungeonIdKey);
        var hp = reply.GetInt(GuildDungeonHpKey);
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

        var state = GuildDungeonState;
        var info = state.CurrentDungeonInfo ??= new GuildDungeonInfo();
        info.CurrentBossHP = hp;
        info.ID = id;
        state.FinalBossHP = hp;
        state.TotalDamage = 0;
        if (state.GDungeonList is { } list)
            list.EntranceCount++;

        UIStateManager.SendEventMessage("RES_GuildDungeonEnter");
    }

    /// <summary>The count-down is over: the run's hits may be reported, and the server's clock for it starts.</summary>
    public void RequestGuildDungeonStart()
    {
        SetCanSendGuildDungeonAddDamage(true);
        Protocol.GUILD_DUNGEON_START.SendAsync().WrapNetworkErrors();
    }

    /// <summary>
    /// Settles the run once every hit it reported has been answered; a run that dealt nothing has its entry back.
    /// </summary>
    public async Task RequestGuildDungeonResult(bool isEscape)
    {
        var request = Protocol.NewInstance();
        request.PutBool(EscapeKey, isEscape);
        await Await.Until(() => !IsGuildDungeonHitAwaited());
        var reply = await Protocol.GUILD_DUNGEON_RESULT.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyMidlandBuff(reply);
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        var state = GuildDungeonState;
        if (state.TotalDamage == 0 && state.GDungeonList is { } list)
            list.EntranceCount--;

        GameStateManager.SendEventMessage("RES_GuildDungeonResult");
    }

    private static bool IsGuildDungeonHitAwaited() =>
        ConnectionManager.IsValid()
        && ConnectionManager.Instance.HasResponseQueue(Protocol.GUILD_DUNGEON_ADD_DAMAGE.Key);

    /// <summary>While the season's ranks are counted the lobby closes; any other refusal is told.</summary>
    private static void RefuseGuildDungeonRequest(Response reply)
    {
        if (reply.resultCode == ResultCode.IN_CALC_SEASON_RANK)
            UIStateManager.SendEventMessage("CalcGuildDungeonSeason");
        else
            reply.ShowResultCode();
    }
}
