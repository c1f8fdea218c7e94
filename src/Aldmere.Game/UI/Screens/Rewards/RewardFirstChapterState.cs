using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>
/// The popup of a chapter's first-clear rewards, or a raid's further items, in the chain that follows a victory. It
/// closes on a tap or after five seconds, and its closing goes on with the chain.
/// </summary>
public sealed class RewardFirstChapterState : UISubState_Base
{
    private const float AutoCloseSeconds = 5f;
    private const int FirstClearTitle = 90008;
    private const int RaidItemsTitle = 10259;

    private readonly PopupCloseTimer autoClose;

    public RewardFirstChapterState() => autoClose = new(this, AutoCloseSeconds);

    public GameObject? StateObj { get; private set; }

    public CommonRewardEffect? RewardFirstChapterEffect { get; private set; }

    public Method.FunctionVoid? Callback { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [var first, ..])
            Callback = first as Method.FunctionVoid;

        autoClose.Start();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            CreateView();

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

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(StateObj, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(StateObj, false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnSkipClosePopup")
            SelfRemove();
    }

    // The timer goes with the popup, or it would close whatever opens next.
    public override void OnExit()
    {
        base.OnExit();
        autoClose.Stop();
        if (StateObj != null)
            ResManager.Destroy(StateObj);

        StateObj = null;
        RewardFirstChapterEffect = null;
        var callback = Callback;
        Callback = null;
        callback?.Invoke();
    }

    private void CreateView()
    {
        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, CommonRewardEffectState.Template);
        GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell2);
        RewardFirstChapterEffect = StateObj?.GetComponent<CommonRewardEffect>();
    }
}
