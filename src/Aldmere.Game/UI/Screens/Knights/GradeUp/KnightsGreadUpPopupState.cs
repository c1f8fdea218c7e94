/*
 * Keeps one grade-up popup between entry and exit. OnEnter builds it only while StateObj is null,
 * and OnExit clears both references so that the next entry builds a fresh one. In between, events
 * redraw it or add the effect popup.
 */
namespace Aldmere;

/// <summary>The grade-up popup's state: it draws the popup anew after a rise and opens the rise's effect over it.</summary>
public sealed class KnightsGreadUpPopupState : UISubState_Base
{
    public const string Template = "/Town/Knights/KnightsGreadUpPopup";

    public GameObject? StateObj { get; private set; }

    public KnightsGreadUpPopupManager? Mng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj is not null)
            return;

        Mng = CreateUI<KnightsGreadUpPopupManager>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        StateObj = Mng?.GameObject;
        Mng?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        Mng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RefreshKnightsGreadUpPopup":
                // Init reads KnightsData afresh, so a new rank must be stored before this message
                // arrives.
                Mng?.Init();
                break;
            case "RES_GreadUpKnights":
                AddPopup(typeof(KnightsGreadUpEffState));
                break;
        }
    }
}
