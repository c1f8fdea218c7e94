namespace Aldmere;

/// <summary>The reward guide: every emblem grade with what its place asks and the reward it brings.</summary>
public sealed class GuildBiddingRewardGuideState : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/BidEmblemRewardPopup";

    public GuildBiddingRewardGuidePopup? popup { get; private set; }

    public GuildBiddingRewardGuideState() => IsViewGuildInfo = true;

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildBiddingRewardGuidePopup>(Template, UIManager.Instance.PanelVell2);
        popup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }
}
