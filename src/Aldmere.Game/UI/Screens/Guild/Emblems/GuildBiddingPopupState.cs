namespace Aldmere;

/// <summary>The master's bid from the guild's funds: at least the least bid, in steps, never above the funds.</summary>
public sealed class GuildBiddingPopupState : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/BiddingPopup";

    public GuildBiddingWnd? popup { get; private set; }

    public GuildBiddingPopupState() => IsViewGuildInfo = true;

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildBiddingWnd>(Template, UIManager.Instance.PanelVell2);
        popup?.Init(Guild.GuildGold, Guild.GetInfoEmblemType(GuildEmblemWeekType.Now)?.m_total_gold ?? 0);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OnClickBidConfirm" || popup is null)
            return;

        var gold = popup.additionalBiddingPrice;
        NetworkManager.Instance.RequestGuildEmblemAuction(gold).WrapNetworkErrors();
        SelfRemove();
    }
}
