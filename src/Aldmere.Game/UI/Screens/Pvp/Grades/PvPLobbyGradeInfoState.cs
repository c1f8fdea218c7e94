/*
 * Opens the grade help popup on entry and has it fill its icons, hides and shows that same popup
 * as the state turns inactive and active, and drops the reference on exit so that another entry
 * creates a popup anew.
 */
namespace Aldmere;

/// <summary>The lobby's help of the grades: one widget a grade, in the table's order.</summary>
public sealed class PvPLobbyGradeInfoState : UISubState_Base
{
    public const string Template = "Town/PvP/Windows/PvPLobbyGradeInfoPopup";

    public PvPLobbyGradeInfoPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<PvPLobbyGradeInfoPopup>(Template, UIManager.Instance.PanelVell2);
        PopupMng?.OnEnter();
    }

    public override void OnActive()
    {
        base.OnActive();
        PopupMng?.GameObject.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        PopupMng?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
