/*
 * Creates the naming popup on entry, starts it with an empty field, and turns event messages into
 * calls on it or into its removal. The popup closes itself only by sending a message, which comes
 * back through OnEvent.
 */
namespace Aldmere;

/// <summary>The popup in which the hero's new name is written, over everything else.</summary>
public sealed class NewNicknameInputPopupState : UISubState_Base
{
    public const string Template = "/Town/NicknameChange/NewNicknameInputPopup";

    private const int LimitText = 788017;

    public GameObject? stateObj => UIObj;

    public NewNicknameInputPopup? nicknameInputPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        nicknameInputPopup = CreateUI<NewNicknameInputPopup>(Template, UIManager.Instance.PanelVell3);
        nicknameInputPopup?.Init();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseNewNickname":
                nicknameInputPopup?.OnClickClose();
                break;
            case UIStateManager.SafeSelfRemoveEvent:
                SafeSelfRemove(nicknameInputPopup, msg);
                break;
            // The OK of the banned word alert sends this, so a refused name brings the player back
            // to typing with an empty field.
            case "CloseAlertPopup":
                nicknameInputPopup?.Init();
                break;
            case "Rename_REACHED_LIMIT":
                // The state is removed only in the OK callback, so the popup stays behind the
                // alert until it is answered.
                UIManager.Instance.AlertPopupState(
                    LimitText.ToText(eSTRING_TYPE.UI),
                    OkCallback: () => SelfRemove(isActive: false)
                );
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveAlert();
        nicknameInputPopup = null;
    }

    // The screen below keeps the alerts; the one this popup raised goes with it.
    private static void RemoveAlert() =>
        UIStateManager.Instance.GetCurState()?.RecursiveRemovePopup(typeof(AlertPopupState), isActive: false);
}
