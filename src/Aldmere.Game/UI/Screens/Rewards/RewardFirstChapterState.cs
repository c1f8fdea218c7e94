using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>
/// The popup of a chapter's first-clear rewards, or a raid's further items, in the chain that follows a victory. It
/// closes on a tap or after five seconds, and its closing goes on with the chain. It says that a touch anywhere goes
/// on, so a touch is its own, as on every popup: one made over a picture that showed it, and read once it has gone by
/// itself, reaches nothing under it, as the result's buttons, which it covered.
/// </summary>
public sealed class RewardFirstChapterState : TimedRewardPopupState
{
    private const int FirstClearTitle = 90008;
    private const int RaidItemsTitle = 10259;

    public CommonRewardEffect? RewardFirstChapterEffect { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        RewardFirstChapterEffect = CreateUI<CommonRewardEffect>(
            CommonRewardEffectState.Template,
            UIManager.Instance.PanelVell2,
            addChild: false
        );

        if (RewardFirstChapterEffect == null || VictoryStateManager.Instance.BasicVictoryInfo is not { } info)
            return;

        if (info.VictoryType == VictoryType.Chapter && info.FirstRewardListData is { } rewards)
        {
            var where = UIUtility.ContainRecvToMailBoxReward(rewards)
                ? CommonRewardPopupDescType.RecvMail
                : CommonRewardPopupDescType.RecvInven;
            var title = FirstClearTitle.ToText(eSTRING_TYPE.UI);
            RewardFirstChapterEffect.OnEnter(
                new CommonRewardEffectData(title, "", null, rewards, CommonRewardEffectType.FirstChapterClear, where)
            );
        }
        else if (info.VictoryType == VictoryType.Raid && info.RaidRewardItemList is { } items)
        {
            var title = RaidItemsTitle.ToText(eSTRING_TYPE.UI);
            RewardFirstChapterEffect.OnEnter(
                CommonRewardEffectType.FirstChapterClear,
                items,
                CommonRewardPopupDescType.RecvInven,
                title,
                "",
                null
            );
        }
    }

    /// <summary>Every reward has burst in; a popup without them has nothing to wait for.</summary>
    protected override bool IsShownWhole =>
        RewardFirstChapterEffect?.FxManager is not { } staged || staged.IsShownWhole;

    protected override void ForgetView() => RewardFirstChapterEffect = null;
}
