/*
 * Opens the bidding view and removes itself when the reply RES_GuildEmblemAuction arrives through
 * OnEvent; the view is dropped on exit.
 */
namespace Aldmere;

/// <summary>The master's bid from the guild's funds; the popup closes once the bid is taken.</summary>
public sealed class GuildBiddingPopupState : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/BiddingPopup";

    public GuildBiddingWnd? popup { get; private set; }

    public GuildBiddingPopupState() => IsViewGuildInfo = true;

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<GuildBiddingWnd>(Template, UIManager.Instance.PanelVell2);
        // Init runs on each entry, even when the view is reused, and is skipped if none could be
        // created.
        popup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "RES_GuildEmblemAuction")
            SelfRemove(isActive: true);
    }
}
