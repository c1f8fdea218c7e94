/*
 * Runs the guild panel while the player is in a guild. OnEnter calls Init, which sorts and fills
 * the member list and then shows the guild's header; officers are taken on to the editing view.
 * OnEvent offers a message to the base class, then to the member and request handlers, and last to
 * its own switch. The guild's data, sorter and panel live in the shared GuildStateManager, so the
 * static helpers work without an instance of the page.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The member's page of the guild screen: the guild's header beside its members, every action on the guild or on a
/// member that the player's grade allows, the requests to join, and the ways into the guild's other screens.
/// </summary>
public partial class GuildJoinedState : GuildBaseState
{
    private const int LevelText = 1232;
    private const int ClosedForServiceText = 8330;

    public CGuildWaitingJoinHero? ReqJoinMemberInfo { get; private set; }

    public CGuildHeroInfo? ReqMemberInfo { get; private set; }

    public GuildMemberPositionType ReqMemberPos { get; private set; } = GuildMemberPositionType.Member;

    /// <summary>
    /// Looked up through MainWnd at each read, so methods that have already checked MainWnd use
    /// ListFrame! without a second check.
    /// </summary>
    private GuildListFrame? ListFrame => MainWnd?.ListFrames.ListFrame;

    public override void OnEnter()
    {
        base.OnEnter();
        Init();
        SetGuildTopMenu();
    }

    public void Init()
    {
        if (MainWnd is null)
            return;

        // A member picked on an earlier visit must not stay the target of an action.
        ReqMemberInfo = null;
        MainWnd.Tabs.SetCurTab(GuildTabType.Info);
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.Info);
        // This may replace Guild.MemberSorter with the sort box's choice, so it has to run before
        // the members are sorted.
        MainWnd.InfoFrames.infoFrame.SetSortType();
        SortMemberList();
        RefeshMemberList();
        OnClickGuildInfo();
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowPage();
    }

    public override void OnInactive()
    {
        HidePage();
        base.OnInactive();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The handlers are tried in order and the first true ends the search, so a message name
        // taken by either of them does not reach the switch below.
        if (OnMemberEvent(msg) || OnRequestEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "ClickOffGuildInfo":
                OnClickGuildInfo();
                break;
            // Outside the guild info view this click matches no case here and does nothing.
            case "ClickGuildInfo" when IsViewGuildInfo:
                OnClickGuildInfo();
                break;
            case "ClickEditMember":
            case "ClickOffMemberInfo":
                OnClickEditMember();
                break;
            case "ClickSortBox":
                OnClickSort(msg.Param<Label>(0));
                break;
            case "RefeshMemberList":
                RefeshMemberList();
                break;
            case "RES_GuildSaveSetting":
                SetGuildInfo();
                break;
            // For other grades the guard fails and no popup is added.
            case "ClickEditGuild"
                when Guild.MyPosition is GuildMemberPositionType.Master or GuildMemberPositionType.SubMaster:
                AddPopup(typeof(GuildEditPopupState));
                break;
            case "OnClickGuildSkill":
                CloseAddPopup(typeof(GuildSkillState));
                break;
            // Only the request goes out here; the donation popup opens with
            // RES_GuildMemberDonateState.
            case "ClickOffDonation":
                ReqDonationInfo();
                break;
            case "RES_GuildMemberDonateState":
                CloseAddPopup(typeof(GuildJoinedState_Donation));
                break;
            case "RefreshGuildWarDim":
                MainWnd?.InfoFrames.contentsFrame.SetGuildWarDim();
                break;
            case "ClickGuildWorldTree":
                UIStateManager.SendEventMessage("OnWorldTreeClick", Guild.GuildID, Guild.GuildName);
                break;
            case "OnClickGuildWarsBtn":
                OnClickGuildWars();
                break;
            case "RESGuildWarsTargetList":
                RecursiveSetParentSinglePopup(1, typeof(GuildWarsMainState), msg.Params);
                break;
            // Writes just the level label, so a level gained while the page is open shows without
            // refilling the header.
            case "RES_GuildLevelup" when MainWnd is not null && Guild.InGuildInfo is { } info:
                MainWnd.InfoFrames.CommonInfo.GuildLevel.Text = string.Format(
                    LevelText.ToText(eSTRING_TYPE.UI),
                    info.m_guildLevel
                );
                break;
            case "GuildPetRegist":
                AddPopup(typeof(GuildPetRegistPopupState));
                break;
            case "GuildPetBuff":
                OpenGuildPetBuffPopup().WrapNetworkErrors();
                break;
            case "RefreshGuildPetInfo":
                MainWnd?.InfoFrames.infoFrame.guildPetInfo?.Init();
                break;
            case "OpenGuildEffect":
                AddPopup(typeof(GuildEffectState), msg.Params);
                break;
        }
    }

    /// <summary>The guild's header beside its members; officers go on to the editing view.</summary>
    public void OnClickGuildInfo()
    {
        IsViewGuildInfo = true;
        ListFrame?.SetType(GuildLeftListType.MemberList);
        // Officers get a second SetType from ShowOfficerButtons, by way of OnClickEditMember
        // below; for other members this call is the final one.
        MainWnd?.InfoFrames.CommonInfo.SetType(LeaveOrDisbandMask());
        SetGuildInfo();
        if (Guild.IsMaster || Guild.IsSubMaster)
            OnClickEditMember();
    }

    /// <summary>The members with their grade pickers, for the officers' rows that they may change.</summary>
    public void OnClickEditMember()
    {
        if (MainWnd is null)
            return;

        MainWnd.InfoFrames.infoFrame.SetToggle(GuildLeftBtnType.MemberInfoBtn, true);
        ListFrame!.SetType(GuildLeftListType.MemberList);
        ListFrame.MemberList.SetListInfo(Guild.InGuildInfo?.m_guildMembers, true, true, false);
        ShowOfficerButtons();
        SetGuildInfo();
    }

    public void RefeshMemberList()
    {
        SortMemberList();
        // Passing on the list's current IsEditMode keeps an officer in the editing view when the
        // list is sorted or refreshed.
        if (ListFrame is { } frame)
            frame.MemberList.SetListInfo(Guild.InGuildInfo?.m_guildMembers, frame.MemberList.IsEditMode, false, false);
    }

    public void OnClickSort(Label? label)
    {
        // The entry's label carries the enum member's name, as GuildInfoFrame gives it: "Level"
        // parses to GuildSortBoxType.Level. A missing label or a name that does not parse leaves
        // the order as it is.
        if (label is null || !Enum.TryParse<GuildSortBoxType>(label.Name, out var chosen))
            return;

        // Picking the present order again would only rebuild the same list.
        if (chosen == Guild.MemberSorter.SortType)
            return;

        Guild.MemberSorter = new GuildMemberSorter(chosen);
        RefeshMemberList();
    }

    /// <summary>
    /// Sorts the shared member list in place, so other readers of InGuildInfo see the new order
    /// too. Without a guild or a member list it does nothing.
    /// </summary>
    public static void SortMemberList() =>
        GuildStateManager.Instance.InGuildInfo?.m_guildMembers?.Sort(GuildStateManager.Instance.MemberSorter);

    public static void SetGuildInfo() =>
        GuildStateManager.Instance.SetGuildInfo(GuildStateManager.Instance.InGuildInfo);

    public static void ReqDonationInfo() =>
        NetworkManager.Instance.RequestGuildMemberDonateState(0).WrapNetworkErrors();

    /// <summary>Asks for a member's character; its reply opens the hero's information.</summary>
    public static void SendReqMemberInfo(CGuildHeroInfo? member)
    {
        if (member is not null)
            NetworkManager.Instance.RequestOtherCharacterInfo((int)member.m_heroIndex).WrapNetworkErrors();
    }

    /// <summary>The master of a guild with no one else disbands it; everyone else, that master later included, leaves.</summary>
    public static GuildInfoType LeaveOrDisbandMask() =>
        GuildStateManager.Instance.IsMaster && GuildStateManager.Instance.GuildMember < 2
            ? GuildInfoType.DisbandBtn
            : GuildInfoType.BreakBtn;

    private void ShowOfficerButtons()
    {
        var mask = LeaveOrDisbandMask();
        // A master alone in the guild gets DisbandBtn (64), and with a second member BreakBtn
        // (32). Together with InfoBtn (128) and EditBtn (2048) the lone master's mask is 2240, of
        // which the header's SetType reads just the leave and disband bits.
        MainWnd?.InfoFrames.CommonInfo.SetType(mask | GuildInfoType.InfoBtn | GuildInfoType.EditBtn);
        SetToggleRightBtn(GuildInfoType.EditBtn, GuildInfoType.InfoBtn, mask);
    }

    private static void OnClickGuildWars()
    {
        // A true flag means the wars are closed, so the player gets the notice and no request is
        // sent.
        if (BasisType.GuildWarLockCheck.GetBool())
            UIManager.Instance.AlertPopupState(ClosedForServiceText.ToText(eSTRING_TYPE.UI));
        else
            NetworkManager.Instance.RequestGuildWarTargetList().WrapNetworkErrors();
    }

    /// <summary>
    /// Waits for the reply before opening the popup; on failure the result code is shown, the popup
    /// stays closed and the stored buffs are unchanged.
    /// </summary>
    private async Task OpenGuildPetBuffPopup()
    {
        var request = Protocol.NewInstance();
        request.PutInt("1", 2);
        var reply = await Protocol.REQUEST_GUILD_PET_INFO.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // InGuildInfo is read after the wait, so the buffs go to the guild that is current when
        // the reply arrives. They are stored before the popup opens so that it can find them.
        if (Guild.InGuildInfo is { } info)
            info.m_guildBuffPacket = reply.GetPacket<GuildBuffInfoPacket>("1");

        AddPopup(typeof(GuildPetBuffPopupState));
    }
}
