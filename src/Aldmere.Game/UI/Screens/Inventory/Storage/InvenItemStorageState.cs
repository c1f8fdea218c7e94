using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The item storage in the bag's left frame; closing it goes back to the worn items.</summary>
public sealed class InvenItemStorageState : UISubState_Base
{
    public const string Template = "Town/Inventory/Windows/FrameItemStorage";

    public GameObject? StateObj { get; private set; }

    public InvenPanelManager? InvenMng { get; private set; }

    public InvenItemStoragePanel? StorageMng { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InvenMng = GetParam<InvenPanelManager>(0);
        StorageMng = InvenMng?.PnItemStorage;
        StateObj = StorageMng?.GameObject;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null && InvenMng is { } manager)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template, false, true);
            manager.SetSubPanelParent(StateObj, true);
            StorageMng = StateObj?.GetComponent<InvenItemStoragePanel>();
            manager.PnItemStorage = StorageMng;
        }

        GameUtility.SetActive(InvenMng?.PnItemEquip?.GameObject, false);
        GameUtility.SetActive(StateObj, true);
        StorageMng?.Init(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        GameUtility.SetActive(StateObj, false);
        var back = InvenMng?.GetMode() switch
        {
            Tab.ItemStorage => Tab.ItemEquip,
            Tab.CostumeStorage => Tab.CostumeEquip,
            _ => Tab.None,
        };
        if (back != Tab.None)
            InvenMng?.Init(back, true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseItemStorage")
            SelfRemove(false);
    }
}
