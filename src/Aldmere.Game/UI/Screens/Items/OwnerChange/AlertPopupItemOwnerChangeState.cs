namespace Aldmere;

/// <summary>
/// Asks whether to spend unbind tickets to make a bound item or card tradeable again. It stays open after a change,
/// over the refreshed description, until it is cancelled.
/// </summary>
public sealed class AlertPopupItemOwnerChangeState : UISubState_Base
{
    public const string Template = "/Common/AlertPopup/AlertPopupItemOwnerChange";

    public GameObject? StateObj { get; private set; }

    public AlertPopupItemOwnerChange? ItemPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.RootPanel2, isSameParentLayer: true);
            ItemPopup = StateObj?.GetComponent<AlertPopupItemOwnerChange>();
        }

        ItemPopup?.Init($"{GetParam<object>(0)}", $"{GetParam<object>(1)}", GetParam<long>(2));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseItemOwnerChangePopup")
            SelfRemove();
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

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(StateObj);
        StateObj = null;
        ItemPopup = null;
    }
}
