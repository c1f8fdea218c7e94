namespace Aldmere;

/// <summary>
/// After a victory over a rare boss: the day's points that the run earned, over their daily limit. It closes on a
/// tap or after five seconds, and its closing goes on with the victory's chain.
/// </summary>
public sealed class MvpRewardEffectState : TimedRewardPopupState
{
    public const string Template = "/Effect/FXUI_MvpReward";

    public MvpRewardEffect? mvpRewardEffect { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        mvpRewardEffect = CreateUI<MvpRewardEffect>(Template, UIManager.Instance.PanelVell2, addChild: false);

        mvpRewardEffect?.OnEnter();
    }

    protected override void ForgetView() => mvpRewardEffect = null;
}
