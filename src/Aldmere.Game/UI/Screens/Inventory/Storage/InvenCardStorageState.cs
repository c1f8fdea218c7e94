using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The card storage in the bag's left frame; closing it goes back to the cards in use.</summary>
public sealed class InvenCardStorageState : UISubState_Base
{
    public const string Template = "Town/Inventory/Windows/FrameCardStorage";

    public GameObject? StateObj { get; private set; }

    public InvenPanelManager? InvenMng { get; private set; }

    public InvenCardStoragePanel? StorageMng { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InvenMng = GetParam<InvenPanelManager>(0);
        StorageMng = InvenMng?.PnCardStorage;
        StateObj = StorageMng?.GameObject;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null && InvenMng is { } manager)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template, false, true);
            manager.SetSubPanelParent(StateObj, true);
            StorageMng = StateObj?.GetComponent<InvenCardStoragePanel>();
            manager.PnCardStorage = StorageMng;
        }

        GameUtility.SetActive(InvenMng?.PnCardEquip?.GameObject, false);
        GameUtility.SetActive(StateObj, true);
        StorageMng?.Init(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        GameUtility.SetActive(StateObj, false);
        if (InvenMng?.GetMode() == Tab.CardStorage)
            InvenMng.Init(Tab.CardEquip, true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseCardStorage")
            SelfRemove(false);
    }
}
