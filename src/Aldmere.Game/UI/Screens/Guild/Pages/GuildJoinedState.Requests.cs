/*
 * Runs the officers' side of join requests in the member page. A click stores the picked request
 * in ReqJoinMemberInfo, the send methods read their target from there, and Answered takes that
 * entry off the list once the reply arrives. The accept and deny replies share one path, since
 * both only end the request.
 */
using AldNet;

namespace Aldmere;

// The heroes who asked to join: their list, a look at one, accepting and refusing.
public partial class GuildJoinedState
{
    private const int DenyQuestionText = 1381;

    /// <summary>
    /// Returns true for a message it has dealt with, and OnEvent then skips its own switch; false
    /// lets the message go on.
    /// </summary>
    private bool OnRequestEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "ClickOffReqList":
                SendReqJoinMemberList();
                return true;
            case "RES_GuildRequestJoinHeros":
                ResJoinMemberList();
                return true;
            case "ClickReqMemberInfo":
                ReqJoinMemberInfo = msg.Param<CGuildWaitingJoinHero>(0);
                if (ReqJoinMemberInfo is { } asked)
                    NetworkManager.Instance.RequestOtherCharacterInfo((int)asked.m_heroIndex).WrapNetworkErrors();
                return true;
            case "ClickReqMemberAccept":
                ReqJoinMemberInfo = msg.Param<CGuildWaitingJoinHero>(0);
                SendReqAcceptMember();
                return true;
            case "ClickReqMemberDeny":
                ReqJoinMemberInfo = msg.Param<CGuildWaitingJoinHero>(0);
                // SendReqDenyMember is handed over as a callback without arguments, so the pick
                // has to be in ReqJoinMemberInfo before the question is asked.
                AskYesNo(
                    string.Format(DenyQuestionText.ToText(eSTRING_TYPE.UI), ReqJoinMemberInfo?.m_name),
                    SendReqDenyMember
                );
                return true;
            case "RES_GuildAllowJoin":
            case "RES_GuildDenyJoin":
                Answered();
                return true;
            default:
                return false;
        }
    }

    public static void SendReqJoinMemberList() =>
        NetworkManager.Instance.RequestGuildJoinWaitingList().WrapNetworkErrors();

    public void SendReqAcceptMember()
    {
        if (ReqJoinMemberInfo is { } asked)
            NetworkManager.Instance.RequestGuildAllowJoin((int)asked.m_heroIndex).WrapNetworkErrors();
    }

    public void SendReqDenyMember()
    {
        if (ReqJoinMemberInfo is { } asked)
            NetworkManager.Instance.RequestGuildDenyJoin((int)asked.m_heroIndex).WrapNetworkErrors();
    }

    private void ResJoinMemberList()
    {
        // ListFrame is reached through MainWnd, so this check is what allows ListFrame! below.
        if (MainWnd is null)
            return;

        MainWnd.InfoFrames.infoFrame.SetToggle(GuildLeftBtnType.ReqListBtn, true);
        ListFrame!.SetType(GuildLeftListType.ReqJoinList);
        ListFrame.ReqJoinList.SetListInfo(Guild.ReqJoinMemberList);
        ShowOfficerButtons();
    }

    /// <summary>The answered request leaves the list; the new member comes by the server's push.</summary>
    private void Answered()
    {
        if (MainWnd is null)
            return;

        if (ReqJoinMemberInfo is { } answered)
            Guild.ReqJoinMemberList?.Remove(answered);

        // The list is handed over again after the removal, because the rows shown are filled only
        // through SetListInfo.
        ListFrame!.ReqJoinList.SetListInfo(Guild.ReqJoinMemberList);
        ListFrame.OnResetList();
    }
}
