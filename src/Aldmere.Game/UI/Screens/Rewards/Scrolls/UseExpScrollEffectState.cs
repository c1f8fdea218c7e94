namespace Aldmere;

/// <summary>
/// The experience scroll opened from the bag: the hero, the experience gained and the gauge of its level. Closing it
/// asks for the level-up popup when the scroll raised the level.
/// </summary>
public sealed class UseExpScrollEffectState : UISubState_Base
{
    public const string Template = "/Effect/FXUI_UseExpScroll";

    public UseExpScrollEffect? EffMng { get; private set; }

    public ItemPackageData? Data;

    public int count;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (HasParam(0))
            Data = GetParam<ItemPackageData>(0);
        if (HasParam(1))
            count = GetParam<int>(1);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        EffMng ??= CreateUI<UseExpScrollEffect>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        EffMng?.OnEnter(Data, count);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnSkipClosePopup")
            SelfRemove();
    }

    public override void OnExit()
    {
        base.OnExit();
        EffMng = null;
        if (VData.Instance.UserData.GetActor().chk_LevelUp() && Data?.package_group is [var first, ..])
            UIStateManager.SendEventMessage("OpenLevelUpPopupByInventory", (long)first.packageCount * count);
    }
}
