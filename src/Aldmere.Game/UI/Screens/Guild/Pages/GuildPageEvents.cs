namespace Aldmere;

/// <summary>
/// What every page of a joined guild answers alike: leaving, disbanding, the settings and the donations.
/// </summary>
public static class GuildPageEvents
{
    /// <summary>Answers one of the common events on behalf of the page, and says whether it was one.</summary>
    public static bool Handle(GuildBaseState page, EventMessage msg)
    {
        var guild = GuildStateManager.Instance;
        switch (msg.Msg)
        {
            case "ClickReqBreak":
                GuildJoinedState.Leave(guild.IsMaster);
                return true;
            case "ClickReqDisband":
                GuildJoinedState.AskDisband();
                return true;
            case "RES_GuildWithdrawal":
                GuildJoinedState.ShowWhyOut(msg);
                return true;
            case "ClickEditGuild":
                if (guild.MyPosition is GuildMemberPositionType.Master or GuildMemberPositionType.SubMaster)
                    page.AddPopup(typeof(GuildEditPopupState));
                return true;
            case "ClickOffDonation":
                GuildJoinedState.ReqDonationInfo();
                return true;
            case "RES_GuildMemberDonateState":
                page.CloseAddPopup(typeof(GuildJoinedState_Donation));
                return true;
            default:
                return false;
        }
    }
}
