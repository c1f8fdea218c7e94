/*
 * Sends the requests a player makes to get into a guild and an officer's answers to applicants,
 * then turns the replies into GuildStateManager state and UI events. The usual path is to await
 * the reply, stop on a refusal after showing it, write the state and then send the event, so that
 * a listener reading the state finds it current. Suggestions and name search both end in
 * SearchGuildList, and RequestGuildJoin later marks entries in that same list. The GuildTarget,
 * GuildState and ShowGuildAlert helpers are members of the partial class, and the first two also
 * serve its guild management requests.
 */
using AldNet;

namespace Aldmere;

// Finding a guild, asking to join one, withdrawing the request, and the officers' answers to those who asked. Each
// reply is applied to the guild state and announced to the guild pages.
public sealed partial class NetworkManager
{
    /// <summary>
    /// These keys are positions within one message, so the same text means different things in
    /// different messages: "1" is the list in a suggestion reply, the name or id in a request, and
    /// the guild in a join reply. Change one only together with the message it belongs to.
    /// </summary>
    private const string GuildListKey = "1";
    private const string GuildTargetKey = "1";
    private const string JoinedGuildKey = "1";
    private const string JoinedMembersKey = "2";
    private const string JoinedBadgeKey = "3";

    private const int GuildNotFoundText = 100008150;
    private const int RequestCancelledText = 100001333;

    /// <summary>
    /// Refusals of a join request that have a text of their own; ShowGuildRefusal falls back to the
    /// general result code display for a code that is absent here.
    /// </summary>
    private static readonly Dictionary<ResultCode, int> JoinRefusals = new()
    {
        [ResultCode.ALREADY_OTHER_GUILD_MEMBER] = 100001363,
        [ResultCode.ALREADY_THIS_GUILD_MEMBER] = 100001364,
        [ResultCode.ALREADY_REQUEST_JOIN] = 100001365,
        [ResultCode.OVER_MAX_COUNT] = 100001366,
        [ResultCode.NOT_YET_JOINTIME] = 100001589,
        [ResultCode.BELOW_LEVEL] = 100001489,
    };

    /// <summary>When the last list of suggested guilds was asked for; the pages hold the next one back a while.</summary>
    public DateTime ReqGuildSuggestListTime { get; set; } = Config.UnixEpoch;

    /// <summary>
    /// When the guild emblems' ranking was last asked for; the guild panel forgets it as it hides, so that the next
    /// look asks again.
    /// </summary>
    public DateTime EmblemListReqTime { get; set; } = Config.UnixEpoch;

    private static GuildStateManager GuildState => GuildStateManager.Instance;

    public Task RequestGuildSuggestingList()
    {
        // Stamped before the request is sent, so a refused or failed request counts as asked too.
        // RequestJoinGuildSuggestingList leaves this time alone.
        ReqGuildSuggestListTime = Time.UtcNow;
        return RequestSuggestedGuilds(startCoolDowns: true);
    }

    public Task RequestJoinGuildSuggestingList() => RequestSuggestedGuilds(startCoolDowns: false);

    /// <summary>
    /// Differs from RequestJoinGuildSearch in the cool-downs alone: a successful search from here
    /// starts the timers on the search frame's buttons.
    /// </summary>
    public Task RequestGuildSearch(string GuildName) => SearchGuild(GuildName, startCoolDowns: true);

    public Task RequestJoinGuildSearch(string GuildName) => SearchGuild(GuildName, startCoolDowns: false);

    public async Task RequestGuildJoin(int GuildID)
    {
        var reply = await Protocol.GUILD_JOIN.SendAsync(GuildTarget(GuildID));
        if (!reply.isSuccess)
        {
            ShowGuildRefusal(reply, JoinRefusals);
            return;
        }

        var joined = new CGuildRequestJoinInfo(
            reply.GetPacket<GuildJoinInfoPacket>(JoinedGuildKey),
            reply.GetPacketArray<GuildCharInfoPacket>(JoinedMembersKey)
        );
        // The guild's own auto-join setting, as sent in the reply, decides whether success means
        // membership or a request that waits for an officer.
        var guild = joined.m_guildInfo;
        if (guild.m_guildSetting.m_isAutoJoin)
        {
            // An auto-join makes the player a member at once, so both the guild state and the
            // character's badge have to be set; the badge comes as a separate packet.
            GuildState.GuildInfo = guild;
            VData.Instance.UserData.GetActor().ShortGuildInfo = new CShortGuildInfo(
                reply.GetPacket<ShortGuildInfoPacket>(JoinedBadgeKey)
            );
        }
        else
        {
            // The player is still outside the guild here, so the matching search result is marked
            // as requested. The list is null until something has filled it, and an entry may lack
            // its RecvInfo; both cases are passed over.
            foreach (var entry in GuildState.SearchGuildList ?? [])
            {
                if (entry.RecvInfo?.m_guildInfo.m_guildID == guild.m_guildID)
                    entry.RecvInfo.m_status = GuildInteractStatusType.RequestJoin;
            }
        }

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD, false);
        UIStateManager.SendEventMessage("RES_GuildRequestJoin");
    }

    public async Task RequestGuildCancelJoin(int GuildID)
    {
        var reply = await Protocol.GUILD_CANCEL_JOIN.SendAsync(GuildTarget(GuildID));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The lists are reset before the event, so that pages redrawing on it don't show the
        // withdrawn request.
        GuildState.ResetList();
        UIStateManager.SendEventMessage("RES_GuildCancelJoin");
        ShowGuildAlert(RequestCancelledText);
    }

    /// <summary>The guilds that the player waits to hear from; a refusal leaves none, and says nothing.</summary>
    public async Task RequestGuildJoinStatus()
    {
        var reply = await Protocol.GUILD_JOIN_STATUS.SendAsync(Protocol.NewInstance());
        var waiting = GuildState.WaitJoinGuildInfo;
        // The same list object is emptied and refilled, so a holder of the reference sees the new
        // content. Clearing comes before the success check, which is how a refusal ends with an
        // empty list, and the event follows either way.
        waiting.Clear();
        if (reply.isSuccess)
        {
            var entries = reply.GetPacketArray<GuildJoinStatusPacket>(GuildListKey) ?? [];
            waiting.AddRange(entries.Select(entry => new CGuildRequestJoinInfo(entry)));
        }

        UIStateManager.SendEventMessage("RES_GuildJoinStatus");
    }

    /// <summary>
    /// The heroes who asked to join the player's guild. A refusal shows its code and leaves the page and the player's
    /// own requests as they were.
    /// </summary>
    public async Task RequestGuildJoinWaitingList()
    {
        var reply = await Protocol.GUILD_JOIN_WAITING_LIST.SendAsync(Protocol.NewInstance());
        ApplyGuildJoinWaitingList(reply);
    }

    /// <summary>
    /// Kept apart from the sending and static, so a reply can be applied without a request being
    /// made. It needs nothing but the reply and the shared guild state.
    /// </summary>
    internal static void ApplyGuildJoinWaitingList(Response reply)
    {
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A reply without the array counts as no applicants. The list is replaced by a new one, so
        // a reference taken earlier keeps the old applicants.
        var heroes = reply.GetPacketArray<GuildWaitingCharInfoPacket>(GuildListKey) ?? [];
        GuildState.ReqJoinMemberList = [.. heroes.Select(hero => new CGuildWaitingJoinHero(hero))];
        UIStateManager.SendEventMessage("RES_GuildRequestJoinHeros");
    }

    public async Task RequestGuildAllowJoin(int AcceptedCID)
    {
        var reply = await Protocol.GUILD_ALLOW_JOIN.SendAsync(GuildTarget(AcceptedCID));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The accepted hero travels to the pages as the event's argument and is not added to the
        // guild's member list here; ReceiveNewGuildMemberJoin does that when the push arrives.
        var member = new CGuildHeroInfo(reply.GetPacket<GuildJoinCharInfoPacket>(GuildTargetKey));
        GuildState.SetSavedMemberInfoTime(member);
        UIStateManager.SendEventMessage("RES_GuildAllowJoin", member);
    }

    public async Task RequestGuildDenyJoin(int DenyCID)
    {
        var reply = await Protocol.GUILD_DENY_JOIN.SendAsync(GuildTarget(DenyCID));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        UIStateManager.SendEventMessage("RES_GuildDenyJoin");
    }

    private async Task RequestSuggestedGuilds(bool startCoolDowns)
    {
        var reply = await Protocol.GUILD_SUGGESTING_LIST.SendAsync(Protocol.NewInstance());
        // NOT_EXISTS passes as a normal answer with no suggestions: the cool-downs start, the list
        // becomes empty and the pages are told, where another refusal leaves the old list
        // standing.
        if (!reply.isSuccess && reply.resultCode != ResultCode.NOT_EXISTS)
        {
            reply.ShowResultCode();
            return;
        }

        if (startCoolDowns)
            StartGuildSearchCoolDowns();

        var guilds = reply.GetPacketArray<SuggestingGuildInfoPacket>(GuildListKey) ?? [];
        FillGuildList(guilds.Select(guild => new CGuildSearchInfo(guild)));
        UIStateManager.SendEventMessage("RES_GuildSearch");
    }

    private async Task SearchGuild(string name, bool startCoolDowns)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(GuildTargetKey, name);
        var reply = await Protocol.GUILD_SEARCH.SendAsync(request);
        // A name that matches no guild gets its own popup and returns early, so the earlier
        // results stay on the page and no cool-down starts.
        if (reply.resultCode == ResultCode.NOT_EXISTS)
        {
            UIManager.Instance.AlertPopupState(GuildNotFoundText.ToText(), isProtectClose: true);
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var found = new CGuildSearchInfo(reply.GetPacket<GuildSearchInfoPacket>(GuildListKey));
        if (startCoolDowns)
            StartGuildSearchCoolDowns();

        // A search yields one guild at most, and it replaces whatever list was there, suggestions
        // included.
        FillGuildList([found]);
        UIStateManager.SendEventMessage("RES_GuildSearch");
    }

    /// <summary>Replaces the list of found guilds, each entry stamped with when it came.</summary>
    private static void FillGuildList(IEnumerable<CGuildSearchInfo> guilds) =>
        GuildState.SearchGuildList = [
            .. guilds.Select(guild => new RecvGuildSearchInfo
            {
                RecvInfo = guild,
                RecvTime = Time.RealtimeSinceStartup,
            }),
        ];

    /// <summary>
    /// Starts the timers of both buttons, whether a search or a suggestion list was asked for.
    /// Without the main window or its search frame there are no buttons to hold back, so it does
    /// nothing.
    /// </summary>
    private static void StartGuildSearchCoolDowns()
    {
        if (GuildState.MainWnd?.InfoFrames.searchFrame is not { } frame)
            return;

        var coolDowns = SearchCoolTimeManager.Instance;
        coolDowns.SetTimer(frame.SearchBtn, SearchCoolTimeManager.SearchDataType.GUILD_SEARCH_TIME);
        coolDowns.SetTimer(frame.SearchRefeshBtn, SearchCoolTimeManager.SearchDataType.GUILD_REFRESH_TIME);
    }

    /// <summary>
    /// Builds a request holding a single id under "1". The id may be a guild, a character or a
    /// skill group, depending on the command, and a caller can add further keys to the returned
    /// object, as RequestGuildChangeMemberGrade does.
    /// </summary>
    private static ISFSObject GuildTarget(int id)
    {
        var request = Protocol.NewInstance();
        request.PutInt(GuildTargetKey, id);
        return request;
    }

    private static void ShowGuildRefusal(Response reply, Dictionary<ResultCode, int> texts)
    {
        if (texts.TryGetValue(reply.resultCode, out var text))
            ShowGuildAlert(text);
        else
            reply.ShowResultCode();
    }

    private static void ShowGuildAlert(int text) => UIManager.Instance.AlertPopupState(text.ToText());
}
