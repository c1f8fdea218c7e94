using AldNet.PvP;

namespace Aldmere;

/// <summary>The lobby's popup of one past match, with its players' cards; the back key and its close button close it.</summary>
public sealed class PvPMatchingRecordPopupState : UISubState_Base
{
    public const string Template = "Town/PvP/Windows/PvPMatchingRecordPopup";

    public PvPMatchingRecordPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<PvPMatchingRecordPopup>(Template, UIManager.Instance.PanelVell2);
        PopupMng?.Init(GetParam<RecordLast10>(0));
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
