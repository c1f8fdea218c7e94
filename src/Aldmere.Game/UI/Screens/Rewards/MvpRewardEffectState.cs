namespace Aldmere;

/// <summary>
/// After a victory over a rare boss: the day's points that the run earned, over their daily limit. It closes on a
/// tap or after five seconds, and its closing goes on with the victory's chain.
/// </summary>
public sealed class MvpRewardEffectState : UISubState_Base
{
    public const string Template = "/Effect/FXUI_MvpReward";
    private const float AutoCloseSeconds = 5f;

    private readonly PopupCloseTimer autoClose;

    public MvpRewardEffectState() => autoClose = new(this, AutoCloseSeconds);

    public GameObject? StateObj { get; private set; }

    public MvpRewardEffect? mvpRewardEffect { get; private set; }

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
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell2);
            mvpRewardEffect = StateObj?.GetComponent<MvpRewardEffect>();
        }

        mvpRewardEffect?.OnEnter();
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
        mvpRewardEffect = null;
        var callback = Callback;
        Callback = null;
        callback?.Invoke();
    }
}
