/*
 * OnMemberEvent turns UI messages and server answers into actions on one member or on the player's
 * own membership. The clicked member is kept in ReqMemberInfo and the picked grade in
 * ReqMemberPos, and the send methods read them only after the player has answered a yes-or-no
 * question. Changing a grade therefore takes several steps: opening the picker records the member,
 * picking an entry records the grade, the checks run, the question is asked, and the request goes
 * out. Leaving and disbanding share one request that differs only in its GuildOutType.
 */
using AldNet;

namespace Aldmere;

// What a member does to another: look at him, expel him, change his grade or hand over the master's; and leaving or
// disbanding the guild.
public partial class GuildJoinedState
{
    private const int ExpelQuestionText = 1335;
    private const int SameGradeText = 1350;
    private const int NotYourGradeText = 1339;
    private const int HandOverText = 1336;
    private const int ChangeGradeText = 1296;
    private const int MasterCannotLeaveText = 1359;
    private const int LeaveQuestionText = 1300;
    private const int DisbandQuestionText = 1304;
    private const int LeftText = 130000407;
    private const int ExpelledText = 100001591;
    private const int DisbandedText = 130000408;

    /// <summary>
    /// Returns true when the message was one of these, so the caller can tell whether it still
    /// needs handling.
    /// </summary>
    private bool OnMemberEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "ClickMemberInfo":
                ReqMemberInfo = msg.Param<CGuildHeroInfo>(0);
                SendReqMemberInfo(ReqMemberInfo);
                return true;
            case "ClickMemberBreak":
                // Stored before the question is asked, since SendReqMemberBreak takes no argument
                // and reads the member from here.
                ReqMemberInfo = msg.Param<CGuildHeroInfo>(0);
                AskYesNo(ExpelQuestionText.ToText(eSTRING_TYPE.UI), SendReqMemberBreak);
                return true;
            case "RES_GuildMemberExpulsion":
                Expelled();
                return true;
            case "ClickChangeMemberPosition":
                // Only remembers whose picker was opened. The grade follows in a
                // ClickSetMemberPosition message, which carries the picked label but no member.
                ReqMemberInfo = msg.Param<CGuildHeroInfo>(0);
                return true;
            case "ClickSetMemberPosition":
                OnSetMemberPosition(msg.Param<Label>(0));
                return true;
            case "RES_GuildChangeMemberGrade":
                RefeshMemberList();
                SetGuildInfo();
                return true;
            case "ClickReqBreak":
                Leave(Guild.IsMaster);
                return true;
            case "ClickReqDisband":
                AskDisband();
                return true;
            case "RES_GuildWithdrawal":
                ShowWhyOut(msg);
                return true;
            default:
                return false;
        }
    }

    public void SendReqMemberBreak()
    {
        if (ReqMemberInfo is { } member)
            NetworkManager.Instance.RequestGuildMemberExpulsion((int)member.m_heroIndex).WrapNetworkErrors();
    }

    public void SendReqGuildChangeMemberGrade()
    {
        // Sends nothing without a member or when the grade is already the one asked for.
        if (ReqMemberInfo is { } member && (int)ReqMemberPos != member.m_guildGrade)
            NetworkManager
                .Instance.RequestGuildChangeMemberGrade((int)member.m_heroIndex, (int)ReqMemberPos)
                .WrapNetworkErrors();
    }

    public static void SendReqGuildWithdrawal() =>
        NetworkManager.Instance.RequestGuildWithdrawal(GuildOutType.Withdraw).WrapNetworkErrors();

    public static void SendReqGuildDisband() =>
        NetworkManager.Instance.RequestGuildWithdrawal(GuildOutType.Disband).WrapNetworkErrors();

    /// <summary>The expelled member leaves the list at once, and the whole guild is read again.</summary>
    private void Expelled()
    {
        // Account and hero index must both match. Without a remembered member or a guild the
        // removal is skipped, but the guild state is still requested.
        if (ReqMemberInfo is { } gone && Guild.InGuildInfo?.m_guildMembers is { } members)
            members.RemoveAll(member =>
                member.m_accountIndex == gone.m_accountIndex && member.m_heroIndex == gone.m_heroIndex
            );

        OnClickEditMember();
        NetworkManager.Instance.RequestGuildState(false, false, 0).WrapNetworkErrors();
    }

    private void OnSetMemberPosition(Label? entry)
    {
        // A pick without a label, or before any member was remembered, is ignored.
        if (entry is null || ReqMemberInfo is not { } member)
            return;

        // The picker's entries are named after the enum values, so the label's name, not its
        // displayed text, gives the grade. The text may be the guild's own wording.
        if (!Enum.TryParse<GuildMemberPositionType>(entry.Name, out var picked))
            return;

        // Must be set before the popup call: the checks, the question and the later request all
        // read the grade from this property.
        ReqMemberPos = picked;
        SetAlertPopupForChangePosition(member);
    }

    /// <summary>
    /// Asks before a grade changes: the same grade, or an officer's grade named by a sub-master, is refused here.
    /// </summary>
    public void SetAlertPopupForChangePosition(CGuildHeroInfo member)
    {
        var current = (GuildMemberPositionType)member.m_guildGrade;
        if (current == ReqMemberPos)
        {
            UIManager.Instance.AlertPopupState(SameGradeText.ToText(eSTRING_TYPE.UI));
            return;
        }

        // A smaller value is a higher grade, so a sub-master who picks Master or SubMaster is
        // refused, while the grades below pass.
        if (Guild.IsSubMaster && Guild.MyPosition >= ReqMemberPos)
        {
            UIManager.Instance.AlertPopupState(NotYourGradeText.ToText(eSTRING_TYPE.UI));
            // The picker was already used although the grade stays, so the member list is asked to
            // refresh.
            UIStateManager.SendEventMessage("RefeshMemberList");
            return;
        }

        // Naming another member master gets its own question, because it hands over the guild.
        // Both texts take the same three values: member name, present grade and new grade.
        var text = ReqMemberPos == GuildMemberPositionType.Master ? HandOverText : ChangeGradeText;
        AskYesNo(
            string.Format(
                text.ToText(eSTRING_TYPE.UI),
                member.m_name,
                GuildStateManager.GetPositionName(current),
                GuildStateManager.GetPositionName(ReqMemberPos)
            ),
            SendReqGuildChangeMemberGrade
        );
    }

    /// <summary>A master may not leave a guild that others are in; anyone else is told how long he must then wait.</summary>
    public static void Leave(bool isMaster)
    {
        // The refusal rests on isMaster alone; the number of members is not looked at.
        if (isMaster)
        {
            UIManager.Instance.AlertPopupState(MasterCannotLeaveText.ToText(eSTRING_TYPE.UI));
            return;
        }

        AskYesNo(
            string.Format(
                LeaveQuestionText.ToText(eSTRING_TYPE.UI),
                WaitingHours(BasisType.SAME_GUILD_WAITING_AFTER_PURGED.GetLong()),
                WaitingHours(BasisType.OTHER_GUILD_WAITING_AFTER_PURGED.GetLong())
            ),
            SendReqGuildWithdrawal
        );
    }

    /// <summary>Whole hours of a wait in milliseconds, halves to the even hour.</summary>
    public static int WaitingHours(long milliseconds) =>
        (int)MathF.Round(milliseconds.Mill2Hour(), MidpointRounding.ToEven);

    public static void AskDisband() =>
        AskYesNo(
            string.Format(DisbandQuestionText.ToText(eSTRING_TYPE.UI), GuildStateManager.Instance.GuildName),
            SendReqGuildDisband
        );

    /// <summary>Out of the guild: the guild screen closes and says why.</summary>
    public static void ShowWhyOut(EventMessage msg)
    {
        UIStateManager.SendEventMessage("ClosePopup");
        // The popup is closed in any case. The reason is read only if the first parameter is a
        // GuildOutType; null, empty or other parameters end here without a notice.
        if (msg.Params is not [GuildOutType why, ..])
            return;

        var text = why switch
        {
            GuildOutType.Withdraw => LeftText,
            GuildOutType.KickOut => ExpelledText,
            GuildOutType.Disband => DisbandedText,
            _ => 0,
        };
        // A reason without a text of its own leaves 0, and then no notice is shown.
        if (text != 0)
            UIManager.Instance.AlertPopupState(text.ToText());
    }

    /// <summary>
    /// The action is handed to the popup as a callback, so this returns before the player has
    /// answered, and nothing after the call may count on the answer.
    /// </summary>
    private static void AskYesNo(string text, Method.FunctionVoid ok) =>
        UIManager.Instance.AlertPopupState(text, AlertPopupScript.BUTTONTYPE.YESORNO, ok);
}
