/*
 * Keeps the player's guild in step with the server: requests go out through Protocol, and
 * successful replies update GuildStateManager and the actor's short guild info before the pages
 * are told. RequestGuildState is the full reload; it resets the state, fills it through
 * ApplyOwnGuildState and from there awaits RequestGuildPetInfo, which needs GuildInfo to be set
 * already. RequestGuildMemberDonateState starts that reload the first time it succeeds. Skill,
 * grade and expulsion requests leave the guild data unchanged, since the push handlers of this
 * class apply those changes. LeaveOwnGuild undoes membership for a withdrawal and for a push that
 * names the player.
 */
using AldNet;

namespace Aldmere;

// The player's own guild on the game server: founding one, its state, members, buffs and history, a look at another
// guild, its setting and level, grades, expelling and leaving. Each reply is applied to the guild state and the
// character's badge, and announced to the guild pages.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys have meaning per message: "3" is a rejoin wait in the state reply but an auction in the
    /// guild info reply. "1" under GuildStateKey also carries the guild in the founding and info
    /// replies, and the player's record in the donation reply.
    /// </summary>
    private const string GuildStateKey = "1";
    private const string OwnGuildMembersKey = "2";
    private const string GuildSameRejoinKey = "3";
    private const string GuildOtherJoinKey = "4";
    private const string GuildLastLeftKey = "5";
    private const string GuildTreeGradeKey = "6";
    private const string GuildTreeLevelKey = "7";
    private const string GuildPetUnlockKey = "8";
    private const string GuildInfoAuctionKey = "3";
    private const string GuildInfoLastAuctionKey = "4";
    private const string GuildPetBuffKey = "1";
    private const string GuildPetsKey = "2";
    private const string GuildLevelFundsKey = "1";
    private const string GuildLevelKey = "2";
    private const string GuildLevelRoomKey = "3";

    /// <summary>
    /// Values of the request's "1" field that choose what RequestGuildPetInfo asks for; they are
    /// sent to the server, so their numbers can't be changed on this side alone.
    /// </summary>
    private const int PetBuffOnly = 2;
    private const int PetBuffAndPets = 1;
    private const int LevelUpSound = 157;
    private const int RefusedSound = 141;
    private const float GuildSoundVolume = 0.8f;
    private const float PetMillisecondsToSeconds = 0.001f;

    public async Task RequestGuildMake(string GuildName, string GuildNotice)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString("1", GuildName);
        request.PutUtfString("2", GuildNotice);
        var reply = await Protocol.GUILD_MAKE.SendAsync(request);
        // A taken name goes to the founding page as a result value instead of the general code
        // display, so the page can respond to it itself.
        if (reply.resultCode == ResultCode.ALREADY_EXISTS)
        {
            UIStateManager.SendEventMessage("RES_GuildMake", GuildMakeResult.OVERLAP_NAME);
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The character update in the reply is applied before the guild is set and before
        // UpdateGoodsText is sent, so goods are redrawn from the new amounts.
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        var made = reply.GetPacket<MadeGuildInfoPacket>(GuildStateKey);
        // The full guild and the badge are built from the same packet, which keeps the two in
        // agreement.
        GuildState.GuildInfo = new CGuildInfo(made);
        VData.Instance.UserData.GetActor().ShortGuildInfo = new CShortGuildInfo(made);
        UIStateManager.SendEventMessage("RES_GuildMake", GuildMakeResult.OK);
        UIStateManager.SendEventMessage("UpdateGoodsText");
    }

    /// <summary>
    /// Reloads the own guild from nothing, or for a player without one the waits before joining again; then opens the
    /// guild screen unless told not to, at a tab when one is named.
    /// </summary>
    public async Task RequestGuildState(bool notShowPopup, bool openWorldTreeWeekLoveList, int onClickTabNum)
    {
        var reply = await Protocol.GUILD_STATE.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The reset waits for a successful reply, so a refusal leaves the loaded guild untouched.
        // It must precede the filling below, which would otherwise be wiped.
        var guild = GuildState;
        guild.ResetInfo();
        // The actor's own membership decides how the reply is read, not the reply itself; the
        // badge must therefore be up to date before this request is made.
        if (VData.Instance.UserData.GetActor().IsGuild)
        {
            await ApplyOwnGuildState(reply, guild);
        }
        else
        {
            // The server sends waits as milliseconds from now, and they are stored as moments in
            // server time. A wait of 60000 becomes the moment one minute ahead. A missing key
            // leaves the value that the reset gave.
            if (reply.ContainsKey(GuildSameRejoinKey))
                guild.RemainReJoinTime = ServerTime.AddMillisecondsOnServerTime(reply.GetLong(GuildSameRejoinKey));
            if (reply.ContainsKey(GuildOtherJoinKey))
                guild.RemainNewJoinTime = ServerTime.AddMillisecondsOnServerTime(reply.GetLong(GuildOtherJoinKey));
            if (reply.ContainsKey(GuildLastLeftKey))
                guild.OutGuildID = reply.GetInt(GuildLastLeftKey);
        }

        // The popup event goes first, so that the screen is there to take the tab event. Tab 3
        // sends "ClickTab3"; zero or less names no tab and sends nothing further.
        if (!notShowPopup)
        {
            UIStateManager.SendEventMessage("OpenGuildPopup");
            if (onClickTabNum > 0)
                UIStateManager.SendEventMessage($"ClickTab{onClickTabNum}");
        }

        // Independent of notShowPopup: the weekly list opens even when the guild screen was held
        // back.
        if (openWorldTreeWeekLoveList)
            UIStateManager.SendEventMessage("OpenWorldTreeWeeklyLoveList");
    }

    private async Task ApplyOwnGuildState(Response reply, GuildStateManager guild)
    {
        var state = reply.GetPacket<GuildStatePacket>(GuildStateKey);
        var info = new CGuildInfo(state) { m_guildMembers = [] };
        // Stored with an empty member list that is filled a few lines below through the same
        // object. It has to be in place before the pet request at the end, which writes into
        // GuildState.GuildInfo and gives up when that is null.
        guild.GuildInfo = info;
        GuildStateManager.UpdateIsGuildWarQualifiedWorldTree(state.IsGuildWarQualifiedWorldTree);
        var members = reply.GetPacketArray<GuildCharInfoPacket>(OwnGuildMembersKey) ?? [];
        info.m_guildMembers.AddRange(members.Select(member => new CGuildHeroInfo(member)));
        // Called after the list is filled, because it works on the list it is given.
        guild.SetSavedMemberInfoTime(info.m_guildMembers);
        if (reply.ContainsKey(GuildTreeGradeKey))
            guild.worldTreeGrade = reply.GetInt(GuildTreeGradeKey);
        if (reply.ContainsKey(GuildTreeLevelKey))
            guild.worldTreeLv = reply.GetInt(GuildTreeLevelKey);
        if (reply.ContainsKey(GuildPetUnlockKey))
        {
            // The unlock is kept on the clock that counts seconds since startup, cut to whole
            // seconds. With 100.5 seconds elapsed and 90000 milliseconds to go, 100.5 + 90 gives
            // 190.5, stored as 190. Compare it with RealtimeSinceStartup, not with server time.
            var unlockIn = reply.GetLong(GuildPetUnlockKey) * PetMillisecondsToSeconds;
            info.m_guildPetUnlockTime = (int)(Time.RealtimeSinceStartup + unlockIn);
        }

        // Awaited, so RequestGuildState sends its opening events after the pet reply has been
        // handled. A refusal there shows its code but doesn't stop the screen from opening.
        await RequestGuildPetInfo(false);
    }

    public async Task RequestGuildPetInfo(bool onlyBuff)
    {
        var request = Protocol.NewInstance();
        request.PutInt("1", onlyBuff ? PetBuffOnly : PetBuffAndPets);
        var reply = await Protocol.REQUEST_GUILD_PET_INFO.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Checked after the wait, since the guild can be reset while the request is under way; the
        // reply is then dropped.
        if (GuildState.GuildInfo is not { } info)
            return;

        info.m_guildBuffPacket = reply.GetPacket<GuildBuffInfoPacket>(GuildPetBuffKey);
        // Absent pets leave the earlier list in place, as when the buff alone was asked for; a key
        // that is present but yields no array empties it.
        if (reply.ContainsKey(GuildPetsKey))
            info.m_guildPetPackets = [.. reply.GetPacketArray<GuildPetInfoPacket>(GuildPetsKey) ?? []];
    }

    /// <summary>The members of a guild that the player looks at.</summary>
    public async Task RequestGuildMembers(int guildID)
    {
        var reply = await Protocol.GUILD_MEMBERS.SendAsync(GuildTarget(guildID));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var members = reply.GetPacketArray<GuildCharInfoPacket>(OwnGuildMembersKey) ?? [];
        // Fills a list separate from the own guild's members, so looking at another guild doesn't
        // disturb them. The list object is reused, not replaced.
        var inquired = GuildState.InquireMemberList;
        inquired.Clear();
        inquired.AddRange(members.Select(member => new CGuildHeroInfo(member)));
        GuildState.SetSavedMemberInfoTime(inquired);
        UIStateManager.SendEventMessage("RES_GuildMembers");
    }

    public async Task RequestGuildInfo(int guildID)
    {
        var reply = await Protocol.GUILD_INFO.SendAsync(GuildTarget(guildID));
        // While the season rank is being calculated the reply is still read as a full one, so the
        // guild can be viewed during that time.
        if (!reply.isSuccess && reply.resultCode != ResultCode.IN_CALC_SEASON_RANK)
        {
            reply.ShowResultCode();
            return;
        }

        // Either auction packet may be missing, in which case null is handed on to mark that there
        // is none. The tree is given a new, empty object instead of one from the reply.
        var info = new CGuildInfo(
            reply.GetPacket<GuildInfoPacket>(GuildStateKey),
            reply.GetPacketArray<GuildCharInfoPacket>(OwnGuildMembersKey),
            reply.ContainsKey(GuildInfoAuctionKey)
                ? reply.GetPacket<CurrGuildEmblemAuctionInfo>(GuildInfoAuctionKey)
                : null,
            reply.ContainsKey(GuildInfoLastAuctionKey)
                ? reply.GetPacket<PrevGuildEmblemAuctionInfo>(GuildInfoLastAuctionKey)
                : null
        )
        {
            m_guildTree = new CGuildTree(),
        };
        // When the flag says that the own guild was asked for, the result also replaces the stored
        // guild, and the screen is opened before RES_GuildInfo delivers the data. Otherwise the
        // guild travels in the event alone and the stored one stays.
        if (GuildState.IsReqMyGuildInfo)
        {
            GuildState.GuildInfo = info;
            UIStateManager.SendEventMessage("OpenGuildPopup");
        }

        UIStateManager.SendEventMessage("RES_GuildInfo", info);
    }

    /// <summary>Saves the guild's setting; the guild keeps the very object that was sent.</summary>
    public async Task RequestGuildSaveSetting(CGuildSetting Setting)
    {
        var values = Protocol.NewInstance();
        // Unset texts go out as empty strings, so all eight fields are present in the message. The
        // values sit in an inner object under "1" of the request.
        values.PutUtfString("1", Setting.m_guildNotice ?? "");
        values.PutUtfString("2", Setting.m_gradeName_1 ?? "");
        values.PutUtfString("3", Setting.m_gradeName_2 ?? "");
        values.PutUtfString("4", Setting.m_gradeName_3 ?? "");
        values.PutUtfString("5", Setting.m_gradeName_4 ?? "");
        values.PutUtfString("6", Setting.m_gradeName_5 ?? "");
        values.PutBool("7", Setting.m_isAutoJoin);
        values.PutInt("8", Setting.m_enableJoinLevel);
        var request = Protocol.NewInstance();
        request.PutSFSObject("1", values);
        var reply = await Protocol.GUILD_SAVE_SETTING.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Set after the server accepted it, so a refusal leaves the old setting. As the object is
        // shared with the caller, later edits to it show in the guild state at once.
        if (GuildState.GuildInfo is { } info)
            info.m_guildSetting = Setting;
    }

    public async Task RequestGuildLevelUp()
    {
        var reply = await Protocol.GUILD_LEVEL_UP.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            // A refused level-up is heard as well as shown; success plays a different sound at the
            // same volume.
            SoundManager.Instance.PlaySFX(RefusedSound, GuildSoundVolume);
            return;
        }

        if (GuildState.GuildInfo is { } info)
        {
            // The reply holds the resulting totals, which overwrite the stored values. This
            // differs from ReceiveGuildSkillLevelUp, where a price is subtracted.
            info.m_sumDonate = reply.GetLong(GuildLevelFundsKey);
            info.m_guildLevel = reply.GetInt(GuildLevelKey);
            info.m_maxMemberCount = reply.GetInt(GuildLevelRoomKey);
        }

        UIStateManager.SendEventMessage("RES_GuildLevelup");
        SoundManager.Instance.PlaySFX(LevelUpSound, GuildSoundVolume);
    }

    /// <summary>Raises a guild skill; the new level comes back to every member as a push.</summary>
    public async Task RequestGuildSkillLevelUp(int SkillGroupID)
    {
        var reply = await Protocol.GUILD_SKILL_LEVEL_UP.SendAsync(GuildTarget(SkillGroupID));
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    /// <summary>Moves a member to another grade; the change comes back to every member as a push.</summary>
    public async Task RequestGuildChangeMemberGrade(int CID, int targetGrade)
    {
        var request = GuildTarget(CID);
        request.PutInt("2", targetGrade);
        var reply = await Protocol.GUILD_CHANGE_MEMBER_GRADE.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    public async Task RequestGuildMemberExpulsion(int expulsionCID)
    {
        var reply = await Protocol.GUILD_MEMBER_EXPULSION.SendAsync(GuildTarget(expulsionCID));
        // The character is no longer in the guild, so the page gets the same event as after a
        // successful expulsion, and the code is shown on top. The member list itself is changed by
        // ReceiveGuildMemberOut.
        if (reply.resultCode == ResultCode.CHAR_GUILD_NOT_FOUND)
        {
            UIStateManager.SendEventMessage("RES_GuildMemberExpulsion");
            reply.ShowResultCode();
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        UIStateManager.SendEventMessage("RES_GuildMemberExpulsion");
    }

    /// <summary>Leaves the guild, or disbands it for its master; why travels only in the event.</summary>
    public async Task RequestGuildWithdrawal(GuildOutType outType)
    {
        var reply = await Protocol.GUILD_WITHDRAWAL.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Clearing comes before the event, so pages that react to it find the player already
        // without a guild.
        LeaveOwnGuild();
        UIStateManager.SendEventMessage("RES_GuildWithdrawal", outType);
    }

    public async Task RequestGuildHistoryList()
    {
        var reply = await Protocol.GUILD_HISTORY_LIST.SendAsync(Protocol.NewInstance());
        // NOT_EXISTS means that there is no history yet: the list becomes empty and the page is
        // told, without an error being shown.
        if (!reply.isSuccess && reply.resultCode != ResultCode.NOT_EXISTS)
        {
            reply.ShowResultCode();
            return;
        }

        // Read after the reply and passed to the entries, so they are built against the guild that
        // is loaded at that moment.
        var guildId = (int)GuildState.GuildID;
        var entries = reply.GetPacketArray<GuildHistoryPacket>(GuildListKey) ?? [];
        GuildState.GuildHistoryList = [.. entries.Select(entry => new CGuildHistory(entry, guildId))];
        UIStateManager.SendEventMessage("RES_GuildHistoryList");
    }

    /// <summary>
    /// The player's own member record with its donation counts. The first one after the guild screen opened goes on
    /// to reload the whole guild and open the screen at a tab.
    /// </summary>
    public async Task RequestGuildMemberDonateState(int TabNum)
    {
        var reply = await Protocol.GUILD_MEMBER_DONATE_STATE.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var guild = GuildState;
        guild.GuildDonationInfo = new CHeroDonateStateInfo(reply.GetPacket<GuildCharInfoToMePacket>(GuildStateKey));
        // Once the flag is set, a reply just announces the fresh record. Before that, the full
        // reload below takes the place of the event.
        if (guild.IsDonateInfoInit)
        {
            UIStateManager.SendEventMessage("RES_GuildMemberDonateState");
            return;
        }

        // Started without being awaited, so this task can end while the guild is still loading;
        // WrapNetworkErrors takes over the loose task. The arguments let the guild screen open at
        // TabNum, without the weekly list.
        RequestGuildState(false, false, TabNum).WrapNetworkErrors();
        guild.IsDonateInfoInit = true;
    }

    /// <summary>The player is out of the guild: its state, badge, name tag and guild red dots go.</summary>
    private static void LeaveOwnGuild()
    {
        // The validity checks keep this from touching a manager that isn't there, for it also runs
        // from a push, which can come at any time.
        if (GuildStateManager.IsValid())
            GuildStateManager.Instance.ResetInfo();

        // The badge is removed before the name tag is changed, the order ReceiveGuildMemberOut
        // also follows for other heroes.
        VData.Instance.UserData.GetActor().ShortGuildInfo = null;
        if (NameTagManager.IsValid())
            NameTagManager.Instance!.ChangeNameTag(VData.Instance.UserData.HeroIndex);

        // A later push for a first guild lights the two tree dots again through
        // LightGuildTreeDots.
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD, false);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_DAILY_REWARD, false);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_GIVE_LOVE, false);
    }
}
