namespace Aldmere;

/// <summary>
/// Over the result screen when a match raised the player's grade: the old grade fades into the new one, and the
/// popup closes by itself; the player cannot close it.
/// </summary>
public sealed class PvPGradeUpPopupState : UISubState_Base
{
    public const string Template = "Town/PvP/Windows/PvPGradeUpPopup";

    public PvPGradeUpPopup? PopupMng { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<PvPGradeUpPopup>(Template, UIManager.Instance.PanelVell2);
        if (GetParam<CPvpResultPlayer>(0) is { } result)
            PopupMng?.Init(result);
        else
            UIStateManager.SendEventMessage(PvPGradeUpPopup.CloseEvent);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != PvPGradeUpPopup.CloseEvent)
            return;

        SetPossibleClose(true);
        SelfRemove(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
