namespace Aldmere;

/// <summary>
/// Asks whether to spend unbind tickets to make a bound item or card tradeable again. It stays open after a change,
/// over the refreshed description, until it is cancelled.
/// </summary>
public sealed class AlertPopupItemOwnerChangeState : HeldViewState
{
    public const string Template = "/Common/AlertPopup/AlertPopupItemOwnerChange";

    public AlertPopupItemOwnerChange? ItemPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ItemPopup = CreateUI<AlertPopupItemOwnerChange>(
            Template,
            UIManager.Instance.PanelVell2,
            addChild: false,
            setParentLayer: true
        );

        ItemPopup?.Init($"{GetParam<object>(0)}", $"{GetParam<object>(1)}", GetParam<long>(2));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseItemOwnerChangePopup")
            SelfRemove();
    }

    public override void OnExit()
    {
        base.OnExit();
        ItemPopup = null;
    }
}
