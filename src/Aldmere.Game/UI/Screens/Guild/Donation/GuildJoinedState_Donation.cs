namespace Aldmere;

/// <summary>
/// The donation popup of the guild: the three kinds of donation with the week's progress towards its box, and the
/// members ranked by all they gave. It always opens on the donation tab.
/// </summary>
public sealed class GuildJoinedState_Donation : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/Donation";

    /// <summary>The row of the item draws that tells what the week's box holds.</summary>
    public const int WeeklyBoxInfoRow = 70;

    public GuildDonationFrame? popup { get; private set; }

    public GuildJoinedState_Donation() => IsViewGuildInfo = false;

    private static int WeekCount => Guild.GuildDonationInfo?.m_memberInfo.m_weekDonateInfo?.m_weekDonateCount ?? 0;

    public override void OnEnter()
    {
        base.OnEnter();
        if (popup is null)
        {
            popup = CreateUI<GuildDonationFrame>(Template, UIManager.Instance.PanelVell2);
            if (popup is null)
                return;
        }

        popup.SetBoxAnimation(GuildDonationFrame.WeeklyGoal - WeekCount > 0, force: true, reward: null);
        popup.Init(true);
    }

    public override void OnExit()
    {
        popup = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_GuildMemberDonate":
                OnDonated(msg.Param<CRewardList>(0));
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                break;
            case "OpenShop_GuildDonation":
                UIStateManager.SendEventMessage("OpenShop_Guild");
                break;
            case "SetLockCloseGuildDonationPopup" when msg.Param<object>(0) is bool locked:
                SetPossibleClose(!locked);
                break;
            case "OnClickRandomBoxInfo":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
        }
    }

    /// <summary>The donators' tab redraws its rows; the donation tab plays its box and counts again.</summary>
    private void OnDonated(CRewardList? rewards)
    {
        if (popup is null)
            return;

        if (!popup.IsDonateTab)
        {
            popup.SetInnerDonatorsTab();
            return;
        }

        var left = GuildDonationFrame.WeeklyGoal - WeekCount;
        popup.SetBoxAnimation(left > 0, left < 0, rewards);
        popup.SetInnerDonationTab();
    }
}
