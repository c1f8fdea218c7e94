/*
 * Creates the popup on entry and drops its references on exit; the popup's close button only sends
 * a message, which OnEvent answers by removing this state.
 */
namespace Aldmere;

/// <summary>The help popup of the raid's rewards, over the knights screen.</summary>
public sealed class KnightsRaidRewardHelpPopupState : UISubState_Base
{
    public const string Template = "/Town/Knights/KnightsRaidHelpPopup";

    public GameObject? StateObj { get; private set; }

    public KnightsRaidRewardHelpPopup? HelpPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        HelpPopup = CreateUI<KnightsRaidRewardHelpPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        // Taken from the popup just made, so it is null whenever CreateUI returned none.
        StateObj = HelpPopup?.GameObject;
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        HelpPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "onClickClosePopup")
            SelfRemove();
    }
}
