namespace Aldmere;

/// <summary>The notice of last week's emblem reward claimed: the grade's emblem and its reward, sent by mail.</summary>
public sealed class GuildBiddingRewardPopupState : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/EmblemRewardPopup";

    public GuildEmblemRewardPopup? popup { get; private set; }

    public GuildBiddingRewardPopupState() => IsViewGuildInfo = true;

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildEmblemRewardPopup>(Template, UIManager.Instance.PanelVell2);
        popup?.Set(Guild.GetInfoEmblemType(GuildEmblemWeekType.Past));
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }
}
